using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Events;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Careless;

/// <summary>What a player can press on the screen as it stands: the widgets that the pointer would reach at their middle.</summary>
public static class CarelessScreen
{
    /// <summary>Every live widget that takes the pointer and is the topmost thing at its own middle, on screen.</summary>
    public static List<Component> Reachable(TestGame game)
    {
        var components = new List<Component>();
        game.Host.FindObjectsOfType(components);
        var reachable = new List<Component>();
        foreach (var component in components)
        {
            if (component is not (IPointerClickHandler or IPointerDownHandler or IPointerDragHandler) || !component.IsActiveAndEnabled)
            {
                continue;
            }

            if (IsReachable(game, component))
            {
                reachable.Add(component);
            }
        }

        return reachable;
    }

    /// <summary>Whether a click at the widget's middle would land on it, rather than on something over it or nothing.</summary>
    public static bool IsReachable(TestGame game, Component? widget)
    {
        if (widget is null || !widget.IsActiveAndEnabled || widget.SceneObject.GetComponent<RectLayout>() is not { } layout)
        {
            return false;
        }

        var centre = layout.Rect.Center;
        if (centre.X < 0f || centre.Y < 0f || centre.X >= game.Host.Screen.Width || centre.Y >= game.Host.Screen.Height)
        {
            return false;
        }

        return game.Host.Ui.Raycast(centre) is { } hit && IsWithin(hit, widget.SceneObject);
    }

    /// <summary>Clicks the widget's middle when the pointer can reach it; says whether it did.</summary>
    public static bool TryClick(TestGame game, Component? widget)
    {
        if (!IsReachable(game, widget))
        {
            return false;
        }

        game.Click(widget!);
        return true;
    }

    /// <summary>A point inside the widget, away from its edges, so that a slider lands on a new value and a button still takes it.</summary>
    public static Vector2 PointIn(Component widget, Random random)
    {
        var rect = widget.SceneObject.GetComponent<RectLayout>()!.Rect;
        return new Vector2(rect.X + (rect.Width * (0.2f + (0.6f * random.NextSingle()))), rect.Y + (rect.Height * (0.2f + (0.6f * random.NextSingle()))));
    }

    private static bool IsWithin(SceneObject hit, SceneObject widget)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == widget)
            {
                return true;
            }
        }

        return false;
    }
}
