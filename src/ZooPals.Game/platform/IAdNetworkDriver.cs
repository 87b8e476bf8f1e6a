using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform;

/// <summary>What makes a set of networks work inside a runtime: it draws its ads there and keeps its own time.</summary>
internal interface IAdNetworkDriver : IFrameService
{
    void Attach(Runtime runtime);

    /// <summary>Whether the networks run, or stand still with nothing loaded, ready or shown.</summary>
    AdsMode Mode { get; }

    /// <summary>Runs the networks or stops them; what was asked for while they stood still is loaded once they run.</summary>
    void SwitchMode(AdsMode mode);

    /// <summary>The seconds of play after a full-screen ad before the networks show another the game asks for (0: every time); a change counts at once.</summary>
    int FrequencyCapSeconds { get; set; }
}
