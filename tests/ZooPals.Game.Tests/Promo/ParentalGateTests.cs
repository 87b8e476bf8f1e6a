/*
 * Drives the parental gate through a headless game and judges it by the pages the browser
 * received, the log lines and the scene. A page is asked for by tapping a menu button or by
 * calling OpenUrl on the device; the gate then comes up, and the test answers it with typed
 * digits, Close, the back key or random taps. The sum has to be read while the gate is up, before
 * the answer is typed. A wrong answer leaves the gate up for a short shake, so the clock must be
 * stepped before a test can expect the gate to be gone.
 */
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Tests.Promo;

/// <summary>The grown-ups' gate in front of every page, answered through the headless runtime.</summary>
public class ParentalGateTests
{
    /// <summary>
    /// Runs one frame so the menu is ready for a press, then asks for the privacy page. The caller
    /// gets the game with the gate up and nothing opened yet.
    /// </summary>
    private static GameWorld MenuWithGate()
    {
        var game = GameWorld.Start();
        game.Frame();
        game.Tap("Privacy");
        return game;
    }

    [Fact]
    public void Nothing_opens_until_the_gate_is_passed_and_the_menu_under_it_takes_no_press()
    {
        var game = MenuWithGate();
        Assert.NotNull(game.Find(GateView.QuestionName));
        // The menu's corner buttons lie outside the panel (its keys cover where Play is).
        game.Tap("Privacy");
        game.Tap("More");
        // A press that had slipped through to the menu gets a second and a half to open a page or
        // change the scene, so the unchanged state checked next means the press was really
        // swallowed.
        game.Step(1.5f);
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
        Assert.Empty(game.Browser.Opened);

        game.PassGate();

        Assert.Equal(["https://zoopals.example.com/privacy"], game.Browser.Opened);
        Assert.Null(game.Find(GateView.QuestionName));
        Assert.True(game.Log.Contains("Parental gate passed"));
    }

    [Fact]
    public void The_gate_is_drawn_over_everything_on_the_overlay_layer()
    {
        var game = MenuWithGate();

        var draws = game.Headless.CollectDraws();

        // With the last item of the list on the overlay layer, nothing of the menu comes after the
        // gate in it.
        var last = draws[draws.Count - 1];
        Assert.Equal(DrawLayer.Overlay, last.Layer);
        Assert.Contains(draws.Items.ToArray(), item => item.Text == "Ask a grown-up" && item.Layer == DrawLayer.Overlay);
        Assert.Contains(draws.Items.ToArray(), item => item.Sprite?.Key == "promo/gate_key" && item.Layer == DrawLayer.Overlay);
    }

