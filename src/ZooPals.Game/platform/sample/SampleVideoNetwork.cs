namespace ZooPals.Game.Platform.Sample;

/// <summary>
/// Our sample of the video network: a default ad and the rewarded placement, each ready a moment
/// after the network starts and again a moment after each show. A video counts down and can be
/// skipped; its result handler hears failed, skipped or finished.
/// </summary>
internal sealed class SampleVideoNetwork : IVideoNetwork
{
    public const string DefaultPlacement = "video";

    private readonly SampleNetworks _owner;
    private readonly Placement _default;
    private readonly Placement _rewarded;

    internal SampleVideoNetwork(SampleNetworks owner)
    {
        _owner = owner;
        _default = new Placement(this);
        _rewarded = new Placement(this);
    }

    public event Action? Opening;
    public event Action? Closed;

    public bool Initialized { get; private set; }
    public string GameId { get; private set; } = "";

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        Initialized = true;
        _default.Load();
        _rewarded.Load();
    }

    public bool IsReady() => _default.Ready;

    public bool IsReady(string placement) => Find(placement) is { Ready: true };

    /// <summary>The default ad is what the game shows by itself: inside the cap nothing is shown and it stays ready.</summary>
    public void Show()
    {
        if (_owner.Cap.Allows) _default.Show(null);
    }

    public void Show(string placement, Action<ShowResult> resultHandler)
    {
        if (Find(placement) is { } found) found.Show(resultHandler);
        else resultHandler(ShowResult.Failed);
    }

    internal void ResetForRun()
    {
        Initialized = false;
        GameId = "";
        _default.Reset();
        _rewarded.Reset();
    }

    private Placement? Find(string placement) => placement switch
    {
        DefaultPlacement => _default,
        IVideoNetwork.RewardedPlacement => _rewarded,
        _ => null,
    };

    private sealed class Placement(SampleVideoNetwork network) : ISampleLoad, ICardOwner
    {
        private bool _loading;
        private bool _loaded;
        private Action<ShowResult>? _handler;

        public bool Ready => _loaded && network._owner.Options.Mode != AdsMode.Off;

        public void Load()
        {
            if (_loaded || _loading) return;
            _loading = true;
            network._owner.Loads.Start(this);
        }

        public void Show(Action<ShowResult>? handler)
        {
            if (!Ready || !network._owner.ShowCard(CardKind.Video, this))
            {
                handler?.Invoke(ShowResult.Failed);
                return;
            }
            _loaded = false;
            _handler = handler;
            network.Opening?.Invoke();
        }

        public void LoadEnded(bool filled)
        {
            _loading = false;
            _loaded = filled;
            // Without fill the network tries again, as real ones keep looking for an ad.
            if (!filled) Load();
        }

        public void CardEnded(CardEnd end)
        {
            var handler = _handler;
            _handler = null;
            Load();
            network.Closed?.Invoke();
            handler?.Invoke(end == CardEnd.Finished ? ShowResult.Finished : ShowResult.Skipped);
        }

        public void Reset()
        {
            _loaded = _loading = false;
            _handler = null;
        }
    }
}
