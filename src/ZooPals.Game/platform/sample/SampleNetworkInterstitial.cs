namespace ZooPals.Game.Platform.Sample;

/// <summary>A sample interstitial of the banner network: loaded once, shown once as the full-screen house ad.</summary>
internal sealed class SampleNetworkInterstitial : SampleNetworkAd, INetworkInterstitial, ICardOwner
{
    internal SampleNetworkInterstitial(SampleNetworks owner) : base(owner) { }

    private bool _arrived;

    public bool IsLoaded => _arrived && Owner.Options.Mode != AdsMode.Off;

    /// <summary>Inside the cap it stays loaded for later and reports "no fill".</summary>
    public void Show()
    {
        if (!IsLoaded) return;
        if (!Owner.Cap.Allows)
        {
            RaiseNoFill();
            return;
        }
        if (!Owner.ShowCard(CardKind.Interstitial, this)) return;
        _arrived = false;
        RaiseOpening();
    }

    void ICardOwner.CardEnded(CardEnd end) => RaiseClosed();

    private protected override void Arrived() => _arrived = true;
}
