using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// The old oak, grander than the meadow's trees: a massive fluted trunk on a flaring foot of roots, mossy
/// where it meets the ground, that opens at <see cref="ShelfHeight"/> into a broad, nearly level crotch
/// between four great boughs, where a climbing mouse can stand. Its leaves are <see cref="OakCrown"/>, on
/// the same pivot, so that the wood alone can be solid; <see cref="BuildFar"/> is both in a fifth of the triangles.
/// </summary>
internal static class Oak
{
    /// <summary>The bark's radius just above the flare of the foot.</summary>
    public const float TrunkRadius = 1.25f;

    /// <summary>The height of the middle of the crotch's floor, where the mouse and the apple stand.</summary>
    public const float ShelfHeight = 3f;

    /// <summary>How far round its middle the crotch's floor is clear and within a few centimetres of level.</summary>
    public const float ShelfRadius = 0.65f;

    /// <summary>Where the middle of the crotch lies from the pivot across the ground: the trunk leans a little.</summary>
    public const float ShelfOffsetX = 0.22f;

    public const float ShelfOffsetZ = 0.12f;

    public static readonly Vector3 ShelfCentre = new(ShelfOffsetX, ShelfHeight, ShelfOffsetZ);

    private const float BoughBaseHeight = 2.3f;

    /// <summary>How deep the foot goes on under the ground before it is cut off.</summary>
    private const float Sunk = 0.5f;

    /// <summary>Where the roots leave the trunk, round from +Z.</summary>
    private static readonly float[] RootAngles = [0.2f, 1.3f, 2.3f, 3.3f, 4.2f, 5.3f];

    private static readonly Bough[] Boughs =
    [
        new(0.55f, 1.75f, 3.75f, 2.8f, 5.5f, 0.52f),
        // The long, low limb that old oaks are known by.
        new(2.1f, 1.9f, 3.5f, 3.7f, 4.3f, 0.5f),
        new(3.65f, 1.65f, 3.9f, 2.2f, 6.0f, 0.48f),
        new(5.05f, 1.8f, 3.65f, 3.0f, 5.2f, 0.5f),
    ];

    private static readonly Detail Near = new(CellSize: 0.23f, BoughsJoined: true, Sides: 6, BranchSteps: 5);
    private static readonly Detail Far = new(CellSize: 0.5f, BoughsJoined: false, Sides: 3, BranchSteps: 3);

    public static Mesh Build() => Wood(Near).ToMesh(nameof(Oak));

    public static Mesh BuildFar() => OakCrown.Grow(leavesPerClump: 4, fillers: 2).Add(Wood(Far)).ToMesh("OakFar");

    /// <summary>The tips of the branches that the crown's clumps hang on, each with how big its clump is.</summary>
    internal static IEnumerable<(Vector3 Tip, float Size)> BranchTips() =>
        Boughs.SelectMany(bough => Branches(bough, steps: 1).Select(branch => (branch.Path[^1], branch.Size)));

    private static MeshBuilder Wood(Detail detail)
    {
        var noise = new Noise(211);
        var top = Boughs.Max(b => b.EndHeight) + 0.8f;
        var reach = Boughs.Max(b => b.EndReach) + 0.8f;
        var bounds = new BoundingBox(new Vector3(-reach, -Sunk, -reach), new Vector3(reach, top, reach));
        var wood = SurfaceMesher.Mesh(Field(noise, detail.BoughsJoined), bounds, detail.CellSize).CutAtGround();
        foreach (var bough in Boughs)
        {
            if (!detail.BoughsJoined)
            {
                var (start, elbow, end) = Points(bough);
                wood.Add(Sweep.Tube([start, elbow, end], [bough.Radius, bough.Radius * 0.82f, bough.Radius * 0.6f], detail.Sides + 1));
            }

            foreach (var branch in Branches(bough, detail.BranchSteps))
            {
                wood.Add(Sweep.Tapered(branch.Path, branch.Radius, branch.Radius * 0.25f, detail.Sides));
            }
        }

        return wood.Paint((p, n) => WoodColour(p, n, noise));
    }

    private static DistanceField Field(Noise noise, bool withBoughs)
    {
        DistanceField trunk = p => TrunkDistance(p, noise);
        var floor = trunk.SmoothSubtract(p => FloorHeight(p, noise) - p.Y, 0.2f);
        var roots = Sdf.Union([.. RootAngles.Select(Root)]);
        var boughs = Sdf.Union([.. Boughs.SelectMany(Limbs)]).Roughened(noise, 1.3f, 0.04f);
        var joined = (withBoughs ? floor.SmoothUnion(boughs, 0.35f) : floor).SmoothUnion(roots, 0.3f);
        return p => MathF.Max(joined(p), -p.Y - Sunk);
    }

    /// <summary>The trunk's axis across the ground at a height: it leans towards the crotch's middle.</summary>
    private static Vector3 AxisAt(float y) => new Vector3(ShelfOffsetX, 0f, ShelfOffsetZ) * MathF.Pow(Math.Clamp(y / ShelfHeight, 0f, 1.3f), 2f);

    private static float TrunkDistance(Vector3 p, Noise noise)
    {
        var local = p - AxisAt(p.Y);
        var around = MathF.Atan2(local.X, local.Z);
        var y = Math.Clamp(p.Y, 0f, ShelfHeight);
        var taper = TrunkRadius * (1.04f - (0.045f * y));

        // Broad flutes that twist a little as they climb, and burls: the gnarl of an old trunk.
        var flutes = 1f + (0.05f * MathF.Sin((around * 5f) + (y * 0.6f) + (noise.At(p * 0.5f) * 1.2f))) + (0.06f * noise.At(p * 0.8f));
        var flare = (0.3f + (1.2f * RootLobes(around))) * MathF.Exp(-MathF.Max(p.Y, 0f) / 0.55f);
        return (new Vector2(local.X, local.Z).Length() - ((taper * flutes) + flare)) * 0.75f;
    }

