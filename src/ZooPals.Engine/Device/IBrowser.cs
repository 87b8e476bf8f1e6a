namespace ZooPals.Engine.Device;

/// <summary>Shows a web page outside the game. Only ever handed URLs that <see cref="DeviceServices"/> allowed.</summary>
public interface IBrowser
{
    /// <returns>Whether the browser (or the program that hands URLs to it) was started.</returns>
    bool Open(string url);
}
