using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>
/// The granary: a hut of coiled grass on a plank floor, raised on short stilts that each wear a flat
/// stone, so rats cannot climb in; a round door facing +Z reached by a little ladder, and a thatch of
/// leaves with a curled stalk on top. The grand granary is taller and bound with twine, stands on six
/// stilts, has a woven lantern loft with a red pennant, a glow-worm lantern by the door and a sack of grain.
/// The ghost keeps the outline in a few hundred triangles.
/// </summary>
internal static class Granary
{
    private const float FloorHeight = 0.25f;
    private const float FloorThickness = 0.04f;
    private const float DoorWidth = 0.2f;
    private const float DoorHeight = 0.27f;

    private const float WallBulge = 0.05f;

    /// <summary>The sizes that set the small and the grand granary apart.</summary>
    private static readonly (int Stilts, float FloorRadius, float WallRadius, float WallTop, int Coils, float RoofRadius, float Apex) Small =
        (Stilts: 4, FloorRadius: 0.5f, WallRadius: 0.4f, WallTop: 0.76f, Coils: 8, RoofRadius: 0.6f, Apex: 1.3f);

    private static readonly (int Stilts, float FloorRadius, float WallRadius, float WallTop, int Coils, float RoofRadius, float Apex) Grand =
        (Stilts: 6, FloorRadius: 0.56f, WallRadius: 0.45f, WallTop: 0.95f, Coils: 7, RoofRadius: 0.66f, Apex: 1.34f);

    public static Mesh Build() => Footing.Finish(Hut(Small, bandEvery: 0), nameof(Granary));

    public static Mesh BuildGrand()
    {
        var hut = Hut(Grand, bandEvery: 4);
        hut.Add(Loft(Grand.Apex - 0.18f));
        var doorSide = new Vector3(DoorWidth * 0.9f, FloorHeight + FloorThickness + DoorHeight + 0.02f, Grand.WallRadius + 0.02f);
        hut.Add(Stick.Between(doorSide, doorSide + new Vector3(0.1f, 0.03f, 0.14f), 0.01f, 91, sides: 5));
        hut.Add(GlowJar.Hanging(doorSide + new Vector3(0.1f, 0.03f, 0.14f), 0.17f, 92));
        hut.Add(Sack(), Matrix4x4.CreateRotationY(-0.4f) * Matrix4x4.CreateTranslation(-0.3f, FloorHeight + FloorThickness, 0.38f));
        return Footing.Finish(hut, "GranaryGrand");
    }

    public static Mesh BuildGhost()
    {
        var outline = new MeshBuilder();
        foreach (var foot in StiltFeet(Small.Stilts, Small.FloorRadius))
        {
            outline.Add(Stick.Straight(foot, foot with { Y = FloorHeight }, 0.035f));
        }

        var floorTop = FloorHeight + FloorThickness;
        outline.Add(Lathe.Turn([new(0f, FloorHeight - 0.03f), new(Small.FloorRadius, FloorHeight), new(Small.FloorRadius, floorTop), new(Small.WallRadius, floorTop), new(Small.WallRadius * 1.05f, (floorTop + Small.WallTop) / 2f), new(Small.WallRadius, Small.WallTop), new(0f, Small.WallTop)], 10));
        var rise = Small.Apex - Small.WallTop + 0.04f;
        // The leaves' tips reach out past the roof's ring, so the outline's eave does too.
        var eave = Small.RoofRadius * 1.15f;
        outline.Add(Lathe.Turn([new(0f, Small.WallTop - 0.08f), new(eave, Small.WallTop - 0.1f), new(eave * 0.7f, Small.WallTop + (rise * 0.3f)), new(eave * 0.66f, Small.WallTop + (rise * 0.28f)), new(eave * 0.34f, Small.WallTop + (rise * 0.65f)), new(0f, Small.Apex + 0.06f)], 10));
        AddLadder(outline, Small.FloorRadius, ghost: true);
        return Ghost.Finish(outline, "GranaryGhost", Small.Apex);
    }

