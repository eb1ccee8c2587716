namespace Zarn.Guests;

/// <summary>
/// Where a driver's and an autopilot's keys and mouse go: straight into the engine's event queue, unless a test
/// overrides that to send them through the window system.
/// </summary>
public class Hands
{
    public static Hands Current { get; set; } = new();

    public virtual void Key(Key key, bool down) => Inputs.PostKey(key, down);

    public virtual void Button(MouseButton button, bool down) => Inputs.PostMouseButton(button, down);

    /// <summary>Puts the free pointer at a position in picture units.</summary>
    public virtual void Point(Vector2 position) => Inputs.PostMouseMove(position);

    /// <summary>Moves the captured mouse by raw counts; y is up.</summary>
    public virtual void Move(Vector2 counts) => Inputs.PostMouseMotion(counts);
}
