/*
 * Tests the disk cache of drawn SVG pictures: what is stored comes back byte for byte, and
 * anything stale, damaged or of the wrong kind counts as missing. Each test that touches the disk
 * works in its own TempFolder, gets a cache and a small SVG, mostly from Setup, stores a Gradient
 * and looks it up through Contains or Load. The SVG is never drawn here, so the pixels and their
 * size are whatever the test hands over. Tests that tamper with an entry find it by its .rgba
 * ending.
 */
using ZooPals.Desktop.Art;
using ZooPals.Engine.Images;
using ZooPals.Engine.Logging;

namespace ZooPals.Desktop.Tests.Art;

/// <summary>
/// Together the tests fix what identifies an entry: the SVG's content and the pixel scale, with the
/// size checked on top. The SVG's folder and its write time must not matter.
/// </summary>
public class ArtCacheTests
{
    [Fact]
    public void Stored_pixels_come_back_the_same()
    {
        using var folder = new TempFolder();
        var (cache, svg) = Setup(folder);
        var image = Gradient(16, 8);

        cache.Store(svg, 0.5f, image);

        Assert.True(cache.Contains(svg, 0.5f, 16, 8));
        Assert.Equal(image.Rgba, Load(cache, svg, 0.5f, 16, 8));
    }

    [Fact]
    public void Each_pixel_scale_has_its_own_folder()
    {
        using var folder = new TempFolder();
        var (cache, svg) = Setup(folder);

        cache.Store(svg, 0.5f, Gradient(16, 8));

        Assert.Null(Load(cache, svg, 0.75f, 16, 8));
        // The folder name needs a decimal point whatever the machine's culture; "0,5" would fail
        // here.
        Assert.True(Directory.Exists(Path.Combine(folder.File("cache"), "0.5")));
    }

    [Fact]
    public void An_edited_SVG_is_not_taken_from_the_cache()
    {
        using var folder = new TempFolder();
        var (cache, svg) = Setup(folder);
        cache.Store(svg, 1f, Gradient(16, 8));

        File.AppendAllText(svg, "<!-- edited -->");
        // The time moves on as well as the content, so the edit shows even where file times are
        // coarse.
        File.SetLastWriteTimeUtc(svg, DateTime.UtcNow.AddMinutes(1));

        Assert.False(cache.Contains(svg, 1f, 16, 8));
        Assert.Null(Load(cache, svg, 1f, 16, 8));
    }

    [Fact]
    public void A_file_of_another_size_is_not_used()
    {
        using var folder = new TempFolder();
        var (cache, svg) = Setup(folder);
        cache.Store(svg, 1f, Gradient(16, 8));

        // One pixel of width is enough to refuse the entry, as its rows would no longer line up.
        Assert.False(cache.Contains(svg, 1f, 17, 8));
        Assert.Null(Load(cache, svg, 1f, 17, 8));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("header")]
    public void A_broken_cache_file_is_ignored_and_written_again(string damage)
    {
        using var folder = new TempFolder();
        var (cache, svg) = Setup(folder);
        cache.Store(svg, 1f, Gradient(16, 8));
        // Single also checks that one Store leaves exactly one entry behind.
        var file = Directory.GetFiles(folder.File("cache"), "*.rgba", SearchOption.AllDirectories).Single();
        var good = File.ReadAllBytes(file);
        // NOTMAGIC is 8 bytes and replaces the first 8, so the length stays right and only a check
        // of the header can catch it.
        File.WriteAllBytes(file, damage switch
        {
            "garbage" => "not pixels at all"u8.ToArray(),
            "header" => [.. "NOTMAGIC"u8, .. good[8..]], // the right length, but not our file
            "truncated" => good[..(good.Length / 2)],
            _ => [],
        });

        Assert.Null(Load(cache, svg, 1f, 16, 8));

        // Store has to overwrite the damaged file; if it took the file's presence as enough, the
        // next Load would still give null.
        cache.Store(svg, 1f, Gradient(16, 8));
        Assert.Equal(Gradient(16, 8).Rgba, Load(cache, svg, 1f, 16, 8));
    }

