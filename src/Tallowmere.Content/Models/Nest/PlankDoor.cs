using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Nest;

/// <summary>
/// A round-topped door of upright planks, its foot on y = 0, centred on x = 0 and facing +Z: each plank
/// its own board with a grain and a shade, a dark seam between them, two iron-dark strap hinges on the
/// +X side (the left, seen from the front) and an iron knob on the other. Both round doors of the home are made of it.
/// </summary>
internal static class PlankDoor
{
    public const float Width = 0.8f;
    public const float Height = 1.0f;
    private const int Planks = 5;
    private const float Seam = 0.008f;
    private const int Rows = 8;

    private const float ArchRadius = Width / 2f;
    private const float SpringLine = Height - ArchRadius;

    /// <summary>The door's outline from its bottom left corner, over the arch, to its bottom right, <paramref name="grow"/> metres outside the edge.</summary>
    public static Vector3[] Outline(float grow, int arcSteps, float z)
    {
        var radius = ArchRadius + grow;
        var points = new List<Vector3> { new(-radius, 0f, z) };
        for (var i = 0; i <= arcSteps; i++)
        {
            var angle = MathF.PI * i / arcSteps;
            points.Add(new Vector3(-MathF.Cos(angle) * radius, SpringLine + (MathF.Sin(angle) * radius), z));
        }

        points.Add(new Vector3(radius, 0f, z));
        return [.. points];
    }

    /// <summary>The planks, from <paramref name="back"/> to <paramref name="front"/> along Z, with the fittings on the front.</summary>
    public static MeshBuilder Leaf(float back, float front, int seed)
    {
        var door = new MeshBuilder();
        var pitch = Width / Planks;
        for (var i = 0; i < Planks; i++)
        {
            var left = (-Width / 2f) + (i * pitch) + (Seam / 2f);
            door.Add(Plank(left, left + pitch - Seam, back, front, new Noise(seed + i)));
        }

        foreach (var y in new[] { 0.2f, 0.72f })
        {
            door.Add(Hinge(y, front));
        }

        door.Add(Knob(new Vector3(-Width * 0.3f, 0.5f, front), Vector3.UnitZ));
        return door;
    }

    /// <summary>
    /// A face inside a leaf from <paramref name="back"/> to <paramref name="front"/>, so that between its planks shows only
    /// <paramref name="beyond"/>: the dark of a doorway, or the light of the day outside.
    /// </summary>
    public static MeshBuilder Backing(float back, float front, Color beyond)
    {
        var backing = new MeshBuilder();
        FlatFace.Add(backing, Outline(-0.004f, 10, back + ((front - back) * 0.3f)), Vector3.UnitZ, _ => beyond);
        return backing;
    }

    /// <summary>A round iron knob on a short neck, standing out along <paramref name="outward"/> from <paramref name="at"/>.</summary>
    public static MeshBuilder Knob(Vector3 at, Vector3 outward) =>
        Lathe.Turn([new(0.03f, 0f), new(0.016f, 0.012f), new(0.014f, 0.03f), new(0.034f, 0.045f), new(0.03f, 0.062f), new(0f, 0.068f)], 10)
            .Paint((p, n) => Color.Lerp(CraftPalette.Iron, CraftPalette.IronLight, Tint.SmoothStep((p.Y / 0.068f) - 0.2f + (0.3f * n.Y))))
            .Transform(Upright.Towards(outward, at));

    /// <summary>The arch's top at <paramref name="x"/>, or the full height where the sides are straight.</summary>
    private static float TopAt(float x) => SpringLine + MathF.Sqrt(MathF.Max((ArchRadius * ArchRadius) - (x * x), 0f));

    private static MeshBuilder Plank(float left, float right, float back, float front, Noise noise)
    {
        var plank = new MeshBuilder();
        float[] columns = [left, (left + right) / 2f, right];
        var tone = 0.82f + (0.32f * noise.Scatter(0));
        Color Wood(Vector3 p) => PlankColour(p, left, right, tone, noise);
        AddBoardFace(plank, columns, front, Vector3.UnitZ, Wood);
        AddBoardFace(plank, columns, back, -Vector3.UnitZ, p => Wood(p).Shade(0.85f));

        // The edges: up the left side, over the top, down the right side and along the foot.
        var edge = new List<Vector3> { new(left, 0f, 0f) };
        edge.AddRange(Enumerable.Range(0, Rows + 1).Select(row => new Vector3(left, TopAt(left) * row / Rows, 0f)).Skip(1));
        edge.Add(new Vector3(columns[1], TopAt(columns[1]), 0f));
        edge.AddRange(Enumerable.Range(0, Rows + 1).Select(row => new Vector3(right, TopAt(right) * (Rows - row) / Rows, 0f)));
        edge.Add(new Vector3(left, 0f, 0f));
        for (var i = 0; i < edge.Count - 1; i++)
        {
            var (a, b) = (edge[i], edge[i + 1]);
            var along = b - a;
            var outward = new Vector3(-along.Y, along.X, 0f);
            FlatFace.Add(plank, [a with { Z = back }, b with { Z = back }, b with { Z = front }, a with { Z = front }], outward, p => Wood(p).Shade(0.7f));
        }

        return plank;
    }

