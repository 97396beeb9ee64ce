using System.Numerics;
using System.Runtime.CompilerServices;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Navigation;

/// <summary>
/// The solid things of an area filed by where they stand, in square buckets seen from above, so that a bake
/// tests each cell only against what is near it. Reads the colliders' shapes and nothing else, so many
/// threads may ask at once.
/// </summary>
internal sealed class ObstacleBuckets
{
    private const float BucketSize = 4f;

    private readonly Collider[] obstacles;
    private readonly BoundingBox[] bounds;
    private readonly int[][] buckets;
    private readonly Vector2 origin;
    private readonly int columns;
    private readonly int rows;

    public ObstacleBuckets(IReadOnlyList<Collider> obstacles, Vector2 origin, Vector2 extent, float reach)
    {
        this.obstacles = [.. obstacles];
        this.origin = origin;
        columns = Math.Max(1, (int)MathF.Ceiling(extent.X / BucketSize));
        rows = Math.Max(1, (int)MathF.Ceiling(extent.Y / BucketSize));
        bounds = new BoundingBox[this.obstacles.Length];
        var filed = new List<int>[columns * rows];
        for (var i = 0; i < filed.Length; i++)
        {
            filed[i] = [];
        }

        for (var i = 0; i < this.obstacles.Length; i++)
        {
            var box = this.obstacles[i].Bounds;
            bounds[i] = box;
            var (x0, z0) = BucketOf(box.Min.X - reach, box.Min.Z - reach);
            var (x1, z1) = BucketOf(box.Max.X + reach, box.Max.Z + reach);
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    filed[(z * columns) + x].Add(i);
                }
            }
        }

        buckets = [.. filed.Select(list => list.ToArray())];
    }

    /// <summary>Whether anything solid comes within <paramref name="radius"/> of the upright segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Touches(Vector3 a, Vector3 b, float radius)
    {
        var (x, z) = BucketOf(a.X, a.Z);
        var min = Vector3.Min(a, b) - new Vector3(radius);
        var max = Vector3.Max(a, b) + new Vector3(radius);
        foreach (var index in buckets[(z * columns) + x])
        {
            var box = bounds[index];
            if (box.Max.X < min.X || box.Max.Y < min.Y || box.Max.Z < min.Z || box.Min.X > max.X || box.Min.Y > max.Y || box.Min.Z > max.Z)
            {
                continue;
            }

            if (obstacles[index].OverlapsCapsule(a, b, radius))
            {
                return true;
            }
        }

        return false;
    }

    private (int X, int Z) BucketOf(float x, float z) =>
        (Math.Clamp((int)MathF.Floor((x - origin.X) / BucketSize), 0, columns - 1), Math.Clamp((int)MathF.Floor((z - origin.Y) / BucketSize), 0, rows - 1));
}
