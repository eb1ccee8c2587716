namespace Zarn.Engine.Input;

/// <summary>This frame's input. Positions are in picture units (720 high, as wide as the picture), origin in the centre, y up.</summary>
public static partial class Inputs
{
    private static readonly List<Touch> touches = [];
    private static readonly float[] axes = new float[Enum.GetValues<PadAxis>().Length];
    private static ButtonSet keys;
    private static ButtonSet mouse;
    private static ButtonSet pad;
    private static UInt128 repeats;

    /// <summary>Index this on the per-frame path: enumerating the interface allocates.</summary>
    public static IReadOnlyList<Touch> Touches => touches;

    public static Vector2 MousePosition { get; private set; }

    /// <summary>Raw counts that the captured mouse moved in this frame; y is up.</summary>
    public static Vector2 MouseMotion { get; private set; }

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The text typed in this frame.</summary>
    public static string Text { get; private set; } = "";

    /// <summary>What the input method is composing and has not yet committed.</summary>
    public static string Composition { get; private set; } = "";

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Set by the game to hide the pointer and get <see cref="MouseMotion"/> instead of a touch.</summary>
    public static bool IsPointerCaptured { get; set; }

    /// <summary>Set by a text field while it has the keyboard; the host then delivers text.</summary>
    public static bool IsTyping { get; set; }

    public static bool HasTouchScreen { get; set; }

    public static bool HasGamepad { get; set; }

    public static bool HasGyroscope { get; set; }

    /// <summary>Radians a second about the device's axes.</summary>
    public static Vector3 RotationRate { get; set; }

    public static bool AnyPressed => (keys.Pressed | mouse.Pressed | pad.Pressed) != 0;

    public static bool Held(Key key) => ButtonSet.Has(keys.Held, (int)key);

    public static bool Pressed(Key key) => ButtonSet.Has(keys.Pressed, (int)key);

    public static bool Released(Key key) => ButtonSet.Has(keys.Released, (int)key);

    /// <summary>Pressed, or repeating because it is held down.</summary>
    public static bool Typed(Key key) => ButtonSet.Has(keys.Pressed | repeats, (int)key);

    public static bool Held(MouseButton button) => ButtonSet.Has(mouse.Held, (int)button);

    public static bool Pressed(MouseButton button) => ButtonSet.Has(mouse.Pressed, (int)button);

    public static bool Released(MouseButton button) => ButtonSet.Has(mouse.Released, (int)button);

    public static bool Held(PadButton button) => ButtonSet.Has(pad.Held, (int)button);

    public static bool Pressed(PadButton button) => ButtonSet.Has(pad.Pressed, (int)button);

    public static bool Released(PadButton button) => ButtonSet.Has(pad.Released, (int)button);

    public static float Axis(PadAxis axis) => axes[(int)axis];

    /// <summary>Hides this frame's press from whoever looks later, once it has been acted on.</summary>
    public static void Consume(Key key) => keys.Pressed &= ~(UInt128.One << (int)key);
}
