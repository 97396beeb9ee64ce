namespace Tallowmere.Engine.Rendering.Painting;

/// <summary>
/// Ready-made UI pieces painted by code: nine-sliced rounded panels with an optional outline, their
/// soft shadows, and discs. Sizes are reference pixels;
/// <c>pixelsPerUnit</c> paints them that many times larger so that they stay crisp on large screens.
/// </summary>
public static class SpriteFactory
{
    /// <summary>Default density: sharp up to twice the reference resolution, which covers 4K.</summary>
    public const float DefaultPixelsPerUnit = 2f;

    /// <summary>
    /// A rounded rectangle that stretches to any size: corners of <paramref name="radius"/>, a fill that
    /// may shade towards <paramref name="bottomFill"/> near the lower edge (which looks raised), and an
    /// outline <paramref name="outlineWidth"/> wide.
    /// </summary>
    public static Sprite RoundedPanel(float radius, Color fill, Color? bottomFill = null, Color outline = default, float outlineWidth = 0f, float pixelsPerUnit = DefaultPixelsPerUnit, SpriteSheet? sheet = null, string name = "RoundedPanel")
    {
        var corner = (int)MathF.Ceiling(radius * pixelsPerUnit) + 1;
        var size = (corner * 2) + 4;
        var scaledRadius = radius * pixelsPerUnit;
        var scaledOutline = outlineWidth * pixelsPerUnit;
        return Make(size, size, SpriteBorder.All(corner), pixelsPerUnit, sheet, name, painter =>
        {
            // Half a pixel in, so the straight edges are soft too, not cut by the texture's border.
            // The outline is the whole shape and the fill is laid inside it, so the outer edge is soft only once.
            var whole = new PixelRect(0.5f, 0.5f, size - 1f, size - 1f);
            var body = whole;
            if (scaledOutline > 0f && outline.A > 0f)
            {
                painter.RoundedRectangle(whole, scaledRadius, outline);
                body = PixelRect.FromEdges(whole.X + scaledOutline, whole.Y + scaledOutline, whole.Right - scaledOutline, whole.Bottom - scaledOutline);
            }

            painter.RoundedRectangle(body, MathF.Max(0f, scaledRadius - (body.X - whole.X)), Fill.Vertical(0, size, fill, bottomFill ?? fill));
        });
    }

    /// <summary>
    /// The soft shadow of a panel with corners of <paramref name="radius"/>. It reaches <paramref name="blur"/>
    /// past the panel's edges, so its image is laid out that much larger than the panel (and usually a
    /// little lower, as if lit from above).
    /// </summary>
    public static Sprite SoftShadow(float radius, float blur, Color color, float pixelsPerUnit = DefaultPixelsPerUnit, SpriteSheet? sheet = null, string name = "SoftShadow")
    {
        var reach = (int)MathF.Ceiling(blur * pixelsPerUnit);
        var corner = (int)MathF.Ceiling(radius * pixelsPerUnit) + reach + 1;
        var size = (corner * 2) + 4;
        return Make(size, size, SpriteBorder.All(corner), pixelsPerUnit, sheet, name, painter =>
        {
            var body = new PixelRect(reach, reach, size - (2 * reach), size - (2 * reach));
            painter.Shadow(body, radius * pixelsPerUnit, blur * pixelsPerUnit * 2f, color);
        });
    }

    /// <summary>A disc <paramref name="diameter"/> across, shading from top to bottom if given two colours, with an optional ring round its edge.</summary>
    public static Sprite Circle(float diameter, Color fill, Color? bottomFill = null, Color outline = default, float outlineWidth = 0f, float pixelsPerUnit = DefaultPixelsPerUnit, SpriteSheet? sheet = null, string name = "Circle")
    {
        var size = (int)MathF.Ceiling(diameter * pixelsPerUnit) + 2;
        return Make(size, size, SpriteBorder.None, pixelsPerUnit, sheet, name, painter =>
        {
            var radius = (diameter * pixelsPerUnit * 0.5f) - 0.5f;
            if (outlineWidth > 0f && outline.A > 0f)
            {
                painter.Circle(painter.Center, radius, outline);
                radius -= outlineWidth * pixelsPerUnit;
            }

            painter.Circle(painter.Center, radius, Fill.Vertical(0, size, fill, bottomFill ?? fill));
        });
    }

    /// <summary>A square picture painted by <paramref name="paint"/>, <paramref name="size"/> reference pixels across.</summary>
    public static Sprite Pictogram(float size, Action<TexturePainter> paint, float pixelsPerUnit = DefaultPixelsPerUnit, SpriteSheet? sheet = null, string name = "Pictogram")
    {
        var pixels = (int)MathF.Ceiling(size * pixelsPerUnit);
        return Make(pixels, pixels, SpriteBorder.None, pixelsPerUnit, sheet, name, paint);
    }

    private static Sprite Make(int width, int height, SpriteBorder border, float pixelsPerUnit, SpriteSheet? sheet, string name, Action<TexturePainter> paint)
    {
        if (sheet is not null)
        {
            return sheet.Add(width, height, paint, border, pixelsPerUnit, name);
        }

        var texture = new Texture(width, height, TextureFilter.Linear, name);
        var painter = new TexturePainter(texture);
        paint(painter);
        painter.Apply();
        return new Sprite(texture, null, border, pixelsPerUnit, name);
    }
}
