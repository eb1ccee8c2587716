/*
 * Follows a press from the touch that begins it to its release, keeping an entry in a shared list
 * for a held control. UiRoot calls Route in the input phase, before the frame's layout, so hits
 * are tested against what the last refresh laid out. Route first ends presses that cannot go on,
 * then feeds touches through Begin, Drag and Release, and last settles hovering and the wheel.
 */
namespace Zarn.Toolkit.Controls;

/// <summary>Turns touches, the mouse and its wheel into presses, drags, clicks and hovering.</summary>
internal sealed class PointerRouter(UiRoot root)
{
    private const float DragThreshold = 10;
    private const float TooltipDelay = 0.4f;

    private readonly List<Press> presses = [];
    private Control? hovered;
    private float hoveredFor;
    private Vector2 mousePosition;
    private bool usesMouse;

    private record struct Press(int Id, Control Control, Vector2 Start);

    public Vector2 Position { get; private set; }

    public void Route()
    {
        // Compares with the mouse's own last place, so that a resting mouse does not take Position
        // back from a finger.
        if (Inputs.MousePosition != mousePosition)
            (Position, mousePosition, usesMouse) = (Inputs.MousePosition, Inputs.MousePosition, true);
        // Runs backwards because Release removes the entry at i.
        for (var i = presses.Count - 1; i >= 0; i--)
            if (presses[i].Control is not { IsRunning: true, Interactable: true } || root.IsInputBlocked)
                Release(i, isClick: false);
        for (var i = 0; i < Inputs.Touches.Count; i++)
            Route(Inputs.Touches[i]);

        var pointedAt = usesMouse && !Inputs.IsPointerCaptured ? WidgetAt(mousePosition) : null;
        // A control held by the mouse stays hovered even when the mouse leaves it; after a
        // finger's touch nothing is hovered.
        Hover(presses.Count > 0 && usesMouse ? presses[0].Control : UiRoot.ControlOf(pointedAt));
        if (Inputs.Wheel != 0)
            pointedAt?.Entity.GetInParent<ScrollView>()?.Wheel(Inputs.Wheel);
    }

    private void Route(Touch touch)
    {
        (Position, usesMouse) = (touch.Position, touch.IsMouse);
        var pointer = new Pointer(touch.Id, touch.Position, touch.Delta);
        if (touch.Phase == TouchPhase.Began)
        {
            var control = UiRoot.ControlOf(WidgetAt(touch.Position));
            if (TextInput.Focused is { } input && input != control)
                input.Blur();
            Begin(control, pointer);
            return;
        }

        var index = IndexOfPress(touch.Id);
        if (index >= 0 && touch.Delta != Vector2.Zero)
            Drag(index, pointer);
        // The press is looked up again, since Drag may have handed it to a scroll view, which
        // removes the entry and appends a new one.
        if (touch.Phase == TouchPhase.Ended && (index = IndexOfPress(touch.Id)) >= 0)
            Release(index, UiRoot.ControlOf(WidgetAt(touch.Position)) == presses[index].Control);
    }

    private void Begin(Control? control, Pointer pointer)
    {
        // A second finger on a held control gets no entry, so its later drag and end find index -1
        // and do nothing.
        if (control is not { Interactable: true, IsPressed: false })
            return;
        presses.Add(new Press(pointer.Id, control, pointer.Position));
        control.Set(ControlState.Pressed, true);
        control.OnPress(pointer);
    }

    private void Drag(int index, Pointer pointer)
    {
        var (_, control, start) = presses[index];
        if (control.KeepsDrag)
            control.OnDrag(pointer);
        else if (
            Vector2.Distance(start, pointer.Position) > DragThreshold
            && control.Entity.GetInParent<ScrollView>() is { MaxOffset: > 0, IsPressed: false } view
        )
        {
            // Beyond 10 units from the start the press passes to the view. The control is released
            // without a click, and Begin comes before OnDrag because the view's OnPress resets its
            // velocity.
            Release(index, isClick: false);
            Begin(view, pointer);
            view.OnDrag(pointer);
        }
    }

    private void Release(int index, bool isClick)
    {
        var control = presses[index].Control;
        presses.RemoveAt(index);
        if (control == null)
            return;
        control.Set(ControlState.Pressed, false);
        control.OnRelease(isClick);
    }

    private void Hover(Control? control)
    {
        if (control != hovered)
        {
            hovered.OrNull()?.Set(ControlState.Hovered, false);
            if (hoveredFor >= TooltipDelay && hovered?.TooltipKey is not null)
                root.Tooltip?.SetText(null);
            (hovered, hoveredFor) = (control, 0);
            hovered?.Set(ControlState.Hovered, true);
        }
        // The tooltip's text is set only in the frame that crosses the delay, as when 0.39 seconds
        // grow to 0.41.
        var wasDue = hoveredFor >= TooltipDelay;
        hoveredFor += Clock.UnscaledDelta;
        if (!wasDue && hoveredFor >= TooltipDelay && control?.TooltipKey is { } key)
            root.Tooltip?.SetText(Localization.Get(key));
    }

    private Widget? WidgetAt(Vector2 point) => root.IsInputBlocked ? null : root.WidgetAt(point);

    private int IndexOfPress(int id)
    {
        for (var i = 0; i < presses.Count; i++)
            if (presses[i].Id == id)
                return i;
        return -1;
    }
}
