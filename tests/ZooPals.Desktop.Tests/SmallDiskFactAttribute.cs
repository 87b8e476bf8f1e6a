namespace ZooPals.Desktop.Tests;

/// <summary>A window test on a small disk of its own (<see cref="SmallDisk"/>): it runs where there is a display and the tests may mount one.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: this test opens a real window. Run the tests under xvfb-run to include it.";
        else if (!SmallDisk.CanMount)
            Skip = "This test mounts a small tmpfs, which takes root with the right to mount.";
    }
}
