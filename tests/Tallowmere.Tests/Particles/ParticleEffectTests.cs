using System.Numerics;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Particles;

public sealed class ParticleEffectTests
{
    [Fact]
    public void A_burst_lives_its_lifetime_falls_fades_and_then_the_effect_stops()
    {
        using var game = Start(new ParticleEffect { Duration = 0.5f, StartLifetime = new(1f, 1f), StartSpeed = new(0f, 0f), Gravity = new Vector3(0, -9.8f, 0), Bursts = { new ParticleBurst(0f, 10) } }, out var effect);

        effect.Play();
        game.RunFrames(1);
        Assert.Equal(10, effect.ParticleCount);
        game.Run(0.5f);
        Assert.All(effect.Particles.ToArray(), particle => Assert.True(particle.Position.Y < -0.5f && particle.Color.A < 0.6f));

        game.Run(0.6f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_looping_rate_keeps_a_steady_cloud_and_time_scale_zero_freezes_it()
    {
        using var game = Start(new ParticleEffect { Looping = true, EmissionRate = 20f, StartLifetime = new(1f, 1f), MaxParticles = 100, PlayOnStart = true }, out var effect);
        game.Run(3f);
        Assert.InRange(effect.ParticleCount, 18, 22);

        var frozen = effect.Particles.ToArray();
        game.Host.Time.Scale = 0f;
        game.Run(1f);
        Assert.Equal(frozen, effect.Particles.ToArray());

        game.Host.Time.Scale = 1f;
        effect.Stop();
        game.Run(1.1f);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_steady_cloud_allocates_nothing_per_frame()
    {
        using var game = Start(new ParticleEffect { Looping = true, EmissionRate = 200f, MaxParticles = 300, PlayOnStart = true, Gravity = new Vector3(0, -1, 0), Drag = 0.5f }, out _);
        game.Run(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static TestGame Start(ParticleEffect effect, out ParticleEffect live)
    {
        var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Effect") { Components = { effect } })));
        live = effect;
        return game;
    }
}