    /// <summary>
    /// The last column is how often the gate's key sound has played by the end: two typed digits
    /// give 2, Close or the back key alone gives 1, and one digit followed by Close gives 2.
    /// </summary>
    [Theory]
    [InlineData("right answer", "https://zoopals.example.com/privacy", "Parental gate passed", 2)]
    [InlineData("close", null, "Parental gate closed, nothing opened", 1)]
    [InlineData("back key", null, "Parental gate closed, nothing opened", 1)]
    [InlineData("wrong answer", null, "Parental gate: wrong answer, nothing opened", 2)]
    [InlineData("digits swapped", null, "Parental gate: wrong answer, nothing opened", 2)]
    [InlineData("one digit, then close", null, "Parental gate closed, nothing opened", 2)]
    public void Only_the_right_answer_opens_the_page_and_any_other_ending_gives_the_menu_back(string answer, string? opened, string logged, int clicks)
    {
        var game = MenuWithGate();
        int sum = game.GateSum();

        switch (answer)
        {
            case "right answer": game.TypeOnGate(sum); break;
            case "close": game.Tap(GateView.CloseName); break;
            case "back key": game.PressBack(); break;
            // One more than the sum is wrong yet still two digits long; 99 would become 100, so it
            // takes 98 instead.
            case "wrong answer": game.TypeOnGate(sum == 99 ? 98 : sum + 1); break;
            // A sum of 47 is typed as 74. Equal digits would swap into the right answer, so 55 is
            // typed as 66, and the remainder by 100 keeps 99 from growing to three digits (110
            // becomes 10).
            case "digits swapped": game.TypeOnGate(sum % 10 == sum / 10 ? (sum + 11) % 100 : sum % 10 * 10 + sum / 10); break;
            case "one digit, then close":
                // For 47 this types only the 4. The gate must show it in the first slot and keep
                // waiting, since an answer is judged on its second digit.
                game.TypeOnGate(sum / 10);
                Assert.NotNull(game.Find(GateView.QuestionName));
                Assert.Equal((sum / 10).ToString(), game.Component<Engine.UI.Text>(GateView.SlotName(0) + "Label").Value);
                game.Tap(GateView.CloseName);
                break;
        }
        // Gives the shake after a wrong answer time to finish; without the step the gate would
        // still be up in those cases.
        game.Step(1f);

        Assert.Equal(opened is null ? [] : [opened], game.Browser.Opened);
        Assert.Null(game.Find(GateView.QuestionName));
        Assert.True(game.Log.Contains(logged));
        Assert.Equal(clicks, game.Component<Engine.Audio.AudioSource>(GateView.SoundName).PlayGeneration);
        // A second request checks that no ending leaves anything behind: the first slot is empty
        // again and the right answer opens the new page. Only the last opened page is compared,
        // because the "right answer" case has already opened one.
        game.Tap("More");
        Assert.Equal("", game.Component<Engine.UI.Text>(GateView.SlotName(0) + "Label").Value);
        game.PassGate();
        Assert.Equal("https://zoopals.example.com/store/developer", game.Browser.Opened[^1]);
    }

    [Fact]
    public void A_wrong_answer_first_shakes_the_panel_with_a_soft_knock_the_gate_deaf_meanwhile_then_goes_even_over_a_frozen_game()
    {
        var game = MenuWithGate();
        // With game time stopped, a shake timed by the scaled clock would never end and the gate
        // would stay up for good.
        game.Runtime.Clock.TimeScale = 0f;
        var rest = game.PositionOf(GateView.PanelName);
        int sum = game.GateSum();

        // Any wrong two-digit answer will do: 97 for a sum of 98, otherwise the sum plus one.
        game.TypeOnGate(sum == 98 ? 97 : sum + 1);
        Assert.True(game.Component<Engine.Audio.AudioSource>(GateView.WrongSoundName).IsPlaying);
        // Taken after the answer was typed, so the same count further down proves that the key and
        // Close taps made no click during the shake.
        int clicks = game.Component<Engine.Audio.AudioSource>(GateView.SoundName).PlayGeneration;
        game.Tap(GateView.KeyName(sum % 10));
        game.Tap(GateView.CloseName);
        // A shaking gate still counts as up, so a new request is turned down.
        Assert.False(game.Runtime.Device.OpenUrl("https://zoopals.example.com/privacy"));
        float widest = 0f;
        // Twelve frames fall inside the shake, as the gate is still there afterwards. The largest
        // sideways distance is kept because a single frame could catch the panel near its resting
        // place; the height must not change at all.
        for (int frame = 0; frame < 12; frame++)
        {
            game.Frame();
            widest = MathF.Max(widest, MathF.Abs(game.PositionOf(GateView.PanelName).X - rest.X));
            Assert.Equal(rest.Y, game.PositionOf(GateView.PanelName).Y, 0.001f);
        }
        Assert.InRange(widest, 0.08f, 0.3f);
        Assert.NotNull(game.Find(GateView.QuestionName));
        Assert.Equal(clicks, game.Component<Engine.Audio.AudioSource>(GateView.SoundName).PlayGeneration);

        game.Step(GateView.ShakeSeconds);
        Assert.Null(game.Find(GateView.QuestionName));
        Assert.Empty(game.Browser.Opened);
        // Brings the gate up once more to show that the panel starts from its resting place and
        // keeps no offset from the shake.
        game.Tap("More");
        Assert.Equal(rest, game.PositionOf(GateView.PanelName));
    }

