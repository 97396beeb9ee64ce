using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Particles;

/// <summary>
/// A cloud of short-lived points (dust, fireflies, sparkles, confetti) simulated on scaled time: born
/// from a shape at a rate or in bursts, pulled by gravity and drag, wandering, blinking and fluttering,
/// fading and shrinking with age. Particles live in world space, so a moving effect leaves its trail
/// behind. The renderer draws <see cref="Particles"/> as soft camera-facing sprites after the
/// transparent meshes.
/// </summary>
public sealed class ParticleEffect : Component
{
    /// <summary>How far a corner of a particle's sprite can lie from its centre, in sizes: half the diagonal of a square.</summary>
    private const float SpriteReach = 0.71f;

    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float emitDebt;
    private int nextBurst;
    private RenderingSystem? system;

    /// <summary>Seconds in one cycle; a looping effect starts a new cycle when one ends.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnStart { get; set; }

    public int MaxParticles { get; set; } = 64;

    public Vector2 StartLifetime { get; set; } = new(1f, 1f);

    public Vector2 StartSpeed { get; set; } = new(1f, 1f);

    /// <summary>Each particle's diameter in metres is drawn between these two.</summary>
    public Vector2 StartSize { get; set; } = new(0.05f, 0.05f);

    /// <summary>Each particle's colour is drawn between these two, unless there is a <see cref="Palette"/>.</summary>
    public Color StartColorA { get; set; } = Color.White;

    public Color StartColorB { get; set; } = Color.White;

    /// <summary>When not empty, each particle takes one of these colours at random, for things of many separate colours such as confetti.</summary>
    public List<Color> Palette { get; } = [];

    /// <summary>What a particle's colour is multiplied by at the end of its life; alpha 0 fades it out.</summary>
    public Color EndColorTint { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>The share of its life over which a particle fades in from nothing, 0 to 1; 0 shows it at once.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of its life over which a particle fades out at the end, 0 to 1, on top of <see cref="EndColorTint"/>; it keeps its full colour until then.</summary>
    public float FadeOut { get; set; }

    /// <summary>What a particle's size is multiplied by at the end of its life.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public Vector3 Gravity { get; set; } = Vector3.Zero;

    /// <summary>How much speed is lost per second, 0 to 1.</summary>
    public float Drag { get; set; }

    /// <summary>
    /// Metres per second squared of a smooth push that keeps changing direction, different for each
    /// particle: motes drift and loop, flakes sway as they fall. Drag keeps the drift from running away.
    /// </summary>
    public float Wander { get; set; }

    /// <summary>About how many times a second the wander turns round.</summary>
    public float WanderRate { get; set; } = 1f;

    /// <summary>About how many times a second each particle dims and lights again, each in its own time.</summary>
    public float BlinkRate { get; set; }

    /// <summary>How far a blink dims a particle, 0 (not at all) to 1 (out).</summary>
    public float BlinkDepth { get; set; }

    /// <summary>Radians per second each particle's sprite turns, drawn between these two; a range across 0 turns some each way.</summary>
    public Vector2 StartSpin { get; set; }

    /// <summary>How many times a second a flat particle, such as a flake of confetti, turns edge-on as it tumbles; 0 keeps it round.</summary>
    public float Flutter { get; set; }

    public float EmissionRate { get; set; }

    public List<ParticleBurst> Bursts { get; } = [];

    public EmissionShape Shape { get; set; } = EmissionShape.Sphere;

    /// <summary>Sphere, disc and ring radius, or half the box's size on each axis.</summary>
    public Vector3 ShapeSize { get; set; } = new(0.1f);

    /// <summary>Half-angle of the cone, or how far above the ground a ring's particles may fly, in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Turns the emission shape about the up axis, in radians, for effects laid along a surface.</summary>
    public float StartRotation { get; set; }

    /// <summary>Adds its light to what lies behind it instead of covering it, as fireflies and sparkles do; its particles never darken anything.</summary>
    public bool Glows { get; set; }

    /// <summary>How much sun and sky shade the particles, 0 (their colours as they are) to 1 (lit like a surface), so that dust and confetti sit in the scene's light.</summary>
    public float Shading { get; set; }

    /// <summary>0 draws each particle as a soft round puff; 1 as a crisp flake with rounded corners.</summary>
    public float Hardness { get; set; }

    /// <summary>How bright the four-pointed star drawn over each particle is, 0 for none: the glint of a sparkle.</summary>
    public float Glint { get; set; }

    /// <summary>Pixels across that a particle is never drawn smaller than, so that a glow still shows from afar; 0 lets it shrink away.</summary>
    public float MinimumScreenSize { get; set; }

    /// <summary>Beyond this many metres (scaled by the LOD bias) the effect is not drawn; 0 draws it at any distance.</summary>
    public float DrawDistance { get; set; } = 40f;

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The world box round every live particle's sprite; empty when there are none.</summary>
    public BoundingBox Bounds { get; private set; } = BoundingBox.Empty;

    public void Play()
    {
        EnsureCapacity();
        IsPlaying = true;
        IsEmitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; particles already out live their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear()
    {
        count = 0;
        Bounds = BoundingBox.Empty;
    }

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        EnsureCapacity();
        for (var i = 0; i < amount && count < particles.Length; i++)
        {
            Spawn();
        }
    }

    protected override void OnCreate()
    {
        system = Host.Rendering;
        system.Register(this);
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        var dt = Time.Delta;
        if (IsEmitting)
        {
            EmitOverTime(dt);
        }

        Age(dt);
        if (!IsEmitting && count == 0)
        {
            IsPlaying = false;
        }
    }

    protected override void OnDestroy()
    {
        system?.Unregister(this);
        system = null;
    }

    private void EmitOverTime(float dt)
    {
        cycleTime += dt;
        emitDebt += EmissionRate * dt;
        while (emitDebt >= 1f && count < particles.Length)
        {
            Spawn();
            emitDebt -= 1f;
        }

        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= cycleTime)
        {
            Emit(Bursts[nextBurst].Count);
            nextBurst++;
        }

        if (cycleTime < Duration)
        {
            return;
        }

        if (Looping)
        {
            cycleTime -= Duration;
            nextBurst = 0;
        }
        else
        {
            IsEmitting = false;
        }
    }

