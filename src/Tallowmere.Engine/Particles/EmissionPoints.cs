using System.Numerics;

namespace Tallowmere.Engine.Particles;

/// <summary>Where in an emission shape a particle is born and which way it first flies, in the effect's own space.</summary>
internal static class EmissionPoints
{
    /// <summary>
    /// A birthplace in <paramref name="shape"/> of <paramref name="size"/> (sphere, disc and ring radius in X,
    /// or half the box on each axis), and a direction within <paramref name="angle"/> degrees (the cone's
    /// half-angle, or how far above the ground a ring's particles may fly).
    /// </summary>
    public static (Vector3 Offset, Vector3 Direction) Pick(EmissionShape shape, Vector3 size, float angle, GameRandom random) => shape switch
    {
        EmissionShape.Cone => InCone(size.X, angle, random),
        EmissionShape.Box => (new Vector3(random.Range(-1f, 1f) * size.X, random.Range(-1f, 1f) * size.Y, random.Range(-1f, 1f) * size.Z), Vector3.UnitY),
        EmissionShape.Ring => OnRing(size.X, angle, random),
        _ => InSphere(size.X, random),
    };

    private static (Vector3 Offset, Vector3 Direction) InCone(float radius, float angle, GameRandom random)
    {
        var outward = Outward(random);
        var tilt = Radians(random.Range(0f, angle));
        var along = MathF.Sqrt(random.Value) * radius;
        return (outward * along, Vector3.Normalize((Vector3.UnitY * MathF.Cos(tilt)) + (outward * MathF.Sin(tilt))));
    }

    private static (Vector3 Offset, Vector3 Direction) OnRing(float radius, float angle, GameRandom random)
    {
        var outward = Outward(random);
        var lift = Radians(random.Range(0f, angle));
        return (outward * radius, Vector3.Normalize((outward * MathF.Cos(lift)) + (Vector3.UnitY * MathF.Sin(lift))));
    }

    private static (Vector3 Offset, Vector3 Direction) InSphere(float radius, GameRandom random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, MathF.Tau);
        var ring = MathF.Sqrt(1f - (z * z));
        var direction = new Vector3(ring * MathF.Cos(angle), z, ring * MathF.Sin(angle));
        return (direction * MathF.Cbrt(random.Value) * radius, direction);
    }

    private static Vector3 Outward(GameRandom random)
    {
        var angle = random.Range(0f, MathF.Tau);
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
