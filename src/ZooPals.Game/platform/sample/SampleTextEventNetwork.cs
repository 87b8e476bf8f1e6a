namespace ZooPals.Game.Platform.Sample;

/// <summary>
/// Our sample of the text-event network. It loads its rewarded video and interstitial and reports
/// those loads, but never shows anything by itself: <see cref="Send"/> (or, for development, the
/// options' list of events) makes it deliver an event, as its own ads would, to the registered listener object.
/// </summary>
internal sealed class SampleTextEventNetwork : ITextEventNetwork
{
    private readonly SampleNetworks _owner;
    private readonly Load _rewardedLoad;
    private readonly Load _interstitialLoad;
    private int _sent;
    private float _untilNext;

    internal SampleTextEventNetwork(SampleNetworks owner)
    {
        _owner = owner;
        _rewardedLoad = new Load(this, TextEventNames.LoadedRewarded);
        _interstitialLoad = new Load(this, TextEventNames.LoadedInterstitial);
    }

    public string SdkKey { get; private set; } = "";
    public bool Initialized { get; private set; }
    public string? ListenerObject { get; private set; }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void Initialize() => Initialized = true;

    public void LoadRewardedVideo() => _rewardedLoad.Start();

    public void SetListenerObject(string objectName) => ListenerObject = objectName;

    public void PreloadInterstitial() => _interstitialLoad.Start();

    /// <summary>Delivers an event to the listener; false when there is none to hear it.</summary>
    public bool Send(string ev) =>
        ListenerObject is { } listener && _owner.Runtime is { } runtime && TextEventDelivery.Deliver(runtime, listener, ev);

    /// <summary>Sends the options' development events, spaced out in real time, once there is a listener.</summary>
    internal void Step(float realSeconds)
    {
        var events = _owner.Options.EventsToSend;
        if (_sent >= events.Count || ListenerObject is null) return;
        _untilNext -= realSeconds;
        if (_untilNext > 0f) return;
        _untilNext = _owner.Options.EventSpacingSeconds;
        Send(events[_sent++]);
    }

    internal void ResetForRun()
    {
        _sent = 0;
        _untilNext = 0f;
        SdkKey = "";
        Initialized = false;
        ListenerObject = null;
        _rewardedLoad.Reset();
        _interstitialLoad.Reset();
    }

    private sealed class Load(SampleTextEventNetwork network, string loadedEvent) : ISampleLoad
    {
        private bool _loading;

        public void Start()
        {
            if (!network.Initialized || _loading) return;
            _loading = true;
            network._owner.Loads.Start(this);
        }

        public void LoadEnded(bool filled)
        {
            _loading = false;
            network.Send(filled ? loadedEvent : TextEventNames.LoadFailed);
        }

        public void Reset() => _loading = false;
    }
}