    [Theory]
    [InlineData("folder", "read")]
    [InlineData("fifo", "read")]
    [InlineData("/dev/zero", "read")]
    [InlineData("/dev/null", "read")]
    [InlineData("folder", "ask")]
    [InlineData("fifo", "ask")]
    [InlineData("/dev/zero", "ask")]
    [InlineData("/dev/null", "ask")]
    public async Task Anything_unreadable_at_an_entry_is_replaced_without_a_warning(string kind, string look)
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        // Attached before the cache is used, so that a warning from any later step is recorded.
        var recorded = new RecordingLog(log);
        var cache = new ArtCache(folder.File("cache"), log);
        var svg = folder.File("picture.svg");
        File.WriteAllText(svg, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"16\" height=\"8\"/>");
        cache.Store(svg, 1f, Gradient(16, 8));
        var entry = Directory.GetFiles(folder.File("cache"), "*.rgba", SearchOption.AllDirectories).Single();
        // The path must be free, because neither a FIFO nor a link can be made over an existing
        // file.
        File.Delete(entry);
        ZooPals.Tests.Shared.AwkwardEntries.Plant(entry, kind);

        // Bounded: before, a FIFO there hung the start for ever.
        var first = await Task.Run(() => look == "read" ? Load(cache, svg, 1f, 16, 8) is not null : cache.Contains(svg, 1f, 16, 8))
            .WaitAsync(TimeSpan.FromSeconds(10));
        // Store must replace what lies there, even a folder with something in it. Writing through
        // a link to /dev/null would seem to work but keep nothing, and the Load below would fail.
        cache.Store(svg, 1f, Gradient(16, 8));

