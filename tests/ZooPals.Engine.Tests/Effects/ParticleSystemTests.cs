/*
 * Exercises ParticleSystem from emission to drawing. Sparks makes a system with a fixed lifetime,
 * a test adjusts it, EffectsStage puts it on a live object, and Play starts it. Frames then pass
 * at 60 a second, and the tests read AliveCount, IsPlaying or the collected draws. The allocation
 * test alone steps and draws the system by hand.
 */
using System.Numerics;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Equal minimum and maximum take the chance out of the lifetime, so tests can work out the
    /// frame in which particles die.
    /// </summary>
    private static ParticleSystem Sparks(int burst = 10, float lifetime = 0.5f) => new()
    {
        Sprite = EffectsStage.Picture("spark"),
        Burst = burst,
        LifetimeMin = lifetime,
        LifetimeMax = lifetime,
    };

    /// <summary>
    /// Copies the positions into an array of their own, so those taken before a step can be
    /// compared with those after it.
    /// </summary>
    private static Vector2[] DrawnPositions(EffectsStage stage)
    {
        var draws = stage.World.CollectDraws().Items;
        var positions = new Vector2[draws.Length];
        for (int i = 0; i < draws.Length; i++) positions[i] = draws[i].World.Translation;
        return positions;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(40)]
    public void Play_emits_the_whole_burst_at_once(int burst)
    {
        var particles = Sparks(burst);
        EffectsStage.With(particles);
        // Being in a running scene is not enough to start emission; it waits for Play.
        Assert.False(particles.IsPlaying);

        particles.Play();

        // No frame has passed, so the burst must be born within the Play call.
        Assert.Equal(burst, particles.AliveCount);
        Assert.True(particles.IsPlaying);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Particles_age_and_die_when_their_lifetime_is_over(float lifetime)
    {
        var particles = Sparks(burst: 6, lifetime: lifetime);
        var stage = EffectsStage.With(particles);
        particles.Play();
        // Rounded because the float division can land just under a whole number, which the cast
        // would cut down: 0.5 s must give 30, not 29.
        int lifeFrames = (int)MathF.Round(lifetime / Frame);

        stage.Frames(lifeFrames - 1);
        Assert.Equal(6, particles.AliveCount);

        // The two checks lie one frame before and one after the exact end of life, so neither
        // depends on rounding in the boundary frame itself.
        stage.Frames(2);
        Assert.Equal(0, particles.AliveCount);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_and_live_particles_finish_their_life()
    {
        var particles = Sparks(burst: 0, lifetime: 1f);
        particles.RatePerSecond = 60f;
        // Far longer than the test runs, so that only Stop can end the emission.
        particles.Duration = 10f;
        var stage = EffectsStage.With(particles);
        particles.Play();
        stage.Frames(30);
        int alive = particles.AliveCount;
        // Half a second at 60 per second gives about 30, with one either way for rounding. None
        // has died yet, as they live for a second.
        Assert.InRange(alive, 29, 31);

        particles.Stop();
        Assert.Equal(alive, particles.AliveCount);
        Assert.True(particles.IsPlaying);
        // One frame more than the one-second life, enough for a particle born just before Stop to
        // die.
        for (int frame = 0; frame < 61; frame++)
        {
            int before = particles.AliveCount;
            stage.Frames(1);
            Assert.True(particles.AliveCount <= before, "no particle is born after Stop");
        }

        Assert.Equal(0, particles.AliveCount);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_particles_and_emission_still()
    {
        var particles = Sparks(burst: 5, lifetime: 0.5f);
        particles.RatePerSecond = 30f;
        particles.Duration = 1f;
        var stage = EffectsStage.With(particles);
        particles.Play();
        stage.Frames(10);
        int alive = particles.AliveCount;
        var held = DrawnPositions(stage);

        stage.TimeScale = 0f;
        // Two seconds, longer than both the lifetime and the duration, so any time leaking through
        // would change the count.
        stage.Frames(120);

        Assert.Equal(alive, particles.AliveCount);
        Assert.Equal(held, DrawnPositions(stage));

        stage.TimeScale = 1f;
        stage.Frames(1);
        // Shows that the particles do move once time runs, so the equality above was not trivial.
        Assert.NotEqual(held[0], DrawnPositions(stage)[0]);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Looping_bursts_again_every_duration_until_stopped(bool looping, int aliveAfterTwoSeconds)
    {
        var particles = Sparks(burst: 3, lifetime: 0.2f);
        particles.Duration = 0.5f;
        particles.Looping = looping;
        var stage = EffectsStage.With(particles);
        particles.Play();

        // 2.05 s. Looping bursts fall at 0, 0.5, 1, 1.5 and 2, and with a life of 0.2 s only the
        // last is still alive, hence 3. The single burst is long dead.
        stage.Frames(123);
        Assert.Equal(aliveAfterTwoSeconds, particles.AliveCount);
        Assert.Equal(looping, particles.IsPlaying);

        particles.Stop();
        // One second covers two more durations, in which a loop that ignored Stop would burst
        // again.
        stage.Frames(60);
        Assert.Equal(0, particles.AliveCount);
        Assert.False(particles.IsPlaying);
    }

    /// <summary>
    /// Covers a burst larger than the limit, emission alone at 10 per frame, and both together. The
    /// 2 s life outlasts the 90 frames, so nothing dies and the count must settle exactly at the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(8, 20, 0f)]
    [InlineData(16, 0, 600f)]
    [InlineData(24, 10, 300f)]
    public void Never_more_than_MaxParticles_are_alive(int max, int burst, float rate)
    {
        var particles = Sparks(burst, lifetime: 2f);
        particles.MaxParticles = max;
        particles.RatePerSecond = rate;
        particles.Duration = 2f;
        var stage = EffectsStage.With(particles);

        particles.Play();
        for (int frame = 0; frame < 90; frame++)
        {
            Assert.InRange(particles.AliveCount, 0, max);
            stage.Frames(1);
        }
        Assert.Equal(max, particles.AliveCount);
        Assert.Equal(max, stage.DrawCount());
    }

    [Fact]
    public void A_full_pool_makes_room_for_a_new_burst()
    {
        var particles = Sparks(burst: 10, lifetime: 1f);
        particles.MaxParticles = 10;
        // Without speed the particles do not spread, which allows the exact comparison with x 4
        // below.
        particles.SpeedMin = particles.SpeedMax = 0f;
        var stage = EffectsStage.With(particles);
        particles.Play();
        stage.Frames(30);

        stage.Actor.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        particles.Play();

        // The pool is full of half-aged particles when Play comes again: the count stays at 10,
        // and the new burst takes their places.
        Assert.Equal(10, particles.AliveCount);
        Assert.All(DrawnPositions(stage), p => Assert.Equal(4f, p.X));
    }

    [Fact]
    public void Draws_are_one_sprite_per_live_particle_as_they_die()
    {
        var particles = Sparks(burst: 30);
        // A range of lifetimes makes the particles die in different frames, so the draws are
        // compared at shrinking counts. The 70 frames outlast the longest life.
        particles.LifetimeMin = 0.2f;
        particles.LifetimeMax = 1f;
        var stage = EffectsStage.With(particles);
        particles.Play();

        for (int frame = 0; frame < 70; frame += 7)
        {
            Assert.Equal(particles.AliveCount, stage.DrawCount());
            stage.Frames(7);
        }
        Assert.Equal(0, stage.DrawCount());
    }

    /// <summary>
    /// The drawn scale is the size divided by the height of the sprite: 0.5 over 2 gives 0.25, and
    /// 0.3 over 0.5 gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(2f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.3f, 0.6f)]
    public void A_particle_is_drawn_at_its_size_in_world_units_in_the_systems_layer_and_order(float spriteHeight, float size, float expectedScale)
    {
        var sprite = EffectsStage.Picture("dot", spriteHeight);
        var particles = new ParticleSystem
        {
            Sprite = sprite,
            Burst = 5,
            StartSizeMin = size,
            StartSizeMax = size,
            SortingOrder = 7,
            Layer = DrawLayer.Interface,
        };
        var stage = EffectsStage.With(particles);
        particles.Play();
        stage.Frames(1);

        var draws = stage.World.CollectDraws().Items;
        Assert.Equal(5, draws.Length);
        foreach (var draw in draws)
        {
            Assert.Same(sprite, draw.Sprite);
            // M11 and M22 equal the scale only while the particle is not turned.
            Assert.Equal(expectedScale, draw.World.M11, 4);
            Assert.Equal(expectedScale, draw.World.M22, 4);
            Assert.Equal(7, draw.SortingOrder);
            Assert.Equal(DrawLayer.Interface, draw.Layer);
        }
    }

    [Fact]
    public void Colour_and_size_go_from_start_to_end_over_a_life()
    {
        var particles = Sparks(burst: 1, lifetime: 1f);
        particles.StartSizeMin = particles.StartSizeMax = 0.4f;
        particles.EndSizeFactor = 0f;
        particles.StartColor = new Color(1f, 0f, 0f, 1f);
        particles.EndColor = new Color(0f, 0f, 1f, 0f);
        var stage = EffectsStage.With(particles);
        particles.Play();

        // Half of the one-second life, so each value must lie midway: size 0.2 between 0.4 and 0,
        // and red, blue and alpha 0.5.
        stage.Frames(30);

        var draw = stage.World.CollectDraws()[0];
        Assert.Equal(0.2f / particles.Sprite!.Height, draw.World.M11, 3);
        Assert.Equal(0.5f, draw.Color.R, 3);
        Assert.Equal(0f, draw.Color.G, 3);
        Assert.Equal(0.5f, draw.Color.B, 3);
        Assert.Equal(0.5f, draw.Color.A, 3);
    }

    /// <summary>
    /// Half a second at speed 2 covers one unit, with angles in degrees from the right towards up.
    /// Gravity of -4 takes off half of 4 times 0.25, leaving 0.5. Stepping by frames can miss the
    /// exact curve by about 0.017, hence the wider tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0.001f)]
    [InlineData(90f, 0f, 0f, 1f, 0.001f)]
    [InlineData(180f, 0f, -1f, 0f, 0.001f)]
    [InlineData(90f, -4f, 0f, 0.5f, 0.03f)]
    public void Particles_fly_at_their_angle_and_speed_and_fall_with_gravity(float angle, float gravityY, float x, float y, float tolerance)
    {
        var particles = Sparks(burst: 3, lifetime: 2f);
        particles.AngleMin = particles.AngleMax = angle;
        particles.SpeedMin = particles.SpeedMax = 2f;
        particles.Gravity = new Vector2(0f, gravityY);
        var stage = EffectsStage.With(particles);
        particles.Play();

        stage.Frames(30);

        Assert.All(DrawnPositions(stage), p =>
        {
            Assert.InRange(p.X, x - tolerance, x + tolerance);
            Assert.InRange(p.Y, y - tolerance, y + tolerance);
        });
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 3f)]
    public void Moving_the_object_carries_its_particles_only_outside_world_space(bool worldSpace, float expectedX)
    {
        var particles = Sparks(burst: 4, lifetime: 1f);
        particles.SpeedMin = particles.SpeedMax = 0f;
        particles.WorldSpace = worldSpace;
        var stage = EffectsStage.With(particles);
        particles.Play();
        // Lets the particles live a frame at the origin before the object moves; without speed,
        // any later shift comes from the object.
        stage.Frames(1);

        stage.Actor.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        stage.Frames(1);

        Assert.All(DrawnPositions(stage), p => Assert.Equal(expectedX, p.X, 4));
    }

    [Fact]
    public void A_copied_system_has_particles_of_its_own()
    {
        var particles = Sparks(burst: 5);
        var stage = EffectsStage.With(particles);
        // Copied before Play, so an empty copy shows that the two share no particles, not just
        // that live ones were left behind.
        var copy = stage.World.Runtime.Instantiate(stage.Actor, Vector3.Zero, Vector3.Zero).Get<ParticleSystem>()!;

        particles.Play();

        Assert.Equal(5, particles.AliveCount);
        Assert.Equal(0, copy.AliveCount);
    }

    [Fact]
    public void Stepping_and_drawing_allocate_nothing_after_warm_up()
    {
        // Varied lifetimes, steady emission, looping, spin and gravity are all switched on, so the
        // measurement covers those paths too.
        var particles = Sparks(burst: 8);
        particles.LifetimeMin = 0.3f;
        particles.LifetimeMax = 0.8f;
        particles.RatePerSecond = 120f;
        particles.Duration = 0.5f;
        particles.Looping = true;
        particles.SpinMin = -90f;
        particles.SpinMax = 90f;
        particles.Gravity = new Vector2(0f, -3f);
        EffectsStage.With(particles);
        var list = new DrawList();
        particles.Play();
        // Two seconds, or four loops, let the pool and the draw list reach their working size
        // before counting starts.
        for (int frame = 0; frame < 120; frame++) Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++) Step();
        // Taken before the assertions, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(particles.AliveCount > 0);

        // Called directly and never turned into a delegate, so the local function needs no closure
        // object on the heap that would spoil the count. Clearing the list keeps the draws of
        // earlier steps from piling up.
        void Step()
        {
            particles.Advance(Frame);
            list.Clear();
            particles.CollectDraws(list);
        }
    }
}