    private static MeshBuilder Hut((int Stilts, float FloorRadius, float WallRadius, float WallTop, int Coils, float RoofRadius, float Apex) shape, int bandEvery)
    {
        var floorTop = FloorHeight + FloorThickness;
        var hut = new MeshBuilder();
        var index = 0;
        foreach (var foot in StiltFeet(shape.Stilts, shape.FloorRadius))
        {
            hut.Add(Stick.Between(foot, foot with { Y = FloorHeight - 0.02f }, 0.03f, 70 + index, crook: 0.02f));
            hut.Add(Cobble.Make(new Vector3(0.085f, 0.028f, 0.08f), 80 + index, mossiness: 0.4f), Matrix4x4.CreateTranslation(foot with { Y = FloorHeight - 0.025f }));
            index++;
        }

        hut.Add(Floor(shape.FloorRadius));
        var wallFoot = floorTop - 0.01f;
        hut.Add(CoiledStraw.Wall(shape.WallRadius, wallFoot, shape.WallTop, shape.Coils, 22, 75, WallBulge, bandEvery));
        hut.Add(Door(y => CoiledStraw.CrownRadius(shape.WallRadius, wallFoot, shape.WallTop, shape.Coils, WallBulge, y) + 0.004f, floorTop + 0.015f));
        hut.Add(LeafThatch.Cone(shape.RoofRadius, shape.WallTop - 0.04f, shape.Apex, leafLength: shape.RoofRadius * 0.52f, seed: 76));
        hut.Add(Finial(shape.Apex));
        AddLadder(hut, shape.FloorRadius, ghost: false);
        return hut;
    }

    private static IEnumerable<Vector3> StiltFeet(int stilts, float floorRadius)
    {
        // Half a step round from +Z, so that no stilt stands where the ladder comes down.
        for (var i = 0; i < stilts; i++)
        {
            var around = (i + 0.5f) * MathF.Tau / stilts;
            yield return (new Vector3(MathF.Sin(around), 0f, MathF.Cos(around)) * floorRadius * 0.7f) + new Vector3(0f, -0.02f, 0f);
        }
    }

    /// <summary>A round floor of split planks, lying across X, wider than the wall so there is a step to stand on at the door.</summary>
    private static MeshBuilder Floor(float radius)
    {
        var noise = new Noise(77);
        var top = FloorHeight + FloorThickness;
        return Lathe.Turn([new(0f, FloorHeight), new(radius * 0.6f, FloorHeight), new(radius, FloorHeight + 0.005f), new(radius * 1.02f, FloorHeight + (FloorThickness * 0.5f)), new(radius, top), new(radius * 0.6f, top), new(0f, top)], 20)
            .Paint((p, n) =>
            {
                var plank = (int)MathF.Floor((p.X / 0.09f) + 100f);
                var tone = 0.85f + (0.3f * new Noise(plank).Scatter(1));
                var wood = Tint.Mottle(Color.Lerp(CraftPalette.PlankDark, CraftPalette.PlankLight, 0.35f + (0.4f * n.Y)).Shade(tone), noise, p with { Z = p.Z * 0.2f }, 0.03f, 0.15f);
                return Tint.Underside(wood, n, 0.4f);
            });
    }

    /// <summary>A dark arched doorway on the front of the wall, framed by a bent twig.</summary>
    private static MeshBuilder Door(Func<float, float> wallRadiusAt, float sill)
    {
        var half = DoorWidth / 2f;
        var spring = sill + DoorHeight - half;
        Vector3 OnWall(float x, float y) => new(x, y, MathF.Sqrt((wallRadiusAt(y) * wallRadiusAt(y)) - (x * x)));
        var outline = new List<Vector3> { OnWall(-half, sill) };
        for (var i = 0; i <= 8; i++)
        {
            var angle = MathF.PI * i / 8f;
            outline.Add(OnWall(-MathF.Cos(angle) * half, spring + (MathF.Sin(angle) * half)));
        }

        outline.Add(OnWall(half, sill));
        var door = new MeshBuilder();
        var middle = door.AddVertex(OnWall(0f, sill + (DoorHeight * 0.4f)) - new Vector3(0f, 0f, 0.005f), Vector3.UnitZ, ModelPalette.Doorway.Shade(0.5f));
        foreach (var point in outline)
        {
            door.AddVertex(point, Vector3.UnitZ, ModelPalette.Doorway.Shade(1.8f));
        }

        for (var i = 0; i < outline.Count; i++)
        {
            door.AddTriangle(middle, middle + 1 + ((i + 1) % outline.Count), middle + 1 + i);
        }

        var frame = Sweep.Tapered([.. outline.Select(p => p + new Vector3(0f, 0f, 0.008f))], 0.016f, 0.014f, 5);
        return door.Add(frame.Paint((p, n) => Stick.Bark(p, n, 1.05f, new Noise(78))));
    }

