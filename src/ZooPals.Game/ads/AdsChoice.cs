using ZooPals.Engine.Core;

namespace ZooPals.Game.Ads;

/// <summary>
/// The first thing the menu builds: a grown-up's latest choice of ads (sample or off) takes effect
/// here, each time the menu comes up, before anything on the menu asks for an ad.
/// </summary>
internal sealed class AdsChoice : Component
{
    protected override void Awake() => Networks.Of(Runtime).ApplyChoice();
}
