namespace ZooPals.Game.Platform;

/// <summary>A component that takes the text-event network's events when it sits on the listener object.</summary>
internal interface ITextEventReceiver
{
    void onAppLovinEventReceived(string ev);
}
