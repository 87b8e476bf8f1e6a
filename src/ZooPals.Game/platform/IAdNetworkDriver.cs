using ZooPals.Engine.Core;

namespace ZooPals.Game.Platform;

/// <summary>What makes a set of networks work inside a runtime: it draws its ads there and keeps its own time.</summary>
public interface IAdNetworkDriver : IFrameService
{
    void Attach(Runtime runtime);
}
