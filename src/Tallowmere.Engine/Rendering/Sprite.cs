namespace Tallowmere.Engine.Rendering;

/// <summary>
/// A rectangle of a texture to draw: a whole picture or one cell of a sheet. With a
/// <see cref="Border"/> it is drawn nine-sliced, corners kept and the middle stretched.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, PixelRect? region = null, SpriteBorder border = default, float pixelsPerUnit = 1f, string? name = null)
    {
        Texture = texture;
        Region = region ?? new PixelRect(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "A sprite needs a positive pixel density.");
        Name = name ?? texture.Name;
    }

    public Texture Texture { get; }

    /// <summary>Where in the texture, in its pixels from the top left.</summary>
    public PixelRect Region { get; }

    /// <summary>Edges in texture pixels that do not stretch.</summary>
    public SpriteBorder Border { get; }

    /// <summary>
    /// Texture pixels per reference pixel of the UI. A sprite painted at twice its drawn size has 2, and
    /// stays crisp on a 4K screen; its border is drawn at half its pixel count.
    /// </summary>
    public float PixelsPerUnit { get; }

    public string Name { get; }

    public float Width => Region.Width;

    public float Height => Region.Height;

    public float Aspect => Region.Height <= 0f ? 1f : Region.Width / Region.Height;

    public override string ToString() => Name;
}
