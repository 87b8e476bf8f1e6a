namespace ZooPals.Game.Platform;

/// <summary>What a banner-network load asks for. The game asks with no targeting at all.</summary>
internal sealed class AdRequest
{
    public static readonly AdRequest Default = new();

    private AdRequest() { }
}
