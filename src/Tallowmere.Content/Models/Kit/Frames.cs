using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>Frames carried along a path without twisting, so a swept tube does not corkscrew.</summary>
public static class Frames
{
    public static Frame[] Along(IReadOnlyList<Vector3> path)
    {
        var frames = new Frame[path.Count];
        var tangent = TangentAt(path, 0);
        var normal = Vector3.Normalize(Vector3.Cross(tangent, MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        for (var i = 0; i < path.Count; i++)
        {
            var next = TangentAt(path, i);

            // Turn the previous normal by as much as the tangent turned, and no more.
            normal = Vector3.Normalize(normal - (next * Vector3.Dot(normal, next)));
            tangent = next;
            frames[i] = new Frame(tangent, normal, Vector3.Cross(tangent, normal));
        }

        return frames;
    }

    private static Vector3 TangentAt(IReadOnlyList<Vector3> path, int i)
    {
        var before = path[Math.Max(i - 1, 0)];
        var after = path[Math.Min(i + 1, path.Count - 1)];
        var direction = after - before;
        return direction.LengthSquared() > 1e-20f ? Vector3.Normalize(direction) : Vector3.UnitY;
    }
}
