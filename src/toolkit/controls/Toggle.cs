namespace Zarn.Toolkit.Controls;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    public Toggle? Current { get; internal set; }
}

/// <summary>A button that stays on or off. It is selected while it is on.</summary>
public sealed class Toggle : Button
{
    /// <summary>Told at once of every change, whether by a click, by code or by another toggle of the group.</summary>
    public Handlers Changed { get; } = new();

    /// <summary>Join the group before switching the toggle on.</summary>
    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => Selected;
        set => Set(value, notify: true);
    }

    /// <summary>A toggle may just be read when its form is sent.</summary>
    public override bool IsBound => true;

    public void Set(bool isOn, bool notify)
    {
        if (isOn == IsOn)
            return;
        if (Group is not null)
        {
            if (isOn)
                Group.Current?.Set(false, notify);
            Group.Current = isOn ? this : null;
        }
        Selected = isOn;
        if (notify)
            Changed.Invoke();
    }

    protected override void OnClick()
    {
        IsOn = Group is not null || !IsOn;
        base.OnClick();
    }
}
