namespace ZooPals.Desktop.Window;

/// <summary>
/// Tells when a window size has settled: while the user drags the border the size changes every
/// frame, and the art is only rasterized again once it has held still for a moment.
/// </summary>
internal sealed class ResizeDebouncer
{
    public const double DefaultSettleSeconds = 0.25;

    private readonly double _settleSeconds;
    private (int Width, int Height) _latest;
    private double _latestSince;

    public ResizeDebouncer(int width, int height, double settleSeconds = DefaultSettleSeconds)
    {
        _settleSeconds = settleSeconds;
        _latest = Settled = (width, height);
    }

    public (int Width, int Height) Settled { get; private set; }

    /// <summary>True once, when a size other than the settled one has held for the settle time.</summary>
    public bool Observe(int width, int height, double nowSeconds)
    {
        if ((width, height) != _latest)
        {
            _latest = (width, height);
            _latestSince = nowSeconds;
            return false;
        }
        if (_latest == Settled || nowSeconds - _latestSince < _settleSeconds) return false;
        Settled = _latest;
        return true;
    }
}
