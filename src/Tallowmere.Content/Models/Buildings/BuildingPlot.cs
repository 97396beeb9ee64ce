using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>
/// Where a building will stand: a patch of raked soil with rounded corners, flush on the ground, with a few
/// pebbles raked to its edge; and, a model of their own so that they can come down once it is built, four
/// twig stakes with twine strung between them and a leaf tied to one stake as a marker.
/// </summary>
internal static class BuildingPlot
{
    private const float Half = 0.7f;
    private const int Furrows = 28;
    private const int Rows = 10;
    private const float Mound = 0.012f;
    private const float FurrowDepth = 0.006f;

    /// <summary>How far out from the plot's middle the stakes stand, along each side.</summary>
    public const float StakeAt = 0.56f;

    /// <summary>How high the twine is tied to the stakes.</summary>
    public const float TwineHeight = 0.38f;

    private const float StakeHeight = 0.44f;

    public static Mesh Build()
    {
        var plot = Soil();
        AddPebbles(plot);
        return Footing.Finish(plot, nameof(BuildingPlot));
    }

    public static Mesh BuildStakes()
    {
        var plot = new MeshBuilder();
        var tops = new List<Vector3>();
        for (var corner = 0; corner < 4; corner++)
        {
            var (sx, sz) = (corner is 0 or 1 ? 1f : -1f, corner is 0 or 3 ? 1f : -1f);
            var foot = new Vector3(sx * StakeAt, 0f, sz * StakeAt);
            var head = new Vector3(sx * (StakeAt + 0.02f), StakeHeight, sz * (StakeAt + 0.02f));
            plot.Add(Stick.Between(foot, head, 0.02f, 501 + corner, sides: 5, rings: 2));
            var knot = Vector3.Lerp(foot, head, TwineHeight / StakeHeight);
            plot.Add(Lashing.Around(knot, head - foot, 0.019f, 0.03f, turns: 2, sides: 5));
            tops.Add(knot);
        }

        for (var i = 0; i < 4; i++)
        {
            plot.Add(Twine.Span(tops[i], tops[(i + 1) % 4], 0.035f, 0.004f));
        }

        plot.Add(Marker(tops[0]));
        return Footing.Finish(plot, "PlotStakes");
    }

    /// <summary>
    /// A grid over a square, drawn in to round its corners, its edge on the ground and its middle heaped
    /// a little; every other column of vertices is a ridge, so the rake's furrows run front to back.
    /// </summary>
    private static MeshBuilder Soil()
    {
        var noise = new Noise(511);
        var soil = new MeshBuilder();
        for (var row = 0; row <= Rows; row++)
        {
            for (var column = 0; column <= Furrows; column++)
            {
                var (u, v) = ((column * 2f / Furrows) - 1f, (row * 2f / Rows) - 1f);
                var inland = Tint.SmoothStep((1f - MathF.Max(MathF.Abs(u), MathF.Abs(v))) * 6f);
                var ridge = column % 2 == 0 ? 1f : -1f;
                var y = (Mound * inland) + (ridge * FurrowDepth * inland) + (noise.At(new Vector3(u * 3f, 0f, v * 3f)) * 0.003f * inland);
                var position = new Vector3(Rounded(u, v) * Half, y, Rounded(v, u) * Half);
                soil.AddVertex(position, Vector3.UnitY, SoilColour(position, ridge, inland, noise));
            }
        }

        var stride = Furrows + 1;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Furrows; column++)
            {
                var corner = (row * stride) + column;
                soil.AddQuad(corner, corner + stride, corner + stride + 1, corner + 1);
            }
        }

        return soil.RecomputeNormals();
    }

    /// <summary>A square's coordinate pulled a third of the way towards the circle's, which rounds the corners and leaves the sides nearly straight.</summary>
    private static float Rounded(float along, float across) => along * float.Lerp(1f, MathF.Sqrt(1f - (across * across * 0.5f)), 0.3f);

    private static Color SoilColour(Vector3 p, float ridge, float inland, Noise noise)
    {
        var raked = Color.Lerp(CraftPalette.SoilDark, CraftPalette.SoilLight, 0.5f + (0.3f * ridge * inland));
        var soil = Tint.Mottle(Color.Lerp(CraftPalette.Soil, raked, 0.7f), noise, p, 0.12f, 0.18f);

        // Towards the edge the raked soil gives way to the turf it was dug from.
        return Color.Lerp(Color.Lerp(CraftPalette.Soil, ModelPalette.GrassRoot, 0.5f), soil, Tint.SmoothStep(inland * 2.5f));
    }

    private static void AddPebbles(MeshBuilder plot)
    {
        for (var i = 0; i < 7; i++)
        {
            var noise = new Noise(520 + i);
            var around = (i * 0.9f) + (noise.Scatter(0) * 0.5f);
            var reach = Half * (0.8f + (0.12f * noise.Scatter(1)));
            var at = new Vector3(MathF.Sin(around) * reach, 0.004f, MathF.Cos(around) * reach);
            plot.Add(Cobble.Make(new Vector3(0.03f, 0.018f, 0.025f) * (0.7f + (0.6f * noise.Scatter(2))), 520 + i, rings: 3, segments: 6), Matrix4x4.CreateRotationY(around) * Matrix4x4.CreateTranslation(at));
        }
    }

    /// <summary>A leaf tied to the front stake by its stalk, hanging: the sign that something is to be built.</summary>
    private static MeshBuilder Marker(Vector3 knot) =>
        LeafBlade.Make(0.13f, 0.07f, 0.3f, ModelPalette.LeafAutumnDeep, ModelPalette.LeafAutumnTip, steps: 3)
            .Transform(Matrix4x4.CreateRotationX(1.25f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(knot + new Vector3(0.015f, 0f, 0.015f)));
}
