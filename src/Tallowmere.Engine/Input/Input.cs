using System.Numerics;

namespace Tallowmere.Engine.Input;

/// <summary>
/// The player's keys, pointer and touches as they stand in the current frame. The first touch also
/// drives the pointer and its primary button, so a game written for the mouse works by finger.
/// </summary>
public sealed class Input
{
    /// <summary>How fast a held keyboard axis rises towards full, in units per second; a released one drops to zero at once.</summary>
    public const float AxisSensitivity = 6f;

    /// <summary>Degrees of camera turn per pixel of pointer travel, as the mouse axes report it.</summary>
    public const float MouseAxisScale = 0.1f;

    private const int MaxTouches = 10;

    private readonly ButtonState[] keys = new ButtonState[Enum.GetValues<Key>().Length];
    private readonly ButtonState[] buttons = new ButtonState[Enum.GetValues<PointerButton>().Length];
    private readonly Touch[] touches = new Touch[MaxTouches];
    private long primaryTouchId = -1;
    private float horizontal;
    private float vertical;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Where the left button or the first finger last went down: a press and a move that fall in one frame are told apart by it.</summary>
    public Vector2 PointerPressPosition { get; private set; }

    /// <summary>Pointer travel since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public float Wheel { get; private set; }

    public int TouchCount { get; private set; }

    public bool IsKeyHeld(Key key) => keys[(int)key].Held;

    /// <summary>True in the frame in which the key went down, even if it came up again in that frame.</summary>
    public bool IsKeyPressed(Key key) => keys[(int)key].Pressed;

    public bool IsKeyReleased(Key key) => keys[(int)key].Released;

    public bool IsButtonHeld(PointerButton button) => buttons[(int)button].Held;

    public bool IsButtonPressed(PointerButton button) => buttons[(int)button].Pressed;

    public bool IsButtonReleased(PointerButton button) => buttons[(int)button].Released;

    public Touch GetTouch(int index) => index >= 0 && index < TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>A named axis, eased in for keys and cut when they are let go: "Horizontal", "Vertical", "Mouse X", "Mouse Y".</summary>
    public float GetAxis(string name) => name switch
    {
        AxisNames.Horizontal => horizontal,
        AxisNames.Vertical => vertical,
        AxisNames.MouseX => PointerDelta.X * MouseAxisScale,
        AxisNames.MouseY => -PointerDelta.Y * MouseAxisScale,
        _ => throw new ArgumentException($"No input axis is named '{name}'.", nameof(name)),
    };

