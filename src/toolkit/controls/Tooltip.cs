namespace Zarn.Toolkit.Controls;

/// <summary>A text that fades in beside the pointer. The root shows those of the controls that the mouse rests on.</summary>
public abstract class Tooltip : Piece
{
    private const float AppearRate = 14;
    private const float Lift = 30;

    private float visibility;
    private float target;

    /// <summary>The width of the picture that the tooltip was placed in.</summary>
    private float placedIn;

    protected Label Label { get; set; } = null!;

    protected internal override bool StartsHidden => true;

    /// <summary>Shows a text above the pointer and within the picture. An empty text fades the tooltip out.</summary>
    public virtual void SetText(string? text)
    {
        target = string.IsNullOrEmpty(text) ? 0 : 1;
        if (target == 0)
            return;
        Label.Text = text;
        Entity.SetActive(true);
        Widget.Alpha = visibility * visibility;
        Widget.LayOut();
        var limit = (new Vector2(UiRoot.Width, UiRoot.Height) - Widget.Measure(UiRoot.Width)) / 2;
        var pointer = UiRoot.Current!.PointerPosition;
        var position = Vector2.Clamp(
            pointer + new Vector2(0, pointer.Y + Lift > limit.Y ? -1.5f * Lift : Lift),
            -limit,
            limit
        );
        Widget.At(position.X, position.Y);
        placedIn = UiRoot.Width;
    }

    protected override void OnUpdate()
    {
        // A window that changes its shape would leave the tooltip where the old picture had room for it.
        if (target > 0 && UiRoot.Width != placedIn)
            (target, visibility) = (0, 0);
        visibility = float.Lerp(visibility, target, Math.Min(1, Clock.UnscaledDelta * AppearRate));
        if (Math.Abs(visibility - target) < 0.01f)
            visibility = target;
        Widget.Alpha = visibility * visibility;
        if (visibility == 0 && target == 0)
            Entity.SetActive(false);
    }
}
