using ZooPals.Game.Ads;
using ZooPals.Game.Platform;

namespace ZooPals.Game.Tests.Ads;

/// <summary>A run made without ad networks: nothing is ever ready or shown, every show is answered as no fill, and no choice brings ads.</summary>
public class NoAdNetworksTests
{
    [Fact]
    public void A_run_without_networks_has_no_ad_anywhere_and_answers_every_show_as_no_fill()
    {
        var game = GameWorld.Start();
        // Past the first visit's wait for the menu's interstitial.
        game.Step(5f);
        var ads = Networks.Of(game.Runtime);
        Assert.Equal(AdsMode.Off, ads.Mode);
        Assert.False(AdCover.Of(game.Runtime).Covered);
        Assert.DoesNotContain(game.Headless.CollectDraws().Items.ToArray(),
            draw => draw.Sprite?.Key is "ads/btn_reward" or "ads/house_card" or "ads/banner");

        ads.Interstitials.ShowInterstitial(AdLocations.Static);
        ShowResult? heard = null;
        ads.Videos.Show(IVideoNetwork.RewardedPlacement, result => heard = result);
        Assert.True(game.Log.Contains("didFailToLoadInterstitial: NoAdFound at location Static"));
        Assert.Equal(ShowResult.Failed, heard);

        ads.Choose(AdsMode.Sample);
        ads.ApplyChoice();
        game.Step(3f);
        Assert.Equal(AdsMode.Off, ads.Mode);
        Assert.False(ads.Videos.IsReady(IVideoNetwork.RewardedPlacement));
    }
}