    /// <summary>A named axis without smoothing: -1, 0 or 1 for the keyboard axes.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        AxisNames.Horizontal => KeyAxis(Key.D, Key.Right, Key.A, Key.Left),
        AxisNames.Vertical => KeyAxis(Key.W, Key.Up, Key.S, Key.Down),
        _ => GetAxis(name),
    };

    /// <summary>Turns this frame's queued events into the state that the frame reads.</summary>
    internal void Apply(InputQueue queue, float unscaledDelta)
    {
        NextFrame();
        foreach (ref readonly var inputEvent in queue.Pending)
        {
            Apply(inputEvent);
        }

        queue.Clear();
        horizontal = Smooth(horizontal, GetAxisRaw(AxisNames.Horizontal), unscaledDelta);
        vertical = Smooth(vertical, GetAxisRaw(AxisNames.Vertical), unscaledDelta);
    }

    private void NextFrame()
    {
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].NextFrame();
        }

        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].NextFrame();
        }

        PointerDelta = Vector2.Zero;
        Wheel = 0f;
        DropEndedTouches();
    }

    private void Apply(in InputEvent inputEvent)
    {
        switch (inputEvent.Kind)
        {
            case InputEventKind.KeyDown:
                keys[(int)inputEvent.Key].Press();
                break;
            case InputEventKind.KeyUp:
                keys[(int)inputEvent.Key].Release();
                break;
            case InputEventKind.PointerMoved:
                MovePointer(inputEvent.Position, inputEvent.Travel);
                break;
            case InputEventKind.PointerDown:
                MovePointer(inputEvent.Position);
                PressPointer(inputEvent.Button, inputEvent.Position);
                break;
            case InputEventKind.PointerUp:
                MovePointer(inputEvent.Position);
                buttons[(int)inputEvent.Button].Release();
                break;
            case InputEventKind.Wheel:
                Wheel += inputEvent.Wheel;
                break;
            case InputEventKind.TouchDown:
            case InputEventKind.TouchMoved:
            case InputEventKind.TouchUp:
                ApplyTouch(inputEvent);
                break;
            case InputEventKind.FocusLost:
                ReleaseEverything();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(inputEvent), inputEvent.Kind, null);
        }
    }

    private void MovePointer(Vector2 position, Vector2? travel = null)
    {
        PointerDelta += travel ?? (position - PointerPosition);
        PointerPosition = position;
    }

    private void PressPointer(PointerButton button, Vector2 position)
    {
        buttons[(int)button].Press();
        if (button == PointerButton.Left)
        {
            PointerPressPosition = position;
        }
    }

    private void ApplyTouch(in InputEvent inputEvent)
    {
        var index = FindTouch(inputEvent.TouchId);
        if (index < 0)
        {
            if (inputEvent.Kind != InputEventKind.TouchDown || TouchCount == MaxTouches)
            {
                return;
            }

            index = TouchCount++;
            touches[index] = new Touch(inputEvent.TouchId, inputEvent.Position, Vector2.Zero, TouchPhase.Began);
        }
        else
        {
            var touch = touches[index];
            var phase = inputEvent.Kind == InputEventKind.TouchUp ? TouchPhase.Ended : touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
            touches[index] = touch with { Position = inputEvent.Position, Delta = touch.Delta + (inputEvent.Position - touch.Position), Phase = phase };
        }

        DrivePointerFromTouch(inputEvent);
    }

    private void DrivePointerFromTouch(in InputEvent inputEvent)
    {
        if (primaryTouchId < 0 && inputEvent.Kind == InputEventKind.TouchDown)
        {
            primaryTouchId = inputEvent.TouchId;
        }

        if (inputEvent.TouchId != primaryTouchId)
        {
            return;
        }

        MovePointer(inputEvent.Position);
        if (inputEvent.Kind == InputEventKind.TouchDown)
        {
            PressPointer(PointerButton.Left, inputEvent.Position);
        }
        else if (inputEvent.Kind == InputEventKind.TouchUp)
        {
            buttons[(int)PointerButton.Left].Release();
            primaryTouchId = -1;
        }
    }

    private int FindTouch(long id)
    {
        for (var i = 0; i < TouchCount; i++)
        {
            if (touches[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private void DropEndedTouches()
    {
        var kept = 0;
        for (var i = 0; i < TouchCount; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Ended)
            {
                continue;
            }

            touches[kept++] = touch with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        }

        TouchCount = kept;
    }

    private void ReleaseEverything()
    {
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].Release();
        }

        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Release();
        }

        for (var i = 0; i < TouchCount; i++)
        {
            touches[i] = touches[i] with { Phase = TouchPhase.Ended };
        }

        primaryTouchId = -1;
    }

    private float KeyAxis(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        var value = 0f;
        if (IsKeyHeld(positive) || IsKeyHeld(positiveAlt))
        {
            value += 1f;
        }

        if (IsKeyHeld(negative) || IsKeyHeld(negativeAlt))
        {
            value -= 1f;
        }

        return value;
    }

    private static float Smooth(float current, float target, float delta)
    {
        // Letting go stops at once: an axis that eased back to zero would keep a turn going after the key is up.
        if (target == 0f)
        {
            return 0f;
        }

        // Reversing snaps through zero, so a change of direction never feels sluggish.
        if (MathF.Sign(target) != MathF.Sign(current))
        {
            current = 0f;
        }

        var step = AxisSensitivity * delta;
        return current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);
    }
}
