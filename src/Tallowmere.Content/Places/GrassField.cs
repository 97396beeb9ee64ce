using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// The meadow's grass as square patches of many blades, one mesh each, so a patch is one draw and
/// is dropped whole when it is out of view or far away. Blades grow thick at path edges and thin out
/// on the paths themselves; each runs from a dark root to a bright tip, with normals pointing up.
/// </summary>
internal static class GrassField
{
    private const float PatchSize = 8f;
    private const float Reach = 56f;
    private const float BladesPerSquareMetre = 9f;
    private const float NearDrawDistance = 20f;
    private const float ThinFrom = 9f;
    private const float ThinShare = 0.35f;

    private static readonly Color Root = Color.Rgb(0x2F5A1E);
    private static readonly Color Tip = Color.Rgb(0xA6DC5C);
    private static readonly Color DryTip = Color.Rgb(0xC9D66A);
    private static readonly Noise Scatter = new(505);
    // Blades thin out by rank before the thin patch takes over and are gone before the patch is dropped, so grass never pops.
    private static readonly Material Blades = new("Grass")
    {
        IsDoubleSided = true,
        CastsShadows = false,
        Sway = 0.045f,
        Thinning = new DistanceThinning(ThinFrom: 4f, ThinTo: ThinFrom, ThinShare, GoneFrom: 16f, GoneTo: NearDrawDistance + PatchSize),
    };

    public static IEnumerable<SceneObject> Build()
    {
        var patches = (int)(Reach * 2f / PatchSize);
        for (var px = 0; px < patches; px++)
        {
            for (var pz = 0; pz < patches; pz++)
            {
                var origin = new Vector2(-Reach + (px * PatchSize), -Reach + (pz * PatchSize));
                var index = (px * patches) + pz;
                var full = Patch(origin, index, share: 1f);
                if (full is null)
                {
                    continue;
                }

                // A patch with no blade in its thin share is all thinned away past the hand-over, so it is not drawn there.
                var renderer = new MeshRenderer { Mesh = full, Material = Blades, CastsShadows = false, DrawDistance = ThinFrom };
                if (Patch(origin, index, share: ThinShare) is { } thin)
                {
                    renderer.Lods = [new MeshLod(thin, ThinFrom)];
                    renderer.DrawDistance = NearDrawDistance + PatchSize;
                }

                yield return new SceneObject($"Grass {px},{pz}") { Components = { renderer } };
            }
        }
    }

    /// <summary>The blades of one patch, or none when the patch holds none; <paramref name="share"/> keeps that part of them, for the far version.</summary>
    private static Mesh? Patch(Vector2 origin, int index, float share)
    {
        var builder = new MeshBuilder();
        var sway = new List<Vector2>();
        var candidates = (int)(PatchSize * PatchSize * BladesPerSquareMetre);
        for (var i = 0; i < candidates; i++)
        {
            var seed = (index * candidates) + i;
            // Rounded to the byte the graphics card reads, so that the shader splits the blades exactly where the thin patch does.
            var rank = MathF.Round(Scatter.Scatter(seed, 9) * 255f) / 255f;
            if (rank >= share)
            {
                continue;
            }

            var x = origin.X + (Scatter.Scatter(seed, 0) * PatchSize);
            var z = origin.Y + (Scatter.Scatter(seed, 1) * PatchSize);
            if (Scatter.Scatter(seed, 2) < Density(x, z))
            {
                AddBlade(builder, sway, new Vector3(x, MeadowShape.HeightAt(x, z), z), seed, rank);
            }
        }

        if (builder.VertexCount == 0)
        {
            return null;
        }

        var mesh = builder.ToMesh($"Grass at {origin.X},{origin.Y}");
        mesh.SetGeometry(mesh.Positions, mesh.Normals, mesh.Colors, mesh.Indices, uvs: [.. sway]);
        return mesh;
    }

    /// <summary>How likely a blade grows here: none on paths, in the water or on the rim; most at path edges.</summary>
    private static float Density(float x, float z)
    {
        if (MeadowShape.IsUnderWater(x, z) || MeadowShape.HeightAt(x, z) > 1.8f)
        {
            return 0f;
        }

        var path = MeadowShape.PathAt(x, z);
        var edge = path * (1f - path) * 4f;
        var distance = MathF.Sqrt((x * x) + (z * z));
        var clearing = Math.Clamp((distance - 1.6f) / 1.2f, 0f, 1f);
        return clearing * Math.Clamp((0.55f * (1f - path)) + (0.6f * edge) + (0.15f * Scatter.At(new Vector3(x, 0f, z) / 5f)), 0f, 1f);
    }

    /// <summary>A thin blade of three quads that bends over as it rises, turned and leaning its own way; its alpha is its rank for thinning,
    /// and the v of its texture coordinate how far up the blade it is, for the sway.</summary>
    private static void AddBlade(MeshBuilder builder, List<Vector2> sway, Vector3 root, int seed, float rank)
    {
        var height = 0.1f + (0.22f * Scatter.Scatter(seed, 3));
        var width = 0.012f + (0.01f * Scatter.Scatter(seed, 4));
        var angle = Scatter.Scatter(seed, 5) * MathF.Tau;
        var across = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        var lean = new Vector3(-across.Z, 0f, across.X) * (height * (0.15f + (0.35f * Scatter.Scatter(seed, 6))));
        var tip = Color.Lerp(Tip, DryTip, Scatter.Scatter(seed, 7) * 0.6f);
        const int Segments = 3;
        var first = builder.VertexCount;
        for (var s = 0; s <= Segments; s++)
        {
            var t = s / (float)Segments;
            var centre = root + (Vector3.UnitY * height * t) + (lean * t * t);
            var half = width * (1f - (t * 0.85f));
            var shade = Color.Lerp(Root, tip, MathF.Pow(t, 0.8f));
            var colour = new Color(shade.R, shade.G, shade.B, rank);
            builder.AddVertex(centre - (across * half), Vector3.UnitY, colour);
            builder.AddVertex(centre + (across * half), Vector3.UnitY, colour);
            sway.Add(new Vector2(0f, t));
            sway.Add(new Vector2(0f, t));
        }

        for (var s = 0; s < Segments; s++)
        {
            var a = first + (s * 2);
            builder.AddQuad(a, a + 1, a + 3, a + 2);
        }
    }
}
