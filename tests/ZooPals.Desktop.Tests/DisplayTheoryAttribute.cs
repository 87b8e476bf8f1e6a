namespace ZooPals.Desktop.Tests;

/// <summary>A test that opens a real window: it runs where there is a display (CI runs the tests under xvfb-run).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: this test opens a real window. Run the tests under xvfb-run to include it.";
    }
}
