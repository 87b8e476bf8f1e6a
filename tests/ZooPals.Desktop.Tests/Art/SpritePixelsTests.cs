using ZooPals.Desktop.Art;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Tests.Art;

public class SpritePixelsTests
{
    [Theory]
    [InlineData(1920f, 1080f, 0.5f, 1f, 960, 540, 0.5f)]
    [InlineData(1920f, 1080f, 0.5f, 0.25f, 240, 135, 0.125f)] // little detail: a quarter of the texels each way
    [InlineData(8000f, 1000f, 1f, 1f, 4096, 512, 0.512f)] // too wide for a texture: drawn smaller
    [InlineData(8000f, 1000f, 1f, 0.25f, 2000, 250, 0.25f)] // little detail already fits
    public void A_picture_is_planned_at_the_pixel_scale_times_its_detail_within_the_largest_texture(
        float width, float height, float pixelScale, float detail, int texelsWide, int texelsHigh, float drawnScale)
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        var pixels = new SpritePixels(new ArtCache(folder.File("cache"), log), log, 4096);

        var plan = pixels.Plan("art/picture.svg", new SvgSize(width, height, detail), pixelScale);

        Assert.Equal((texelsWide, texelsHigh, drawnScale), (plan.Width, plan.Height, plan.Scale));
        // The picture covers the same world size whatever it is drawn at.
        Assert.Equal(width / 108f, plan.Width * plan.UnitsPerTexel, 3);
    }
}
