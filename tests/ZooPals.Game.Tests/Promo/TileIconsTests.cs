/*
 * Checks the cache behind the tiles' icons by sprite identity: a kept icon comes back as the same
 * Sprite object, a dropped one as a new object. The local Show starts a download through
 * IconShower, runs frames until it ends and returns the sprite set on the Image.
 */
using ZooPals.Engine.Core;
using ZooPals.Engine.Files;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Tests.Promo;

/// <summary>The icons the more-games tiles download, and the few the run keeps.</summary>
public class TileIconsTests
{
    /// <summary>A tile's picture that downloads whatever icon the test names.</summary>
    private sealed class IconShower : Component
    {
        public void Show(string url)
        {
            StopAllSequences();
            StartSequence(TileIcons.Of(Runtime).Download(Web, Log, Object.Get<Image>()!, url));
        }
    }

    [Fact]
    public void Only_a_few_icons_are_kept_and_the_least_recently_shown_goes_first()
    {
        // Every name serves the same picture, so only object identity can tell a kept icon from a
        // reloaded one.
        var png = File.ReadAllBytes(Path.Combine(ContentFolder.Default(), "promo", "icons", "icon1.png"));
        var names = new[] { "a", "b", "c", "d", "e", "f", "g", "h", "i", "j" };
        using var server = LoopbackServer.ServingFiles(names.ToDictionary(name => $"/{name}.png", _ => png));
        var game = GameWorld.Fixture(scene => scene.Root("Tile").With(new Image()).With(new IconShower()));
        game.Frame();
        Sprite Show(string name)
        {
            game.Component<IconShower>("Tile").Show(server.Url($"/{name}.png"));
            game.FramesUntilFetchesDone();
            return game.Component<Image>("Tile").OverrideSprite!;
        }

        // With a limit of four, a to d fill it, and showing a again leaves b the oldest, so e
        // displaces b.
        var first = names[..TileIcons.KeptIcons].ToDictionary(name => name, Show);
        Assert.Same(first["a"], Show("a"));
        Show("e"); // "b" is now the one shown longest ago

        Assert.NotSame(first["b"], Show("b"));
        Assert.Same(first["a"], Show("a"));
        // f to j are five other icons, enough to push out even the a just shown.
        foreach (var name in names[5..]) Show(name);
        Assert.NotSame(first["a"], Show("a"));
    }
}
