using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>
/// Roofs of leaves laid like shingles: rows from the eaves up, each row over the stalks of the one below
/// and its tips lifted a little, on a dark underlay that fills the gaps. Green and autumn leaves are mixed,
/// as a mouse gathers them. The lowest row is two-sided, for it is seen from below.
/// </summary>
internal static class LeafThatch
{
    private const float RowSpacing = 0.55f;
    private const float Overhang = 0.3f;
    private const float WidthToLength = 0.62f;
    private const float Tilt = 0.12f;

    private static readonly Color DryLeaf = Color.Rgb(0xA98B4C);
    private static readonly Color DryLeafDeep = Color.Rgb(0x6E5A2E);

    /// <summary>Mostly green, some drying to olive, a few turned: what lies about in late summer.</summary>
    private static readonly (Color Stalk, Color Tip)[] Leaves =
    [
        (ModelPalette.LeafDeep, ModelPalette.Leaf),
        (ModelPalette.Leaf, ModelPalette.LeafSunlit),
        (ModelPalette.LeafDeep, ModelPalette.LeafSunlit),
        (ModelPalette.Leaf, DryLeaf),
        (DryLeafDeep, DryLeaf),
        (ModelPalette.LeafDeep, ModelPalette.Leaf),
        (ModelPalette.LeafAutumnDeep, ModelPalette.LeafAutumn),
    ];

    /// <summary>A round roof from a ring of <paramref name="radius"/> at <paramref name="eave"/> up to a point at <paramref name="apex"/>.</summary>
    public static MeshBuilder Cone(float radius, float eave, float apex, float leafLength, int seed)
    {
        var noise = new Noise(seed);
        var rise = apex - eave;
        var slant = MathF.Sqrt((radius * radius) + (rise * rise));
        var roof = ConeUnderlay(radius, eave, apex, noise);
        var leafWidth = leafLength * WidthToLength;
        var index = 0;
        for (var row = 0; ; row++)
        {
            // Reaches are measured down the slope from the apex.
            var tipReach = slant + (leafLength * Overhang) - (row * leafLength * RowSpacing);
            var stalkReach = MathF.Max(tipReach - leafLength, 0f);
            var ringRadius = radius * (tipReach + stalkReach) * 0.5f / slant;
            var count = Math.Max(5, (int)MathF.Ceiling(MathF.Tau * ringRadius / (leafWidth * 0.7f)));
            for (var i = 0; i < count; i++, index++)
            {
                var around = ((i + (0.5f * (row % 2))) * MathF.Tau / count) + ((noise.Scatter(index) - 0.5f) * 0.25f);
                var radial = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
                var down = ((radial * radius) - (Vector3.UnitY * rise)) / slant;
                var normal = ((radial * rise) + (Vector3.UnitY * radius)) / slant;
                var stalk = new Vector3(0f, apex, 0f) + (down * stalkReach);
                roof.Add(Leaf(stalk, down, normal, tipReach - stalkReach, leafWidth, index, noise, twoSided: row == 0));
            }

            if (stalkReach <= 0f)
            {
                return roof;
            }
        }
    }

    /// <summary>A ridged roof along X: two slopes from a ridge at <paramref name="ridge"/> down to eaves <paramref name="halfWidth"/> either side, <paramref name="halfLength"/> long each way.</summary>
    public static MeshBuilder Gable(float halfLength, float halfWidth, float eave, float ridge, float leafLength, int seed)
    {
        var noise = new Noise(seed);
        var rise = ridge - eave;
        var slant = MathF.Sqrt((halfWidth * halfWidth) + (rise * rise));
        var roof = GableUnderlay(halfLength, halfWidth, eave, ridge, noise);
        var leafWidth = leafLength * WidthToLength;
        var index = 0;
        foreach (var side in new[] { -1f, 1f })
        {
            var down = new Vector3(0f, -rise, side * halfWidth) / slant;
            var normal = new Vector3(0f, halfWidth, side * rise) / slant;
            for (var row = 0; ; row++)
            {
                var tipReach = slant + (leafLength * Overhang) - (row * leafLength * RowSpacing);
                var stalkReach = MathF.Max(tipReach - leafLength, 0f);
                var count = (int)MathF.Ceiling(halfLength * 2f / (leafWidth * 0.7f)) + 1;
                for (var i = 0; i < count; i++, index++)
                {
                    var x = float.Lerp(-halfLength, halfLength, (i + (0.5f * (row % 2))) / (count - 0.5f)) + ((noise.Scatter(index) - 0.5f) * leafWidth * 0.2f);
                    var stalk = new Vector3(x, ridge, 0f) + (down * stalkReach);
                    roof.Add(Leaf(stalk, down, normal, tipReach - stalkReach, leafWidth, index, noise, twoSided: row == 0));
                }

                if (stalkReach <= 0f)
                {
                    break;
                }
            }
        }

        return roof;
    }

