namespace ZooPals.StartBench;

/// <summary>CPU seconds over the idle window of each run: the bare window's, the menu's with ads off, and with an ad up.</summary>
internal sealed class IdleRounds
{
    /// <summary>The bare window's moving sprites: what a plain MonoGame game drawing a little scene costs.</summary>
    public const int BareSprites = 1000;

    public List<double> Bare { get; } = new();
    public List<double> AdsOff { get; } = new();
    public List<double> AdUp { get; } = new();
}
