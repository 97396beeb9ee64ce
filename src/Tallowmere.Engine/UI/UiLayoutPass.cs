using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>
/// Lays out a canvas: an element is arranged again only when it changed, its parent's rectangle
/// changed, or it moved to another parent. Switched-off branches are laid out too, so they are in
/// place the moment they show.
/// </summary>
internal static class UiLayoutPass
{
    public static void Run(Canvas canvas, int screenWidth, int screenHeight)
    {
        var scale = Canvas.ScaleFor(screenWidth, screenHeight, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
        canvas.ScaleFactor = scale;
        var root = canvas.Layout;
        var changed = root.Place(new PixelRect(0, 0, screenWidth, screenHeight), scale);
        Children(root, changed);
    }

    private static void Children(RectLayout parent, bool parentChanged)
    {
        var transform = parent.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.State != LifeState.Alive || child.GetComponent<RectLayout>() is not { } layout)
            {
                continue;
            }

            var mustArrange = parentChanged || layout.IsDirty || !ReferenceEquals(layout.LaidOutUnder, parent);
            layout.LaidOutUnder = parent;
            var changed = mustArrange && layout.Arrange(parent);
            Children(layout, changed);
        }
    }
}
