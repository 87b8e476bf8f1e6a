namespace ZooPals.Engine.Services;

/// <summary>Shows a web page outside the game. Only ever handed URLs that <see cref="DeviceServices"/> allowed.</summary>
public interface IBrowser
{
    void Open(string url);
}
