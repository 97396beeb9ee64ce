using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>
/// Makes its element as tall as a text inside it needs, plus a fixed margin. While enabled it follows the text
/// after every frame; <see cref="SetLayoutVertical"/> fits it at once, for a caller that cannot wait a frame.
/// </summary>
public sealed class TextHeightFitter : Component
{
    /// <summary>The text whose height the element follows.</summary>
    public Text? Source;

    /// <summary>Reference pixels of the element beside the text, left and right together.</summary>
    public float HorizontalMargin;

    /// <summary>Reference pixels of the element above and below the text together.</summary>
    public float VerticalMargin;

    /// <summary>The element is never shorter than this.</summary>
    public float MinHeight;

    /// <summary>Sets the element's height from the text now, at the element's present width.</summary>
    public void SetLayoutVertical()
    {
        if (Source is null || SceneObject.GetComponent<RectLayout>() is not { } layout)
        {
            return;
        }

        var width = MathF.Max(layout.SizeDelta.X - HorizontalMargin, 1f);
        var height = MathF.Max(Source.GetPreferredSize(width).Y + VerticalMargin, MinHeight);
        if (layout.SizeDelta.Y != height)
        {
            layout.SizeDelta = new Vector2(layout.SizeDelta.X, height);
        }
    }

    protected override void OnAfterFrame() => SetLayoutVertical();
}
