using System.Diagnostics.CodeAnalysis;

namespace Zarn.Toolkit.Widgets;

/// <summary>How a sprite's picture is brought to the size of its widget.</summary>
public enum SpriteMode
{
    /// <summary>As large as fits, in its own proportions.</summary>
    Fit,

    /// <summary>Covers the widget in its own proportions; what is left over is cropped.</summary>
    Cover,
    Stretch,

    /// <summary>The border keeps its size and the middle stretches.</summary>
    Sliced,
    Tiled,
}

/// <summary>The way a sprite is uncovered as its fill amount rises: rightwards, upwards or clockwise from the top.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A picture from the <see cref="SpriteCatalog"/>, tinted with the widget's colour.</summary>
public sealed class Sprite : Widget
{
    private string name = "";
    private SpriteFrame? resolved;
    private int catalogVersion = -1;

    public Sprite() => (Color, Spreads) = (Color.White, false);

    /// <summary>The name of the picture; an empty name draws nothing.</summary>
    [AllowNull]
    public string SpriteName
    {
        get => name;
        set
        {
            if (string.IsNullOrEmpty(value) || value != name)
                (name, catalogVersion) = (value ?? "", -1);
        }
    }

    /// <summary>The picture itself. Set it to show one that is not in the catalogue.</summary>
    public SpriteFrame? Frame
    {
        get
        {
            if (catalogVersion != SpriteCatalog.Version && (catalogVersion < 0 || name.Length > 0))
                (resolved, catalogVersion) = (SpriteCatalog.Get(name), SpriteCatalog.Version);
            return resolved;
        }
        set => (resolved, name, catalogVersion) = (value, "", SpriteCatalog.Version);
    }

    public SpriteMode Mode { get; set; }

    public FillMethod FillMethod { get; set; }

    public bool FillReversed { get; set; }

    /// <summary>The part that is drawn, from 0 to 1. Sliced and tiled sprites are always whole.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        if (Frame is not { Size: var native } || Mode is SpriteMode.Sliced or SpriteMode.Tiled)
            return base.MeasureContent(maxWidth);
        return native * (FixedHeight / native.Y ?? FixedWidth / native.X ?? Math.Min(1, maxWidth / native.X));
    }

    /// <summary>Looks the picture up even when nothing is drawn, so that a headless run reports a missing one.</summary>
    protected override void OnArranged() => _ = Frame;

    protected internal override void Paint(Painter painter)
    {
        if (Frame is not { } frame || Color.A <= 0 || FillAmount <= 0 || Width <= 0 || Height <= 0)
            return;
        var ratio = Size / frame.Size;
        var size = Mode == SpriteMode.Fit ? frame.Size * Math.Min(ratio.X, ratio.Y) : Size;
        var shown = Mode == SpriteMode.Cover ? ratio / Math.Max(ratio.X, ratio.Y) : Vector2.One;
        var brush = new SpriteBrush(painter, frame, size, shown, Color, GradientTo ?? Color);
        if (Mode == SpriteMode.Sliced)
            brush.Sliced();
        else if (Mode == SpriteMode.Tiled)
            brush.Tiled();
        else if (FillMethod == FillMethod.Radial && FillAmount < 1)
            brush.Sector(FillAmount, FillReversed);
        else
            brush.Bar(FillAmount, FillMethod == FillMethod.Vertical, FillReversed);
    }
}
