namespace ZooPals.Game.Platform.Sample;

/// <summary>
/// Our sample of the primary interstitial network: each location caches one interstitial after a
/// moment (or fails without fill), and a shown one is the full-screen house ad until it is closed.
/// </summary>
internal sealed class SampleInterstitialNetwork : IInterstitialNetwork
{
    private readonly SampleNetworks _owner;
    private readonly Dictionary<string, Location> _locations = new();
    private readonly List<IInterstitialCallbacks> _subscribers = new();

    internal SampleInterstitialNetwork(SampleNetworks owner) => _owner = owner;

    public IReadOnlyList<IInterstitialCallbacks> Subscribers => _subscribers;

    public void CacheInterstitial(string location)
    {
        var entry = Entry(location);
        if (entry.Cached || entry.Loading) return;
        entry.Loading = true;
        _owner.Loads.Start(entry);
    }

    /// <summary>While the ads are off nothing is cached; what was cached before is there again once they are on.</summary>
    public bool HasInterstitial(string location) =>
        _owner.Options.Mode != AdsMode.Off && _locations.TryGetValue(location, out var entry) && entry.Cached;

    public void ShowInterstitial(string location)
    {
        // Inside the cap the cached ad stays for later, and the game hears what it hears with none cached.
        if (!HasInterstitial(location) || !_owner.Cap.Allows)
        {
            Tell(location, Callback.FailedNoAd);
            return;
        }
        for (int i = _subscribers.Count - 1; i >= 0; i--)
            if (i < _subscribers.Count && !_subscribers[i].shouldDisplayInterstitial(location)) return;
        var entry = _locations[location];
        if (!_owner.ShowCard(CardKind.Interstitial, entry))
        {
            Tell(location, Callback.FailedInternal);
            return;
        }
        entry.Cached = false;
        Tell(location, Callback.Displayed);
    }

    public void Subscribe(IInterstitialCallbacks callbacks)
    {
        if (!_subscribers.Contains(callbacks)) _subscribers.Add(callbacks);
    }

    public void Unsubscribe(IInterstitialCallbacks callbacks) => _subscribers.Remove(callbacks);

    internal void ResetForRun()
    {
        _locations.Clear();
        _subscribers.Clear();
    }

    private Location Entry(string location)
    {
        if (!_locations.TryGetValue(location, out var entry)) _locations[location] = entry = new Location(this, location);
        return entry;
    }

    private enum Callback { Cached, FailedNoAd, FailedInternal, Displayed, Ended }

    private void Tell(string location, Callback callback)
    {
        // The last subscriber hears first, and a callback may unsubscribe: with three, if index 2
        // removes itself and another, the count is 1, so index 1 is skipped and index 0 still
        // hears.
        for (int i = _subscribers.Count - 1; i >= 0; i--)
        {
            if (i >= _subscribers.Count) continue;
            var subscriber = _subscribers[i];
            switch (callback)
            {
                case Callback.Cached: subscriber.didCacheInterstitial(location); break;
                case Callback.FailedNoAd: subscriber.didFailToLoadInterstitial(location, AdLoadError.NoAdFound); break;
                case Callback.FailedInternal: subscriber.didFailToLoadInterstitial(location, AdLoadError.Internal); break;
                case Callback.Displayed: subscriber.didDisplayInterstitial(location); break;
                default:
                    subscriber.didDismissInterstitial(location);
                    subscriber.didCloseInterstitial(location);
                    break;
            }
        }
    }

    private sealed class Location(SampleInterstitialNetwork network, string name) : ISampleLoad, ICardOwner
    {
        public bool Cached;
        public bool Loading;

        public void LoadEnded(bool filled)
        {
            // Both flags are set before telling, so a subscriber can cache again or show from
            // inside its callback.
            Loading = false;
            Cached = filled;
            network.Tell(name, filled ? Callback.Cached : Callback.FailedNoAd);
        }

        public void CardEnded(CardEnd end) => network.Tell(name, Callback.Ended);
    }
}
