/*
 * Turns what the host posts into the input state that the rest of Inputs answers from. Apart from
 * pad axes, posts only join a queue. BeginFrame clears the last frame's marks, then applies queued
 * events in order until MustWait stops at one, which stays at the head with everything behind it.
 * Fingers and the left mouse button both go through ApplyTouch, so they share one touch list.
 */
namespace Zarn.Engine.Input;

// Hosts post events on the main thread. An event that would undo a change of the same frame waits for the next one,
// so every press lasts at least a frame and is seen where it happened.
public static partial class Inputs
{
    private static readonly Queue<Event> events = [];

    private enum Kind
    {
        Key,
        KeyRepeat,
        MouseButton,
        MouseMove,
        PadButton,
        Finger,
        Text,
        Composition,
        Focus,
        Wheel,
        Motion,
    }

    public static void PostKey(Key key, bool down) => events.Enqueue(new(Kind.Key, (int)key, down));

    public static void PostKeyRepeat(Key key) => events.Enqueue(new(Kind.KeyRepeat, (int)key));

    public static void PostMouseButton(MouseButton button, bool down) =>
        events.Enqueue(new(Kind.MouseButton, (int)button, down));

    public static void PostMouseMove(Vector2 position) => events.Enqueue(new(Kind.MouseMove, Value: position));

    public static void PostMouseMotion(Vector2 counts) => events.Enqueue(new(Kind.Motion, Value: counts));

    public static void PostWheel(float notches) => events.Enqueue(new(Kind.Wheel, Value: new(0, notches)));

    /// <summary>A finger is at a position: down for its first and later reports, up for its last.</summary>
    public static void PostFinger(int id, Vector2 position, bool down) =>
        events.Enqueue(new(Kind.Finger, id, down, position));

    public static void PostPadButton(PadButton button, bool down) =>
        events.Enqueue(new(Kind.PadButton, (int)button, down));

    /// <summary>
    /// Skips the queue: the value counts at once and overwrites the last one.
    /// </summary>
    public static void PostPadAxis(PadAxis axis, float value) => axes[(int)axis] = value;

    public static void PostText(string text) => events.Enqueue(new(Kind.Text, Text: text));

    public static void PostComposition(string text) => events.Enqueue(new(Kind.Composition, Text: text));

    public static void PostFocus(bool focused) => events.Enqueue(new(Kind.Focus, Down: focused));

    internal static void BeginFrame()
    {
        // The last frame's marks must go before the queue is read, since MustWait judges by them;
        // left standing, they would hold the same event back for good.
        keys.BeginFrame();
        mouse.BeginFrame();
        pad.BeginFrame();
        (repeats, MouseMotion, Wheel, Text) = (0, default, 0, "");
        // An ended touch stays listed for the frame in which it ended; the others count as still
        // until an event moves them.
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Still, Delta = default };

        while (events.TryPeek(out var next) && !MustWait(next))
            Apply(events.Dequeue());
    }

    internal static void Reset()
    {
        events.Clear();
        touches.Clear();
        Array.Clear(axes);
        keys = mouse = pad = default;
        IsPointerCaptured = IsTyping = HasTouchScreen = HasGamepad = HasGyroscope = false;
        (MousePosition, RotationRate, Composition, HasFocus) = (default, default, "", true);
        // The queue is already empty, so this applies nothing and only clears per-frame values
        // such as text, wheel and repeats.
        BeginFrame();
    }

    /// <summary>
    /// Example: a key's down and up are posted together. The down marks the key as pressed; the up
    /// finds it changed and waits until the next BeginFrame has cleared the mark. A free mouse's
    /// move waits likewise behind a left click, so that MousePosition still shows where the click
    /// fell. A finger id can be used again only after its ended touch is dropped.
    /// </summary>
    private static bool MustWait(Event next) =>
        next.Kind switch
        {
            // Text and editing keys take turns, since a field could not tell their order within a frame.
            Kind.Key => keys.Changed(next.Code) || (next.Down && Text.Length > 0),
            Kind.Text => Typed(Key.Backspace) || Typed(Key.Delete),
            Kind.MouseButton => mouse.Changed(next.Code),
            Kind.MouseMove => !IsPointerCaptured && mouse.Changed((int)MouseButton.Left),
            Kind.PadButton => pad.Changed(next.Code),
            Kind.Finger => IndexOfTouch(next.Code) is >= 0 and var index
                && touches[index].Phase is TouchPhase.Began or TouchPhase.Ended,
            _ => false,
        };

    private static void Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Key:
                keys.Set(next.Code, next.Down);
                break;
            case Kind.KeyRepeat:
                repeats |= UInt128.One << next.Code;
                break;
            case Kind.MouseButton:
                mouse.Set(next.Code, next.Down);
                // A press while captured starts no touch, but a release passes, to end a touch
                // begun before the capture.
                if (next.Code == (int)MouseButton.Left && !(next.Down && IsPointerCaptured))
                    ApplyTouch(Touch.MouseId, MousePosition, next.Down);
                break;
            case Kind.MouseMove:
                MousePosition = next.Value;
                // A button pressed during capture has no touch; without the second check, moving
                // after the capture would begin one.
                if (Held(MouseButton.Left) && IndexOfTouch(Touch.MouseId) >= 0)
                    ApplyTouch(Touch.MouseId, MousePosition, true);
                break;
            case Kind.Motion:
                MouseMotion += next.Value;
                break;
            case Kind.Wheel:
                Wheel += next.Value.Y;
                break;
            case Kind.PadButton:
                pad.Set(next.Code, next.Down);
                break;
            case Kind.Finger:
                ApplyTouch(next.Code, next.Value, next.Down);
                break;
            case Kind.Text:
                (Text, Composition) = (Text + next.Text, "");
                break;
            case Kind.Composition:
                Composition = next.Text;
                break;
            case Kind.Focus:
                ApplyFocus(next.Down);
                break;
        }
    }

    private static void ApplyFocus(bool focused)
    {
        HasFocus = focused;
        if (focused)
            return;
        // A release made while another window has the focus may not arrive here, so what is held
        // is let go now and shows as released.
        keys.ReleaseAll();
        mouse.ReleaseAll();
        ApplyTouch(Touch.MouseId, MousePosition, false);
    }

    /// <summary>
    /// An up for an id that is not listed does nothing, so callers need not check first.
    /// </summary>
    private static void ApplyTouch(int id, Vector2 position, bool down)
    {
        if (IndexOfTouch(id) is >= 0 and var index)
        {
            // Adds up over the frame: moves from x = 0 to 3 and then to 5 give 3, then 3 + 5 - 3 =
            // 5.
            var delta = touches[index].Delta + position - touches[index].Position;
            touches[index] = new(id, down ? TouchPhase.Moved : TouchPhase.Ended, position, delta);
        }
        else if (down)
            touches.Add(new(id, TouchPhase.Began, position, default));
    }

    private static int IndexOfTouch(int id)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Id == id)
                return i;
        return -1;
    }

    /// <summary>
    /// Code is a key, button or finger number, depending on Kind; wheel notches travel in Value.Y.
    /// </summary>
    private readonly record struct Event(
        Kind Kind,
        int Code = 0,
        bool Down = false,
        Vector2 Value = default,
        string Text = ""
    );
}
