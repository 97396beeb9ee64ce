using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Kit;

/// <summary>
/// Meshes a distance field over a bounded grid by surface nets: one vertex in each cell the surface
/// crosses, one quad across each crossed grid edge. The grid's outer layer is held outside, so the
/// result is always closed; vertices are then pulled onto the surface and take their normals from the field.
/// </summary>
public static class SurfaceMesher
{
    /// <param name="field">The shape; it must be negative somewhere inside <paramref name="bounds"/>.</param>
    /// <param name="bounds">Where the shape lies; the grid reaches two cells beyond it.</param>
    /// <param name="cellSize">The grid's spacing: a vertex about every cell along the surface.</param>
    /// <param name="paint">The colour of a vertex from its position and normal, or null for white.</param>
    public static MeshBuilder Mesh(DistanceField field, BoundingBox bounds, float cellSize, Func<Vector3, Vector3, Color>? paint = null)
    {
        var grid = SampleGrid.Sample(field, bounds, cellSize);
        var builder = new MeshBuilder();
        var cellVertex = PlaceVertices(grid, field, builder);
        ConnectVertices(grid, cellVertex, builder);
        return paint is null ? builder : builder.Paint(paint);
    }

    private static int[] PlaceVertices(SampleGrid grid, DistanceField field, MeshBuilder builder)
    {
        var cellVertex = new int[grid.CellCount];
        Array.Fill(cellVertex, -1);
        for (var z = 0; z < grid.Nz - 1; z++)
        {
            for (var y = 0; y < grid.Ny - 1; y++)
            {
                for (var x = 0; x < grid.Nx - 1; x++)
                {
                    if (grid.TryCrossingCentre(x, y, z, out var centre))
                    {
                        var onSurface = PullOntoSurface(field, centre, grid.CellSize);
                        cellVertex[grid.CellIndex(x, y, z)] = builder.AddVertex(onSurface, Gradient(field, onSurface, grid.CellSize * 0.25f));
                    }
                }
            }
        }

        return cellVertex;
    }

    private static void ConnectVertices(SampleGrid grid, int[] cellVertex, MeshBuilder builder)
    {
        for (var z = 1; z < grid.Nz - 1; z++)
        {
            for (var y = 1; y < grid.Ny - 1; y++)
            {
                for (var x = 1; x < grid.Nx - 1; x++)
                {
                    var inside = grid[x, y, z] < 0f;
                    if (inside != (grid[x + 1, y, z] < 0f))
                    {
                        Quad(builder, cellVertex, inside, grid.CellIndex(x, y - 1, z - 1), grid.CellIndex(x, y, z - 1), grid.CellIndex(x, y, z), grid.CellIndex(x, y - 1, z));
                    }

                    if (inside != (grid[x, y + 1, z] < 0f))
                    {
                        Quad(builder, cellVertex, inside, grid.CellIndex(x - 1, y, z - 1), grid.CellIndex(x - 1, y, z), grid.CellIndex(x, y, z), grid.CellIndex(x, y, z - 1));
                    }

                    if (inside != (grid[x, y, z + 1] < 0f))
                    {
                        Quad(builder, cellVertex, inside, grid.CellIndex(x - 1, y - 1, z), grid.CellIndex(x, y - 1, z), grid.CellIndex(x, y, z), grid.CellIndex(x - 1, y, z));
                    }
                }
            }
        }
    }

    private static void Quad(MeshBuilder builder, int[] cellVertex, bool startsInside, int c0, int c1, int c2, int c3)
    {
        var (a, b, c, d) = (cellVertex[c0], cellVertex[c1], cellVertex[c2], cellVertex[c3]);
        if (startsInside)
        {
            builder.AddQuad(a, b, c, d);
        }
        else
        {
            builder.AddQuad(a, d, c, b);
        }
    }

    private static Vector3 PullOntoSurface(DistanceField field, Vector3 point, float cellSize)
    {
        // Two Newton steps along the gradient, each held within half a cell so thin parts do not fold.
        for (var step = 0; step < 2; step++)
        {
            var normal = Gradient(field, point, cellSize * 0.25f);
            var distance = Math.Clamp(field(point), -cellSize * 0.5f, cellSize * 0.5f);
            point -= normal * distance;
        }

        return point;
    }

    private static Vector3 Gradient(DistanceField field, Vector3 point, float h)
    {
        var gradient = new Vector3(
            field(point + new Vector3(h, 0, 0)) - field(point - new Vector3(h, 0, 0)),
            field(point + new Vector3(0, h, 0)) - field(point - new Vector3(0, h, 0)),
            field(point + new Vector3(0, 0, h)) - field(point - new Vector3(0, 0, h)));
        return gradient.LengthSquared() > 1e-20f ? Vector3.Normalize(gradient) : Vector3.UnitY;
    }
}
