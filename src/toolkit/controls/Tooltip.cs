namespace Zarn.Toolkit.Controls;

/// <summary>A text that fades in beside the pointer. The root shows those of the controls that the mouse rests on.</summary>
public abstract class Tooltip : Piece
{
    /// <summary>In pixels of the window.</summary>
    private const float Lift = 30;

    private const float Snap = 0.001f;

    private float visibility;
    private float target;

    /// <summary>The centre that the tooltip has once it has fully appeared.</summary>
    private Vector2 place;

    protected Label Label { get; set; } = null!;

    /// <summary>How fast it fades in and out, as a share of the way per second.</summary>
    public float AppearSpeed { get; set; } = 14;

    /// <summary>Whether it shrinks from one and a half times its size into place as it appears, and grows as it fades.</summary>
    public bool ScalingTransitions { get; set; } = true;

    protected internal override bool StartsHidden => true;

    /// <summary>
    /// Shows a text whose top left corner stands above the pointer, within the picture, and which hangs from there to
    /// the right and down, moved in if it would leave the picture on the right or at the foot. An empty text fades the
    /// tooltip out.
    /// </summary>
    public virtual void SetText(string? text)
    {
        if (Label is null || string.IsNullOrEmpty(text))
        {
            target = 0;
            return;
        }
        Entity.SetActive(true);
        target = 1;
        Label.Text = text;
        Widget.Alpha = visibility * visibility;
        Widget.LayOut();
        var size = Widget.Measure(UiRoot.Width);
        var half = new Vector2(UiRoot.Width, UiRoot.Height) / 2;
        var corner = Vector2.Clamp(UiRoot.Current!.PointerPosition + new Vector2(0, Lift / Display.Scale), -half, half);
        corner = new Vector2(Math.Min(corner.X, half.X - size.X), Math.Max(corner.Y, size.Y - half.Y));
        corner = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y));
        place = corner + new Vector2(size.X, -size.Y) / 2;
        Widget.At(place.X, place.Y);
        Transition();
    }

    protected override void OnUpdate()
    {
        if (visibility != target)
        {
            visibility = float.Lerp(visibility, target, Math.Min(1, Clock.UnscaledDelta * AppearSpeed));
            if (Math.Abs(visibility - target) < Snap)
                visibility = target;
            Widget.Alpha = visibility * visibility;
            Transition();
        }
        if (visibility == 0 && target == 0)
            Entity.SetActive(false);
    }

    /// <summary>The widget is centred on its entity, so scaling it about its centre keeps the text in its place.</summary>
    private void Transition()
    {
        if (ScalingTransitions)
            Entity.LocalScale = new Vector3(1.5f - 0.5f * visibility);
    }
}
