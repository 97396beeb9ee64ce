using System.Numerics;

namespace Tallowmere.Content.Models.Parts;

/// <summary>Sets parts that are modelled standing along +Y to lie along any direction: a band round a slanting stick, a flag on a leaning mast.</summary>
internal static class Upright
{
    /// <summary>The shortest turn that takes +Y to <paramref name="direction"/>, then a move to <paramref name="origin"/>.</summary>
    public static Matrix4x4 Towards(Vector3 direction, Vector3 origin)
    {
        var to = Vector3.Normalize(direction);
        var cosine = Vector3.Dot(Vector3.UnitY, to);
        var turn = cosine switch
        {
            > 0.9999f => Quaternion.Identity,
            < -0.9999f => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI),
            _ => Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to)), MathF.Acos(cosine)),
        };
        return Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(origin);
    }

    /// <summary>Two directions square to <paramref name="axis"/> and to each other.</summary>
    public static (Vector3 Side, Vector3 Other) Across(Vector3 axis)
    {
        var along = Vector3.Normalize(axis);
        var reference = MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var side = Vector3.Normalize(Vector3.Cross(reference, along));
        return (side, Vector3.Cross(along, side));
    }
}