    private static void AddLadder(MeshBuilder builder, float floorRadius, bool ghost)
    {
        var foot = new Vector3(0f, -0.01f, floorRadius + 0.25f);
        var head = new Vector3(0f, FloorHeight + FloorThickness + 0.06f, floorRadius - 0.02f);
        foreach (var x in new[] { -0.085f, 0.085f })
        {
            var (from, to) = (foot + new Vector3(x, 0f, 0f), head + new Vector3(x * 0.9f, 0f, 0f));
            builder.Add(ghost ? Stick.Straight(from, to, 0.014f, sides: 3) : Stick.Between(from, to, 0.014f, x > 0f ? 81 : 82, sides: 5));
        }

        for (var rung = 1; rung <= 3; rung++)
        {
            var at = Vector3.Lerp(foot, head, rung / 4f);
            var (left, right) = (at - new Vector3(0.1f, 0f, 0f), at + new Vector3(0.1f, 0f, 0f));
            builder.Add(ghost ? Stick.Straight(left, right, 0.01f, sides: 3) : Stick.Between(left, right, 0.01f, 83 + rung, sides: 4));
        }
    }

    /// <summary>A stalk curling up from the apex, like the stem left on a gathered leaf.</summary>
    private static MeshBuilder Finial(float apex)
    {
        var path = Curve.Bezier(new Vector3(0f, apex - 0.06f, 0f), new Vector3(0f, apex + 0.08f, 0f), new Vector3(0.08f, apex + 0.12f, 0f), new Vector3(0.07f, apex + 0.06f, 0.01f), 6);
        return Sweep.Tapered(path, 0.022f, 0.007f, 6).Paint((p, n) => Color.Lerp(ModelPalette.Stem, ModelPalette.StemLight, 0.4f + (0.5f * n.Y)));
    }

    /// <summary>A woven loft standing out of the roof, with a round window and a squat thatch of its own: the grand granary's second storey.</summary>
    private static MeshBuilder Loft(float floor)
    {
        const float Radius = 0.2f;
        var top = floor + 0.32f;
        var loft = CoiledStraw.Wall(Radius, floor, top, 4, 14, 95, bandEvery: 4);
        var window = new Vector3(0f, floor + 0.2f, CoiledStraw.CrownRadius(Radius, floor, top, 4, 0f, floor + 0.2f) + 0.003f);
        loft.Add(Lathe.Turn([new(0.05f, 0f), new(0.025f, 0f), new(0f, -0.004f)], 10).Paint((p, n) => ModelPalette.Doorway.Shade(1.2f)), Upright.Towards(Vector3.UnitZ, window));
        loft.Add(Lashing.Around(window, Vector3.UnitZ, 0.048f, 0.012f, turns: 1, thickness: 0.012f, sides: 10));
        loft.Add(LeafThatch.Cone(0.3f, top - 0.03f, top + 0.19f, leafLength: 0.2f, seed: 96));
        loft.Add(Stick.Between(new Vector3(0f, top + 0.15f, 0f), new Vector3(0.01f, top + 0.4f, 0f), 0.011f, 97, sides: 5));
        loft.Add(Pennant.Cloth(new Vector3(0.01f, top + 0.39f, 0f), length: 0.26f, height: 0.11f));
        return loft;
    }

    /// <summary>A plump sack of grain tied at the neck, standing on the porch.</summary>
    private static MeshBuilder Sack()
    {
        var noise = new Noise(93);
        Vector2[] profile =
        [
            new(0f, 0f), new(0.06f, 0.004f), new(0.08f, 0.04f), new(0.078f, 0.085f), new(0.055f, 0.115f),
            new(0.026f, 0.128f), new(0.034f, 0.15f), new(0.02f, 0.165f), new(0f, 0.16f),
        ];
        var sack = Lathe.Turn(profile, 8)
            .Displace((p, _) => noise.At(p * 30f) * 0.006f)
            .Paint((p, n) => Tint.Mottle(Color.Lerp(CraftPalette.TwineShade, CraftPalette.Twine, 0.3f + (0.6f * n.Y)), noise, p, 0.03f, 0.15f));
        return sack.Add(Lashing.Around(new Vector3(0f, 0.125f, 0f), Vector3.UnitY, 0.028f, 0.02f, turns: 2));
    }
}
