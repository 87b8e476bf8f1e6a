/*
 * Checks the coins popup on a small fixture world that holds only the popup, its two sounds and
 * its particle burst. Stage builds that world and runs one frame, the tests then switch the popup
 * on and step time past its one-second life, and Plays reads how often both sounds have started.
 */
using ZooPals.Engine.Audio;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Scenes;
using ZooPals.Game.Activities;

namespace ZooPals.Game.Tests.Activities;

/// <summary>The coins popup: a sparkle and two sounds each time it is switched on, hidden again a second later.</summary>
public class EarnCoinsPopupTests
{
    private static GameWorld Stage(bool popupOn)
    {
        var game = GameWorld.Fixture(scene =>
        {
            scene.Root("All").Add(new ParticleSystem { Burst = 5 });
            scene.Root("CoinsSound").Audio("coin");
            scene.Root("Long_Sparkle").Audio("long_sparkle");
            var popup = scene.Root("EarnCoins").With(new EarnCoinsPopup());
            if (!popupOn) popup.Inactive();
        });
        game.Frame();
        return game;
    }

    /// <summary>
    /// PlayGeneration is compared as a running count, so a second celebration shows as (2, 2).
    /// </summary>
    private static (int Coins, int Sparkles) Plays(GameWorld game) =>
        (game.Component<AudioSource>("CoinsSound").PlayGeneration, game.Component<AudioSource>("Long_Sparkle").PlayGeneration);

    [Fact]
    public void A_popup_placed_switched_on_celebrates_once_at_the_start_and_hides_a_second_later()
    {
        var game = Stage(popupOn: true);
        Assert.Equal((1, 1), Plays(game));
        Assert.True(game.Component<ParticleSystem>("All").IsPlaying);

        // 0.95 and then 0.1 seconds put the two checks on either side of the one-second hide.
        game.Step(0.95f);
        Assert.NotNull(game.Find("EarnCoins"));
        game.Step(0.1f);
        Assert.Null(game.Find("EarnCoins"));
        Assert.Equal((1, 1), Plays(game));
    }

    [Fact]
    public void Switched_on_again_after_hiding_it_celebrates_again()
    {
        var game = Stage(popupOn: false);
        // Find returns null for a hidden popup, so the object is taken from the scene's root list.
        var popup = game.Runtime.Scenes.Current!.RootObjects.Single(o => o.Name == "EarnCoins");
        popup.SetActive(true);
        game.Step(1.1f);
        Assert.False(popup.ActiveSelf);

        popup.SetActive(true);
        Assert.Equal((2, 2), Plays(game));
        game.Step(1.1f);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void Switched_on_while_on_changes_nothing_and_the_first_hide_still_comes()
    {
        var game = Stage(popupOn: false);
        var popup = game.Runtime.Scenes.Current!.RootObjects.Single(o => o.Name == "EarnCoins");
        popup.SetActive(true);
        game.Step(0.5f);

        popup.SetActive(true);
        Assert.Equal((1, 1), Plays(game));
        // This is 1.05 seconds after the first switch-on but only 0.55 after the second, so a
        // restarted countdown would still show the popup.
        game.Step(0.55f);
        Assert.False(popup.ActiveSelf);
    }
}
