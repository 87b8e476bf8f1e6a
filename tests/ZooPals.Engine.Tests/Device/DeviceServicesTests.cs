using ZooPals.Engine.Device;
using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Tests.Device;

public class DeviceServicesTests
{
    [Theory]
    [InlineData("https://play.example/store?id=zoo.pals", "https://play.example/store?id=zoo.pals")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b", "https://example.com/a%20b")]
    [InlineData(" https://example.com/store ", "https://example.com/store")]
    public void An_http_or_https_url_is_opened(string url, string opened)
    {
        var browser = new RecordingBrowser();
        var device = new DeviceServices(browser, new GameLog(), "zoo.pals");

        Assert.True(device.OpenUrl(url));
        Assert.Equal([opened], browser.Opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://x")]
    [InlineData("mailto:a@b.c")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not a url")]
    [InlineData("https://a.b/\n")]
    [InlineData("https://a.b/\u0000x")]
    [InlineData("//a.b/page")]
    [InlineData("http://user:pass@example.com/")]
    [InlineData("http://example.com@evil.example/")]
    [InlineData("https://user@example.com/store")]
    [InlineData("https://@evil.example/")]
    [InlineData("https://example.com:443@evil.example/")]
    [InlineData("//\u202e")] // the runtime's parser throws for it
    [InlineData("file://\u200e/")]
    public void Anything_else_is_refused_with_a_warning(string url)
    {
        var browser = new RecordingBrowser();
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var device = new DeviceServices(browser, log, "zoo.pals");

        Assert.False(device.OpenUrl(url));
        Assert.Empty(browser.Opened);
        var warning = Assert.Single(recorded.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("Refused to open URL", warning.Text);
        Assert.DoesNotContain('\n', warning.Text);
    }

    [Theory]
    [InlineData("//a.b/page", "it is not an absolute URL")] // no scheme, though the runtime reads it as a file share
    [InlineData("/etc/passwd", "it is not an absolute URL")]
    [InlineData("mailto:a@b.c", "scheme \"mailto\" is not http or https")]
    [InlineData("file:///etc/passwd", "scheme \"file\" is not http or https")]
    [InlineData("https://@evil.example/", "it carries user information before its host")]
    public void A_refusal_gives_the_real_reason(string url, string reason)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var device = new DeviceServices(new RecordingBrowser(), log, "zoo.pals");

        Assert.False(device.OpenUrl(url));

        Assert.Equal($"Refused to open URL \"{url}\": {reason}.", Assert.Single(recorded.Lines).Text);
    }

    [Fact]
    public void Quit_sets_the_request_and_logs_it()
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var device = new DeviceServices(new RecordingBrowser(), log, "zoo.pals");
        Assert.False(device.QuitRequested);

        device.Quit();

        Assert.True(device.QuitRequested);
        Assert.True(recorded.Contains("Quit requested"));
        Assert.Equal("zoo.pals", device.ApplicationIdentifier);
        Assert.Same(log, device.Log);
    }

    [Fact]
    public void A_browser_that_cannot_start_logs_an_error_instead_of_throwing()
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        new SystemBrowser(log, "zoopals-no-such-opener").Open("https://example.com/");

        var error = Assert.Single(recorded.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("zoopals-no-such-opener", error.Text);
    }

    [Fact]
    public void Open_url_reports_failure_when_the_browser_did_not_start_and_logs_a_short_line()
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var device = new DeviceServices(new SystemBrowser(log, "zoopals-no-such-opener"), log, "zoo.pals");
        var url = "https://example.com/" + new string('p', 300_000);

        Assert.False(device.OpenUrl(url));
        var error = Assert.Single(recorded.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.InRange(error.Text.Length, 100, 4200);
    }

    [Fact]
    public void A_refused_address_is_logged_without_its_password()
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var device = new DeviceServices(new RecordingBrowser(), log, "zoo.pals");

        Assert.False(device.OpenUrl("https://leo:s3cret@example.com/store"));

        Assert.Equal("Refused to open URL \"https://leo:***@example.com/store\": it carries user information before its host.",
            Assert.Single(recorded.Lines).Text);
    }
}

public class DeviceServicesGateTests
{
    /// <summary>A gate the test answers: it keeps what it was asked and the pass it was handed.</summary>
    private sealed class HeldGate : IParentalGate
    {
        public List<string> Asked { get; } = new();
        public Action? Pass { get; private set; }

        public bool Ask(string url, Action passed)
        {
            Asked.Add(url);
            Pass = passed;
            return true;
        }
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "https://example.com/a%20b" })]
    public void With_a_gate_the_browser_starts_only_on_a_pass_for_the_normalized_address(bool pass, string[] opened)
    {
        var browser = new RecordingBrowser();
        var gate = new HeldGate();
        var device = new DeviceServices(browser, new GameLog(), "zoo.pals", gate);

        int told = 0;
        Assert.True(device.OpenUrl("HTTPS://Example.com/a b", () => told++));
        Assert.Empty(browser.Opened);
        if (pass) gate.Pass!();

        Assert.Equal(["https://example.com/a%20b"], gate.Asked);
        Assert.Equal(opened, browser.Opened);
        Assert.Equal(opened.Length, told);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_whose_browser_does_not_start_is_never_told_as_opened(bool gated)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var gate = new HeldGate();
        var device = new DeviceServices(new SystemBrowser(log, "zoopals-no-such-opener"), log, "zoo.pals", gated ? gate : null);
        int told = 0;

        device.OpenUrl("https://example.com/", () => told++);
        gate.Pass?.Invoke();

        Assert.Equal(0, told);
        Assert.Contains(recorded.Lines, line => line.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://user:pass@example.com/")]
    [InlineData("")]
    public void A_refused_address_never_reaches_the_gate(string url)
    {
        var browser = new RecordingBrowser();
        var gate = new HeldGate();
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var device = new DeviceServices(browser, log, "zoo.pals", gate);

        Assert.False(device.OpenUrl(url));

        Assert.Empty(gate.Asked);
        Assert.Empty(browser.Opened);
        Assert.StartsWith("Refused to open URL", Assert.Single(recorded.Lines).Text);
    }
}
