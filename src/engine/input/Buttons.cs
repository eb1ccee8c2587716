namespace Zarn.Engine.Input;

/// <summary>Keys by their place on a US keyboard. Escape is the back key.</summary>
// csharpier-ignore
public enum Key
{
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    Shift,
    Control,
    Alt,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

// csharpier-ignore
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftStick,
    RightStick,
    Back,
    Start,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Sticks run from -1 to 1 with up positive, triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}

/// <summary>One bit a button: which are down, and which went down or up in this frame.</summary>
internal struct ButtonSet
{
    public UInt128 Held;
    public UInt128 Pressed;
    public UInt128 Released;

    public static bool Has(UInt128 bits, int button) => (bits & (UInt128.One << button)) != 0;

    public readonly bool Changed(int button) => Has(Pressed | Released, button);

    public void BeginFrame() => Pressed = Released = 0;

    public void Set(int button, bool down)
    {
        if (Has(Held, button) == down)
            return;
        var bit = UInt128.One << button;
        Held ^= bit;
        (down ? ref Pressed : ref Released) |= bit;
    }

    public void ReleaseAll() => (Released, Held) = (Released | Held, 0);
}
