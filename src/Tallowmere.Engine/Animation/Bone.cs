using System.Numerics;

namespace Tallowmere.Engine.Animation;

/// <summary>One joint of a skeleton in its bind pose, placed relative to its parent (or to the model for a root).</summary>
public sealed record Bone(string Name, string? Parent, Vector3 Position)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    public BonePose BindPose => new(Position, Rotation, Scale);
}
