using System.Diagnostics;
using System.IO.Pipes;
using FontStashSharp;
using Microsoft.Win32.SafeHandles;

namespace ZooPals.Desktop.Drawing;

/// <summary>Finds the system's rounded sans font through fontconfig and opens it for drawing text.</summary>
internal static class FontLoader
{
    /// <summary>Tried in order: the bold DejaVu Sans reads best for children; any sans will do.</summary>
    private static readonly string[] Patterns = ["DejaVu Sans:bold", "sans:bold", "sans"];

    /// <summary>
    /// Windows and macOS have no fontconfig as a rule: their own bold sans fonts are looked for first,
    /// where every installation keeps them.
    /// </summary>
    private static IEnumerable<string> SystemFontFiles()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return [Path.Combine(fonts, "segoeuib.ttf"), Path.Combine(fonts, "arialbd.ttf"), Path.Combine(fonts, "arial.ttf")];
        }
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts/Supplemental/Arial Rounded Bold.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
                "/Library/Fonts/Arial Bold.ttf", "/System/Library/Fonts/Supplemental/Arial.ttf"];
        return [];
    }

    /// <summary>The font file, or null with the reason when there is none.</summary>
    public static string? FindFontFile(out string problem)
    {
        foreach (var file in SystemFontFiles())
            if (File.Exists(file))
            {
                problem = "";
                return file;
            }
        problem = "fontconfig's fc-match found no font";
        foreach (var pattern in Patterns)
        {
            var file = Match(pattern, ref problem);
            if (file is not null) return file;
        }
        return null;
    }

    /// <summary>
    /// The game writes a few short labels: a 512-texel glyph page holds them, where the default of
    /// 1024 would hold 4 MiB of mostly empty texture (another page is added if one is ever full).
    /// </summary>
    public const int PageSide = 512;

    public static FontSystem Open(string fontFile)
    {
        var fonts = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = PageSide, TextureHeight = PageSide });
        fonts.AddFont(File.ReadAllBytes(fontFile));
        return fonts;
    }

    private static string? Match(string pattern, ref string problem)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = ReadAll(process.StandardOutput).Trim();
            process.WaitForExit();
            if (process.ExitCode == 0 && output.Length > 0 && File.Exists(output)) return output;
            return null;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            problem = $"fc-match could not be run ({error.Message})";
            return null;
        }
    }

    /// <summary>
    /// Outside Windows a pipe stream reads through a socket, and that loads the sockets library and
    /// its telemetry (about 1.5 MiB, held for the whole run) for one short line: the pipe is read as
    /// the plain file it is instead.
    /// </summary>
    private static string ReadAll(StreamReader output)
    {
        if (OperatingSystem.IsWindows() || output.BaseStream is not PipeStream pipe) return output.ReadToEnd();
        using var file = new FileStream(new SafeFileHandle(pipe.SafePipeHandle.DangerousGetHandle(), ownsHandle: false), FileAccess.Read, bufferSize: 0);
        using var reader = new StreamReader(file, output.CurrentEncoding);
        return reader.ReadToEnd();
    }
}
