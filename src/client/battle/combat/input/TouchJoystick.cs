namespace Zarn.Client.Battle.Combat.Input;

/// <summary>The finger on one of the two touch areas. Positions are in layout units.</summary>
public sealed class TouchJoystick
{
    private const float TapSeconds = 0.2f;

    /// <summary>0 while no finger is down.</summary>
    public int finger_id;

    /// <summary>The number of touches that have followed each other quickly.</summary>
    public int tab_count;

    /// <summary>When the last touch began.</summary>
    public float ptime = float.NegativeInfinity;

    private Vector2 unread;

    public bool IsDown => finger_id != 0;
    public Vector2 Start { get; private set; }
    public Vector2 Position { get; private set; }

    public void Press(Pointer pointer)
    {
        tab_count = Clock.Time - ptime < TapSeconds ? tab_count + 1 : 1;
        // Pointer ids start at the mouse's -1.
        (finger_id, ptime, Start, Position, unread) = (
            pointer.Id + 2,
            Clock.Time,
            pointer.Position,
            pointer.Position,
            default
        );
    }

    public void Drag(Pointer pointer)
    {
        if (IsDown)
            (unread, Position) = (unread + pointer.Position - Position, pointer.Position);
    }

    public void Release() => (finger_id, unread) = (0, default);

    /// <summary>How far the finger has moved since this was last asked.</summary>
    public Vector2 TakeMotion()
    {
        var motion = unread;
        unread = default;
        return motion;
    }
}
