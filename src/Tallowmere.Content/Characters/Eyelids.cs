using System.Numerics;

namespace Tallowmere.Content.Characters;

/// <summary>
/// A rodent's lids: a dome of fur per eye that rests hidden inside the head and slides out over the eye when it
/// sleeps. Sides are mirrored as the eyes are, 1 for the left and -1 for the right.
/// </summary>
internal static class Eyelids
{
    /// <summary>How deep a lid rests behind its eye's centre, and how far past it it closes, in eye radii.</summary>
    private const float Inset = 2.2f;
    private const float Overlap = 0.12f;

    public static float Radius(RodentShape shape) => shape.EyeRadius * 1.22f;

    public static Vector3 Rest(RodentShape shape, float mirror) => Eye(shape, mirror) - (Outward(shape, mirror) * (shape.EyeRadius * Inset));

    /// <summary>The move of a lid from its rest to closed over the eye.</summary>
    public static Vector3 Closing(RodentShape shape, float mirror) => Outward(shape, mirror) * (shape.EyeRadius * (Inset + Overlap));

    private static Vector3 Eye(RodentShape shape, float mirror) => shape.Eye with { X = shape.Eye.X * mirror };

    private static Vector3 Outward(RodentShape shape, float mirror) => Vector3.Normalize(Eye(shape, mirror) - shape.Head);
}
