using System.Text.RegularExpressions;

namespace Tallowmere.Engine.Platform;

/// <summary>Removes the colour and style tags that log lines and labels may carry.</summary>
public static partial class RichText
{
    public static string Strip(string text) => text.Contains('<', StringComparison.Ordinal) ? TagPattern().Replace(text, string.Empty) : text;

    [GeneratedRegex(@"</?(color|b|i|u|s|size|sup|sub|mark)(=[^>]*)?>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TagPattern();
}
