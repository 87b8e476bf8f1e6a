namespace ZooPals.Icons;

/// <summary>The sizes, in pixels a side, that each kind of icon file holds.</summary>
public static class IconSizes
{
    /// <summary>The freedesktop icon theme's usual sizes (hicolor/NxN/apps).</summary>
    public static readonly int[] Png = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>A Windows .ico: 256 is the largest an .ico entry can say.</summary>
    public static readonly int[] Ico = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The window's own icon: big enough for a task switcher, small enough to embed.</summary>
    public const int Window = 128;
}
