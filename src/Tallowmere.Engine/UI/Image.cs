using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.UI;

/// <summary>
/// Draws a sprite, or a plain rectangle without one, over its element. A sprite with a border is drawn
/// nine-sliced. A fill shows only part of it, for progress bars (horizontal, vertical) and round
/// timers (radial).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the element, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Fills from the other side: right to left, top down, or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>
    /// Takes the pointer only inside the ellipse that fits its rectangle, as a round button should: the
    /// corners of its square are left to whatever lies beneath, such as a neighbour on an arc.
    /// </summary>
    public bool RoundHitArea { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while a button's look asks for it.</summary>
    internal Sprite? SpriteOverride { get; set; }

    /// <summary>The sprite that is drawn now.</summary>
    public Sprite? ActiveSprite => SpriteOverride ?? Sprite;

    protected internal override void Populate(UiDrawList list, RectLayout element, Color color)
    {
        var packed = color.ToPremultipliedRgba32();
        if (packed == 0 || (FillMethod != FillMethod.None && fillAmount <= 0f))
        {
            return;
        }

        var sprite = ActiveSprite;
        var texture = sprite?.Texture ?? Host.Ui.Glyphs.Texture;
        var uv = sprite is null ? Host.Ui.Glyphs.WhiteUv : UvOf(sprite);
        var rect = PreserveAspect && sprite is not null ? ImageGeometry.FitAspect(element.Rect, sprite.Aspect) : element.Rect;
        if (FillMethod == FillMethod.Radial)
        {
            ImageGeometry.AddRadial(list, texture, rect, uv, packed, fillAmount, FillReversed);
            return;
        }

        var keep = FilledPart(rect);
        if (sprite is not null && !sprite.Border.IsEmpty && !PreserveAspect)
        {
            ImageGeometry.AddSliced(list, sprite, rect, element.PixelScale, packed, keep);
        }
        else
        {
            ImageGeometry.AddClipped(list, texture, rect, uv, packed, keep);
        }
    }

    protected internal override bool Covers(Vector2 screenPoint, PixelRect rect)
    {
        if (!RoundHitArea || rect.Width <= 0f || rect.Height <= 0f)
        {
            return true;
        }

        var offset = (screenPoint - rect.Center) / (rect.Size * 0.5f);
        return offset.LengthSquared() <= 1f;
    }

    private static PixelRect UvOf(Sprite sprite)
    {
        var region = sprite.Region;
        var texture = sprite.Texture;
        return new PixelRect(region.X / texture.Width, region.Y / texture.Height, region.Width / texture.Width, region.Height / texture.Height);
    }

    private PixelRect FilledPart(PixelRect rect) => FillMethod switch
    {
        FillMethod.Horizontal when FillReversed => PixelRect.FromEdges(rect.Right - (rect.Width * fillAmount), rect.Y, rect.Right, rect.Bottom),
        FillMethod.Horizontal => new PixelRect(rect.X, rect.Y, rect.Width * fillAmount, rect.Height),
        FillMethod.Vertical when FillReversed => new PixelRect(rect.X, rect.Y, rect.Width, rect.Height * fillAmount),
        FillMethod.Vertical => PixelRect.FromEdges(rect.X, rect.Bottom - (rect.Height * fillAmount), rect.Right, rect.Bottom),
        _ => rect,
    };
}
