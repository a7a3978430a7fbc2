/*
 * Checks how many particles a ParticleEffect holds over time, when it stops emitting or playing,
 * and what it hands to the draw list. Emitter builds an effect on an object that is switched off,
 * applies the test's settings and switches it on, which starts it. The tests then step 1/60 s
 * frames and compare counts with the rates, bursts and lifetimes chosen.
 */
using System.Numerics;
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Animation;

public class ParticleEffectTests
{
    /// <summary>
    /// The base settings emit nothing and give a 10 s life, longer than the runs that keep it, so
    /// in those tests no particle dies and the count equals what was emitted.
    /// </summary>
    private static ParticleEffect Emitter(Engine e, Action<ParticleEffect> setUp)
    {
        var o = e.CreateObject("sparkles");
        o.SetActive(false); // set up before it plays on enable
        var p = o.AddComponent<ParticleEffect>();
        p.Lifetime = 10f;
        p.RatePerSecond = 0;
        setUp(p);
        o.SetActive(true);
        return p;
    }

    [Theory]
    [InlineData(true, 15)]  // bursts at 0, 0.5 and 1.0
    [InlineData(false, 5)]  // one cycle only
    public void Bursts_fire_once_per_cycle(bool looping, int expected)
    {
        var e = Fixture.NewEngine();
        var p = Emitter(e, p => { p.Duration = 0.5f; p.Looping = looping; p.Bursts.Add(new ParticleBurst(0f, 5)); });
        // Without looping, emission ends after the 0.5 s cycle, yet the effect still plays because
        // its five particles live for 10 s.
        e.Run(1.2f);
        Assert.Equal(expected, p.ParticleCount);
        Assert.Equal(looping, p.IsEmitting);
        Assert.True(p.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_but_the_effect_plays_on_until_its_particles_die()
    {
        var e = Fixture.NewEngine();
        var p = Emitter(e, p => { p.RatePerSecond = 20; p.Lifetime = 2f; });
        // 20 per second for 0.5 s makes 10 particles.
        e.Run(0.5f);
        Assert.Equal(10, p.ParticleCount);

        p.Stop();
        e.Run(1f);
        Assert.False(p.IsEmitting);
        Assert.True(p.IsPlaying);
        Assert.Equal(10, p.ParticleCount);

        // This reaches 2.6 s; the youngest particle was emitted by 0.5 s and lives 2 s, so all are
        // gone by then.
        e.Run(1.1f);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsPlaying);

        // Play works again after the effect has run out, and Clear empties it at once, without a
        // frame.
        p.Play();
        e.Run(0.5f);
        Assert.Equal(10, p.ParticleCount);
        p.Clear();
        Assert.Equal(0, p.ParticleCount);
    }

    [Fact]
    public void The_pool_caps_the_number_of_particles()
    {
        var e = Fixture.NewEngine();
        // Both the burst and the steady rate ask for more than the pool holds, so the count stays
        // at 50.
        var p = Emitter(e, p => { p.MaxParticles = 50; p.Bursts.Add(new ParticleBurst(0f, 500)); p.RatePerSecond = 100; });
        e.Run(1f);
        Assert.Equal(50, p.ParticleCount);
    }

    [Fact]
    public void Particles_are_drawn_in_world_space_fading_and_falling_and_repeat_with_the_seed()
    {
        List<DrawItem> Simulate(bool moveEmitterAway)
        {
            var e = Fixture.NewEngine(seed: 7);
            var star = Sprite.Blank("star", 20, 20);
            var p = Emitter(e, p =>
            {
                p.Sprite = star;
                p.Bursts.Add(new ParticleBurst(0f, 8));
                p.Looping = false;
                p.Spread = 360;
                p.StartSpeed = new FloatRange(1, 3);
                p.Gravity = 4;
                p.Lifetime = 2f;
            });
            e.Frame(Fixture.Frame); // emitted
            // Moved only after the burst has been emitted; moving earlier would change where the
            // particles start.
            if (moveEmitterAway) p.Transform.Position = new Vector3(50, 50, 0);
            e.Run(1f);
            var list = new DrawList();
            p.AppendDrawItems(list);
            Assert.All(list.Items, i => Assert.Same(star, i.Sprite));
            // Compared to one decimal, since the extra frame before the run puts the age slightly
            // past 1 s.
            Assert.All(list.Items, i => Assert.Equal(0.5f, i.Color.A, 1)); // halfway through a 2 s life
            return list.Items;
        }

        var a = Simulate(false);
        var b = Simulate(true);
        Assert.Equal(8, a.Count);
        Assert.Equal(a.Select(i => i.TopLeft), b.Select(i => i.TopLeft)); // same seed, and the emitter's move left them be
        // One second at most 3 units per second upwards, less half of 4 units per second squared: at most 1 up.
        Assert.All(a, i => Assert.True((i.TopLeft.Y + i.BottomRight.Y) / 2 <= 1.01f));
    }
}
