namespace Tallowmere.Engine.UI.Fonts;

/// <summary>A glyph's picture in the atlas, and where it sits round the pen, all in whole pixels.</summary>
internal readonly record struct AtlasGlyph(short X, short Y, short Width, short Height, short OffsetX, short OffsetY)
{
    public bool IsBlank => Width == 0 || Height == 0;
}
