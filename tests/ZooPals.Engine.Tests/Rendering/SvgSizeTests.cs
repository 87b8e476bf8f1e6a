/*
 * Checks how the size of an SVG picture is read from its opening tag without drawing it. Each test
 * writes the text to a file in a temporary folder, which is disposed when the test ends, and
 * passes the path to SvgSize.Read. The result is width, height and a detail factor, and text
 * without a usable size ends in a FormatException that names the reason.
 */
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Tests.Rendering;

public class SvgSizeTests
{
    /// <summary>
    /// The third and fourth numbers of the viewBox are the size, parted by spaces or commas. Either
    /// kind of quote is accepted, as is a px suffix, and a tag inside a comment does not count.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 100\"><rect/></svg>", 200f, 100f)]
    [InlineData("<svg viewBox='0,0,64,32' width='9' height='9'/>", 64f, 32f)] // the viewBox wins
    [InlineData("<svg\n  width=\"30px\"\n  height='40'>", 30f, 40f)]
    [InlineData("<?xml version=\"1.0\"?>\n<!-- <svg width=\"1\" height=\"1\"> -->\n<svg width=\"12.5\" height=\"8\">", 12.5f, 8f)]
    [InlineData("<svg data-width=\"9\" id='w width=\"7\"' width=\"12\" height=\"8\">", 12f, 8f)] // names, not text that looks like one
    [InlineData("<svg viewBox=\"0 0 1\" width=\"5\" height=\"6\">", 5f, 6f)] // a viewBox short of a number falls back
    [InlineData("<!-- Zoo friends: élan, Löwe, 🦁 -->\n<svgé width=\"1\" height=\"1\"/><svg width=\"7\" height=\"9\">", 7f, 9f)] // <svgé is another element
    public void The_size_is_the_viewBox_or_else_the_width_and_height(string svg, float width, float height)
    {
        using var folder = new TempFolder();
        var path = folder.File("picture.svg");
        File.WriteAllText(path, svg);

        // The 1 is the detail a picture gets when it does not ask for less.
        Assert.Equal(new SvgSize(width, height, 1f), SvgSize.Read(path));
    }

    [Theory]
    [InlineData("<svg width=\"1920\" height=\"1080\" data-detail=\"0.25\">", 0.25f)]
    [InlineData("<svg data-detail=' 1 ' viewBox=\"0 0 8 8\">", 1f)]
    public void A_picture_may_ask_to_be_rasterized_with_less_detail(string svg, float detail)
    {
        using var folder = new TempFolder();
        var path = folder.File("picture.svg");
        File.WriteAllText(path, svg);

        Assert.Equal(detail, SvgSize.Read(path).Detail);
    }

    [Fact]
    public void A_tag_after_a_long_comment_is_still_found()
    {
        using var folder = new TempFolder();
        var path = folder.File("picture.svg");
        // Puts the tag more than 10,000 characters in, so looking at just the start of the file
        // would miss it.
        File.WriteAllText(path, "<!-- " + new string('x', 10_000) + " -->\n<svg width=\"3\" height=\"4\"/>");

        Assert.Equal(new SvgSize(3f, 4f, 1f), SvgSize.Read(path));
    }

    /// <summary>
    /// Unlike px, a unit such as mm is refused rather than converted. The detail must be above 0
    /// and at most 1; NaN can be parsed as a float but lies in no range, so it is refused with the
    /// same message.
    /// </summary>
    [Theory]
    [InlineData("<html><body/></html>", "no <svg> element")]
    [InlineData("", "no <svg> element")]
    [InlineData("<svg width=\"10\" height=\"10\"", "does not end")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"></svg>", "the size is missing")]
    [InlineData("<svg width=\"wide\" height=\"10\">", "\"wide\" is not a number")]
    [InlineData("<svg width=\"10mm\" height=\"10\">", "\"10mm\" is not a number")]
    [InlineData("<svg width=\"10\" height=\"10\" data-detail=\"0\">", "the detail \"0\" is not a number above 0 and at most 1")]
    [InlineData("<svg width=\"10\" height=\"10\" data-detail=\"2\">", "the detail \"2\" is not")]
    [InlineData("<svg width=\"10\" height=\"10\" data-detail=\"NaN\">", "the detail \"NaN\" is not")]
    public void A_file_without_a_readable_size_is_refused_with_the_reason(string svg, string reason)
    {
        using var folder = new TempFolder();
        var path = folder.File("picture.svg");
        File.WriteAllText(path, svg);

        var error = Assert.Throws<FormatException>(() => SvgSize.Read(path));
        // Compares only a part of the message, so the wording around the reason may change.
        Assert.Contains(reason, error.Message);
    }
}
