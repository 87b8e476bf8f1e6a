/*
 * Points the menu's promotion fetch at a loopback server and checks which settings it writes. Most
 * tests go through MenuFetching, which starts the main menu on settings filled with "old" and runs
 * frames until the fetch is over; a key that still reads "old" afterwards was not written.
 * Document builds the served text from key and value pairs, and the tests bend either the pairs,
 * the text or the way the server sends it. Settings may only be read once the fetches are done,
 * because the result arrives while frames run.
 */
using System.Text;
using ZooPals.Engine.Files;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Settings;
using ZooPals.Engine.Web;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Promo;

/// <summary>The menu's promotion fetch against a real HTTP server on the loopback interface.</summary>
public class PromotionFeedTests
{
    /// <summary>
    /// The order is part of what is tested: the fetch writes the keys in this order, and the number
    /// of copied keys in the tests is a position in this array. The switch comes first, then page
    /// and picture of games 1 to 7, 15 keys in all.
    /// </summary>
    private static readonly string[] StoredKeys =
    [
        "CanshowCustomPopup", "Game1Url", "Image1Url", "Game2Url", "Image2Url", "Game3Url", "Image3Url", "Game4Url", "Image4Url",
        "Game5Url", "Image5Url", "Game6Url", "Image6Url", "Game7Url", "Image7Url",
    ];

    /// <summary>
    /// Holds a value for every key in StoredKeys. No two values are alike, so a value stored under
    /// the wrong key shows up in the comparison.
    /// </summary>
    private static readonly Dictionary<string, string> Served = new()
    {
        ["CanshowCustomPopup"] = "YES",
        ["Game1Url"] = "https://store.example/lion", ["Image1Url"] = "https://cdn.example/lion.png",
        ["Game2Url"] = "https://store.example/panda", ["Image2Url"] = "https://cdn.example/panda.png",
        ["Game3Url"] = "https://store.example/hippo", ["Image3Url"] = "https://cdn.example/hippo.png",
        ["Game4Url"] = "https://store.example/seal", ["Image4Url"] = "https://cdn.example/seal.png",
        ["Game5Url"] = "https://store.example/bear", ["Image5Url"] = "https://cdn.example/bear.png",
        ["Game6Url"] = "https://store.example/owl", ["Image6Url"] = "https://cdn.example/owl.png",
        ["Game7Url"] = "https://store.example/fox", ["Image7Url"] = "https://cdn.example/fox.png",
    };