    private static float RootLobes(float around) =>
        RootAngles.Sum(angle => Tint.Bell(MathF.IEEERemainder(around - angle, MathF.Tau), 0.45f));

    /// <summary>The crotch's floor: a shallow dish that rises a little towards the boughs.</summary>
    private static float FloorHeight(Vector3 p, Noise noise)
    {
        var fromMiddle = new Vector2(p.X - ShelfOffsetX, p.Z - ShelfOffsetZ).Length();
        return ShelfHeight + (0.1f * MathF.Pow(fromMiddle / TrunkRadius, 2f)) + (0.012f * noise.At(p * 3f));
    }

    private static DistanceField Root(float angle)
    {
        var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        return Sdf.Limb((outward * 1.5f) + new Vector3(0f, 0.45f, 0f), (outward * (2.9f + (0.3f * MathF.Sin(angle * 3f)))) - new Vector3(0f, 0.3f, 0f), 0.38f, 0.12f);
    }

    private static IEnumerable<DistanceField> Limbs(Bough bough)
    {
        var (start, elbow, end) = Points(bough);
        yield return Sdf.Limb(start, elbow, bough.Radius, bough.Radius * 0.82f);
        yield return Sdf.Limb(elbow, end, bough.Radius * 0.82f, bough.Radius * 0.6f);
    }

    private static (Vector3 Start, Vector3 Elbow, Vector3 End) Points(Bough bough)
    {
        var outward = bough.Outward;
        var axis = AxisAt(ShelfHeight);
        return (
            axis + (outward * 0.95f) + new Vector3(0f, BoughBaseHeight, 0f),
            axis + (outward * bough.ElbowReach) + new Vector3(0f, bough.ElbowHeight, 0f),
            axis + (outward * bough.EndReach) + new Vector3(0f, bough.EndHeight, 0f));
    }

    /// <summary>Two or three branches out of a bough's end, each bending up into the crown.</summary>
    private static IEnumerable<(Vector3[] Path, float Radius, float Size)> Branches(Bough bough, int steps)
    {
        var (_, elbow, end) = Points(bough);
        var along = Vector3.Normalize(end - elbow);
        var start = end - (along * 0.4f);
        var radius = bough.Radius * 0.5f;
        var spread = bough.EndHeight < 5f ? new[] { 0f, 1.1f, -1.1f } : [0.85f, -0.85f];
        for (var i = 0; i < spread.Length; i++)
        {
            var outward = Vector3.Transform(bough.Outward, Matrix4x4.CreateRotationY(spread[i]));
            var rise = i == 0 ? 2.6f : 3.2f + (0.4f * i);
            var tip = end + (outward * (spread[i] == 0f ? 2.0f : 2.1f)) + new Vector3(0f, rise, 0f);
            var bend = end + (along * 0.8f) + (outward * 0.5f) + new Vector3(0f, rise * 0.3f, 0f);
            yield return (Curve.Arc(start, bend, tip, steps), radius * (i == 0 ? 1f : 0.75f), 2.1f + (0.35f * i));
        }
    }

    private static Color WoodColour(Vector3 p, Vector3 n, Noise noise)
    {
        var local = p - AxisAt(p.Y);
        var around = MathF.Atan2(local.X, local.Z);

        // Deep furrows between ridges of bark hold shadow; moss climbs the foot and sits on the boughs' backs.
        var furrow = MathF.Abs(MathF.Sin((around * 11f) + (p.Y * 0.4f) + (noise.At(p * 0.7f) * 2f)));
        var bark = Bark.At(p, n, noise, 1.3f).Shade(0.72f + (0.33f * furrow));
        var mossOnTop = Tint.Patch(bark, Tint.Mottle(ModelPalette.Moss, noise, p, 0.4f, 0.2f), noise, p + new Vector3(5f), 0.9f, 0.1f);
        var wood = Color.Lerp(bark, mossOnTop, Tint.SmoothStep((n.Y - 0.55f) * 4f) * Tint.SmoothStep(p.Y - 2f));
        var fromMiddle = new Vector2(p.X - ShelfOffsetX, p.Z - ShelfOffsetZ).Length();
        var onFloor = Tint.SmoothStep((n.Y - 0.7f) * 5f) * Tint.Bell(p.Y - ShelfHeight, 0.35f) * Tint.SmoothStep((1.2f - fromMiddle) * 3f);
        var floor = Tint.Patch(Tint.Mottle(ModelPalette.Humus, noise, p, 0.3f, 0.2f), ModelPalette.Moss, noise, p, 0.6f, 0.1f);
        return Color.Lerp(wood, floor, onFloor);
    }

    /// <summary>How finely the wood is made: near, the boughs grow out of the trunk in one smooth surface; far, they are plain tubes pushed into it.</summary>
    private sealed record Detail(float CellSize, bool BoughsJoined, int Sides, int BranchSteps);

    /// <summary>A great bough: where it leaves the trunk round from +Z, how far out and how high its elbow and its end are, and how thick it starts.</summary>
    private readonly record struct Bough(float Angle, float ElbowReach, float ElbowHeight, float EndReach, float EndHeight, float Radius)
    {
        public Vector3 Outward => new(MathF.Sin(Angle), 0f, MathF.Cos(Angle));
    }
}