        Assert.False(first);
        Assert.Equal(Gradient(16, 8).Rgba, Load(cache, svg, 1f, 16, 8));
        Assert.Empty(recorded.Lines);
    }

    [Fact]
    public void A_link_planted_at_the_old_temporary_name_is_never_followed()
    {
        using var folder = new TempFolder();
        var (cache, svg) = Setup(folder);
        cache.Store(svg, 1f, Gradient(16, 8));
        var entry = Directory.GetFiles(folder.File("cache"), "*.rgba", SearchOption.AllDirectories).Single();
        var victim = folder.File("victim.txt");
        File.WriteAllText(victim, "precious");
        // The name holds this process and thread, so the link lies exactly where a Store called
        // from this test would have put a temporary file of that name.
        File.CreateSymbolicLink($"{entry}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp", victim);

        cache.Store(svg, 1f, Gradient(16, 8));

        Assert.Equal("precious", File.ReadAllText(victim));
        // A null LinkTarget shows that the entry is a real file, not the planted link moved into
        // its place.
        Assert.Null(new FileInfo(entry).LinkTarget);
        Assert.Equal(Gradient(16, 8).Rgba, Load(cache, svg, 1f, 16, 8));
    }

    [Fact]
    public void A_missing_SVG_has_no_entry()
    {
        using var folder = new TempFolder();
        var (cache, _) = Setup(folder);

        cache.Store(folder.File("gone.svg"), 1f, Gradient(4, 4));

        Assert.Null(Load(cache, folder.File("gone.svg"), 1f, 4, 4));
        // Neither making the cache nor a Store without its SVG may create the folder.
        Assert.False(Directory.Exists(folder.File("cache")));
    }

    [Fact]
    public void The_same_picture_installed_elsewhere_or_copied_later_is_found_under_the_same_name()
    {
        using var folder = new TempFolder();
        var (cache, svg) = Setup(folder);
        cache.Store(svg, 1f, Gradient(16, 8));
        var elsewhere = Directory.CreateDirectory(folder.File("elsewhere")).FullName;
        var copy = Path.Combine(elsewhere, "picture.svg");
        File.Copy(svg, copy);
        // Three days newer than the stored SVG, so a lookup that compared times would miss.
        File.SetLastWriteTimeUtc(copy, DateTime.UtcNow.AddDays(3));

        Assert.True(cache.Contains(copy, 1f, 16, 8));
        Assert.Equal(Gradient(16, 8).Rgba, Load(cache, copy, 1f, 16, 8));
    }

    [Theory]
    [InlineData("good")]
    [InlineData("garbage")]
    [InlineData("another size")]
    public void A_picture_the_cache_lacks_is_read_from_the_shipped_art_which_is_never_pruned_nor_written(string shippedFile)
    {
        using var folder = new TempFolder();
        var svg = folder.File("picture.svg");
        File.WriteAllText(svg, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"16\" height=\"8\"/>");
        var shipped = folder.File("shipped");
        // A cache opened directly on the shipped folder writes the entry there, in the same form
        // the game reads.
        new ArtCache(shipped, new GameLog()).Store(svg, 1f, shippedFile == "another size" ? Gradient(17, 8) : Gradient(16, 8));
        var entry = Directory.GetFiles(shipped, "*.rgba", SearchOption.AllDirectories).Single();
        if (shippedFile == "garbage") File.WriteAllText(entry, "garbage");
        // Taken after the damage, so the check below also proves that a broken shipped file is
        // left as it was.
        var before = File.ReadAllBytes(entry);
        var cache = new ArtCache(folder.File("cache"), new GameLog(), shipped);
        bool good = shippedFile == "good";

        // True in all three cases: having the scale does not promise that a given picture in it is
        // usable.
        Assert.True(cache.HasScale(1f));
        Assert.Equal(good, cache.Contains(svg, 1f, 16, 8));
        Assert.Equal(good ? Gradient(16, 8).Rgba : null, Load(cache, svg, 1f, 16, 8));
        cache.Store(svg, 1f, Gradient(16, 8));

        Assert.Equal(before, File.ReadAllBytes(entry));
        // Store writes to the cache's own folder even when the shipped copy is good.
        Assert.Single(Directory.GetFiles(folder.File("cache"), "*.rgba", SearchOption.AllDirectories));
        Assert.Equal(Gradient(16, 8).Rgba, Load(cache, svg, 1f, 16, 8));
    }

    [Fact]
    public void The_cache_lives_under_the_XDG_cache_folder()
    {
        var folder = ArtCache.DefaultFolder();

        // Only the ending and an absolute path are checked, since the root depends on the
        // environment of the test run.
        Assert.EndsWith(Path.Combine("zoopals", "art"), folder);
        Assert.True(Path.IsPathFullyQualified(folder));
    }

    /// <summary>The cached picture's pixels, or null when the cache has no good copy.</summary>
    private static byte[]? Load(ArtCache cache, string svg, float scale, int width, int height)
    {
        using var picture = cache.TryOpen(svg, scale, width, height);
        if (picture is null) return null;
        // Four bytes a pixel, so 16 by 8 needs 512.
        var rgba = new byte[width * height * 4];
        picture.Read(rgba);
        return rgba;
    }

    /// <summary>
    /// The caller keeps and disposes the folder; the cache's own folder does not exist yet.
    /// </summary>
    private static (ArtCache Cache, string Svg) Setup(TempFolder folder)
    {
        var svg = folder.File("picture.svg");
        File.WriteAllText(svg, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"16\" height=\"8\"/>");
        return (new ArtCache(folder.File("cache"), new GameLog()), svg);
    }

    /// <summary>Opaque pixels in a known pattern, to come back exactly.</summary>
    private static DecodedImage Gradient(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            // The casts wrap, so pixel 40 has red 280 - 256 = 24. Neighbours differ in every
            // colour channel, which shows up shifted or swapped bytes.
            rgba[i * 4] = (byte)(i * 7);
            rgba[i * 4 + 1] = (byte)(i * 13);
            rgba[i * 4 + 2] = (byte)(255 - i);
            rgba[i * 4 + 3] = 255;
        }
        return new DecodedImage { Width = width, Height = height, Rgba = rgba };
    }
}
