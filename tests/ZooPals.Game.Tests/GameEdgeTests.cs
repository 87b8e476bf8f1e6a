using ZooPals.Game.Flow;
using ZooPals.Game.Platform;
using ZooPals.Game.Platform.Sample;

namespace ZooPals.Game.Tests;

/// <summary>The game shows the host only what the host uses; scenes and behaviours stay inside.</summary>
public class GameEdgeTests
{
    [Fact]
    public void The_public_types_are_the_ones_the_host_puts_the_game_together_with()
    {
        Type[] hostUses =
        [
            typeof(ZooPalsGame), typeof(AdNetworks), typeof(SampleNetworks), typeof(SampleAdOptions),
            typeof(AdsMode), typeof(AdsModes), typeof(AdFrequencyCap), typeof(SoundChoices),
        ];
        var exported = typeof(ZooPalsGame).Assembly.GetExportedTypes().Select(type => type.FullName).Order();
        Assert.Equal(hostUses.Select(type => type.FullName).Order(), exported);
    }
}
