using ZooPals.Engine.Core;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>
/// A second handler of the text-event network's events, beside <see cref="Lovin"/> on the listener
/// object: it records every event, freezes the game while the network's ad covers it, and grants nothing.
/// </summary>
internal sealed class AppLovinAdEventListener : Component, ITextEventReceiver
{
    public void onAppLovinEventReceived(string ev)
    {
        Settings.SetString(TextEvents.LastEventKey, ev);
        Settings.Save();
        TextEvents.FreezeWhileCovered(Runtime, ev);
    }
}
