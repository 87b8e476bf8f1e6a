using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Tests.Effects;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Tweening;

namespace ZooPals.Engine.Tests.Timing;

/// <summary>What shows over a frozen game (an ad card) runs on real time; the game's own effects stand still.</summary>
public class UnscaledTimeTests
{
    /// <summary>Starts each kind of timed thing so that it carries the actor, or its particle, 2 units right a second.</summary>
    private sealed class Mover : Component
    {
        public bool Unscaled { get; init; }

        public void Glide() => Tweens.MoveX(Transform, 2f, 1f).SetEase(Ease.Linear).SetUnscaled(Unscaled);

        public void StepAfterAQuarterSecond() => StartSequence(StepLater(), Unscaled);

        private IEnumerator<Wait?> StepLater()
        {
            yield return Wait.Seconds(0.25f);
            Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        }
    }

    private static readonly AnimationClip Slide = new()
    {
        Length = 1f,
        Position = [new(0f, Vector2.Zero), new(1f, new Vector2(2f, 0f))],
    };

    [Theory]
    [InlineData("tween", true, 1f)]
    [InlineData("tween", false, 0f)]
    [InlineData("sequence", true, 1f)]
    [InlineData("sequence", false, 0f)]
    [InlineData("animator", true, 1f)]
    [InlineData("animator", false, 0f)]
    [InlineData("particles", true, 1f)]
    [InlineData("particles", false, 0f)]
    public void At_a_time_scale_of_zero_only_unscaled_items_move_on(string kind, bool unscaled, float xAfterHalfASecond)
    {
        var mover = new Mover { Unscaled = unscaled };
        var particles = new ParticleSystem
        {
            Sprite = EffectsStage.Picture("spark"), Burst = 1, SpeedMin = 2f, SpeedMax = 2f, AngleMin = 0f, AngleMax = 0f,
            LifetimeMin = 10f, LifetimeMax = 10f, StartColor = Color.White, EndColor = Color.White, UnscaledTime = unscaled,
        };
        var stage = kind switch
        {
            "animator" => EffectsStage.With(mover, new Animator { Clip = Slide, UnscaledTime = unscaled }),
            "particles" => EffectsStage.With(mover, particles),
            _ => EffectsStage.With(mover),
        };
        stage.TimeScale = 0f;
        if (kind == "tween") mover.Glide();
        if (kind == "sequence") mover.StepAfterAQuarterSecond();
        if (kind == "particles") particles.Play();

        stage.Frames(30);

        float x = kind == "particles" ? stage.World.CollectDraws()[0].World.Translation.X : stage.Actor.Transform.Position.X;
        Assert.Equal(xAfterHalfASecond, x, 3);
    }
}
