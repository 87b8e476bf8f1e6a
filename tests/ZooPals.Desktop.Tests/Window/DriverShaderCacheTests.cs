using SkiaSharp;
using ZooPals.Desktop.Window;

namespace ZooPals.Desktop.Tests.Window;

public class DriverShaderCacheTests
{
    [Theory]
    [InlineData(null, null, "")] // the free space could not be read
    [InlineData(DriverShaderCache.LowSpaceBytes, null, "")]
    [InlineData(DriverShaderCache.LowSpaceBytes - 1, null, "MESA_SHADER_CACHE_DISABLE=true __GL_SHADER_DISK_CACHE=0")]
    [InlineData(0L, null, "MESA_SHADER_CACHE_DISABLE=true __GL_SHADER_DISK_CACHE=0")]
    [InlineData(0L, "false", "__GL_SHADER_DISK_CACHE=0")] // the user's own choice for Mesa stands
    public void The_drivers_cache_is_turned_off_only_when_its_folder_is_low_on_space(long? freeBytes, string? mesaSetByUser, string turnedOff)
    {
        var variables = DriverShaderCache.Decide(freeBytes, name => name == "MESA_SHADER_CACHE_DISABLE" ? mesaSetByUser : null);

        Assert.Equal(turnedOff, string.Join(' ', variables.Select(v => $"{v.Name}={v.Value}")));
    }

    [SmallDiskFact]
    public void On_a_full_cache_disk_the_game_starts_and_draws_with_the_drivers_cache_off()
    {
        using var home = new TempFolder();
        // Where the game's cache folders go (XDG_CACHE_HOME): 2 MB, which the art fills at once.
        using var disk = SmallDisk.Mount(home.File("cache"), "2m");
        var shot = home.File("menu.png");

        var run = GameProgram.Run(home.Path, "--screenshot", "2", shot, "--settings-dir", home.File("settings"), "--mute", "--ads", "off");

        // Before, the driver died with a bus error (exit code 135) as its cache could not grow.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Single(run.Output.Split('\n'), line => line.Contains("MiB free for the graphics driver's shader cache") && line.Contains("it is off for this run"));
        using var picture = SKBitmap.Decode(shot);
        Assert.True(WindowTests.DistinctColours(picture) > 1000, "the picture is nearly flat: the art was not drawn");
    }
}
