/*
 * Samples MeadowShape's height function twice: once on a one-metre grid for the collider on the
 * parent object, and once on a finer-coloured but coarser 1.6 metre grid for the meshes of its
 * child chunks. Build starts both, and each vertex takes its height, normal and colour from its
 * world position alone, so chunks need no knowledge of their neighbours. Between samples the
 * walked and the drawn surface can differ a little, more so where the ground bends sharply.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>The ground as square chunks, so that what is out of view is never drawn, and one height field for walking on.</summary>
internal static class MeadowGround
{
    private const float ChunkSize = 16f;
    private const int CellsPerChunk = 10;
    private const float ColliderCell = 1f;

    private static readonly Color GrassDark = Color.Rgb(0x4F8A2E);
    private static readonly Color GrassLight = Color.Rgb(0x8CC24F);
    private static readonly Color Path = Color.Rgb(0xC9A46B);
    private static readonly Color PathEdge = Color.Rgb(0xA98A55);
    private static readonly Color Mud = Color.Rgb(0x6B5A3A);
    private static readonly Color RimBank = Color.Rgb(0x5C7A36);
    private static readonly Noise Tint = new(303);

    public static SceneObject Build()
    {
        var ground = new SceneObject("Ground") { Layer = LayerNames.Of(Layers.Ground), Components = { Collider() } };
        // Rounded up so the chunks reach the far side: a width of 100 metres gives 7 chunks, 112
        // metres, the last running past the collider's end.
        var chunks = (int)MathF.Ceiling(MeadowShape.Radius * 2f / ChunkSize);
        for (var cx = 0; cx < chunks; cx++)
        {
            for (var cz = 0; cz < chunks; cz++)
            {
                var origin = new Vector2(-MeadowShape.Radius + (cx * ChunkSize), -MeadowShape.Radius + (cz * ChunkSize));
                ground.Children.Add(new SceneObject($"Ground {cx},{cz}") { Components = { new MeshRenderer { Mesh = Chunk(origin), CastsShadows = false } } });
            }
        }

        return ground;
    }

    private static TerrainCollider Collider()
    {
        // One more sample than cells, since both ends count: 10 metres needs 11 heights.
        var size = (int)(MeadowShape.Radius * 2f / ColliderCell) + 1;
        var heights = new float[size * size];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                // Rows run along Z and columns along X; swapped, the walked ground would be the
                // drawn one mirrored across its diagonal.
                heights[(row * size) + column] = MeadowShape.HeightAt(-MeadowShape.Radius + (column * ColliderCell), -MeadowShape.Radius + (row * ColliderCell));
            }
        }

        var collider = new TerrainCollider();
        collider.SetHeights(heights, size, size, ColliderCell);
        return collider;
    }

    private static Mesh Chunk(Vector2 origin)
    {
        var builder = new MeshBuilder();
        var step = ChunkSize / CellsPerChunk;
        // Both ends are included, so neighbouring chunks repeat their border vertices and meet
        // without a gap.
        for (var i = 0; i <= CellsPerChunk; i++)
        {
            for (var j = 0; j <= CellsPerChunk; j++)
            {
                var x = origin.X + (i * step);
                var z = origin.Y + (j * step);
                var point = new Vector3(x, MeadowShape.HeightAt(x, z), z);
                builder.AddVertex(point, NormalAt(x, z), ColourAt(point));
            }
        }

        for (var i = 0; i < CellsPerChunk; i++)
        {
            for (var j = 0; j < CellsPerChunk; j++)
            {
                // Vertices were added with j running fastest, so one index on is a step in Z and
                // eleven on a step in X: i = 2, j = 3 gives corners 25, 26, 36 and 37.
                var a = (i * (CellsPerChunk + 1)) + j;
                var b = a + 1;
                var c = a + CellsPerChunk + 1;
                var d = c + 1;
                // Both triangles share the diagonal a to d and wind the same way; reversing one
                // would turn its face down.
                builder.AddTriangle(a, b, d);
                builder.AddTriangle(a, d, c);
            }
        }

        return builder.ToMesh($"Ground at {origin.X},{origin.Y}");
    }

    private static Vector3 NormalAt(float x, float z)
    {
        const float e = 0.5f;
        var dx = MeadowShape.HeightAt(x + e, z) - MeadowShape.HeightAt(x - e, z);
        var dz = MeadowShape.HeightAt(x, z + e) - MeadowShape.HeightAt(x, z - e);
        // The heights lie 2e apart, so that is the upward part; it is above zero, so the vector
        // always has a length to normalise.
        return Vector3.Normalize(new Vector3(-dx, 2f * e, -dz));
    }

    private static Color ColourAt(Vector3 point)
    {
        var grass = Color.Lerp(GrassDark, GrassLight, 0.5f + (0.5f * Tint.Fractal(point / 6f, 2)));
        var path = MeadowShape.PathAt(point.X, point.Z);
        // The path covers the grass fully from a wear of about 0.71; at 0.5 the blend is 70
        // percent path.
        var colour = Color.Lerp(grass, Color.Lerp(PathEdge, Path, path), MathF.Min(1f, path * 1.4f));
        // Mud only on the lake's shore: dry hollows elsewhere dip below the water level too and stay grassy.
        var nearLake = 1f - MeadowShape.SmoothStep(MeadowShape.LakeRadius * 1.1f, MeadowShape.LakeRadius * 1.5f, Vector2.Distance(new Vector2(point.X, point.Z), MeadowShape.Lake));
        var shore = 1f - Math.Clamp((point.Y - MeadowShape.WaterLevel) / 0.5f, 0f, 1f);
        colour = Color.Lerp(colour, Mud, shore * nearLake);
        // Starts at the height where GrassField stops growing blades and is full at 5.8 metres;
        // blended last, it covers path and mud too.
        var rim = Math.Clamp((point.Y - 1.8f) / 4f, 0f, 1f);
        return Color.Lerp(colour, RimBank, rim);
    }
}
