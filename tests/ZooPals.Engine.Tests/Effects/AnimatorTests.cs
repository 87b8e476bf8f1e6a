/*
 * Exercises Animator through whole frames of a headless scene. Build puts a renderer and an
 * animator on an actor with a deliberately uneven rest pose, the stage steps it at 60 frames a
 * second, and AssertPoseAt or AssertRestPose compares the result. EveryTrack is one second long,
 * so its clip time doubles as the fraction played. The last test calls Advance directly, so that
 * only the animator's own work is measured.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Tests.Effects;

public class AnimatorTests
{
    /// <summary>
    /// The rest values differ from the neutral 0 and 1, so a track that ignored the rest pose, or a
    /// reset that went to neutral, would show.
    /// </summary>
    private static readonly Color RestColor = new(0.2f, 0.4f, 0.6f, 0.8f);
    private static readonly Vector3 RestPosition = new(1f, 1f, 5f);
    private static readonly Sprite RestSprite = EffectsStage.Picture("rest");
    private static readonly Sprite FirstFrame = EffectsStage.Picture("first");
    private static readonly Sprite SecondFrame = EffectsStage.Picture("second");

    /// <summary>Over one second: moves by (2, 4), turns 90°, scales by (3, 2), fades out, swaps picture at half.</summary>
    private static AnimationClip EveryTrack(bool loop = false) => new()
    {
        Length = 1f,
        Loop = loop,
        Position = [new(0f, Vector2.Zero), new(1f, new Vector2(2f, 4f))],
        Rotation = [new(0f, 0f), new(1f, 90f)],
        Scale = [new(0f, Vector2.One), new(1f, new Vector2(3f, 2f))],
        Alpha = [new(0f, 1f), new(1f, 0f)],
        Frames = [new(0f, FirstFrame), new(0.5f, SecondFrame)],
    };

    private sealed record Rig(EffectsStage Stage, Animator Animator, SpriteRenderer Renderer)
    {
        public Transform Transform => Stage.Actor.Transform;
    }

    /// <summary>
    /// Renderer and animator are made here and kept in the Rig, so tests can read and steer the
    /// very components on the actor.
    /// </summary>
    private static Rig Build(AnimationClip clip)
    {
        var renderer = new SpriteRenderer { Sprite = RestSprite, Color = RestColor };
        var animator = new Animator { Clip = clip };
        var stage = EffectsStage.Build(actor => actor.At(RestPosition.X, RestPosition.Y, RestPosition.Z)
            .Rotation(10f).Scale(2f).With(renderer).With(animator));
        return new Rig(stage, animator, renderer);
    }

    /// <summary>
    /// Expects the EveryTrack pose at clip time t, from 0 to 1. At 0.25 that is position (1.5, 2),
    /// angle 32.5, scale (3, 2.5), alpha 0.75 and the first picture.
    /// </summary>
    private static void AssertPoseAt(Rig rig, float t)
    {
        Assert.Equal(t, rig.Animator.Time, 3);
        var transform = rig.Transform;
        Assert.Equal(1f + 2f * t, transform.LocalPosition.X, 3);
        Assert.Equal(1f + 4f * t, transform.LocalPosition.Y, 3);
        // The position track is two-dimensional, so depth must stay exactly as it was.
        Assert.Equal(5f, transform.LocalPosition.Z);
        Assert.Equal(10f + 90f * t, transform.LocalEulerAngles.Z, 3);
        // Position and rotation add to the rest pose, but scale multiplies it: at the end x is 2
        // times 3, which is 6.
        Assert.Equal(2f * (1f + 2f * t), transform.LocalScale.X, 3);
        Assert.Equal(2f * (1f + t), transform.LocalScale.Y, 3);
        // Alpha replaces the rest value instead of multiplying it: at time 0 it is 1, not the
        // resting 0.8. The other channels stay untouched.
        Assert.Equal(1f - t, rig.Renderer.Color.A, 3);
        Assert.Equal(RestColor.R, rig.Renderer.Color.R);
        // Pictures are not blended; a key holds from its own time on, so 0.5 already shows the
        // second.
        Assert.Same(t < 0.5f ? FirstFrame : SecondFrame, rig.Renderer.Sprite);
    }

    private static void AssertRestPose(Rig rig)
    {
        Assert.Equal(RestPosition, rig.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, 10f), rig.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(2f, 2f, 1f), rig.Transform.LocalScale);
        Assert.Same(RestSprite, rig.Renderer.Sprite);
        Assert.Equal(RestColor, rig.Renderer.Color);
    }

    /// <summary>
    /// Frames divided by 60 give the time, so 15 is 0.25 s. 66 and 90 run past the one-second
    /// length and must stay at 1, no longer playing.
    /// </summary>
    [Theory]
    [InlineData(15, 0.25f)]
    [InlineData(30, 0.5f)]
    [InlineData(45, 0.75f)]
    [InlineData(66, 1f)]
    [InlineData(90, 1f)]
    public void Tracks_are_interpolated_between_keys_relative_to_the_rest_pose_and_hold_at_the_end(int frames, float t)
    {
        var rig = Build(EveryTrack());

        rig.Stage.Frames(frames);

        AssertPoseAt(rig, t);
        Assert.Equal(t < 1f, rig.Animator.IsPlaying);
    }

    /// <summary>
    /// 75 frames are 1.25 s and wrap to 0.25; 153 are 2.55 s and wrap twice to 0.55. Without
    /// looping the same 75 frames stop at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 75, 0.25f)]
    [InlineData(true, 153, 0.55f)]
    [InlineData(false, 75, 1f)]
    public void A_looping_clip_starts_over_after_its_length(bool loop, int frames, float t)
    {
        var rig = Build(EveryTrack(loop));

        rig.Stage.Frames(frames);

        AssertPoseAt(rig, t);
        Assert.Equal(loop, rig.Animator.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switched_off_or_at_time_scale_zero_it_holds_its_pose_and_plays_on_from_there(bool switchOff)
    {
        var rig = Build(EveryTrack());
        rig.Stage.Frames(15);

        if (switchOff) rig.Animator.Enabled = false;
        else rig.Stage.TimeScale = 0f;
        rig.Stage.Frames(30);
        AssertPoseAt(rig, 0.25f);

        // Both switches are set back whichever was used; for the other one this changes nothing.
        rig.Animator.Enabled = true;
        rig.Stage.TimeScale = 1f;
        rig.Stage.Frames(15);
        // 0.25 s before the pause plus 15 frames make 0.5. Had the 30 held frames counted, the
        // clip would be at its end.
        AssertPoseAt(rig, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ResetToInitial_restores_the_pose_it_woke_with_and_time_zero(bool switchedOff)
    {
        var rig = Build(EveryTrack());
        // 40 frames are about 0.67 s, past the picture swap, so every track has left the rest
        // pose.
        rig.Stage.Frames(40);
        rig.Animator.Enabled = !switchedOff;

        rig.Animator.ResetToInitial();

        // Rest is not the pose at time 0, which has alpha 1 and the first picture, so a reset that
        // merely rewound would fail here.
        AssertRestPose(rig);
        Assert.Equal(0f, rig.Animator.Time);
        rig.Stage.Frames(10);
        if (switchedOff) AssertRestPose(rig);
        else AssertPoseAt(rig, 10f / 60f);
    }

    [Fact]
    public void Play_switches_on_from_time_zero_and_shows_the_first_pose_at_once()
    {
        var rig = Build(EveryTrack());
        rig.Stage.Frames(40);
        rig.Animator.Enabled = false;

        rig.Animator.Play();

        Assert.True(rig.Animator.Enabled);
        // No frame has run since Play, so the pose must have been applied inside the call.
        AssertPoseAt(rig, 0f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_that_shows_the_renderer_switches_it_on_at_once_and_reset_puts_it_back(bool shows)
    {
        // Both start switched off, so it is enabling the animator that has to switch the renderer
        // on, before any frame.
        var renderer = new SpriteRenderer { Sprite = RestSprite, Enabled = false };
        var animator = new Animator { Clip = new AnimationClip { Length = 1f, Loop = true, ShowsRenderer = shows }, Enabled = false };
        var stage = EffectsStage.With(renderer, animator);

        animator.Enabled = true;
        Assert.Equal(shows, renderer.Enabled);
        stage.Frames(5);
        animator.Enabled = false;
        Assert.Equal(shows, renderer.Enabled);

        animator.ResetToInitial();
        Assert.False(renderer.Enabled);
    }

    /// <summary>
    /// A picture lasts 0.1 s, or 6 frames. The counts fall mid-picture, clear of rounding at a
    /// swap; 21 is 0.35 s, which wraps past 0.3 to the first picture.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(9, 1)]
    [InlineData(15, 2)]
    [InlineData(21, 0)]
    public void Sprite_frames_swap_in_turn(int frames, int expectedFrame)
    {
        Sprite[] pictures = [EffectsStage.Picture("a"), EffectsStage.Picture("b"), EffectsStage.Picture("c")];
        var rig = Build(AnimationClips.Frames(0.1f, loop: true, pictures));

        rig.Stage.Frames(frames);

        Assert.Same(pictures[expectedFrame], rig.Renderer.Sprite);
    }

    /// <summary>
    /// Expected values are relative to rest, so pulse ends at 2 times 1.1. Rise runs 90 frames on a
    /// one-second clip to show that it stays up.
    /// </summary>
    [Theory]
    [InlineData("pulse", 30, 1.1f, 1.1f, 0f, 0f, 0.8f)]
    [InlineData("wobble", 15, 1f, 1f, 8f, 0f, 0.8f)]
    [InlineData("wobble", 45, 1f, 1f, -8f, 0f, 0.8f)]
    [InlineData("tap", 24, 0.9f, 0.9f, 0f, -0.3f, 0.8f)]
    [InlineData("flash", 30, 1f, 1f, 0f, 0f, 0.2f)]
    [InlineData("chew", 30, 1.1f, 0.9f, 0f, 0f, 0.8f)]
    [InlineData("rise", 90, 1f, 1f, 0f, 2f, 0.8f)]
    public void The_ready_made_clips_reach_their_extremes(string name, int frames, float scaleX, float scaleY, float degrees, float offsetY, float alpha)
    {
        var clip = name switch
        {
            "pulse" => AnimationClips.Pulse(0.1f, 1f),
            "wobble" => AnimationClips.Wobble(8f, 1f),
            "tap" => AnimationClips.Tap(0.3f, 1f),
            "flash" => AnimationClips.Flash(1f, 0.2f),
            "chew" => AnimationClips.Chew(0.1f, 1f),
            _ => AnimationClips.Rise(2f, 1f),
        };
        var rig = Build(clip);

        rig.Stage.Frames(frames);

        Assert.Equal(2f * scaleX, rig.Transform.LocalScale.X, 3);
        Assert.Equal(2f * scaleY, rig.Transform.LocalScale.Y, 3);
        Assert.Equal(10f + degrees, rig.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(RestPosition.Y + offsetY, rig.Transform.LocalPosition.Y, 3);
        Assert.Equal(alpha, rig.Renderer.Color.A, 3);
    }

    [Fact]
    public void Keys_out_of_time_order_are_refused()
    {
        // The refusal comes while the clip is being built, before an animator sees it.
        Assert.Throws<ArgumentException>(() => new AnimationClip
        {
            Length = 1f,
            Rotation = [new(0.5f, 0f), new(0.2f, 10f)],
        });
    }

    [Fact]
    public void Stepping_allocates_nothing_after_warm_up()
    {
        var rig = Build(EveryTrack(loop: true));
        // Two full loops let one-time costs, such as compiling the methods, fall before the
        // measurement.
        for (int frame = 0; frame < 120; frame++) rig.Animator.Advance(1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++) rig.Animator.Advance(1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: a stopped animator would allocate nothing either.
        Assert.True(rig.Animator.IsPlaying);
    }
}
