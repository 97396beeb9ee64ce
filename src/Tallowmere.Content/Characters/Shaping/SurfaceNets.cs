/*
 * Turns a distance field, negative inside the shape, into triangles in the caller's MeshBuilder.
 * Mesh samples the field at the grid corners, then has CellVertex place a vertex in each crossed
 * cell and notes its builder index in cellVertex. Connect must come last, because a quad joins the
 * vertices of the four cells around one grid edge. The values and cellVertex arrays share the flat
 * layout that Index computes.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Characters.Shaping;

/// <summary>
/// Meshes the zero surface of a distance field: one vertex in each grid cell that the surface crosses,
/// at the mean of its edge crossings, and a quad across every grid edge with a change of sign.
/// It gives even, well-shaped triangles with no lookup tables.
/// </summary>
internal static class SurfaceNets
{
    public static void Mesh(Func<Vector3, float> field, BoundingBox box, float cell, MeshBuilder into, Func<Vector3, Vector3, Color> colour, Func<Vector3, BoneWeights> weights)
    {
        var size = box.Size / cell;
        // Rounding up and adding two puts the last sample at least one cell past box.Max: a width
        // of 1 with cells of 0.25 gives 4 + 2 = 6 samples, the last at 1.25. The first lies on
        // box.Min itself, with no margin.
        var (nx, ny, nz) = ((int)MathF.Ceiling(size.X) + 2, (int)MathF.Ceiling(size.Y) + 2, (int)MathF.Ceiling(size.Z) + 2);
        var values = Sample(field, box.Min, cell, nx, ny, nz);
        var cellVertex = new int[nx * ny * nz];
        // -1 marks a cell without a vertex, since 0 is a valid index.
        Array.Fill(cellVertex, -1);
        for (var z = 0; z < nz - 1; z++)
        {
            for (var y = 0; y < ny - 1; y++)
            {
                for (var x = 0; x < nx - 1; x++)
                {
                    var position = CellVertex(values, nx, ny, x, y, z, box.Min, cell);
                    if (position is { } p)
                    {
                        var normal = SignedDistance.Gradient(field, p, cell * 0.5f);
                        cellVertex[x + (nx * (y + (ny * z)))] = into.AddVertex(p, normal, colour(p, normal), weights(p));
                    }
                }
            }
        }

        Connect(values, cellVertex, nx, ny, nz, into);
    }

    private static float[] Sample(Func<Vector3, float> field, Vector3 origin, float cell, int nx, int ny, int nz)
    {
        var values = new float[nx * ny * nz];
        for (var z = 0; z < nz; z++)
        {
            for (var y = 0; y < ny; y++)
            {
                for (var x = 0; x < nx; x++)
                {
                    values[x + (nx * (y + (ny * z)))] = field(origin + (new Vector3(x, y, z) * cell));
                }
            }
        }

        return values;
    }

    private static Vector3? CellVertex(float[] values, int nx, int ny, int x, int y, int z, Vector3 origin, float cell)
    {
        var sum = Vector3.Zero;
        var crossings = 0;
        for (var edge = 0; edge < 12; edge++)
        {
            var (a, b) = EdgeCorners(edge);
            var va = values[Index(nx, ny, x + a.X, y + a.Y, z + a.Z)];
            var vb = values[Index(nx, ny, x + b.X, y + b.Y, z + b.Z)];
            // Zero counts as outside, so an edge is crossed when exactly one end is negative. That
            // also keeps va - vb below from being zero.
            if ((va < 0f) == (vb < 0f))
            {
                continue;
            }

            // Where a straight line between the two values reaches zero: -1 and 3 give -1 / -4 =
            // 0.25, a quarter of the way from a to b.
            var t = va / (va - vb);
            sum += Vector3.Lerp(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z), t);
            crossings++;
        }

        return crossings == 0 ? null : origin + ((new Vector3(x, y, z) + (sum / crossings)) * cell);
    }

    private static void Connect(float[] values, int[] cellVertex, int nx, int ny, int nz, MeshBuilder into)
    {
        // Starting at 1 keeps the neighbours at x - 1, y - 1 and z - 1 in range. Edges that start
        // at sample 0 get no quad, so a closed mesh needs the shape to begin more than one cell
        // inside box.Min.
        for (var z = 1; z < nz - 1; z++)
        {
            for (var y = 1; y < ny - 1; y++)
            {
                for (var x = 1; x < nx - 1; x++)
                {
                    var inside = values[Index(nx, ny, x, y, z)] < 0f;
                    Quad(into, cellVertex, nx, ny, inside, values[Index(nx, ny, x + 1, y, z)] < 0f, Vector3.UnitX, (x, y, z), (x, y - 1, z), (x, y - 1, z - 1), (x, y, z - 1));
                    Quad(into, cellVertex, nx, ny, inside, values[Index(nx, ny, x, y + 1, z)] < 0f, Vector3.UnitY, (x, y, z), (x - 1, y, z), (x - 1, y, z - 1), (x, y, z - 1));
                    Quad(into, cellVertex, nx, ny, inside, values[Index(nx, ny, x, y, z + 1)] < 0f, Vector3.UnitZ, (x, y, z), (x - 1, y, z), (x - 1, y - 1, z), (x, y - 1, z));
                }
            }
        }
    }

    private static void Quad(MeshBuilder into, int[] cellVertex, int nx, int ny, bool inside, bool nextInside, Vector3 axis, params ReadOnlySpan<(int X, int Y, int Z)> cells)
    {
        if (inside == nextInside)
        {
            return;
        }

        var a = cellVertex[Index(nx, ny, cells[0].X, cells[0].Y, cells[0].Z)];
        var b = cellVertex[Index(nx, ny, cells[1].X, cells[1].Y, cells[1].Z)];
        var c = cellVertex[Index(nx, ny, cells[2].X, cells[2].Y, cells[2].Z)];
        var d = cellVertex[Index(nx, ny, cells[3].X, cells[3].Y, cells[3].Z)];
        if (a < 0 || b < 0 || c < 0 || d < 0)
        {
            return;
        }

        // The surface faces from inside to outside along the edge.
        var outward = inside ? axis : -axis;
        // The corners come in the same order whichever end is inside, so outward alone tells the
        // builder which way the quad faces.
        into.AddTriangle(a, b, c, outward);
        into.AddTriangle(a, c, d, outward);
    }

    private static int Index(int nx, int ny, int x, int y, int z) => x + (nx * (y + (ny * z)));

    /// <summary>
    /// Offsets count from the cell's lowest corner: edges 0 to 3 run along X, 4 to 7 along Y and 8
    /// to 11 along Z.
    /// </summary>
    private static ((int X, int Y, int Z) A, (int X, int Y, int Z) B) EdgeCorners(int edge) => edge switch
    {
        0 => ((0, 0, 0), (1, 0, 0)),
        1 => ((0, 1, 0), (1, 1, 0)),
        2 => ((0, 0, 1), (1, 0, 1)),
        3 => ((0, 1, 1), (1, 1, 1)),
        4 => ((0, 0, 0), (0, 1, 0)),
        5 => ((1, 0, 0), (1, 1, 0)),
        6 => ((0, 0, 1), (0, 1, 1)),
        7 => ((1, 0, 1), (1, 1, 1)),
        8 => ((0, 0, 0), (0, 0, 1)),
        9 => ((1, 0, 0), (1, 0, 1)),
        10 => ((0, 1, 0), (0, 1, 1)),
        _ => ((1, 1, 0), (1, 1, 1)),
    };
}