    /// <summary>The served document, its keys in an order of their own (the reader does not care), less one key.</summary>
    internal static string Document(IReadOnlyDictionary<string, string> pairs, string? leaveOut = null)
    {
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<plist version=\"1.0\">\n<dict>\n");
        // A key the promotion fetch does not store; it must be passed over, and it counts when the
        // reader reports how many keys and values it found.
        text.Append("\t<key>CanRate</key>\n\t<string>YES</string>\n");
        // Keys and values go in without XML escaping, so callers must pass text free of & and <.
        foreach (var (key, value) in pairs.Reverse())
        {
            if (key == leaveOut) continue;
            text.Append("\t<key>").Append(key).Append("</key>\n\t<string>").Append(value).Append("</string>\n");
        }
        return text.Append("</dict>\n</plist>\n").ToString();
    }

    /// <summary>An installation whose every promotion setting holds "old", pointed at the given document.</summary>
    private static SettingsStore OldSettings(string documentUrl)
    {
        var settings = SettingsStore.InMemory();
        // Without these the tests could not tell a key that was left alone from one that was never
        // there.
        foreach (var key in StoredKeys) settings.SetString(key, "old");
        settings.SetString("PromotionDocumentUrl", documentUrl);
        return settings;
    }

    /// <summary>
    /// Read in the order of StoredKeys, so whole arrays can be compared position by position.
    /// </summary>
    private static string[] StoredValues(SettingsStore settings) => StoredKeys.Select(k => settings.GetString(k)).ToArray();

    /// <summary>
    /// The time limit and the size cap are handed to the game's fetcher; the cap falls back to the
    /// fetcher's own default. On return the fetch has ended, whether it succeeded or failed.
    /// </summary>
    private static GameWorld MenuFetching(string documentUrl, TimeSpan? timeout = null, long maxBytes = WebFetcher.DefaultMaxBytes)
    {
        var game = GameWorld.Start(BuildIndex.MainMenu, new GameWorld.Setup { Settings = OldSettings(documentUrl), FetchTimeout = timeout, FetchMaxBytes = maxBytes });
        game.FramesUntilFetchesDone();
        return game;
    }

    /// <summary>
    /// The number is the position of the missing key in StoredKeys. Game3Url stands at 5, after the
    /// switch and the two addresses each of games 1 and 2, so those five are new and the other ten
    /// stay "old".
    /// </summary>
    [Theory]
    [InlineData(null, 15)]
    [InlineData("CanshowCustomPopup", 0)]
    [InlineData("Game1Url", 1)]
    [InlineData("Game3Url", 5)]
    [InlineData("Image3Url", 6)]
    [InlineData("Image7Url", 14)]
    public void A_fetch_copies_the_keys_in_order_and_stops_at_a_missing_one(string? missing, int copied)
    {
        using var server = LoopbackServer.Serving(200, Document(Served, leaveOut: missing));

        var game = MenuFetching(server.Url("/promo/games.plist"));

        var expected = StoredKeys.Select((k, i) => i < copied ? Served[k] : "old").ToArray();
        Assert.Equal(expected, StoredValues(game.Settings));
        // Checks both directions: the warning must be there when a key is missing, and must not be
        // there when the document is complete.
        Assert.Equal(missing is null, !game.Log.Contains($"The promotion document from {server.Url("/promo/games.plist")} has no \"{missing}\"; the settings from there on were left as they were."));
        // One request only, so a document with a missing key is not fetched again.
        Assert.Equal(1, server.Requests);
    }

    public enum Failure { NotFound, ServerError, Refused, SlowBody, PastTheCap, CutOffTransfer, CutOffDocument, RepeatedKey }

    /// <summary>
    /// Each row names a way to fail and a piece of the warning it must log, so a fetch that fails
    /// for some other reason does not pass unnoticed.
    /// </summary>
    [Theory]
    [InlineData(Failure.NotFound, "HTTP 404 Not Found")]
    [InlineData(Failure.ServerError, "HTTP 500 Internal Server Error")]
    [InlineData(Failure.Refused, "connection failed")]
    [InlineData(Failure.SlowBody, "timed out after 0.5 s")]
    [InlineData(Failure.PastTheCap, "larger than")]
    [InlineData(Failure.CutOffTransfer, "failed")]
    [InlineData(Failure.CutOffDocument, "could not be read (the document has 5 keys but only 4 values); nothing was stored.")]
    [InlineData(Failure.RepeatedKey, "could not be read (the key \"Game1Url\" appears twice); nothing was stored.")]
    public void A_failed_fetch_or_a_broken_document_stores_nothing(Failure failure, string logged)
    {
        var document = Encoding.UTF8.GetBytes(Document(Served));
        // CutOffDocument relies on the reversed key order: the text before Game6Url holds CanRate,
        // Image7Url, Game7Url and Image6Url with their values, and the added key without a
        // finished value makes 5 keys against 4 values. RepeatedKey renames Game2Url so that
        // Game1Url appears twice. The last arm serves PastTheCap, where 5000 added spaces alone
        // exceed the 4096-byte cap; Refused lands there too, but its server is never asked.
        using var server = failure switch
        {
            Failure.NotFound => LoopbackServer.Serving(404, "gone"),
            Failure.ServerError => LoopbackServer.Serving(500, Document(Served)),
            Failure.SlowBody => new LoopbackServer(async (_, stream, stop) =>
            {
                // Promises the full length but sends 100 bytes, so the client goes on waiting for
                // the rest. The ten-second pause lies far beyond the half-second limit, which
                // therefore ends the fetch.
                await LoopbackServer.WriteAsync(stream, 200, document[..100], stop, claimedLength: document.Length);
                await Task.Delay(TimeSpan.FromSeconds(10), stop);
            }),
            Failure.CutOffTransfer => new LoopbackServer((_, stream, stop) =>
                LoopbackServer.WriteAsync(stream, 200, document[..(document.Length / 2)], stop, claimedLength: document.Length)),
            Failure.CutOffDocument => LoopbackServer.Serving(200, Document(Served)[..Document(Served).IndexOf("<key>Game6Url", StringComparison.Ordinal)] + "<key>Image3Url</key>\n<string>"),
            Failure.RepeatedKey => LoopbackServer.Serving(200, Document(Served).Replace("<key>Game2Url</key>", "<key>Game1Url</key>", StringComparison.Ordinal)),
            _ => LoopbackServer.Serving(200, Document(Served) + new string(' ', 5000)),
        };
        // Nothing listens on the closed port, so the connection itself fails.
        string url = failure == Failure.Refused ? $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/games.plist" : server.Url("/games.plist");

        // Only the stalled body waits for the short time limit; the others must fail for their own reason
        // however slowly a loaded machine serves them.
        var game = MenuFetching(url, timeout: failure == Failure.SlowBody ? TimeSpan.FromSeconds(0.5) : null, maxBytes: 4096);

        // Every key must be untouched: a broken document may not leave the first few settings new
        // and the others old.
        Assert.All(StoredValues(game.Settings), value => Assert.Equal("old", value));
        Assert.Contains(game.Log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void When_the_menu_goes_before_the_document_arrives_nothing_is_stored()
    {
        using var server = new LoopbackServer(async (_, stream, stop) =>
        {
            // Holds the answer back long enough for the scene to change while the request is under
            // way.
            await Task.Delay(TimeSpan.FromSeconds(0.4), stop);
            await LoopbackServer.WriteAsync(stream, 200, Encoding.UTF8.GetBytes(Document(Served)), stop);
        });
        var game = GameWorld.Start(BuildIndex.MainMenu, new GameWorld.Setup { Settings = OldSettings(server.Url("/games.plist")) });
        game.Frame();
        // Confirms that the fetch has started and is unfinished before the menu is taken away.
        Assert.Equal(1, game.Web.Pending);

        game.Runtime.LoadNow(BuildIndex.Hub);
        // Waits for the fetch to end, so that a late write would have had its chance to happen
        // before the settings are read.
        game.FramesUntilFetchesDone();

        // The request did reach the server, so the old values mean a dropped result and not a
        // fetch that was never made.
        Assert.Equal(1, server.Requests);
        Assert.All(StoredValues(game.Settings), value => Assert.Equal("old", value));
    }

    [Fact]
    public void Addresses_written_relative_to_the_document_are_stored_as_full_addresses_read_against_it()
    {
        // Four relative forms, read against /promo/games.plist: a plain path stays in /promo, ".."
        // climbs out of it, a leading slash starts at the server's root, and a double slash names
        // another host and borrows only the document's http scheme.
        var pairs = new Dictionary<string, string>(Served)
        {
            ["Image1Url"] = "icons/icon1.png", ["Image2Url"] = "../art/panda.png",
            ["Image4Url"] = "/icons/one.png", ["Game4Url"] = "//store.example/seal",
        };
        using var server = LoopbackServer.Serving(200, Document(pairs));

        var game = MenuFetching(server.Url("/promo/games.plist"));

        Assert.Equal(server.Url("/promo/icons/icon1.png"), game.Settings.GetString("Image1Url"));
        Assert.Equal(server.Url("/art/panda.png"), game.Settings.GetString("Image2Url"));
        Assert.Equal("https://cdn.example/hippo.png", game.Settings.GetString("Image3Url"));
        Assert.Equal(server.Url("/icons/one.png"), game.Settings.GetString("Image4Url"));
        Assert.Equal("http://store.example/seal", game.Settings.GetString("Game4Url"));
        // The switch is no address and must be stored as it is; read against the document it would
        // turn into a path ending in /promo/YES.
        Assert.Equal("YES", game.Settings.GetString("CanshowCustomPopup"));
    }

    [Fact]
    public void A_value_too_long_to_keep_is_left_out_and_the_players_settings_reach_the_next_run()
    {
        // The value runs to over a million characters, yet the document itself is still accepted,
        // as the other keys are stored from it.
        var pairs = new Dictionary<string, string>(Served) { ["Game1Url"] = "https://store.example/" + new string('x', 1_100_000) };
        using var server = LoopbackServer.Serving(200, Document(pairs));
        var folder = Directory.CreateTempSubdirectory("zoopals-promo-");
        try
        {
            // Kept on disk rather than in memory, because the test is about what a later run finds
            // there.
            var settings = new SettingsStore(folder.FullName, new GameLog());
            settings.SetInt("ratecount", 5);
            settings.SetInt("coincollected", 3000);
            settings.SetString("PromotionDocumentUrl", server.Url("/games.plist"));
            var game = GameWorld.Start(BuildIndex.MainMenu, new GameWorld.Setup { Settings = settings });
            game.FramesUntilFetchesDone();

            // A second store on the same folder sees only what was written to disk, which makes it
            // stand for the next run.
            var next = new SettingsStore(folder.FullName, new GameLog());
            Assert.Equal(5, next.GetInt("ratecount"));
            Assert.Equal(3000, next.GetInt("coincollected"));
            // Empty and not "old", since these settings were not filled beforehand. The keys after
            // it are still stored: a value that is too long is skipped, whereas a missing key ends
            // the copying.
            Assert.Equal("", next.GetString("Game1Url"));
            Assert.Equal("https://cdn.example/lion.png", next.GetString("Image1Url"));
            Assert.Equal("https://store.example/fox", next.GetString("Game7Url"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("//\u202e", "http:///")] // the runtime's address parser throws for these as absolute addresses
    [InlineData("file://\u200e/", "file://\u200e/")]
    public void A_value_the_address_parser_throws_for_is_no_address_and_the_game_goes_on(string value, string stored)
    {
        var pairs = new Dictionary<string, string>(Served) { ["Game1Url"] = value };
        using var server = LoopbackServer.Serving(200, Document(pairs));

        var game = MenuFetching(server.Url("/promo/games.plist"));

        Assert.Equal(stored, game.Settings.GetString("Game1Url"));
        // Game7Url comes long after Game1Url in the copying order, so the odd value did not stop
        // the fetch.
        Assert.Equal("https://store.example/fox", game.Settings.GetString("Game7Url"));
        Assert.False(game.Runtime.Device.OpenUrl(value));
        Assert.True(game.Log.Contains($"Refused to open URL \"{value}\": it is not an absolute URL."));
    }

    [Fact]
    public void A_fresh_installation_reads_the_document_shipped_with_the_game()
    {
        var content = ContentFolder.Default();
        // No settings are passed in, so the address of the document is the game's own default and
        // no server takes part.
        var game = GameWorld.Start();
        game.FramesUntilFetchesDone();

        Assert.Equal("YES", game.Settings.GetString("CanshowCustomPopup"));
        Assert.Equal("https://zoopals.example.com/store/details?id=com.zoopals.lionlibrary", game.Settings.GetString("Game1Url"));
        Assert.Equal("https://zoopals.example.com/store/details?id=com.zoopals.game", game.Settings.GetString("Game2Url"));
        // The shipped document gives its pictures relative to itself, so on disk they become file
        // addresses; the check after this one makes sure such an address leads to a real file.
        Assert.Equal(new Uri(Path.Combine(content, "promo", "icons", "icon7.png")).AbsoluteUri, game.Settings.GetString("Image7Url"));
        Assert.True(File.Exists(Path.Combine(content, "promo", "icons", "icon7.png")));
    }
}
