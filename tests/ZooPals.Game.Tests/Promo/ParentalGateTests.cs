using ZooPals.Engine.Rendering;
using ZooPals.Engine.Services;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Tests.Promo;

/// <summary>The grown-ups' gate in front of every page, answered through the headless runtime.</summary>
public class ParentalGateTests
{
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
        Assert.NotNull(game.Find(ParentalGate.QuestionName));
        game.Tap("Play");
        game.Tap("More");
        game.Step(1.5f);
        Assert.Equal(0, game.Scene);
        Assert.Empty(game.Browser.Opened);

        game.PassGate();

        Assert.Equal(["https://zoopals.example.com/privacy"], game.Browser.Opened);
        Assert.Null(game.Find(ParentalGate.QuestionName));
        Assert.True(game.Log.Contains("Parental gate passed"));
    }

    [Fact]
    public void The_gate_is_drawn_over_everything_on_the_overlay_layer()
    {
        var game = MenuWithGate();

        var draws = game.Headless.CollectDraws();

        var last = draws[draws.Count - 1];
        Assert.Equal(DrawLayer.Overlay, last.Layer);
        Assert.Contains(draws.Items.ToArray(), item => item.Text == "Ask a grown-up" && item.Layer == DrawLayer.Overlay);
        Assert.Contains(draws.Items.ToArray(), item => item.Sprite?.Key == "promo/gate_answer" && item.Layer == DrawLayer.Overlay);
    }

    [Theory]
    [InlineData("close", "Parental gate closed, nothing opened")]
    [InlineData("back key", "Parental gate closed, nothing opened")]
    [InlineData("wrong", "Parental gate: wrong answer, nothing opened")]
    public void A_cancel_or_a_wrong_answer_opens_nothing_and_gives_the_menu_back(string answer, string logged)
    {
        var game = MenuWithGate();

        if (answer == "back key") game.PressBack();
        else game.Tap(answer == "close" ? ParentalGate.CloseName : ParentalGate.AnswerName(game.GateAnswerIndex(right: false)));
        game.Step(1f);

        Assert.Empty(game.Browser.Opened);
        Assert.Null(game.Find(ParentalGate.QuestionName));
        Assert.True(game.Log.Contains(logged));
        game.Tap("More");
        game.PassGate();
        Assert.Equal(["https://zoopals.example.com/store/developer"], game.Browser.Opened);
    }

    [Fact]
    public void A_pass_opens_exactly_the_page_asked_for_and_a_page_asked_while_the_gate_is_up_is_dropped()
    {
        var game = GameWorld.Start();
        game.Frame();
        Assert.True(game.Runtime.Device.OpenUrl("HTTPS://Store.example/first page"));
        Assert.False(game.Runtime.Device.OpenUrl("https://store.example/second")); // dropped: not reported as put before the gate
        game.Frame();

        game.PassGate();

        Assert.Equal(["https://store.example/first%20page"], game.Browser.Opened);
        Assert.True(game.Log.Contains("Parental gate already up; https://store.example/second was not opened."));
    }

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

        Assert.Null(game.Find(ParentalGate.QuestionName));
        Assert.Empty(game.Browser.Opened);
        Assert.Contains(game.Log.Lines, line => line.Level == LogLevel.Warning && line.Text.StartsWith($"Refused to open URL \"{address}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_sum_has_one_right_answer_among_four_different_ones()
    {
        var game = MenuWithGate();
        for (int round = 0; round < 40; round++)
        {
            var labels = Enumerable.Range(0, ParentalGate.Answers)
                .Select(i => game.Component<Engine.UI.Text>(ParentalGate.AnswerName(i) + "Label").Value).ToArray();
            Assert.Equal(4, labels.Distinct().Count());
            Assert.Single(labels, label => label == labels[game.GateAnswerIndex(right: true)]);
            game.Tap(ParentalGate.CloseName);
            game.Tap("Privacy");
        }
    }
}
