/*
 * Translates SDL's codes with two switches that keep no state: EventPump asks ToKey about keyboard
 * events and Controllers asks ToButton about gamepad events. Both callers post nothing when the
 * answer is null.
 */
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Zarn.Desktop;

/// <summary>The engine's names for SDL's keys and gamepad buttons; null for those the game has no use for.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A scancode names a place on the keyboard, not the letter that the layout gives it. The
    /// ranges need both enums to number their members in the same unbroken order: SDL_SCANCODE_C
    /// lies two after A and gives Key.A + 2. Zero has its own arm because SDL numbers it after 9.
    /// The GUI keys count as Control only on macOS and give null elsewhere.
    /// </summary>
    public static Key? ToKey(SDL_Scancode code) =>
        code switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 => Key.Digit0,
            SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
            SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
            SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI when OperatingSystem.IsMacOS() => Key.Control,
            SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
            _ => null,
        };

    /// <summary>
    /// SDL names the four face buttons by their place, so the letter printed on them does not
    /// matter. Buttons not listed, such as the guide button, give null.
    /// </summary>
    public static PadButton? ToButton(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
            SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
            SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
            SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
            SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
            SDL_GAMEPAD_BUTTON_BACK => PadButton.Back,
            SDL_GAMEPAD_BUTTON_START => PadButton.Start,
            SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
            _ => null,
        };
}
