namespace Zarn.Toolkit.Controls;

/// <summary>A control that is pressed, released and clicked.</summary>
public class Button : Control
{
    public Handlers Clicked { get; } = new();

    public Handlers Pressed { get; } = new();

    /// <summary>Told at the end of every press, also when the button was hidden or left meanwhile.</summary>
    public Handlers Released { get; } = new();

    /// <summary>The caption, where the button has one.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>The icon, where the button has one.</summary>
    public Sprite Icon { get; set; } = null!;

    /// <summary>Keeps <see cref="UiRoot.Clicked"/> from being raised, and so the click from being heard.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Whether using the button has any effect.</summary>
    public virtual bool IsBound => !(Clicked.IsEmpty && Pressed.IsEmpty && Released.IsEmpty);

    /// <summary>Acts as a click does, for keys that stand in for one.</summary>
    public void Click()
    {
        if (!Interactable)
            return;
        if (!IsSilent)
            UiRoot.Current?.Clicked.Invoke();
        OnClick();
    }

    /// <summary>Presses or releases the button, for a key that stands in for a finger.</summary>
    public void Hold(bool isDown)
    {
        Set(ControlState.Pressed, isDown);
        (isDown ? Pressed : Released).Invoke();
    }

    protected virtual void OnClick() => Clicked.Invoke();

    protected internal override void OnPress(Pointer pointer) => Pressed.Invoke();

    protected internal override void OnRelease(bool isClick)
    {
        Released.Invoke();
        if (isClick)
            Click();
    }
}
