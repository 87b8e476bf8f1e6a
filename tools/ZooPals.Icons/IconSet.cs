namespace ZooPals.Icons;

/// <summary>Every icon file the game and its packages use, drawn from the one SVG into a folder.</summary>
public static class IconSet
{
    public const string Ico = "zoopals.ico";
    public const string Icns = "zoopals.icns";
    /// <summary>The name MonoGame looks for among the program's embedded resources for the window's icon.</summary>
    public const string WindowBmp = "Icon.bmp";

    public static string Png(int size) => $"zoopals-{size}.png";

    public static void Write(string svgPath, string folder)
    {
        Directory.CreateDirectory(folder);
        using var drawing = new IconDrawing(svgPath);
        var pngs = new Dictionary<int, byte[]>();
        byte[] PngOf(int size)
        {
            if (!pngs.TryGetValue(size, out var png))
            {
                using var bitmap = drawing.Draw(size);
                pngs[size] = png = IconDrawing.Png(bitmap);
            }
            return png;
        }

        foreach (int size in IconSizes.Png) File.WriteAllBytes(Path.Combine(folder, Png(size)), PngOf(size));
        File.WriteAllBytes(Path.Combine(folder, Ico), IcoFile.Write([.. IconSizes.Ico.Select(size => (size, PngOf(size)))]));
        File.WriteAllBytes(Path.Combine(folder, Icns), IcnsFile.Write(PngOf));
        using var window = drawing.Draw(IconSizes.Window);
        File.WriteAllBytes(Path.Combine(folder, WindowBmp), BmpFile.Write(window));
    }
}
