using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>
/// Finds the topmost raycast target under a point: later siblings before earlier ones, children before
/// their parent. Alpha plays no part; a group that does not block hides its whole branch from the
/// pointer, a mask hides what lies outside it, and a shaped graphic lets through what falls outside its shape.
/// </summary>
internal static class UiRaycaster
{
    public static SceneObject? Hit(Canvas canvas, Vector2 point) => Node(canvas.Layout, point);

    private static SceneObject? Node(RectLayout node, Vector2 point)
    {
        if (node.Group is { Enabled: true, BlocksRaycasts: false })
        {
            return null;
        }

        if (node.Mask is { Enabled: true } && !node.Rect.Contains(point))
        {
            return null;
        }

        var transform = node.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.IsLive && child.GetComponent<RectLayout>() is { } layout && Node(layout, point) is { } hit)
            {
                return hit;
            }
        }

        return node.Graphic is { Enabled: true, RaycastTarget: true } graphic && node.Rect.Contains(point) && graphic.Covers(point, node.Rect) ? node.SceneObject : null;
    }
}
