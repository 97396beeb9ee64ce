using System.Numerics;
using Tallowmere.Content.Items;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Scenery;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Content.Places;

/// <summary>
/// Where the meadow's items grow: nuts round the old oak's foot and a rare apple up in its crotch, berries
/// round the berry patch, seeds in the seed grass and along the first paths, mushrooms and toadstools in the
/// mushroom ring, pebbles by the rocks, twigs and leaves by the oak and the log, and things to build with
/// along the paths. Every food lies within a short run of water.
/// </summary>
public static class MeadowItems
{
    /// <summary>Seconds before a spawner grows its next item: the rare apple takes longest, a seed least.</summary>
    public static readonly IReadOnlyDictionary<string, float> RespawnSeconds = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        ["Seed"] = 25f,
        ["Berry"] = 30f,
        ["Mushroom"] = 40f,
        ["Nut"] = 45f,
        ["Apple"] = 150f,
        ["Toadstool"] = 40f,
        ["Twig"] = 30f,
        ["Leaf"] = 30f,
        ["Pebble"] = 35f,
    };

    /// <summary>How far off a path's middle, as a share of the way to its verge, an item laid on the path lies.</summary>
    private const float OnPath = 0.4f;

    private static readonly Noise Scatter = new(717);

    /// <summary>How the meadow's places turn the old oak.</summary>
    private static readonly Quaternion OakTurn = Rotations.FromEuler(0f, 20f, 0f);

    // The plan on the ground's map needs no heights, so that the grass, grown before any height is known, can keep clear of it.
    private static readonly Lazy<List<(string Kind, Vector2 At, bool OnGround)>> Spots = new(Plan, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<List<(string Kind, Vector3 Place)>> Placed = new(Lift, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Where on the meadow each spawner stands, with the kind it grows.</summary>
    public static IReadOnlyList<(string Kind, Vector3 Place)> Places => Placed.Value;

    /// <summary>Where on the ground's map an item lies in the grass: every spawner but the apple's, up in the oak.</summary>
    public static IEnumerable<Vector2> OnTheGround => Spots.Value.Where(spot => spot.OnGround).Select(spot => spot.At);

    /// <summary>The middle of the oak's crotch in the world, where the apple grows.</summary>
    public static Vector3 AppleBranch => OakPoint(Oak.ShelfCentre);

    public static IEnumerable<SceneObject> Build()
    {
        for (var i = 0; i < Places.Count; i++)
        {
            var (kind, place) = Places[i];
            yield return Spawner(kind, place, Scatter.Scatter(i, 9) * 360f);
        }
    }

    private static SceneObject Spawner(string kind, Vector3 place, float turn) => new($"{kind} Spawner")
    {
        // A little above the ground, where an item's node rests, so that an item grows in standing on the ground.
        Position = place + new Vector3(0f, ItemBase.GroundClearance, 0f),
        EulerAngles = new Vector3(0f, turn, 0f),
        Components =
        {
            new ItemSpawner
            {
                spawnTypeId = ItemCatalog.Kind(kind).IsFood ? ItemSpawner.SpawnTypeId.Food : ItemSpawner.SpawnTypeId.Resource,
                itemTemplate = ItemCatalog.Template(kind),
                spawnInterval = RespawnSeconds[kind],
            },
        },
    };

    private static List<(string Kind, Vector3 Place)> Lift() =>
        [.. Spots.Value.Select(spot => (spot.Kind, spot.OnGround ? Ground(spot.At) : AppleBranch))];

    private static List<(string Kind, Vector2 At, bool OnGround)> Plan()
    {
        var places = new List<(string, Vector2, bool)>();
        void Add(string kind, Vector2 at) => places.Add((kind, at, true));

        // Round the oak's foot between its roots, and the apple up in the crotch.
        foreach (var angle in new[] { 45f, 105f, 160f, 215f, 270f, 330f })
        {
            Add("Nut", Around(MeadowPlaces.Oak, 3.1f + (0.4f * Scatter.Scatter((int)angle, 1)), angle + 20f));
        }

        Add("Nut", MeadowPlaces.FallenLog + new Vector2(2.2f, 2.6f));
        Add("Nut", MeadowPlaces.FallenLog + new Vector2(-2.6f, -1.8f));
        places.Add(("Apple", OakSpot(Oak.ShelfCentre), false));

        // Berries just outside the bushes, all round the patch.
        for (var i = 0; i < 10; i++)
        {
            Add("Berry", Around(MeadowPlaces.BerryPatch, 5.3f + (0.6f * Scatter.Scatter(i, 2)), (i * 36f) + 10f));
        }

        // Seeds among the seed grass, by the puddle on the way to it, and a few along the first paths from the stump.
        for (var i = 0; i < 8; i++)
        {
            Add("Seed", Around(MeadowPlaces.SeedGrass, 1.2f + (3.6f * Scatter.Scatter(i, 3)), i * 45f));
        }

        Add("Seed", MeadowShape.Puddles[1].Centre + new Vector2(3.3f, 0.8f));
        Add("Seed", MeadowShape.Puddles[1].Centre + new Vector2(-2.6f, 2.6f));
        // Those by the paths lie on the bare earth, a little off the middle, where a low camera sees them from afar;
        // in the verge the grass hid them from strangers until they all but stood on them. None lies by the well's
        // plot, whose name would stand in for theirs.
        Add("Seed", BesidePath(0f, 11f, -OnPath));
        Add("Seed", BesidePath(0f, 12.5f, -OnPath));
        Add("Seed", BesidePath(0f, 17f, OnPath));
        Add("Seed", BesidePath(50f, 9f, OnPath));
        Add("Seed", BesidePath(50f, 15f, -OnPath));
        Add("Seed", BesidePath(300f, 10f, -OnPath));
        Add("Seed", BesidePath(300f, 16f, OnPath));

        // The well's first cost is a twig: a stranger finds one in the first minute, a few strides from the stump's
        // door along whichever path they take, rather than having to learn where the oak and the log are first. With
        // twigs on only two of the five paths, three strangers in four searched twenty minutes and found none.
        Add("Twig", BesidePath(300f, 6f, OnPath));
        Add("Twig", BesidePath(50f, 6.5f, OnPath));
        Add("Twig", BesidePath(0f, 9.5f, -OnPath));
        Add("Twig", BesidePath(140f, 7f, -OnPath));
        Add("Twig", BesidePath(235f, 7f, OnPath));

        // Mushrooms inside the ring of giant toadstools, poisonous toadstools among them and outside, and two by the western puddle.
        for (var i = 0; i < 7; i++)
        {
            Add("Mushroom", Around(MeadowPlaces.MushroomRing, 1.2f + (1.6f * Scatter.Scatter(i, 4)), (i * 51f) + 15f));
        }

        Add("Mushroom", MeadowShape.Puddles[3].Centre + new Vector2(3f, 1.2f));
        Add("Mushroom", MeadowShape.Puddles[3].Centre + new Vector2(-1.5f, -3.1f));
        Add("Toadstool", Around(MeadowPlaces.MushroomRing, 3f, 100f));
        Add("Toadstool", Around(MeadowPlaces.MushroomRing, 3f, 250f));
        Add("Toadstool", Around(MeadowPlaces.MushroomRing, 6.2f, 30f));
        Add("Toadstool", Around(MeadowPlaces.MushroomRing, 6.5f, 190f));

        // Pebbles on the open side of the rocks, and twigs and leaves under the oak and by the log.
        for (var i = 0; i < 6; i++)
        {
            Add("Pebble", Around(MeadowPlaces.Rocks, 7.2f + (0.8f * Scatter.Scatter(i, 5)), 150f + (i * 28f)));
        }

        foreach (var angle in new[] { 0f, 75f, 190f })
        {
            Add("Leaf", Around(MeadowPlaces.Oak, 5.8f, angle));
        }

        Add("Twig", Around(MeadowPlaces.Oak, 6.4f, 130f));
        Add("Twig", Around(MeadowPlaces.Oak, 6.2f, 300f));
        foreach (var (offset, kind) in new[] { (new Vector2(3f, -1.5f), "Twig"), (new Vector2(-3.4f, 1.4f), "Twig"), (new Vector2(1.2f, 3.4f), "Leaf"), (new Vector2(-1f, -3.6f), "Twig") })
        {
            Add(kind, MeadowPlaces.FallenLog + offset);
        }

        Add("Leaf", Around(MeadowPlaces.MushroomRing, 7.5f, 120f));
        Add("Leaf", Around(MeadowPlaces.MushroomRing, 7.8f, 300f));

        // Along the worn paths, on their edges: each path has something to build with every dozen metres or so.
        var bearings = new[] { 0f, 50f, 140f, 235f, 300f };
        var kinds = new[] { "Twig", "Leaf", "Pebble" };
        for (var path = 0; path < bearings.Length; path++)
        {
            for (var step = 0; step < 4; step++)
            {
                var kind = kinds[(path + step) % kinds.Length];
                var at = BesidePath(bearings[path], 16f + (step * 11f) + (3f * Scatter.Scatter((path * 4) + step, 6)), step % 2 == 0 ? 1f : -1f);

                // The path to the lake runs into its water, and nothing lies on the lake's bed.
                if (!MeadowShape.IsUnderWater(at.X, at.Y))
                {
                    Add(kind, at);
                }
            }
        }

        return places;
    }

    private static Vector3 Ground(Vector2 at) => new(at.X, MeadowTerrain.HeightAt(at.X, at.Y), at.Y);

    /// <summary>A point <paramref name="radius"/> metres from <paramref name="centre"/>, <paramref name="degrees"/> round from +Z towards +X.</summary>
    private static Vector2 Around(Vector2 centre, float radius, float degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        return centre + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius);
    }

    /// <summary>The edge of the worn path that leaves the stump at <paramref name="bearing"/>, <paramref name="distance"/> metres out, on its right (1) or left (-1).</summary>
    private static Vector2 BesidePath(float bearing, float distance, float side)
    {
        var along = Around(Vector2.Zero, 1f, bearing);
        var across = new Vector2(along.Y, -along.X);
        var middle = along * distance;
        var best = 0f;
        for (var offset = -4f; offset <= 4f; offset += 0.1f)
        {
            var at = (along * distance) + (across * offset);
            var worn = MeadowShape.PathAt(at.X, at.Y);
            if (worn > best)
            {
                best = worn;
                middle = at;
            }
        }

        return middle + (across * side * 0.85f);
    }

    /// <summary>A point of the oak's own space in the world, the oak standing as the meadow's places stand it: turned 20 degrees, its foot sunk as every prop's is.</summary>
    private static Vector3 OakPoint(Vector3 local)
    {
        var foot = Ground(MeadowPlaces.Oak) - new Vector3(0f, new Prop("OakWhole").Sink, 0f);
        return foot + Vector3.Transform(local, OakTurn);
    }

    /// <summary>Where a point of the oak's own space lies on the ground's map, which its height does not change.</summary>
    private static Vector2 OakSpot(Vector3 local)
    {
        var turned = Vector3.Transform(local, OakTurn);
        return MeadowPlaces.Oak + new Vector2(turned.X, turned.Z);
    }
}