    private void Age(float dt)
    {
        var keep = MathF.Max(0f, 1f - (Drag * dt));
        var bounds = BoundingBox.Empty;
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }

            particle.Velocity = (particle.Velocity + ((Gravity + WanderOf(particle)) * dt)) * keep;
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.Spin * dt;
            Dress(ref particle);
            bounds = bounds.Union(SpriteBox(particle));
        }

        Bounds = bounds;
    }

    /// <summary>Size, colour and shape for the particle's age: grown or shrunk, faded in and out, blinking, tumbling.</summary>
    private void Dress(ref Particle particle)
    {
        var t = particle.NormalizedAge;
        particle.Size = particle.StartSize * (1f + ((EndSizeScale - 1f) * t));
        var color = particle.StartColor * Color.Lerp(Color.White, EndColorTint, t);
        var shown = (FadeIn > 0f ? Math.Min(1f, t / FadeIn) : 1f) * (FadeOut > 0f ? Math.Clamp((1f - t) / FadeOut, 0f, 1f) : 1f) * BlinkOf(particle);
        particle.Color = color.WithAlpha(color.A * shown);
        particle.Aspect = FlutterOf(particle);
    }

    // Three sines at unrelated rates and phases: smooth, never repeating soon, the same on every run.
    private Vector3 WanderOf(in Particle particle)
    {
        if (Wander == 0f)
        {
            return Vector3.Zero;
        }

        var phase = MathF.Tau * WanderRate * (0.75f + (0.5f * particle.Seed)) * particle.Age;
        var offset = particle.Seed * 97f;
        return Wander * new Vector3(
            MathF.Sin(phase + offset),
            0.6f * MathF.Sin((phase * 1.37f) + (offset * 1.9f)),
            MathF.Sin((phase * 0.81f) + (offset * 2.7f)));
    }

    // Mostly lit, with a soft dip now and then: a steady sine would spend as long dark as bright.
    private float BlinkOf(in Particle particle)
    {
        if (BlinkDepth <= 0f || BlinkRate <= 0f)
        {
            return 1f;
        }

        var own = Fraction(particle.Seed * 7.31f);
        var wave = 0.5f + (0.5f * MathF.Sin(MathF.Tau * ((BlinkRate * (0.8f + (0.4f * own)) * particle.Age) + own)));
        var lit = SmoothStep(0.25f, 0.75f, wave);
        return 1f - (Math.Clamp(BlinkDepth, 0f, 1f) * (1f - lit));
    }

    // A flake seen edge-on is a thin line, never nothing, so it keeps a sliver of its width.
    private float FlutterOf(in Particle particle)
    {
        if (Flutter <= 0f)
        {
            return 1f;
        }

        var own = Fraction(particle.Seed * 3.7f);
        var turn = (MathF.PI * Flutter * (0.7f + (0.6f * own)) * particle.Age) + (particle.Seed * MathF.Tau);
        return 0.15f + (0.85f * MathF.Abs(MathF.Cos(turn)));
    }

    private static BoundingBox SpriteBox(in Particle particle)
    {
        var reach = new Vector3(particle.Size * SpriteReach);
        return new BoundingBox(particle.Position - reach, particle.Position + reach);
    }

    private void Spawn()
    {
        var random = Host.Random;
        var (offset, direction) = EmissionPoints.Pick(Shape, ShapeSize, ConeAngle, random);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, StartRotation);
        var rotation = Transform.Rotation * turn;
        var size = random.Range(StartSize.X, StartSize.Y);
        var color = Palette.Count > 0 ? Palette[random.Range(0, Palette.Count)] : Color.Lerp(StartColorA, StartColorB, random.Value);
        ref var particle = ref particles[count++];
        particle = new Particle
        {
            Position = Transform.Position + Vector3.Transform(offset, rotation),
            Velocity = Vector3.Transform(direction, rotation) * random.Range(StartSpeed.X, StartSpeed.Y),
            Lifetime = MathF.Max(0.01f, random.Range(StartLifetime.X, StartLifetime.Y)),
            StartSize = size,
            StartColor = color,
            Seed = random.Value,
            Rotation = random.Range(0f, MathF.Tau),
            Spin = random.Range(StartSpin.X, StartSpin.Y),
        };
        Dress(ref particle);
        Bounds = Bounds.Union(SpriteBox(particle));
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    private static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private void EnsureCapacity()
    {
        if (particles.Length != MaxParticles)
        {
            Array.Resize(ref particles, Math.Max(1, MaxParticles));
            count = Math.Min(count, particles.Length);
        }
    }
}
