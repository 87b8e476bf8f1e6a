namespace ZooPals.Game.Platform;

/// <summary>
/// The text-event network: its events arrive as short texts, delivered to the components of the
/// scene object registered as its listener (see <see cref="ITextEventReceiver"/>).
/// </summary>
internal interface ITextEventNetwork
{
    void SetSdkKey(string sdkKey);
    void Initialize();
    void LoadRewardedVideo();
    void SetListenerObject(string objectName);
    void PreloadInterstitial();
}
