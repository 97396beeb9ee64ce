using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>
/// Where a UI element lies inside its parent's rectangle. Anchors are fractions of the parent, with
/// (0, 0) at the top left and Y growing downwards; offsets and sizes are reference pixels (of a
/// 1920×1080 screen) that the canvas scales to the window. When the two anchors meet, the element has
/// the size <see cref="SizeDelta"/>; when they are apart, it stretches between them and
/// <see cref="SizeDelta"/> adds to that. <see cref="Pivot"/> is the element's own point that sits at
/// <see cref="AnchoredPosition"/> from the anchors, and the point it scales about. The object's own scale
/// counts too: it grows the element like <see cref="Scale"/>, and a negative one turns the element and all
/// in it over about the pivot, for drawing and the pointer alike.
/// </summary>
public sealed class RectLayout : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 scale = Vector2.One;
    private Vector2 arrangedObjectScale = Vector2.One;
    private int seenComponentCount = -1;
    private Graphic? graphic;
    private CanvasGroup? group;
    private RectMask? mask;
    private bool isDirty = true;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>From the anchors' pivot point to the element's pivot, in reference pixels; positive Y is down.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>What the element adds to the span between its anchors, in reference pixels: its size when the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Grows or shrinks the element and everything in it about the pivot, for pulses and pops.</summary>
    public Vector2 Scale
    {
        get => scale;
        set => Set(ref scale, value);
    }

    /// <summary>Where the element was laid out this frame, in screen pixels; drawing and the pointer both use it.</summary>
    public PixelRect Rect { get; private set; }

    /// <summary>Screen pixels per reference pixel here: the canvas scale times every <see cref="Scale"/> above.</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>Whether the element is drawn turned over left to right, by a negative scale of its own or of an element above.</summary>
    public bool MirroredX { get; private set; }

    /// <summary>Whether the element is drawn turned over top to bottom, by a negative scale of its own or of an element above.</summary>
    public bool MirroredY { get; private set; }

    /// <summary>The laid-out size in reference pixels.</summary>
    public Vector2 Size => PixelScale <= 0f ? Vector2.Zero : Rect.Size / PixelScale;

    /// <summary>Moves on whenever <see cref="Rect"/> or <see cref="PixelScale"/> changes, so that graphics know to redo their shapes.</summary>
    internal int Version { get; private set; }

    internal bool IsDirty => isDirty || ObjectScale != arrangedObjectScale;

    internal RectLayout? LaidOutUnder { get; set; }

    internal Graphic? Graphic => Refresh().graphic;

    internal CanvasGroup? Group => Refresh().group;

    internal RectMask? Mask => Refresh().mask;

    /// <summary>Held at <paramref name="anchor"/> of the parent, pivoting about the same point of itself: (20, 20) from the top left means 20 pixels in from both edges.</summary>
    public static RectLayout At(Anchor anchor, Vector2 position, Vector2 size)
    {
        var point = AnchorPoint(anchor);
        var inward = new Vector2(point.X > 0.5f ? -1f : 1f, point.Y > 0.5f ? -1f : 1f);
        return new RectLayout
        {
            AnchorMin = point,
            AnchorMax = point,
            Pivot = point,
            AnchoredPosition = position * new Vector2(point.X == 0.5f ? 1f : inward.X, point.Y == 0.5f ? 1f : inward.Y),
            SizeDelta = size,
        };
    }

    /// <summary>Fills the parent, less a margin on each side in reference pixels.</summary>
    public static RectLayout Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        Pivot = new Vector2(0.5f),
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f),
        SizeDelta = new Vector2(-(left + right), -(top + bottom)),
    };

    /// <summary>The fraction of a rectangle that an anchor names.</summary>
    public static Vector2 AnchorPoint(Anchor anchor) => new((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);

    /// <summary>A screen point as reference pixels from this element's pivot, right and down positive.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var pivotPoint = Rect.Min + (Rect.Size * pivot);
        return PixelScale <= 0f ? Vector2.Zero : (screenPoint - pivotPoint) / PixelScale;
    }

    /// <summary>Lays this element out in <paramref name="parent"/>; true when its rectangle or its turn changed.</summary>
    internal bool Arrange(RectLayout parent)
    {
        var bounds = parent.Rect;
        var parentScale = parent.PixelScale;
        var objectScale = ObjectScale;
        arrangedObjectScale = objectScale;
        var total = scale * Vector2.Abs(objectScale);
        var anchorStart = bounds.Min + (bounds.Size * anchorMin);
        var anchorEnd = bounds.Min + (bounds.Size * anchorMax);
        var size = Vector2.Max(Vector2.Zero, ((anchorEnd - anchorStart) + (sizeDelta * parentScale)) * total);
        var pivotAt = Vector2.Lerp(anchorStart, anchorEnd, pivot) + (anchoredPosition * parentScale);
        var turned = new Vector2(objectScale.X < 0f ? 1f - pivot.X : pivot.X, objectScale.Y < 0f ? 1f - pivot.Y : pivot.Y);
        var min = pivotAt - (size * turned);
        var rect = new PixelRect(min.X, min.Y, size.X, size.Y);

        // Inside a turned-over parent everything lies turned over about the parent's middle.
        if (parent.MirroredX)
        {
            rect = rect with { X = (2f * bounds.Center.X) - rect.Right };
        }

        if (parent.MirroredY)
        {
            rect = rect with { Y = (2f * bounds.Center.Y) - rect.Bottom };
        }

        return Place(rect, parentScale * MathF.Max(total.X, total.Y), parent.MirroredX ^ (objectScale.X < 0f), parent.MirroredY ^ (objectScale.Y < 0f));
    }

    /// <summary>Sets the rectangle outright, as a canvas does for its own: the whole screen.</summary>
    internal bool Place(PixelRect rect, float pixelScale, bool mirroredX = false, bool mirroredY = false)
    {
        isDirty = false;
        if (rect == Rect && pixelScale == PixelScale && mirroredX == MirroredX && mirroredY == MirroredY)
        {
            return false;
        }

        Rect = rect;
        PixelScale = pixelScale;
        MirroredX = mirroredX;
        MirroredY = mirroredY;
        Version++;
        return true;
    }

    private Vector2 ObjectScale => new(Transform.LocalScale.X, Transform.LocalScale.Y);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        isDirty = true;
    }

    /// <summary>Components are only ever added, so a change of count is the one sign to look again.</summary>
    private RectLayout Refresh()
    {
        var components = SceneObject.Components;
        if (components.Count == seenComponentCount)
        {
            return this;
        }

        seenComponentCount = components.Count;
        graphic = SceneObject.GetComponent<Graphic>();
        group = SceneObject.GetComponent<CanvasGroup>();
        mask = SceneObject.GetComponent<RectMask>();
        return this;
    }
}
