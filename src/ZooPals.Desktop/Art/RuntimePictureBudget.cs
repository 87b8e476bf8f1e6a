namespace ZooPals.Desktop.Art;

/// <summary>
/// Pictures made while the game runs (downloaded icons) come and go within a scene, and a page
/// cannot give back the space of one that went. Once those put on the card since the last fresh
/// start pass the budget, the atlas starts afresh, so a server that hands out a new picture each
/// time never fills the memory. The art of the scenes never counts, nor do the pictures the first
/// frame after a fresh start needs (else pictures larger than the budget would start it afresh every frame).
/// </summary>
internal sealed class RuntimePictureBudget
{
    private readonly long _texels;
    private long _used;
    private long _needed = -1;

    public RuntimePictureBudget(long texels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(texels, 1);
        _texels = texels;
    }

    public bool Spent => _needed >= 0 && _used - _needed > _texels;

    public void Uploaded(int width, int height) => _used += (long)width * height;

    /// <summary>Everything a frame draws is on the card: the first such frame after a fresh start sets what it needed aside.</summary>
    public void FrameReady()
    {
        if (_needed < 0) _needed = _used;
    }

    public void StartAfresh()
    {
        _used = 0;
        _needed = -1;
    }
}
