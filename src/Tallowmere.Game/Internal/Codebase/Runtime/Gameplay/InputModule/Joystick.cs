using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Events;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>
/// An on-screen stick: a drag from its base gives a direction of length up to one. It is fully
/// opaque while held and fades to <see cref="inactiveAlpha"/> at rest; code can recentre it.
/// The variants decide where the base stands.
/// </summary>
public abstract class Joystick : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public float handleRange = 1f;
    public float deadZone;
    public AxisOptions axisOptions = AxisOptions.Both;
    public bool snapX;
    public bool snapY;
    public RectLayout? background;
    public RectLayout? handle;
    public float activeAlpha = 1f;
    public float inactiveAlpha = 0.6f;

    /// <summary>
    /// The power that the sideways value follows the sideways push by: above 1, a thumb that drifts a little off the
    /// middle while pushing forward gives almost nothing, and the rim still gives full; 1 reads the push as it is.
    /// </summary>
    public float horizontalExponent = 1f;

    protected RectLayout? baseRect;
    protected Canvas? canvas;
    protected Vector2 input;
    private CanvasGroup? canvasGroup;

    public float Horizontal => snapX ? Snap(input.X, AxisOptions.Horizontal) : MathF.CopySign(MathF.Pow(MathF.Abs(input.X), horizontalExponent), input.X);

    public float Vertical => snapY ? Snap(input.Y, AxisOptions.Vertical) : input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    public bool IsHeld { get; private set; }

    /// <summary>Centres the stick; a stick still held stays opaque until it is let go.</summary>
    public void FullResetDirectionAndHandle()
    {
        input = Vector2.Zero;
        if (handle is not null)
        {
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Hold();
        OnPointerDrag(pointer);
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        if (background is not null)
        {
            PushFrom(background.Rect.Center, pointer.Position);
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        IsHeld = false;
        input = Vector2.Zero;
        if (handle is not null)
        {
            handle.AnchoredPosition = Vector2.Zero;
        }

        SetAlpha(inactiveAlpha);
    }

    protected override void OnStart()
    {
        baseRect = SceneObject.GetComponent<RectLayout>();
        canvas = SceneObject.GetComponentInParent<Canvas>();
        canvasGroup = SceneObject.GetComponent<CanvasGroup>();
        SetAlpha(inactiveAlpha);
    }

    /// <summary>Sets <see cref="input"/> from the drag; a variant that moves its base overrides this.</summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (magnitude <= deadZone)
        {
            input = Vector2.Zero;
            return;
        }

        var direction = magnitude > 1f ? normalised / magnitude : normalised;
        input = axisOptions switch
        {
            AxisOptions.Horizontal => new Vector2(direction.X, 0f),
            AxisOptions.Vertical => new Vector2(0f, direction.Y),
            _ => direction,
        };
    }

    /// <summary>Drags the base along when the stick is pulled past <paramref name="threshold"/> radii, so the finger stays on its rim.</summary>
    protected void FollowFinger(float magnitude, Vector2 normalised, Vector2 radius, float threshold)
    {
        if (magnitude <= threshold || background is null)
        {
            return;
        }

        var excess = normalised / magnitude * (magnitude - threshold) * radius;
        background.AnchoredPosition += new Vector2(excess.X, -excess.Y) / MathF.Max(background.PixelScale, 1e-6f);
    }

    /// <summary>
    /// Takes a press by moving the base under where it went down. The push is measured from that spot, not from the
    /// base's rectangle: that moves only at the next layout pass, and a finger may already have slid on since the press.
    /// </summary>
    protected void HoldUnderPress(PointerEvent pointer)
    {
        PlaceBackgroundAt(pointer.PressPosition);
        Hold();
        PushFrom(pointer.PressPosition, pointer.Position);
    }

    /// <summary>Moves the base so that its centre is at <paramref name="screenPoint"/>.</summary>
    protected void PlaceBackgroundAt(Vector2 screenPoint)
    {
        if (background is null || baseRect is null)
        {
            return;
        }

        var local = baseRect.ScreenToLocal(screenPoint);
        background.AnchoredPosition = local - ((background.Pivot - new Vector2(0.5f)) * background.Size);
    }

    private float Snap(float value, AxisOptions axis)
    {
        if (value == 0f)
        {
            return 0f;
        }

        if (axisOptions == AxisOptions.Both)
        {
            var angle = MathF.Abs(MathF.Atan2(input.Y, input.X) * 180f / MathF.PI);
            var nearHorizontal = angle < 22.5f || angle > 157.5f;
            var nearVertical = angle > 67.5f && angle < 112.5f;
            if ((axis == AxisOptions.Horizontal && nearVertical) || (axis == AxisOptions.Vertical && nearHorizontal))
            {
                return 0f;
            }
        }

        return MathF.Sign(value);
    }

    private void PushFrom(Vector2 centre, Vector2 position)
    {
        if (background is null || handle is null)
        {
            return;
        }

        var radius = background.Rect.Size * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f)
        {
            return;
        }

        // Screen y grows downwards; pushing the stick up means forward.
        var offset = position - centre;
        var raw = new Vector2(offset.X / radius.X, -offset.Y / radius.Y);
        HandleInput(raw.Length(), raw, radius);
        handle.AnchoredPosition = new Vector2(input.X, -input.Y) * radius * handleRange / MathF.Max(handle.PixelScale, 1e-6f);
    }

    private void Hold()
    {
        IsHeld = true;
        SetAlpha(activeAlpha);
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = alpha;
        }
    }
}
