using System.Numerics;
using SDL;
using Tallowmere.Engine.Input;

namespace Tallowmere.Desktop;

/// <summary>
/// Turns one SDL event into the engine's input event, in window pixels. SDL reports the mouse in
/// points and fingers as fractions of the window, so both are scaled to the drawable's pixels here.
/// </summary>
internal static class InputTranslator
{
    /// <summary>
    /// Translates <paramref name="sdlEvent"/> given the window's <paramref name="pixelDensity"/> (pixels per
    /// point) and drawable <paramref name="pixelSize"/>. False for events that are not input, and for keys
    /// and buttons the engine does not know.
    /// </summary>
    public static bool TryTranslate(in SDL_Event sdlEvent, float pixelDensity, Vector2 pixelSize, out InputEvent inputEvent)
    {
        inputEvent = default;
        switch (sdlEvent.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                return TryTranslateKey(sdlEvent.key, out inputEvent);
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                inputEvent = InputEvent.PointerMoved(new Vector2(sdlEvent.motion.x, sdlEvent.motion.y) * pixelDensity, new Vector2(sdlEvent.motion.xrel, sdlEvent.motion.yrel) * pixelDensity);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                return TryTranslateButton(sdlEvent.button, pixelDensity, out inputEvent);
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = sdlEvent.wheel;
                // "Natural" scrolling arrives flipped; the game wants the direction the fingers meant.
                var amount = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -wheel.y : wheel.y;
                inputEvent = InputEvent.WheelMoved(amount);
                return amount != 0f;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                inputEvent = InputEvent.TouchDown(TouchId(sdlEvent.tfinger), FingerPosition(sdlEvent.tfinger, pixelSize));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                inputEvent = InputEvent.TouchMoved(TouchId(sdlEvent.tfinger), FingerPosition(sdlEvent.tfinger, pixelSize));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                inputEvent = InputEvent.TouchUp(TouchId(sdlEvent.tfinger), FingerPosition(sdlEvent.tfinger, pixelSize));
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                inputEvent = InputEvent.FocusLost();
                return true;
            default:
                return false;
        }
    }

    private static bool TryTranslateKey(in SDL_KeyboardEvent key, out InputEvent inputEvent)
    {
        inputEvent = default;
        var mapped = KeyMap.FromScancode(key.scancode);

        // Auto-repeat adds nothing: the key is already held.
        if (mapped == Key.None || (key.down && key.repeat))
        {
            return false;
        }

        inputEvent = key.down ? InputEvent.KeyDown(mapped) : InputEvent.KeyUp(mapped);
        return true;
    }

    private static bool TryTranslateButton(in SDL_MouseButtonEvent button, float pixelDensity, out InputEvent inputEvent)
    {
        inputEvent = default;
        PointerButton mapped;
        switch (button.Button)
        {
            case SDLButton.SDL_BUTTON_LEFT:
                mapped = PointerButton.Left;
                break;
            case SDLButton.SDL_BUTTON_RIGHT:
                mapped = PointerButton.Right;
                break;
            case SDLButton.SDL_BUTTON_MIDDLE:
                mapped = PointerButton.Middle;
                break;
            default:
                return false;
        }

        var position = new Vector2(button.x, button.y) * pixelDensity;
        inputEvent = button.down ? InputEvent.PointerDown(mapped, position) : InputEvent.PointerUp(mapped, position);
        return true;
    }

    private static Vector2 FingerPosition(in SDL_TouchFingerEvent finger, Vector2 pixelSize) => new Vector2(finger.x, finger.y) * pixelSize;

    // Finger ids are unique per touch device only, so the device goes into the id as well.
    private static long TouchId(in SDL_TouchFingerEvent finger) => unchecked(((long)finger.touchID * 1_000_003L) ^ (long)finger.fingerID);
}
