namespace ZooPals.Game.Platform.Sample;

/// <summary>What a sample banner and a sample interstitial of the banner network share: loading and its events.</summary>
internal abstract class SampleNetworkAd : INetworkAd, ISampleLoad
{
    private protected const string NoFillMessage = "No fill";

    private protected SampleNetworkAd(SampleNetworks owner) => Owner = owner;

    private protected SampleNetworks Owner { get; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    /// <summary>Our ads have no links out, so nothing ever leaves the game.</summary>
    public event Action? LeftApplication
    {
        add { }
        remove { }
    }

    public void Load(AdRequest request) => Owner.Loads.Start(this);

    void ISampleLoad.LoadEnded(bool filled)
    {
        if (!filled)
        {
            RaiseNoFill();
            return;
        }
        Arrived();
        Loaded?.Invoke();
    }

    private protected abstract void Arrived();

    private protected void RaiseNoFill() => FailedToLoad?.Invoke(NoFillMessage);

    private protected void RaiseOpening() => Opening?.Invoke();

    private protected void RaiseClosed() => Closed?.Invoke();
}
