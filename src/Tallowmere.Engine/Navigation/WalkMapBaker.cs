using System.Numerics;
using System.Runtime.CompilerServices;
using Tallowmere.Engine.Physics;

namespace Tallowmere.Engine.Navigation;

/// <summary>
/// Surveys an area of the physics world cell by cell: a ray down to the ground colliders finds the ground and
/// its slope, and an upright capsule of the walker's clearance and headroom standing on it finds whatever is in
/// the way. The rows are surveyed in parallel; only shapes are read, after the index is brought up to date.
/// </summary>
internal static class WalkMapBaker
{
    /// <summary>How far above the ground the walker's capsule starts, so that the ground itself never counts as in the way.</summary>
    private const float Lift = 0.02f;

    public static WalkMap Bake(PhysicsWorld physics, Vector3 centre, Vector2 size, WalkSettings settings)
    {
        if (!(settings.CellSize > 0f) || !(size.X > 0f) || !(size.Y > 0f))
        {
            throw new ArgumentException($"A walkable area needs a positive size and cell size; it got {size} and {settings.CellSize}.");
        }

        physics.Sync();
        var columns = Math.Max(1, (int)MathF.Ceiling(size.X / settings.CellSize));
        var rows = Math.Max(1, (int)MathF.Ceiling(size.Y / settings.CellSize));
        var origin = new Vector2(centre.X - (columns * settings.CellSize * 0.5f), centre.Z - (rows * settings.CellSize * 0.5f));
        var map = new WalkMap(origin, columns, rows, settings);
        var extent = new Vector2(columns, rows) * settings.CellSize;
        var (ground, obstacles) = Gather(physics, origin, extent, settings);
        var survey = new Survey(map, ground, new ObstacleBuckets(obstacles, origin, extent, settings.Clearance), settings);
        Parallel.For(0, rows, survey.Row);
        map.FindRegions();
        return map;
    }

    private static (Collider[] Ground, List<Collider> Obstacles) Gather(PhysicsWorld physics, Vector2 origin, Vector2 extent, WalkSettings settings)
    {
        var ground = new List<Collider>();
        var obstacles = new List<Collider>();
        var reach = settings.Clearance;
        foreach (var collider in physics.Colliders)
        {
            if (!collider.IsQueryable || collider.IsTrigger || collider is CharacterController || collider.Bounds.IsEmpty)
            {
                continue;
            }

            var box = collider.Bounds;
            if (box.Max.X < origin.X - reach || box.Max.Z < origin.Y - reach || box.Min.X > origin.X + extent.X + reach || box.Min.Z > origin.Y + extent.Y + reach)
            {
                continue;
            }

            var layer = 1 << collider.SceneObject.Layer;
            if ((settings.GroundLayers & layer) != 0)
            {
                ground.Add(collider);
            }
            else if ((settings.ObstacleLayers & layer) != 0)
            {
                obstacles.Add(collider);
            }
        }

        return ([.. ground], obstacles);
    }

    /// <summary>One bake's shared, read-only view of the world, and the work for one row of cells.</summary>
    private sealed class Survey(WalkMap map, Collider[] ground, ObstacleBuckets obstacles, WalkSettings settings)
    {
        private readonly float minUpright = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 90f) * MathF.PI / 180f);
        private readonly float top = ground.Length == 0 ? 0f : ground.Max(collider => collider.Bounds.Max.Y) + 1f;
        private readonly float bottom = ground.Length == 0 ? 0f : ground.Min(collider => collider.Bounds.Min.Y) - 1f;

        // Optimised from the first call: a bake runs once per scene, too soon for the usual warm-up.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Row(int row)
        {
            for (var column = 0; column < map.Columns; column++)
            {
                var cell = (row * map.Columns) + column;
                var x = map.Origin.X + ((column + 0.5f) * map.CellSize);
                var z = map.Origin.Y + ((row + 0.5f) * map.CellSize);
                map.Cells[cell] = Classify(x, z, out map.Heights[cell]);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private WalkCell Classify(float x, float z, out float height)
        {
            if (!FindGround(x, z, out height, out var upright))
            {
                height = float.NaN;
                return WalkCell.NoGround;
            }

            if (upright < minUpright)
            {
                return WalkCell.TooSteep;
            }

            var radius = settings.Clearance;
            var low = new Vector3(x, height + Lift + radius, z);
            var high = low with { Y = MathF.Max(low.Y, height + settings.Headroom - radius) };
            return obstacles.Touches(low, high, radius) ? WalkCell.Obstructed : WalkCell.Open;
        }

        /// <summary>The highest ground under a point, and how upright it is there.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool FindGround(float x, float z, out float height, out float upright)
        {
            height = 0f;
            upright = 0f;
            var origin = new Vector3(x, top, z);
            var best = top - bottom;
            var found = false;
            foreach (var collider in ground)
            {
                var box = collider.Bounds;
                if (x < box.Min.X || x > box.Max.X || z < box.Min.Z || z > box.Max.Z)
                {
                    continue;
                }

                if (collider is TerrainCollider terrain)
                {
                    // A height field is read straight off, which is much the quickest way to its ground.
                    if (terrain.TrySampleSurface(x, z, out var surface, out var up) && top - surface <= best)
                    {
                        best = top - surface;
                        height = surface;
                        upright = up.Y;
                        found = true;
                    }
                }
                else if (collider.Cast(origin, -Vector3.UnitY, 0f, best, out var distance, out var point, out var normal) && distance <= best)
                {
                    best = distance;
                    height = point.Y;
                    upright = MathF.Abs(normal.Y);
                    found = true;
                }
            }

            return found;
        }
    }
}
