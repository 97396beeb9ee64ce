using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI.Events;

namespace Tallowmere.Engine.UI;

/// <summary>
/// A viewport onto a taller content that scrolls up and down: a drag that begins anywhere in it moves the
/// content with the pointer, and the wheel scrolls it while the pointer is over it. The content is held to
/// the viewport's top edge and is as tall as its children reach; a mask on the viewport keeps it inside.
/// A position of 1 shows the top of the content, 0 its bottom.
/// </summary>
public sealed class ScrollView : Component, IPointerDragHandler
{
    private float offset;

    /// <summary>What scrolls: a child of the viewport whose children are the list.</summary>
    public RectLayout? Content { get; set; }

    /// <summary>Reference pixels that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 70f;

    /// <summary>How much taller than the viewport the content is, in reference pixels; 0 when it fits.</summary>
    public float ScrollableHeight => MathF.Max(0f, ContentHeight() - ViewportHeight());

    public float VerticalNormalizedPosition
    {
        get
        {
            var scrollable = ScrollableHeight;
            return scrollable <= 0f ? 1f : 1f - (offset / scrollable);
        }

        set
        {
            var position = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            offset = (1f - position) * ScrollableHeight;
            Apply();
        }
    }

    /// <summary>Scrolls the content up by <paramref name="referencePixels"/>, or down for a negative amount, as far as it goes.</summary>
    public void ScrollBy(float referencePixels)
    {
        offset += referencePixels;
        Apply();
    }

    void IPointerDragHandler.OnPointerDrag(PointerEvent pointer)
    {
        var scale = Viewport?.PixelScale ?? 0f;
        if (scale > 0f)
        {
            // The content follows the finger: dragging upwards brings what lies below into view.
            ScrollBy(-pointer.Delta.Y / scale);
        }
    }

    protected override void OnFrame()
    {
        if (Input.Wheel != 0f && IsUnderPointer())
        {
            ScrollBy(-Input.Wheel * WheelStep);
        }
    }

    // Rows added or removed change how far the content can go, so the place is kept within it every frame.
    protected override void OnAfterFrame() => Apply();

    private RectLayout? Viewport => SceneObject.GetComponent<RectLayout>();

    private bool IsUnderPointer()
    {
        var hit = Host.Ui.Raycast(Input.PointerPosition);
        return hit is not null && (ReferenceEquals(hit, SceneObject) || hit.Transform.IsChildOf(Transform));
    }

    private void Apply()
    {
        offset = Math.Clamp(offset, 0f, ScrollableHeight);
        if (Content is not null)
        {
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = -offset };
        }
    }

    private float ViewportHeight() => Viewport?.Size.Y ?? 0f;

    /// <summary>From the content's top edge to the lowest edge of its live children, as last laid out.</summary>
    private float ContentHeight()
    {
        if (Content is null || Content.PixelScale <= 0f)
        {
            return 0f;
        }

        var top = Content.Rect.Y;
        var lowest = top;
        var transform = Content.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.IsLive && child.GetComponent<RectLayout>() is { } layout)
            {
                lowest = MathF.Max(lowest, layout.Rect.Bottom);
            }
        }

        return (lowest - top) / Content.PixelScale;
    }
}
