using System.Numerics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI.Events;
using Tallowmere.Engine.UI.Fonts;

namespace Tallowmere.Engine.UI;

/// <summary>
/// The host's UI: its canvases, pointer events, layout and the draw list. It runs twice a frame:
/// pointer events right after input (laying out first, so the pointer meets what is there now), and
/// layout after the late callbacks; the draw list is made from that layout when the renderer asks for it.
/// </summary>
public sealed class UiSystem
{
    private readonly Screen screen;
    private readonly Input.Input input;
    private readonly List<Canvas> canvases = [];
    private readonly PointerRouter pointers;
    private readonly UiDrawList drawList = new();
    private int createdCanvases;
    private bool drawListDue;

    internal UiSystem(Screen screen, Input.Input input)
    {
        this.screen = screen;
        this.input = input;
        pointers = new PointerRouter(Raycast);
    }

    /// <summary>What the UI looks like this frame, for the renderer; made when first read after the frame's layout, so an undrawn frame makes none.</summary>
    public UiDrawList DrawList
    {
        get
        {
            if (drawListDue)
            {
                drawListDue = false;
                BuildDrawList();
            }

            return drawList;
        }
    }

    public GlyphAtlas Glyphs { get; } = new();

    /// <summary>The mouse, or the first finger down, is over a raycast target: a press there is the UI's, not the world's.</summary>
    public bool IsPointerOverUi => pointers.IsPrimaryOverUi(input);

    /// <summary>Whether one pointer, the mouse (<see cref="PointerEvent.MouseId"/>) or a finger by its touch id, is over a raycast target.</summary>
    public bool IsOverUi(long pointerId) => pointers.IsOverUi(pointerId);

    /// <summary>The topmost raycast target at a screen point, as the pointer would find it; none over empty screen.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (IsDrawn(canvas) && UiRaycaster.Hit(canvas, screenPoint) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal void Add(Canvas canvas)
    {
        canvas.CreationIndex = createdCanvases++;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The UI events stage.</summary>
    internal void RunEvents()
    {
        Layout();
        pointers.Run(input);
    }

    /// <summary>Lays every canvas out again now, so that a change made this frame has its rectangles at once.</summary>
    public void RebuildLayoutImmediate() => Layout();

    /// <summary>The layout stage.</summary>
    internal void Layout()
    {
        SortCanvases();
        foreach (var canvas in canvases)
        {
            if (canvas.SceneObject.State == LifeState.Alive)
            {
                UiLayoutPass.Run(canvas, screen.Width, screen.Height);
            }
        }
    }

    /// <summary>The frame's layout is final: <see cref="DrawList"/> is made from it the next time it is read.</summary>
    internal void EndFrame() => drawListDue = true;

    /// <summary>The engine's half of drawing: the list that the renderer then draws.</summary>
    private void BuildDrawList()
    {
        drawList.Clear(screen.Width, screen.Height);
        foreach (var canvas in canvases)
        {
            if (IsDrawn(canvas))
            {
                UiDrawPass.Run(drawList, canvas);
            }
        }
    }

    /// <summary>A canvas inside another is an element of the outer one, not a root of its own.</summary>
    private static bool IsDrawn(Canvas canvas) =>
        canvas.IsActiveAndEnabled && canvas.SceneObject.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Insertion sort: the list is short and nearly always in order already, and it sorts in place.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], canvas))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = canvas;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.CreationIndex > b.CreationIndex;
}
