/*
 * Turns each SDL event into calls on the shared InputState. Mouse positions come in desktop points
 * and touches in fractions of the window; both are brought to window pixels and then through
 * Viewport to the game's screen. Viewport must therefore be kept up to date by whoever draws.
 * Events that match no case are dropped.
 */
using System.Runtime.InteropServices;
using SDL;
using Zelvane.Engine.Graphics;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>Hands the desktop's mouse, touches, wheel, keys and typing to the game as one pointer and its keys.</summary>
internal sealed unsafe class SdlInput(SdlWindow window, InputState input)
{
    /// <summary>
    /// The one finger that acts as the pointer, or null when none is down. Further fingers are
    /// ignored until it lifts or is cancelled.
    /// </summary>
    private SDL_FingerID? _finger;

    /// <summary>Where the screen lies in the window's pixels, as last drawn.</summary>
    public Viewport Viewport { get; set; }

    public void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            // Touches arrive as touches below; their copies as mouse events would press twice.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                MovePoints(e.motion.x, e.motion.y);
                break;
            // The pointer is moved before its button changes, so that the press or release lands
            // where the event happened and not at the last motion.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.button == SDL_BUTTON_LEFT && e.button.which != SDL_TOUCH_MOUSEID:
                MovePoints(e.button.x, e.button.y);
                input.SetPointerDown(e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                MovePoints(e.wheel.mouse_x, e.wheel.mouse_y);
                // A flipped wheel reports its amount with the opposite sign, so 1 becomes -1 and
                // the game sees one direction throughout.
                input.TurnWheel(e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when _finger is null:
                _finger = e.tfinger.fingerID;
                MoveFinger(e.tfinger);
                input.SetPointerDown(true);
                break;
            // With no finger held, comparing with null is false, so stray motions and lifts do
            // nothing.
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when e.tfinger.fingerID == _finger:
                MoveFinger(e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED when e.tfinger.fingerID == _finger:
                MoveFinger(e.tfinger);
                input.SetPointerDown(false);
                _finger = null;
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.TryGet(e.key.key, out var key):
                input.SetKeyDown(key, e.key.down);
                break;
            // The text comes as a pointer to UTF-8; a null pointer or an empty string types
            // nothing.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when Marshal.PtrToStringUTF8((nint)e.text.text) is { Length: > 0 } text:
                input.Type(text);
                break;
        }
    }

    private void MovePoints(float x, float y)
    {
        // At a density of 2, the point (100, 50) is the window pixel (200, 100).
        var density = window.PixelDensity;
        input.MovePointer(Viewport.ToScreen(x * density, y * density));
    }

    /// <summary>A touch is placed in fractions of the window.</summary>
    private void MoveFinger(in SDL_TouchFingerEvent finger) =>
        input.MovePointer(Viewport.ToScreen(finger.x * Viewport.Window.Width, finger.y * Viewport.Window.Height));
}
