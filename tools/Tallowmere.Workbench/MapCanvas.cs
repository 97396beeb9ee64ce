/*
 * Paints shapes given in world coordinates into an RGBA buffer and saves it as a PNG. Each shape
 * passes through ToPixel; circles are drawn as lines, and lines as overlapping dots. Set does no
 * bounds check, so Fill and the pixel Dot clip to the picture before calling it. Later shapes
 * overwrite earlier ones.
 */
using System.Numerics;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Workbench;

/// <summary>A picture of ground seen from straight above, north up: world X and Z map to pixels at a fixed scale from a corner.</summary>
internal sealed class MapCanvas(Vector2 corner, float metresPerPixel, int width, int height)
{
    private readonly byte[] pixels = new byte[width * height * 4];

    public int Width => width;

    public int Height => height;

    public void Fill(Vector2 min, Vector2 max, Color color)
    {
        // Rows run downwards while world Z runs up, so min gives the left and bottom edges and max
        // the right and top.
        var (x0, y1) = ToPixel(min);
        var (x1, y0) = ToPixel(max);
        for (var y = Math.Max(0, y0); y <= Math.Min(height - 1, y1); y++)
        {
            for (var x = Math.Max(0, x0); x <= Math.Min(width - 1, x1); x++)
            {
                Set(x, y, color);
            }
        }
    }

    public void Line(Vector3 a, Vector3 b, Color color, int thickness = 1)
    {
        var (ax, ay) = ToPixel(new Vector2(a.X, a.Z));
        var (bx, by) = ToPixel(new Vector2(b.X, b.Z));
        // One step more than the longer pixel distance leaves no gaps, and keeps the division
        // below valid when both ends share a pixel.
        var steps = Math.Max(Math.Abs(bx - ax), Math.Abs(by - ay)) + 1;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            Dot((int)MathF.Round(ax + ((bx - ax) * t)), (int)MathF.Round(ay + ((by - ay) * t)), thickness, color);
        }
    }

    public void Circle(Vector3 centre, float radius, Color color, int thickness = 1)
    {
        // About one segment per pixel of radius: 50 m at 0.5 m per pixel gives 100. Small circles
        // keep at least 24.
        var segments = Math.Max(24, (int)(radius / metresPerPixel));
        for (var i = 0; i < segments; i++)
        {
            var a = centre + (Around(i / (float)segments) * radius);
            var b = centre + (Around((i + 1) / (float)segments) * radius);
            Line(a, b, color, thickness);
        }
    }

    public void Dot(Vector3 at, int radius, Color color)
    {
        var (x, y) = ToPixel(new Vector2(at.X, at.Z));
        Dot(x, y, radius, color);
    }

    public void Save(string path) => PngFile.Write(path, pixels, width, height);

    private static Vector3 Around(float turn) => new(MathF.Sin(turn * MathF.Tau), 0f, MathF.Cos(turn * MathF.Tau));

    private void Dot(int cx, int cy, int radius, Color color)
    {
        // Radius 1 paints one pixel and radius 2 a full 3 by 3 block; the added r in the test
        // below fills out small discs.
        var r = Math.Max(0, radius - 1);
        for (var y = cy - r; y <= cy + r; y++)
        {
            for (var x = cx - r; x <= cx + r; x++)
            {
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= (r * r) + r && x >= 0 && y >= 0 && x < width && y < height)
                {
                    Set(x, y, color);
                }
            }
        }
    }

    /// <summary>
    /// With corner (0, 0), 0.5 m per pixel and height 100, the point (10, 5) becomes (20, 89).
    /// Floor keeps points just left of the corner at -1, where a plain cast would give 0.
    /// </summary>
    private (int X, int Y) ToPixel(Vector2 world) =>
        ((int)MathF.Floor((world.X - corner.X) / metresPerPixel), height - 1 - (int)MathF.Floor((world.Y - corner.Y) / metresPerPixel));

    private void Set(int x, int y, Color color)
    {
        var at = ((y * width) + x) * 4;
        pixels[at] = (byte)(Math.Clamp(color.R, 0f, 1f) * 255f);
        pixels[at + 1] = (byte)(Math.Clamp(color.G, 0f, 1f) * 255f);
        pixels[at + 2] = (byte)(Math.Clamp(color.B, 0f, 1f) * 255f);
        pixels[at + 3] = 255;
    }
}
