/*
 * Walks the element tree depth first, so the order of the walk is the paint order. Alpha passes
 * down as an argument, but the clip is state on the shared draw list, so Node restores it before
 * returning to a sibling. Draw has one graphic add its quads and contains its exceptions.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.UI;

/// <summary>
/// Fills the draw list from a canvas, parents under children and earlier siblings under later ones,
/// with fading groups multiplying alpha and masks narrowing the clip. A branch faded to nothing is skipped.
/// </summary>
internal static class UiDrawPass
{
    public static void Run(UiDrawList list, Canvas canvas) => Node(list, canvas.Layout, 1f);

    private static void Node(UiDrawList list, RectLayout node, float alpha)
    {
        if (node.Group is { Enabled: true } group)
        {
            // Nested groups compound: 0.5 inside 0.5 draws at 0.25.
            alpha *= group.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        if (node.Graphic is { Enabled: true } graphic)
        {
            Draw(list, node, graphic, alpha);
        }

        // Saved after the element's own graphic is drawn, so its mask clips only its descendants.
        var clipRect = list.ClipRect;
        var clip = list.Clip;
        if (node.Mask is { Enabled: true })
        {
            list.ClipRect = clipRect.Intersect(node.Rect);
            list.Clip = ScissorRect.Covering(list.ClipRect, list.ScreenWidth, list.ScreenHeight);
            if (list.Clip.IsEmpty)
            {
                // This early return must restore the clip too, or later siblings would inherit the
                // empty one.
                list.ClipRect = clipRect;
                list.Clip = clip;
                return;
            }
        }

        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.IsLive && child.GetComponent<RectLayout>() is { } layout)
            {
                Node(list, layout, alpha);
            }
        }

        list.ClipRect = clipRect;
        list.Clip = clip;
    }

    private static void Draw(UiDrawList list, RectLayout node, Graphic graphic, float alpha)
    {
        var color = graphic.Color * graphic.Tint;
        // Marks where this graphic's quads begin, so mirroring starts there and not at earlier
        // elements' quads.
        var first = list.QuadCount;
        try
        {
            graphic.Populate(list, node, color.WithAlpha(color.A * alpha));
            if (node.MirroredX || node.MirroredY)
            {
                list.Mirror(first, node.Rect.Center, node.MirroredX, node.MirroredY);
            }
        }
        catch (Exception exception)
        {
            // Quads added before the throw stay, unmirrored, and the walk goes on to the children.
            Log.Exception(exception);
        }
    }
}
