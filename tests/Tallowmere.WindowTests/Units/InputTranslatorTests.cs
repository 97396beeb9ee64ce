/*
 * Tests how InputTranslator.TryTranslate turns one SDL event into one engine InputEvent, or
 * returns false for events the game does not use. Each test fills an SDL_Event by hand, so no
 * window or device is needed, and passes the same pixel density and window size. Mouse positions
 * are scaled by the density, while finger positions, which SDL gives as fractions of the window,
 * are scaled by the size in pixels. KeyEvent and Finger build the events that need several fields.
 */
using System.Numerics;
using SDL;
using Tallowmere.Desktop;
using Tallowmere.Engine.Input;

namespace Tallowmere.WindowTests.Units;

public sealed class InputTranslatorTests
{
    /// <summary>
    /// A density other than 1 is needed here: at 1, points and pixels would be equal and a missing
    /// conversion would go unnoticed.
    /// </summary>
    private const float Density = 2f;
    private static readonly Vector2 PixelSize = new(2560, 1440);

    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_W, Key.W)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_S, Key.S)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_D, Key.D)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_Z, Key.Z)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, Key.Digit0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, Key.Digit1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, Key.Digit9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, Key.F12)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LEFT, Key.Left)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_UP, Key.Up)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, Key.Enter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.LeftShift)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RALT, Key.RightAlt)]
    public void Keys_go_by_their_place_on_the_keyboard(SDL_Scancode scancode, Key expected)
    {
        // The key code is what the layout prints (a Cyrillic letter, say); only the scancode counts.
        var down = KeyEvent(scancode, down: true, repeat: false, SDL_Keycode.SDLK_UNKNOWN);

        // The key code is unknown in both events, so a translation that relied on it could not
        // find the expected key.
        Assert.True(InputTranslator.TryTranslate(down, Density, PixelSize, out var inputEvent));
        Assert.Equal(InputEvent.KeyDown(expected), inputEvent);

        Assert.True(InputTranslator.TryTranslate(KeyEvent(scancode, down: false, repeat: false, SDL_Keycode.SDLK_UNKNOWN), Density, PixelSize, out var up));
        Assert.Equal(InputEvent.KeyUp(expected), up);
    }

    [Fact]
    public void Auto_repeat_and_unknown_keys_are_dropped()
    {
        // W is a mapped key, so only the repeat flag can cause this drop. The Caps Lock event
        // below is a first press, so there only the lack of a mapping can.
        Assert.False(InputTranslator.TryTranslate(KeyEvent(SDL_Scancode.SDL_SCANCODE_W, down: true, repeat: true, SDL_Keycode.SDLK_W), Density, PixelSize, out _));
        Assert.False(InputTranslator.TryTranslate(KeyEvent(SDL_Scancode.SDL_SCANCODE_CAPSLOCK, down: true, repeat: false, SDL_Keycode.SDLK_CAPSLOCK), Density, PixelSize, out _));
    }

    [Fact]
    public void The_mouse_is_reported_in_pixels_not_points()
    {
        var motion = new SDL_Event();
        // SDL_Event is a union whose members share memory and begin with the type, so the type
        // must match the member that is filled in.
        motion.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        motion.motion.x = 100.5f;
        motion.motion.y = 40f;
        motion.motion.xrel = 3f;
        motion.motion.yrel = -1.5f;
        Assert.True(InputTranslator.TryTranslate(motion, Density, PixelSize, out var moved));
        // Both the position and the movement are doubled: (100.5, 40) becomes (201, 80) and (3,
        // -1.5) becomes (6, -3).
        Assert.Equal(InputEvent.PointerMoved(new Vector2(201f, 80f), new Vector2(6f, -3f)), moved);

        var press = new SDL_Event();
        press.button.type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
        // SDL numbers the buttons left 1, middle 2, right 3.
        press.button.button = 3;
        press.button.down = true;
        press.button.x = 10f;
        press.button.y = 20f;
        Assert.True(InputTranslator.TryTranslate(press, Density, PixelSize, out var pressed));
        Assert.Equal(InputEvent.PointerDown(PointerButton.Right, new Vector2(20f, 40f)), pressed);
    }

    [Fact]
    public void A_flipped_wheel_is_turned_back()
    {
        var wheel = new SDL_Event();
        wheel.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        wheel.wheel.y = 1f;
        // SDL reports a flipped wheel with its sign reversed, as under natural scrolling, so the
        // translator negates it: 1 becomes -1.
        wheel.wheel.direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;

        Assert.True(InputTranslator.TryTranslate(wheel, Density, PixelSize, out var inputEvent));
        Assert.Equal(InputEvent.WheelMoved(-1f), inputEvent);
    }

    [Fact]
    public void Fingers_are_placed_in_pixels_and_keep_their_ids()
    {
        // With a window of 2560 by 1440, (0.5, 0.25) lands at (1280, 360) and (0, 1) at (0, 1440),
        // the bottom left corner. The density plays no part.
        var first = Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, finger: 1, x: 0.5f, y: 0.25f);
        var second = Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, finger: 2, x: 0f, y: 1f);

        Assert.True(InputTranslator.TryTranslate(first, Density, PixelSize, out var firstDown));
        Assert.True(InputTranslator.TryTranslate(second, Density, PixelSize, out var secondDown));
        Assert.Equal(InputEventKind.TouchDown, firstDown.Kind);
        Assert.Equal(new Vector2(1280f, 360f), firstDown.Position);
        Assert.Equal(new Vector2(0f, 1440f), secondDown.Position);
        // The test does not fix the ids' values, only that two fingers differ and that later
        // events of a finger carry the id it had when it went down.
        Assert.NotEqual(firstDown.TouchId, secondDown.TouchId);

        Assert.True(InputTranslator.TryTranslate(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 1, 0.5f, 0.5f), Density, PixelSize, out var moved));
        Assert.Equal(InputEvent.TouchMoved(firstDown.TouchId, new Vector2(1280f, 720f)), moved);

        // A cancelled finger is reported as an ordinary TouchUp; without it the engine would go on
        // seeing a touch that has ended.
        Assert.True(InputTranslator.TryTranslate(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 2, 0f, 1f), Density, PixelSize, out var cancelled));
        Assert.Equal(InputEvent.TouchUp(secondDown.TouchId, new Vector2(0f, 1440f)), cancelled);
    }

    [Fact]
    public void Losing_focus_releases_what_is_held()
    {
        var focus = new SDL_Event();
        // No key-up events need follow once the focus is gone, so the engine gets a single
        // FocusLost event to act on.
        focus.window.type = SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST;

        Assert.True(InputTranslator.TryTranslate(focus, Density, PixelSize, out var inputEvent));
        Assert.Equal(InputEvent.FocusLost(), inputEvent);
    }

    [Fact]
    public void Events_that_are_not_input_are_left_alone()
    {
        // This uses the same window member as the focus event above, so only the type tells the
        // two apart.
        var resized = new SDL_Event();
        resized.window.type = SDL_EventType.SDL_EVENT_WINDOW_RESIZED;

        Assert.False(InputTranslator.TryTranslate(resized, Density, PixelSize, out _));
    }

    /// <summary>
    /// The event type and the down flag are set together, as SDL does, so the result does not hang
    /// on which of them the translator reads.
    /// </summary>
    private static SDL_Event KeyEvent(SDL_Scancode scancode, bool down, bool repeat, SDL_Keycode keycode)
    {
        var sdlEvent = new SDL_Event();
        sdlEvent.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        sdlEvent.key.scancode = scancode;
        sdlEvent.key.key = keycode;
        sdlEvent.key.down = down;
        sdlEvent.key.repeat = repeat;
        return sdlEvent;
    }

    /// <summary>
    /// The touch device is the same for every finger, so only the finger's own id can tell two
    /// touches apart. The coordinates are fractions from 0 to 1, not pixels.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        var sdlEvent = new SDL_Event();
        sdlEvent.tfinger.type = type;
        sdlEvent.tfinger.touchID = (SDL_TouchID)7;
        sdlEvent.tfinger.fingerID = (SDL_FingerID)finger;
        sdlEvent.tfinger.x = x;
        sdlEvent.tfinger.y = y;
        return sdlEvent;
    }
}
