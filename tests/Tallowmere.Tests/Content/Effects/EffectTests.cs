/*
 * Plays the catalogue's particle effects in a test game and measures the live particles against
 * the look each effect should have. Play builds an effect, puts it alone in a scene at the origin
 * and hands back its emitters; the tests then advance the game and read counts, positions and
 * colours. Readings depend on how much time has passed, so the order of the run calls is part of
 * each check. The caller owns the returned game and disposes of it.
 */
using System.Numerics;
using Tallowmere.Content.Effects;
using Tallowmere.Engine.Particles;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content.Effects;

public sealed class EffectTests
{
    /// <summary>
    /// Taken from the catalogue itself, so a new effect is put through the particle test without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Names => [.. EffectCatalog.Names];

    [Fact]
    public void The_catalogue_holds_the_five_effects_each_built_afresh()
    {
        Assert.Equal([LandingDust.Name, Fireflies.Name, SettleSparkle.Name, Confetti.Name, SkinPoof.Name], EffectCatalog.Names);
        // Each call must build a new object, since a played effect carries its own running
        // particles.
        Assert.NotSame(EffectCatalog.Create(Confetti.Name), EffectCatalog.Create(Confetti.Name));
        Assert.Throws<KeyNotFoundException>(() => EffectCatalog.Create("Fireworks"));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_particle_an_effect_asks_for_has_room_and_is_sized_for_a_mouse(string name)
    {
        using var game = Play(name, out var effects);
        // The peak count of each emitter. The count at the end would not do, because a one-shot
        // effect has none left by then.
        var most = new int[effects.Length];
        for (var frame = 0; frame < 600; frame++)
        {
            game.RunFrames(1);
            for (var i = 0; i < effects.Length; i++)
            {
                most[i] = Math.Max(most[i], effects[i].ParticleCount);
                Assert.All(effects[i].Particles.ToArray(), particle => Assert.InRange(particle.Size, 0.015f, 0.5f));
            }
        }

        for (var i = 0; i < effects.Length; i++)
        {
            var effect = effects[i];
            // The most that can be alive at once: all bursts together, plus what the steady rate
            // emits over the longest life. A rate of 4 a second and a life of 2.6 s give 10.4,
            // rounded up to 11.
            var asked = effect.Bursts.Sum(burst => burst.Count) + (int)MathF.Ceiling(effect.EmissionRate * effect.StartLifetime.Y);
            Assert.True(asked <= effect.MaxParticles, $"{name} asks for {asked} particles at once but has room for {effect.MaxParticles}.");
            Assert.True(most[i] > 0, $"{name} showed nothing.");
            // Looping effects are exempt, as they go on emitting; a one-shot must have emptied
            // itself by now.
            Assert.True(effect.Looping || effect.ParticleCount == 0, $"{name} is still going after ten seconds.");
        }
    }

    [Fact]
    public void Landing_dust_is_a_low_ring_kicked_out_round_the_feet_and_gone_within_the_promised_time()
    {
        using var game = Play(LandingDust.Name, out var effects);
        game.Run(0.15f);

        var puffs = effects[0].Particles.ToArray();
        Assert.NotEmpty(puffs);
        Assert.All(puffs, puff => Assert.InRange(puff.Position.Y, 0f, 0.3f));
        // Distance from the middle along the ground, leaving height out, so a puff that only rises
        // does not count as having spread.
        var reach = puffs.Select(puff => new Vector2(puff.Position.X, puff.Position.Z).Length()).ToArray();
        Assert.True(reach.Min() > 0.15f, "Dust kicked out along the ground leaves the middle clear.");
        Assert.InRange(reach.Max(), 0.2f, 0.8f);
        Assert.True(Quadrants(puffs) == 4, "The dust spreads all the way round.");

        // The hero keeps each puff 0.3 s: by then the dust has settled.
        game.Run(0.16f);
        Assert.Equal(0, effects[0].ParticleCount);
    }

    [Fact]
    public void Fireflies_keep_a_dozen_glowing_motes_hovering_round_the_food()
    {
        using var game = Play(Fireflies.Name, out var effects);
        var motes = effects[0];
        Assert.True(motes.Glows && motes.MinimumScreenSize > 0f, "Fireflies must glow and still show from afar.");

        for (var second = 0; second < 60; second++)
        {
            game.Run(1f);
            // The first six seconds are let pass while the swarm fills up, so checking starts once
            // seven seconds have run.
            if (second < 6)
            {
                continue;
            }

            Assert.InRange(motes.ParticleCount, 9, 16);
            Assert.All(motes.Particles.ToArray(), mote =>
            {
                // Sideways distance and height are bounded separately, so the swarm is held to an
                // upright cylinder round the food.
                Assert.InRange(new Vector2(mote.Position.X, mote.Position.Z).Length(), 0f, 0.6f);
                Assert.InRange(mote.Position.Y, 0.05f, 0.8f);
            });
        }
    }

    [Fact]
    public void Confetti_is_many_colours_thrown_up_that_flutter_down()
    {
        using var game = Play(Confetti.Name, out var effects);
        var flakes = effects[0];
        game.Run(0.6f);
        // Taken at 0.6 s, while the flakes are up; the second reading comes at 1.8 s and must be
        // at least 0.3 m lower.
        var high = MeanHeight(flakes);
        var colours = flakes.Particles.ToArray().Select(flake => flake.StartColor).Distinct().Count();
        game.Run(1.2f);
        var later = MeanHeight(flakes);

        Assert.True(flakes.ParticleCount >= 80, $"Only {flakes.ParticleCount} flakes.");
        Assert.True(colours >= 6, $"Only {colours} colours of confetti.");
        Assert.InRange(high, 0.5f, 2f);
        Assert.True(later < high - 0.3f, $"The confetti went from {high:F2} m to {later:F2} m: it should fall.");
        Assert.True(flakes.Flutter > 0f && flakes.Hardness > 0.5f, "Confetti is flat flakes that tumble.");
    }

    [Fact]
    public void The_skin_poof_is_a_round_puff_of_smoke_with_glowing_sparkles()
    {
        using var game = Play(SkinPoof.Name, out var effects);
        game.Run(0.3f);

        // Single also fails on two matches, so the poof must have exactly one emitter that glows
        // and one that does not.
        var smoke = Assert.Single(effects, effect => !effect.Glows);
        var sparkles = Assert.Single(effects, effect => effect.Glows);
        Assert.True(sparkles.ParticleCount > 0 && sparkles.ParticleCount < smoke.ParticleCount, "A few sparkles in the smoke.");
        var size = smoke.Bounds.Size;
        // Height and depth are compared with the width, so the puff must be about as tall and deep
        // as it is wide, whatever its size.
        Assert.InRange(size.Y / size.X, 0.7f, 1.4f);
        Assert.InRange(size.Z / size.X, 0.7f, 1.4f);
        Assert.InRange(size.X, 0.4f, 1.2f);
    }

    [Fact]
    public void The_settle_sparkle_is_a_short_burst_of_glints()
    {
        using var game = Play(SettleSparkle.Name, out var effects);
        var glints = effects[0];
        game.RunFrames(2);
        Assert.True(glints.ParticleCount >= 10 && glints.Glows && glints.Glint > 0f);

        game.Run(1f);
        Assert.False(glints.IsPlaying);
    }

    /// <summary>The effect's object standing at the origin, with every effect on it playing.</summary>
    private static TestGame Play(string name, out ParticleEffect[] effects)
    {
        var root = EffectCatalog.Create(name);
        var game = TestGame.Start(new TestContent(TestContent.Scene("Effect", () => root)));
        var found = new List<ParticleEffect>();
        root.GetComponentsInChildren(found);
        // Emitters already started by the scene are left alone; the rest are started by hand, so
        // that every part of the effect is seen.
        foreach (var effect in found.Where(effect => !effect.IsPlaying))
        {
            effect.Play();
        }

        effects = [.. found];
        return game;
    }

    /// <summary>
    /// Average throws on an empty sequence, so call this only while the effect has live particles.
    /// </summary>
    private static float MeanHeight(ParticleEffect effect) => effect.Particles.ToArray().Average(particle => particle.Position.Y);

    /// <summary>
    /// Counts the different sign pairs of X and Z, four at most. A particle at (0.2, -0.1) gives
    /// (true, false), and zero falls on the negative side.
    /// </summary>
    private static int Quadrants(Particle[] particles) =>
        particles.Select(particle => (particle.Position.X > 0f, particle.Position.Z > 0f)).Distinct().Count();
}
