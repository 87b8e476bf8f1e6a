using ZooPals.Engine.Core;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Ads;

/// <summary>How the ad components reach the networks the runtime was made with.</summary>
internal static class Networks
{
    public static AdNetworks Of(Runtime runtime) =>
        runtime.Service<AdNetworks>() ?? throw new InvalidOperationException("This runtime was made without ad networks.");
}
