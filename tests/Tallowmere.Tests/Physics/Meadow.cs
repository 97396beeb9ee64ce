using System.Numerics;
using Tallowmere.Engine.Physics;

namespace Tallowmere.Tests.Physics;

/// <summary>Rolling ground with stones, posts, logs and zones strewn over it from a seed, as the meadow will be.</summary>
public static class Meadow
{
    public const int GroundSize = 64;

    public static float Height(float x, float z) => 0.4f * MathF.Sin(x * 0.15f) * MathF.Cos(z * 0.11f);

    /// <summary>A ground of 64 m square centred on the origin, and <paramref name="shapes"/> colliders on it; a tenth of them are zones on a ring of five metres.</summary>
    public static void Build(PhysicsRig rig, int shapes, int seed)
    {
        var random = new Random(seed);
        var samples = GroundSize + 1;
        var heights = new float[samples * samples];
        for (var z = 0; z < samples; z++)
        {
            for (var x = 0; x < samples; x++)
            {
                heights[(z * samples) + x] = Height(x - (GroundSize / 2f), z - (GroundSize / 2f));
            }
        }

        var terrain = new TerrainCollider();
        terrain.SetHeights(heights, samples, samples, 1f);
        rig.Place("Ground", new Vector3(-GroundSize / 2f, 0, -GroundSize / 2f), terrain);
        rig.Place("Stump", new Vector3(12, 0, 12), System.Numerics.Quaternion.Identity, new Vector3(3), new MeshCollider { Mesh = PhysicsRig.Cube() });
        for (var i = 0; i < shapes; i++)
        {
            if (i % 10 == 0)
            {
                var angle = i * 0.7f;
                rig.Place($"Zone{i}", new Vector3(5 * MathF.Cos(angle), Height(5 * MathF.Cos(angle), 5 * MathF.Sin(angle)), 5 * MathF.Sin(angle)), new SphereCollider { Radius = 0.6f, IsTrigger = true });
                continue;
            }

            var x = Spot(random);
            var z = Spot(random);
            if (MathF.Abs(MathF.Sqrt((x * x) + (z * z)) - 5f) < 1f)
            {
                // Keep the walking ring clear.
                x += 3f;
            }

            var at = new Vector3(x, Height(x, z), z);
            Collider shape = (i % 3) switch
            {
                0 => new BoxCollider { Size = new Vector3(0.3f + random.NextSingle(), 0.4f, 0.3f + random.NextSingle()) },
                1 => new SphereCollider { Radius = 0.2f + (0.5f * random.NextSingle()) },
                _ => new CapsuleCollider { Radius = 0.15f, Height = 1f + random.NextSingle() },
            };
            rig.Place($"Thing{i}", at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * 6f), Vector3.One, shape);
        }
    }

    private static float Spot(Random random) => (random.NextSingle() - 0.5f) * (GroundSize - 4);
}
