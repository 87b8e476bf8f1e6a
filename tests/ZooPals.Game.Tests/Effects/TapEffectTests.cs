/*
 * Checks the effect and click sound that answer a tap, starting from the real opening scene. The
 * effect is one object that is moved to each tap, and it lives under a persistent root that
 * outlasts scene loads. The first test follows its place and drawing order, the second goes back
 * and forth between menu and hub to show that no copies gather.
 */
using ZooPals.Engine.Audio;
using ZooPals.Engine.Effects;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Tests.Effects;

public class TapEffectTests
{
    [Fact]
    public void A_tap_anywhere_also_on_a_button_plays_the_effect_at_the_tap_at_depth_minus_five_in_front()
    {
        var game = GameWorld.Start();
        game.Frame();
        game.TapAt(3.2f, -1.5f);
        var effect = game.Get("Click_Particale");
        Assert.Equal(3.2f, effect.Transform.LocalPosition.X, 3);
        Assert.Equal(-1.5f, effect.Transform.LocalPosition.Y, 3);
        Assert.Equal(-5f, effect.Transform.LocalPosition.Z);
        Assert.Equal(20, effect.Get<ParticleSystem>()!.SortingOrder);
        Assert.True(effect.Get<ParticleSystem>()!.IsPlaying);
        Assert.True(game.Component<AudioSource>("Click_1").IsPlaying);

        var play = game.PositionOf("Play");
        game.TapAt(play.X, play.Y);
        // The same object reference as before the second tap: the effect is moved, not created
        // again.
        Assert.Equal(play.X, effect.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Over_many_menu_visits_one_tap_effect_persists_and_a_tap_gives_one_effect_and_one_click()
    {
        var game = GameWorld.Start();
        game.Frame();
        var sound = game.Component<AudioSource>("Click_1");
        var effect = game.Get("Click_Particale");
        for (int visit = 0; visit < 12; visit++)
        {
            game.Runtime.Scenes.Load(BuildIndex.Hub);
            game.Frame();
            game.Runtime.Scenes.Load(BuildIndex.MainMenu);
            game.Frame();
            game.Frame();
        }
        // Read after the visits and compared as a difference, so earlier plays do not matter. A
        // second listener left over from a reload would raise the count by more than one.
        int before = sound.PlayGeneration;

        game.TapAt(0f, 4f);

        Assert.Single(game.Runtime.PersistentRoots, r => r.Name == "TapEffect");
        Assert.Same(effect, game.Get("Click_Particale"));
        Assert.Equal(before + 1, sound.PlayGeneration);
    }
}
