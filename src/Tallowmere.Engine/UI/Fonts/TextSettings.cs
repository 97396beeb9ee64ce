namespace Tallowmere.Engine.UI.Fonts;

/// <summary>Everything about a text's look that changes where its lines break.</summary>
internal readonly record struct TextSettings(float FontSize, bool Wrap, float LineSpacing, TextOverflow Overflow, float MinFontSize);
