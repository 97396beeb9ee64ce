namespace Tallowmere.Engine.UI.Fonts;

/// <summary>One line of laid-out text: characters <see cref="Start"/> to <see cref="End"/> (not included), and its width in reference pixels.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool Ellipsis = false);
