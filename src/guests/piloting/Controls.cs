namespace Zarn.Guests.Piloting;

/// <summary>Keys and the mouse for code that runs inside a frame, and so cannot wait as a <see cref="Driver"/> does.</summary>
public sealed class Controls
{
    private readonly List<Key> held = [];

    public bool IsTriggerHeld { get; private set; }

    public void Hold(Key key, bool down)
    {
        if (held.Contains(key) == down)
            return;
        if (down)
            held.Add(key);
        else
            held.Remove(key);
        Hands.Current.Key(key, down);
    }

    /// <summary>Takes two frames, so a caller must not tap on every one.</summary>
    public void Tap(Key key)
    {
        Hold(key, true);
        Hold(key, false);
    }

    public void HoldTrigger(bool down)
    {
        if (IsTriggerHeld != down)
            Hands.Current.Button(MouseButton.Left, IsTriggerHeld = down);
    }

    /// <summary>Clicks a control such as "U_Room/btn_ready_no" where it is drawn. False when it cannot be reached.</summary>
    public bool Click(string path)
    {
        if (ControlProbe.Find(path) is not { IsReachable: true } control)
            return false;
        HoldTrigger(false);
        Hands.Current.Point(control.Position);
        HoldTrigger(true);
        HoldTrigger(false);
        return true;
    }

    public void ReleaseAll()
    {
        while (held is [.., var key])
            Hold(key, false);
        HoldTrigger(false);
    }
}