    /// <summary>One face of a plank as a grid, columns across and rows up to the arch, so the grain has vertices to show on.</summary>
    private static void AddBoardFace(MeshBuilder plank, float[] columns, float z, Vector3 facing, Func<Vector3, Color> paint)
    {
        var first = plank.VertexCount;
        foreach (var x in columns)
        {
            for (var row = 0; row <= Rows; row++)
            {
                var p = new Vector3(x, TopAt(x) * row / Rows, z);
                plank.AddVertex(p, facing, paint(p));
            }
        }

        for (var column = 0; column < columns.Length - 1; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var a = first + (column * (Rows + 1)) + row;
                var b = a + Rows + 1;
                if (facing.Z > 0f)
                {
                    plank.AddQuad(a, b, b + 1, a + 1);
                }
                else
                {
                    plank.AddQuad(a, a + 1, b + 1, b);
                }
            }
        }
    }

    private static Color PlankColour(Vector3 p, float left, float right, float tone, Noise noise)
    {
        var across = Math.Clamp((p.X - left) / (right - left), 0f, 1f);
        var grain = noise.Fractal(new Vector3(p.X * 30f, p.Y * 2.5f, 0f), 3);
        var wood = Color.Lerp(CraftPalette.PlankDark, CraftPalette.PlankLight, Tint.SmoothStep(0.45f + (0.7f * grain)));

        // Worn paler in the middle of each board, darker at its edges and towards the foot.
        var worn = wood.Shade(tone * (0.82f + (0.25f * Tint.Bell(across - 0.5f, 0.5f))));
        return Tint.GroundShade(worn, p.Y, 0.3f, 0.25f);
    }

    /// <summary>A strap of iron across the door from its left edge, with a knuckle round the pin, a round end and nails along it.</summary>
    private static MeshBuilder Hinge(float y, float front)
    {
        var hinge = new MeshBuilder();
        var edge = MathF.Min(Width / 2f, MathF.Sqrt(MathF.Max((ArchRadius * ArchRadius) - MathF.Pow(MathF.Max(y + 0.03f - SpringLine, 0f), 2f), 0f)));
        var (from, to) = (edge + 0.01f, -0.08f);
        var (low, high) = (y - 0.028f, y + 0.028f);
        var (face, rise) = (front + 0.008f, front);
        Color Iron(Vector3 p) => Color.Lerp(CraftPalette.Iron, CraftPalette.IronLight, 0.25f + (0.3f * MathF.Sin(p.X * 40f)));
        FlatFace.Add(hinge, [new(from, low, face), new(to, low, face), new(to, high, face), new(from, high, face)], Vector3.UnitZ, Iron);
        FlatFace.Add(hinge, [new(from, high, rise), new(to, high, rise), new(to, high, face), new(from, high, face)], Vector3.UnitY, Iron);
        FlatFace.Add(hinge, [new(from, low, rise), new(to, low, rise), new(to, low, face), new(from, low, face)], -Vector3.UnitY, p => CraftPalette.Iron);
        hinge.Add(Lathe.Turn([new(0f, 0f), new(0.045f, 0f), new(0.04f, 0.008f), new(0f, 0.01f)], 10).Paint((p, n) => Iron(p)), Upright.Towards(Vector3.UnitZ, new Vector3(to, y, front)));
        hinge.Add(Sweep.Tapered(Curve.Line(new Vector3(edge + 0.005f, y - 0.045f, front - 0.01f), new Vector3(edge + 0.005f, y + 0.045f, front - 0.01f), 1), 0.02f, 0.02f, 8).Paint((p, n) => Color.Lerp(CraftPalette.Iron, CraftPalette.Rust, 0.3f + (0.3f * n.Y))));
        foreach (var x in new[] { 0.1f, 0.25f })
        {
            hinge.Add(Lathe.Turn([new(0.009f, 0f), new(0.007f, 0.006f), new(0f, 0.008f)], 5).Paint((p, n) => CraftPalette.IronLight), Upright.Towards(Vector3.UnitZ, new Vector3(x, y, face)));
        }

        return hinge;
    }
}
