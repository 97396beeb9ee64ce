using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Particles;

/// <summary>
/// A cloud of short-lived points (dust, fireflies, sparkles, confetti) simulated on scaled time: born
/// from a shape at a rate or in bursts, pulled by gravity and drag, fading and shrinking with age.
/// A renderer draws <see cref="Particles"/> as soft camera-facing dots.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float emitDebt;
    private int nextBurst;

    /// <summary>Seconds in one cycle; a looping effect starts a new cycle when one ends.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnStart { get; set; }

    public int MaxParticles { get; set; } = 64;

    public Vector2 StartLifetime { get; set; } = new(1f, 1f);

    public Vector2 StartSpeed { get; set; } = new(1f, 1f);

    public Vector2 StartSize { get; set; } = new(0.05f, 0.05f);

    /// <summary>Each particle's colour is drawn between these two.</summary>
    public Color StartColorA { get; set; } = Color.White;

    public Color StartColorB { get; set; } = Color.White;

    /// <summary>What a particle's colour is multiplied by at the end of its life; alpha 0 fades it out.</summary>
    public Color EndColorTint { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>What a particle's size is multiplied by at the end of its life.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public Vector3 Gravity { get; set; } = Vector3.Zero;

    /// <summary>How much speed is lost per second, 0 to 1.</summary>
    public float Drag { get; set; }

    public float EmissionRate { get; set; }

    public List<ParticleBurst> Bursts { get; } = [];

    public EmissionShape Shape { get; set; } = EmissionShape.Sphere;

    /// <summary>Sphere and disc radius, or half the box's size on each axis.</summary>
    public Vector3 ShapeSize { get; set; } = new(0.1f);

    /// <summary>Half-angle of the cone, in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Turns the emission shape about the up axis, in radians, for effects laid along a surface.</summary>
    public float StartRotation { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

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

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        EnsureCapacity();
        for (var i = 0; i < amount && count < particles.Length; i++)
        {
            Spawn();
        }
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
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }

            particle.Velocity = (particle.Velocity + (Gravity * dt)) * keep;
            particle.Position += particle.Velocity * dt;
            var t = particle.NormalizedAge;
            particle.Size = particle.StartSize * (1f + ((EndSizeScale - 1f) * t));
            particle.Color = particle.StartColor * Color.Lerp(Color.White, EndColorTint, t);
        }
    }

    private void Spawn()
    {
        var random = Host.Random;
        var (offset, direction) = ShapePoint(random);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, StartRotation);
        var origin = Transform.Position;
        var rotation = Transform.Rotation * turn;
        var size = random.Range(StartSize.X, StartSize.Y);
        var color = Color.Lerp(StartColorA, StartColorB, random.Value);
        particles[count++] = new Particle
        {
            Position = origin + Vector3.Transform(offset, rotation),
            Velocity = Vector3.Transform(direction, rotation) * random.Range(StartSpeed.X, StartSpeed.Y),
            Lifetime = MathF.Max(0.01f, random.Range(StartLifetime.X, StartLifetime.Y)),
            StartSize = size,
            Size = size,
            StartColor = color,
            Color = color,
        };
    }

    private (Vector3 Offset, Vector3 Direction) ShapePoint(GameRandom random)
    {
        switch (Shape)
        {
            case EmissionShape.Cone:
                {
                    var angle = random.Range(0f, MathF.Tau);
                    var radius = MathF.Sqrt(random.Value) * ShapeSize.X;
                    var tilt = random.Range(0f, ConeAngle) * MathF.PI / 180f;
                    var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                    return (outward * radius, Vector3.Normalize((Vector3.UnitY * MathF.Cos(tilt)) + (outward * MathF.Sin(tilt))));
                }

            case EmissionShape.Box:
                return (new Vector3(random.Range(-1f, 1f) * ShapeSize.X, random.Range(-1f, 1f) * ShapeSize.Y, random.Range(-1f, 1f) * ShapeSize.Z), Vector3.UnitY);
            default:
                {
                    var direction = RandomDirection(random);
                    return (direction * MathF.Cbrt(random.Value) * ShapeSize.X, direction);
                }
        }
    }

    private static Vector3 RandomDirection(GameRandom random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, MathF.Tau);
        var ring = MathF.Sqrt(1f - (z * z));
        return new Vector3(ring * MathF.Cos(angle), z, ring * MathF.Sin(angle));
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