    [Fact]
    public void A_pass_opens_exactly_the_page_asked_for_and_a_page_asked_while_the_gate_is_up_is_dropped()
    {
        var game = GameWorld.Start();
        game.Frame();
        // The page is opened in its normalized form: scheme and host in lower case, the space as
        // %20.
        Assert.True(game.Runtime.Device.OpenUrl("HTTPS://Store.example/first page"));
        Assert.False(game.Runtime.Device.OpenUrl("https://store.example/second")); // dropped: not reported as put before the gate
        game.Frame();

        game.PassGate();

        Assert.Equal(["https://store.example/first%20page"], game.Browser.Opened);
        Assert.True(game.Log.Contains("Parental gate already up; https://store.example/second was not opened."));
    }

    /// <summary>
    /// The third address does use https, but the part before the @ is user information, so its host
    /// is evil.example and not grown.up.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://grown.up@evil.example/")]
    public void A_page_the_allow_list_refuses_is_never_put_before_the_gate_nor_opened(string address)
    {
        var game = GameWorld.Start();
        game.Settings.SetString(GamePages.PrivacyPolicyKey, address);
        game.Frame();

        game.Tap("Privacy");
        game.Frame();

        Assert.Null(game.Find(GateView.QuestionName));
        Assert.Empty(game.Browser.Opened);
        Assert.Contains(game.Log.Lines, line => line.Level == LogLevel.Warning && line.Text.StartsWith($"Refused to open URL \"{address}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_sum_is_two_two_digit_numbers_with_a_two_digit_answer()
    {
        var game = MenuWithGate();
        for (int round = 0; round < 40; round++)
        {
            int sum = game.GateSum();
            // The upper bound of 98 matters to other tests too: they type the sum plus one and
            // rely on it still having two digits.
            Assert.InRange(sum, 22, 98);
            // Closing and asking again makes the gate set a new sum for the next round.
            game.Tap(GateView.CloseName);
            game.Tap("Privacy");
        }
    }

    /// <summary>
    /// A child tapping anywhere at random, many times over: each try starts at a fresh gate and ends
    /// when the gate goes down. Seeded (taps and sums), so the count is the same on every run; a
    /// gate with four answers to pick from lets about a quarter of the tries through.
    /// </summary>
    [Fact]
    public void Random_taps_almost_never_pass_the_gate()
    {
        const int tries = 1000;
        var game = GameWorld.Start(BuildIndex.MainMenu, new GameWorld.Setup { GateSeed = 4 });
        game.Frame();
        var taps = new Random(11);
        var view = game.Runtime.Camera.WorldView;
        int tapsTaken = 0;
        for (int attempt = 0; attempt < tries; attempt++)
        {
            // Being accepted also proves that the gate of the previous try is down, since a
            // request made while one is up returns false.
            Assert.True(game.Runtime.Device.OpenUrl("https://zoopals.example.com/privacy"));
            game.Frame();
            while (game.Find(GateView.QuestionName) is not null)
            {
                tapsTaken++;
                // Picks a point evenly over the whole visible world: the lower corner plus a
                // random fraction of the size on each axis.
                game.TapAt(view.Min.X + (float)taps.NextDouble() * view.Size.X, view.Min.Y + (float)taps.NextDouble() * view.Size.Y);
            }
        }

        // At most 20 of 1000 tries, or 2 percent, may get through.
        Assert.InRange(game.Browser.Opened.Count, 0, 20);
        // The gate must let a tapping child go just as quickly: a gate that stays up after a wrong answer
        // holds them (and the soak's monkey) behind it.
        Assert.True(tapsTaken <= 40_000, $"{tapsTaken} random taps for {tries} tries");
        // A try ends by Close or by a second digit, so the tries without a closing line are those
        // typed to the end. The floor of 600 keeps the low pass count honest: it would mean little
        // if nearly all tries had merely hit Close.
        int typedOut = tries - game.Log.Lines.Count(line => line.Text == "Parental gate closed, nothing opened");
        Assert.True(typedOut >= 600, $"only {typedOut} of {tries} tries reached a second digit");
        Assert.Equal(BuildIndex.MainMenu, game.Scene);
    }
}
