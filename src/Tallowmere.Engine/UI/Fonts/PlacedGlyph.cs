namespace Tallowmere.Engine.UI.Fonts;

/// <summary>A glyph of a laid-out text: its whole-pixel place from the text's top left, and its picture in the atlas.</summary>
internal readonly record struct PlacedGlyph(int X, int Y, AtlasGlyph Atlas);
