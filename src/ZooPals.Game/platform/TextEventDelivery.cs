using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform;

/// <summary>Hands a text event to every receiving component of the switched-on object with the listener's name.</summary>
internal static class TextEventDelivery
{
    /// <summary>False when no such object is switched on, so nobody heard it.</summary>
    public static bool Deliver(Runtime runtime, string listenerName, string ev)
    {
        if (runtime.Find(listenerName) is not { } listener) return false;
        var components = listener.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ITextEventReceiver receiver && components[i].IsActiveAndEnabled) receiver.onAppLovinEventReceived(ev);
        return true;
    }
}
