namespace Zarn.Toolkit.Controls;

/// <summary>Shows a value from 0 to 1 as the width of a fill.</summary>
public class ProgressBar : Control
{
    private float amount;

    public ProgressBar() => Hittable = false;

    /// <summary>A widget docked to one side of its track.</summary>
    public Widget Fill
    {
        get;
        set => (field = value).WidthShare = amount;
    } = null!;

    /// <summary>Told at once of every change, also of one made by code.</summary>
    public Handlers Changed { get; } = new();

    /// <summary>The number of equal steps that the value keeps to, or 0 for any value.</summary>
    public int Steps { get; set; }

    public float Value
    {
        get => amount;
        set => Set(value, notify: true);
    }

    public void Set(float value, bool notify)
    {
        value = value > 0 ? Math.Min(value, 1) : 0;
        if (Steps > 0)
            value = MathF.Round(value * Steps) / Steps;
        if (value == amount)
            return;
        Fill.WidthShare = amount = value;
        if (notify)
            Changed.Invoke();
    }
}
