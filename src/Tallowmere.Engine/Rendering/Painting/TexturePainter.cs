using System.Numerics;

namespace Tallowmere.Engine.Rendering.Painting;

/// <summary>
/// Paints smooth shapes onto an area of a texture: rounded boxes, discs, rings, thick lines and
/// polygons, each filled with a colour or a gradient and laid over what is already there. Coordinates
/// are pixels from the area's top left. Edges are soft by <c>softness</c> pixels: one for a crisp
/// antialiased edge, many for a shadow. Call <see cref="Apply"/> when done so the texture re-uploads.
/// </summary>
public sealed class TexturePainter
{
    private readonly Texture texture;
    private readonly PixelRect area;

    public TexturePainter(Texture texture, PixelRect? area = null)
    {
        this.texture = texture;
        this.area = area ?? new PixelRect(0, 0, texture.Width, texture.Height);
    }

    public float Width => area.Width;

    public float Height => area.Height;

    public Vector2 Center => area.Size * 0.5f;

    public TexturePainter RoundedRectangle(PixelRect rect, float radius, Fill fill, float softness = 1f) =>
        Paint(PaintShape.RoundedBox(rect, radius), fill, softness);

    /// <summary>The band just inside a rounded rectangle's edge, <paramref name="thickness"/> pixels wide.</summary>
    public TexturePainter RoundedRectangleOutline(PixelRect rect, float radius, float thickness, Fill fill, float softness = 1f)
    {
        var inner = PixelRect.FromEdges(rect.X + thickness, rect.Y + thickness, rect.Right - thickness, rect.Bottom - thickness);
        return PaintBand(PaintShape.RoundedBox(rect, radius), PaintShape.RoundedBox(inner, MathF.Max(0f, radius - thickness)), fill, softness);
    }

    public TexturePainter Circle(Vector2 center, float radius, Fill fill, float softness = 1f) =>
        Paint(PaintShape.Capsule(center, center, radius), fill, softness);

    /// <summary>A circle's outline, centred on <paramref name="radius"/>.</summary>
    public TexturePainter Ring(Vector2 center, float radius, float thickness, Fill fill, float softness = 1f) =>
        Paint(PaintShape.Ring(center, radius, thickness), fill, softness);

    /// <summary>A stroke with round ends, <paramref name="thickness"/> pixels across.</summary>
    public TexturePainter Line(Vector2 from, Vector2 to, float thickness, Fill fill, float softness = 1f) =>
        Paint(PaintShape.Capsule(from, to, thickness * 0.5f), fill, softness);

    /// <summary>A filled polygon; <paramref name="cornerRadius"/> rounds it by growing its outline that far.</summary>
    public TexturePainter Polygon(ReadOnlySpan<Vector2> corners, Fill fill, float cornerRadius = 0f, float softness = 1f) =>
        corners.Length < 3 ? this : Paint(PaintShape.Polygon(corners.ToArray(), cornerRadius), fill, softness);

    /// <summary>
    /// A soft shadow of a rounded rectangle: the shape blurred by <paramref name="blur"/> pixels, its
    /// densest part as dark as <paramref name="color"/>.
    /// </summary>
    public TexturePainter Shadow(PixelRect rect, float radius, float blur, Color color) =>
        Paint(PaintShape.RoundedBox(rect, radius), color, MathF.Max(1f, blur));

    /// <summary>Clears the whole area to transparent.</summary>
    public TexturePainter Clear()
    {
        for (var y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            Array.Clear(texture.Pixels, ((y * texture.Width) + (int)area.X) * 4, (int)area.Width * 4);
        }

        return this;
    }

    /// <summary>Tells the renderer that the texture changed.</summary>
    public void Apply() => texture.MarkChanged();

    private TexturePainter Paint(PaintShape shape, Fill fill, float softness)
    {
        softness = MathF.Max(softness, 1e-3f);
        var bounds = shape.Bounds(softness).Intersect(new PixelRect(0, 0, area.Width, area.Height));
        for (var y = (int)MathF.Floor(bounds.Y); y < (int)MathF.Ceiling(bounds.Bottom); y++)
        {
            for (var x = (int)MathF.Floor(bounds.X); x < (int)MathF.Ceiling(bounds.Right); x++)
            {
                var center = new Vector2(x + 0.5f, y + 0.5f);
                Blend(x, y, fill.At(center), Coverage(shape.Distance(center), softness));
            }
        }

        return this;
    }

    private TexturePainter PaintBand(PaintShape outer, PaintShape inner, Fill fill, float softness)
    {
        softness = MathF.Max(softness, 1e-3f);
        var bounds = outer.Bounds(softness).Intersect(new PixelRect(0, 0, area.Width, area.Height));
        for (var y = (int)MathF.Floor(bounds.Y); y < (int)MathF.Ceiling(bounds.Bottom); y++)
        {
            for (var x = (int)MathF.Floor(bounds.X); x < (int)MathF.Ceiling(bounds.Right); x++)
            {
                var center = new Vector2(x + 0.5f, y + 0.5f);
                var distance = MathF.Max(outer.Distance(center), -inner.Distance(center));
                Blend(x, y, fill.At(center), Coverage(distance, softness));
            }
        }

        return this;
    }

    /// <summary>How much of a pixel the shape covers: a smooth step across the soft edge, centred on the outline.</summary>
    private static float Coverage(float distance, float softness)
    {
        var t = Math.Clamp(0.5f - (distance / softness), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>Lays a straight-alpha colour over a premultiplied pixel.</summary>
    private void Blend(int x, int y, Color color, float coverage)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f) * coverage;
        if (alpha <= 0f)
        {
            return;
        }

        var pixels = texture.Pixels;
        var at = ((((int)area.Y + y) * texture.Width) + (int)area.X + x) * 4;
        var keep = 1f - alpha;
        pixels[at] = ToByte((Math.Clamp(color.R, 0f, 1f) * alpha) + (pixels[at] / 255f * keep));
        pixels[at + 1] = ToByte((Math.Clamp(color.G, 0f, 1f) * alpha) + (pixels[at + 1] / 255f * keep));
        pixels[at + 2] = ToByte((Math.Clamp(color.B, 0f, 1f) * alpha) + (pixels[at + 2] / 255f * keep));
        pixels[at + 3] = ToByte(alpha + (pixels[at + 3] / 255f * keep));
    }

    private static byte ToByte(float value) => (byte)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
