/*
 * Covers the closing scene's incentive offer and the rating fetch, both of which work through
 * stored settings. The offer appears only when "CanshowCustomPopup" is exactly YES; tapping it
 * removes it and puts the store page before the parental gate, and the rating and the coins are
 * recorded only once that page opens. The fetch is tested apart from the scene, with a lone Rating
 * component and a loopback server, and writes "CanRate". Tests of what is saved open a second
 * store on the same folder, which sees only what reached the disk.
 */
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;
using ZooPals.Game.Flow;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Tests.Promo;

/// <summary>The rating fetch, the check that switches the incentive offer on, and the offer itself, in the closing scene.</summary>
public class RatingTests
{
    /// <summary>
    /// The match is exact: "YES " with a space behind it is logged as it stands and shows no offer.
    /// </summary>
    [Theory]
    [InlineData("YES", "Value : YES", true)]
    [InlineData("", "Value : ", false)]
    [InlineData("NO", "Value : NO", false)]
    [InlineData("YES ", "Value : YES ", false)]
    public void The_check_logs_the_stored_value_and_shows_the_offer_only_for_yes(string stored, string logged, bool shown)
    {
        var settings = SettingsStore.InMemory();
        // An empty string in the row means the key is not stored at all, as in a fresh
        // installation.
        if (stored.Length > 0) settings.SetString("CanshowCustomPopup", stored);

        var game = GameWorld.Start(BuildIndex.Closing, settings);
        game.Frame();

        Assert.True(game.Log.Contains(logged));
        Assert.Equal(shown, game.Find("IncentiveRate") is not null);
    }

    public enum GateAnswer { Right, Wrong, Closed }

    [Theory]
    [InlineData(GateAnswer.Right, true)]
    [InlineData(GateAnswer.Wrong, false)]
    [InlineData(GateAnswer.Closed, false)]
    public void The_offer_records_the_rating_and_credits_1000_coins_saved_at_once_only_when_its_page_opens(GateAnswer answer, bool opened)
    {
        var folder = Directory.CreateTempSubdirectory("zoopals-rating-");
        try
        {
            var settings = new SettingsStore(folder.FullName, new GameLog());
            settings.SetString("CanshowCustomPopup", "YES");
            var game = GameWorld.Start(BuildIndex.Closing, settings);
            game.Frame();

            game.Tap("IncentiveRate");
            // The offer goes at the tap, before the gate is answered, so it cannot be taken twice
            // on one visit.
            Assert.Null(game.Find("IncentiveRate"));
            Assert.Empty(game.Browser.Opened);
            // Nothing may be recorded while the gate is still up; crediting at the tap would
            // reward a child who then closes it.
            Assert.False(new SettingsStore(folder.FullName, new GameLog()).HasKey("AlreadyRated"));
            switch (answer)
            {
                case GateAnswer.Right: game.PassGate(); break;
                // A sum is at most 98, so one more is still a two-digit answer.
                case GateAnswer.Wrong: game.TypeOnGate(game.GateSum() + 1); break;
                default: game.Tap(GateView.CloseName); break;
            }

            Assert.Equal(opened ? ["https://zoopals.example.com/other-store/app/zoopals"] : [], game.Browser.Opened);
            // Read from disk straight after the answer, with no save called by the test, so the
            // values are there only if the game saved them at once.
            var saved = new SettingsStore(folder.FullName, new GameLog());
            Assert.Equal(opened ? 1 : 0, saved.GetInt("AlreadyRated"));
            Assert.Equal(opened ? 1000 : 0, saved.GetInt("coincollected"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_offer_taken_on_two_visits_credits_2000_coins_and_records_the_rating_once()
    {
        var settings = SettingsStore.InMemory();
        settings.SetString("CanshowCustomPopup", "YES");
        var game = GameWorld.Start(BuildIndex.Closing, settings);
        game.Frame();

        game.Tap("IncentiveRate");
        game.PassGate();
        // A new visit shows the offer again although the rating is already recorded. Coins add up
        // to 1000 + 1000, while "AlreadyRated" is a mark that stays at 1 and not a count.
        game.Runtime.Scenes.Load(BuildIndex.Closing);
        game.Frame();
        game.Frame();
        game.Tap("IncentiveRate");
        game.PassGate();

        Assert.Equal(2, game.Browser.Opened.Count);
        Assert.Equal(1, game.Settings.GetInt("AlreadyRated"));
        Assert.Equal(2000, game.Settings.GetInt("coincollected"));
    }

    /// <summary>
    /// In the first row only 500 of the 1000 coins fit below the largest int, 2147483647; plain
    /// addition would give a negative number. The rating is recorded even when no coin can be
    /// added.
    /// </summary>
    [Theory]
    [InlineData(2147483147, 2147483647)]
    [InlineData(2147483647, 2147483647)]
    public void Coins_near_the_largest_count_stay_at_it_instead_of_turning_negative(int stored, int credited)
    {
        var settings = SettingsStore.InMemory();
        settings.SetString("CanshowCustomPopup", "YES");
        settings.SetInt("coincollected", stored);
        var game = GameWorld.Start(BuildIndex.Closing, settings);
        game.Frame();

        game.Tap("IncentiveRate");
        game.PassGate();

        Assert.Equal(credited, game.Settings.GetInt("coincollected"));
        Assert.Equal(1, game.Settings.GetInt("AlreadyRated"));
    }

    /// <summary>
    /// An integer element counts as a value and is stored as the text "1". The last row sends a
    /// perfectly good document, so it is the status 500 alone that keeps it from being stored.
    /// </summary>
    [Theory]
    [InlineData(200, "<key>CanRate</key><string>NO</string>", "NO", null)]
    [InlineData(200, "<key>CanRate</key><integer>1</integer>", "1", null)]
    [InlineData(200, "<key>CanshowCustomPopup</key><string>YES</string>", "old", "has no \"CanRate\"; nothing was stored.")]
    [InlineData(200, "<key>CanRate</key>", "old", "could not be read (the document has 1 keys but only 0 values); nothing was stored.")]
    [InlineData(500, "<key>CanRate</key><string>NO</string>", "old", "HTTP 500 Internal Server Error")]
    public void The_rating_fetch_stores_can_rate_only_from_a_good_document(int status, string body, string stored, string? logged)
    {
        using var server = LoopbackServer.Serving(status, "<plist><dict>" + body + "</dict></plist>");
        // A scene with nothing but the Rating component, so the one fetch under way is its own.
        var game = GameWorld.Fixture(scene => scene.Root("Rating").With(new Rating { serverUrl = server.Url("/rating.plist") }));
        // Set before any frame is run, so an "old" found afterwards means the fetch wrote nothing.
        game.Settings.SetString("CanRate", "old");

        game.FramesUntilFetchesDone();

        Assert.Equal(stored, game.Settings.GetString("CanRate"));
        if (logged is not null)
            Assert.Contains(game.Log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains(logged, StringComparison.Ordinal));
    }
}