    private static MeshBuilder Leaf(Vector3 stalk, Vector3 down, Vector3 normal, float length, float width, int index, Noise noise, bool twoSided)
    {
        // Each leaf lies a little askew, so the rows read as laid by paw rather than printed.
        var askew = (noise.Scatter(index, 4) - 0.5f) * 0.5f;
        var along = Vector3.Cross(normal, down);
        var forward = Vector3.Normalize((down * MathF.Cos(askew)) + (along * MathF.Sin(askew)) + (normal * Tilt));
        var up = Vector3.Normalize(normal - (forward * Vector3.Dot(normal, forward)));
        var right = Vector3.Cross(up, forward);
        var place = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            stalk.X + (normal.X * 0.004f), stalk.Y + (normal.Y * 0.004f), stalk.Z + (normal.Z * 0.004f), 1f);
        var (stalkColour, tipColour) = Leaves[(int)(noise.Scatter(index, 1) * Leaves.Length) % Leaves.Length];
        var shade = 0.85f + (0.25f * noise.Scatter(index, 2));
        var leaf = LeafShingle.Make(length, width * (0.9f + (0.2f * noise.Scatter(index, 3))), stalkColour.Shade(shade * 0.8f), tipColour.Shade(shade), twoSided);
        return leaf.Transform(place);
    }

    private static Color UnderlayColour(Vector3 p, Vector3 n, Noise noise) =>
        Tint.Mottle(Tint.Underside(ModelPalette.LeafDeep.Shade(0.75f), n, 0.5f), noise, p, 0.06f, 0.2f);

    private static MeshBuilder ConeUnderlay(float radius, float eave, float apex, Noise noise) =>
        Lathe.Turn([new(0f, eave - 0.03f), new(radius * 0.92f, eave - 0.01f), new(0f, apex - 0.01f)], 16)
            .Paint((p, n) => UnderlayColour(p, n, noise));

    private static MeshBuilder GableUnderlay(float halfLength, float halfWidth, float eave, float ridge, Noise noise)
    {
        // A long wedge under the leaves: two slopes, the gable ends, and a ceiling under it all.
        var (l, w) = (halfLength * 0.95f, halfWidth * 0.92f);
        var low = eave + ((ridge - eave) * 0.08f);
        var underlay = new MeshBuilder();
        Func<Vector3, Color> paint = p => UnderlayColour(p, Vector3.UnitY, noise);
        FlatFace.Add(underlay, [new(-l, ridge, 0f), new(l, ridge, 0f), new(l, low, w), new(-l, low, w)], new Vector3(0f, w, ridge - low), paint);
        FlatFace.Add(underlay, [new(-l, ridge, 0f), new(l, ridge, 0f), new(l, low, -w), new(-l, low, -w)], new Vector3(0f, w, low - ridge), paint);
        FlatFace.Add(underlay, [new(l, ridge, 0f), new(l, low, w), new(l, low, -w)], Vector3.UnitX, paint);
        FlatFace.Add(underlay, [new(-l, ridge, 0f), new(-l, low, w), new(-l, low, -w)], -Vector3.UnitX, paint);
        FlatFace.Add(underlay, [new(-l, low, -w), new(l, low, -w), new(l, low, w), new(-l, low, w)], -Vector3.UnitY, p => ModelPalette.LeafDeep.Shade(0.45f));
        return underlay;
    }
}
