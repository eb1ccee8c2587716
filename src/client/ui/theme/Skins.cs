namespace Zarn.Client.Ui.Theme;

/// <summary>How controls look in each of their states.</summary>
public static class Skins
{
    private const float DisabledAlpha = 0.4f;

    public static void Button(Button button, Tone tone, ControlState state)
    {
        var isDisabled = state.HasFlag(ControlState.Disabled);
        if (state.HasFlag(ControlState.Selected))
            tone = Tone.Primary;
        else if (isDisabled && IsBright(tone))
            tone = Tone.Normal;
        var isLit = !isDisabled && (state & (ControlState.Hovered | ControlState.Pressed)) != 0;
        var fill = React(FillOf(tone, isLit), state);
        var plate = button.Widget.Gradient(fill.Lighter(IsBright(tone) ? 0.18f : 0.04f), fill.Darker(0.06f));
        plate.EdgeColor =
            IsBright(tone) ? fill.Lighter(0.35f)
            : tone == Tone.Quiet ? Color.Clear
            : isLit ? Palette.Muted
            : Palette.Line;
        plate.Shift = new Vector2(0, state.HasFlag(ControlState.Pressed) ? -1 : 0);
        Dim(plate, state);
        var ink =
            IsBright(tone) ? Palette.Ink
            : tone == Tone.Quiet && !isLit ? Palette.Muted
            : Palette.Text;
        button.Label?.Tint(ink);
        button.Icon?.Tint(ink);
    }

    public static void Tile(Widget tile, ControlState state)
    {
        var isSelected = state.HasFlag(ControlState.Selected);
        var edge =
            isSelected ? Palette.Action
            : IsHovered(state) ? Palette.Muted
            : Palette.Line;
        Dim(tile.Tint(React(Palette.Raised, state)).Edge(edge, isSelected ? 2 : 1), state);
    }

    /// <summary>The well that a text is typed into, or a box is ticked in.</summary>
    public static void Field(Widget field, ControlState state)
    {
        var edge =
            state.HasFlag(ControlState.Selected) ? Palette.Action
            : IsHovered(state) ? Palette.Muted
            : Palette.Line;
        Dim(field.Tint(Palette.Ink).Edge(edge), state);
    }

    /// <summary>A colour lightened under the mouse and darkened under a press.</summary>
    public static Color React(Color color, ControlState state) =>
        state.HasFlag(ControlState.Pressed) ? color.Darker(0.15f)
        : IsHovered(state) ? color.Lighter(0.1f)
        : color;

    public static void Dim(Widget widget, ControlState state) =>
        widget.Alpha = state.HasFlag(ControlState.Disabled) ? DisabledAlpha : 1;

    private static bool IsHovered(ControlState state) =>
        (state & (ControlState.Hovered | ControlState.Disabled)) == ControlState.Hovered;

    private static bool IsBright(Tone tone) => tone is Tone.Primary or Tone.Danger or Tone.Good or Tone.Blue;

    private static Color FillOf(Tone tone, bool isLit) =>
        tone switch
        {
            Tone.Primary => Palette.Action,
            Tone.Danger => Palette.Red,
            Tone.Good => Palette.Good,
            Tone.Blue => Palette.Blue,
            Tone.Glass => Palette.Shade,
            Tone.Quiet when !isLit => Color.Clear,
            _ => Palette.Raised,
        };
}
