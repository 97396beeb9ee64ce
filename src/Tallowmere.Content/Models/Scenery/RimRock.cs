using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A tall outcrop of layered rock for the ring that closes the meadow between the trees: slabs stacked
/// and shifted like the pages of a dropped book, each narrower than the one under it, a crag standing
/// up at one end, moss on every ledge and grey-brown bands in the stone.
/// </summary>
internal static class RimRock
{
    private const float CellSize = 0.55f;
    private const float FarCellSize = 0.95f;
    private const float Sunk = 0.4f;

    /// <summary>Each layer: its middle, its half size, how far it is turned about the vertical and how much it dips.</summary>
    private static readonly (Vector3 Centre, Vector3 HalfSize, float Turn, float Dip)[] Layers =
    [
        (new(0f, 0.5f, 0f), new(4f, 1f, 2.4f), 0f, 0.03f),
        (new(-0.5f, 1.95f, 0.25f), new(3.5f, 0.65f, 2.1f), 0.12f, 0.05f),
        (new(0.4f, 3.0f, -0.15f), new(2.9f, 0.6f, 1.8f), -0.1f, 0.04f),
        (new(-0.7f, 4.0f, 0.1f), new(2.0f, 0.55f, 1.5f), 0.2f, 0.06f),
        (new(2.3f, 3.6f, 0.2f), new(1.2f, 2.6f, 1.25f), 0.35f, 0.1f),
        (new(-0.4f, 4.9f, -0.1f), new(1.1f, 0.45f, 1.0f), -0.25f, 0.05f),
    ];

    public static Mesh Build() => Carve(CellSize).ToMesh(nameof(RimRock));

    /// <summary>The same outcrop meshed coarsely, for where it stands across the meadow.</summary>
    public static Mesh BuildFar() => Carve(FarCellSize).ToMesh("RimRockFar");

    private static MeshBuilder Carve(float cellSize)
    {
        var noise = new Noise(301);
        var field = Field(noise);
        var bounds = new BoundingBox(new Vector3(-5f, -Sunk, -3.5f), new Vector3(5f, 7f, 3.5f));
        return SurfaceMesher.Mesh(field, bounds, cellSize)
            .CutAtGround()
            .Paint((p, n) => StoneColour(p, n, noise));
    }

    private static DistanceField Field(Noise noise)
    {
        var slabs = Layers.Select(layer => Slab(layer.Centre, layer.HalfSize, layer.Turn, layer.Dip)).ToArray();
        var stack = slabs[0];
        for (var i = 1; i < slabs.Length; i++)
        {
            stack = stack.SmoothUnion(slabs[i], 0.3f);
        }

        var rough = stack.Roughened(noise, 0.45f, 0.3f).Roughened(new Noise(302), 1.3f, 0.08f);

        // A slow warp of space bends the slabs' straight faces and edges into weathered ones.
        var warp = new Noise(303);
        return p => MathF.Max(rough(p + (new Vector3(warp.At(p * 0.22f), warp.At((p * 0.22f) + new Vector3(31f)) * 0.3f, warp.At((p * 0.22f) + new Vector3(57f))) * 0.7f)), -p.Y - Sunk);
    }

    private static DistanceField Slab(Vector3 centre, Vector3 halfSize, float turn, float dip)
    {
        var box = Sdf.RoundedBox(Vector3.Zero, halfSize, 0.35f);
        var undo = Quaternion.Conjugate(Quaternion.CreateFromYawPitchRoll(turn, 0f, dip));
        return p => box(Vector3.Transform(p - centre, undo));
    }

    private static Color StoneColour(Vector3 p, Vector3 n, Noise noise)
    {
        // Bands of lighter and darker stone follow the layers, wavering a little, as bedding does.
        var band = 0.5f + (0.5f * MathF.Sin((p.Y * 2.6f) + (noise.At(p * 0.4f) * 1.5f)));
        var stone = Color.Lerp(ModelPalette.StoneDark, Color.Lerp(ModelPalette.Stone, ModelPalette.StoneLight, band), (0.55f * band) + (0.35f * Tint.SmoothStep(p.Y / 6f)));
        stone = Tint.Patch(stone, ModelPalette.StoneWarm, noise, p + new Vector3(17f), 1.2f, 0.2f);
        stone = Tint.Underside(Tint.Mottle(stone, noise, p, 0.6f, 0.14f), n, 0.35f);
        var moss = Tint.Mottle(Color.Lerp(ModelPalette.Moss.Shade(0.85f), ModelPalette.Moss, Tint.SmoothStep(n.Y)), noise, p, 0.4f, 0.25f);
        var onLedge = Tint.SmoothStep((n.Y - 0.45f + (0.35f * noise.Fractal((p * 0.7f) + new Vector3(9f), 2))) * 3.5f);
        return Tint.GroundShade(Color.Lerp(stone, moss, onLedge), p.Y, 1.2f, 0.3f);
    }
}
