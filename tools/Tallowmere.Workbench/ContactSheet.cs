/*
 * Collects square four-byte-per-pixel pictures into one buffer whose size is fixed at
 * construction, then writes it as a single PNG; cells never filled stay zero.
 */
using Tallowmere.Desktop.Rendering;

namespace Tallowmere.Workbench;

/// <summary>Square pictures laid in rows, left to right, top to bottom.</summary>
internal sealed class ContactSheet(int tile, int columns, int count)
{
    /// <summary>
    /// Rounds up: 7 pictures in 6 columns give (7 + 5) / 6 = 2 rows.
    /// </summary>
    private readonly int rows = Math.Max(1, (count + columns - 1) / columns);
    private readonly byte[] pixels = new byte[tile * columns * Math.Max(1, (count + columns - 1) / columns) * tile * 4];
    private int placed;

    private int Width => tile * columns;

    public void Add(byte[] picture)
    {
        var left = placed % columns * tile;
        var top = placed / columns * tile;
        for (var y = 0; y < tile; y++)
        {
            // Copies one picture row at a time, because a sheet row is columns times longer.
            Array.Copy(picture, y * tile * 4, pixels, (((top + y) * Width) + left) * 4, tile * 4);
        }

        placed++;
    }

    public void Save(string path) => PngFile.Write(path, pixels, Width, rows * tile);
}
