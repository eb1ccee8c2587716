/*
 * Turns a control's state flags into colours, edges and offsets written straight to its widgets.
 * Button picks between a live and a disabled painter, each of which paints the plate and returns
 * the ink for the label and icon. Tile and Field paint one widget and fade it through Dim when
 * disabled. Nothing is remembered between calls, so each call must set again whatever another
 * state may have changed.
 */
namespace Zarn.Client.Ui.Theme;

/// <summary>How controls look in each of their states.</summary>
public static class Skins
{
    private const float DisabledAlpha = 0.4f;

    public static void Button(Button button, Tone tone, ControlState state)
    {
        var plate = button.Widget;
        // Written for both cases, so that a released button returns to 0.
        plate.Shift = new Vector2(0, state.HasFlag(ControlState.Pressed) ? -1 : 0);
        var ink = state.HasFlag(ControlState.Disabled) ? PaintDisabled(plate, tone, state) : Paint(plate, tone, state);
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

    /// <summary>
    /// Sets alpha back to 1 when enabled, replacing any alpha the widget had.
    /// </summary>
    public static void Dim(Widget widget, ControlState state) =>
        widget.Alpha = state.HasFlag(ControlState.Disabled) ? DisabledAlpha : 1;

    /// <summary>Paints a button's plate and answers the colour for what is on it.</summary>
    private static Color Paint(Widget plate, Tone tone, ControlState state)
    {
        // Selection overrides the tone before anything is derived from it, so a selected Quiet tab
        // gets the Primary fill, edge and ink.
        if (state.HasFlag(ControlState.Selected))
            tone = Tone.Primary;
        var isLit = (state & (ControlState.Hovered | ControlState.Pressed)) != 0;
        var fill = React(FillOf(tone, isLit), state);
        // Lighter and Darker keep the alpha of the fill, so the clear fill of a resting Quiet
        // button stays clear through both ends of the gradient.
        plate.Gradient(fill.Lighter(IsBright(tone) ? 0.18f : 0.04f), fill.Darker(0.06f));
        plate.EdgeColor =
            IsBright(tone) ? fill.Lighter(0.35f)
            : tone == Tone.Quiet ? Color.Clear
            : isLit ? Palette.Muted
            : Palette.Line;
        return IsBright(tone) ? Palette.Ink
            : tone == Tone.Quiet && !isLit ? Palette.Muted
            : Palette.Text;
    }

    /// <summary>Flat and grey, but still solid, so that the caption reads over whatever lies behind.</summary>
    private static Color PaintDisabled(Widget plate, Tone tone, ControlState state)
    {
        var isSelected = state.HasFlag(ControlState.Selected);
        var fill =
            isSelected ? Palette.Line
            : tone is Tone.Quiet or Tone.Glass ? FillOf(tone, isLit: false)
            : Palette.Panel;
        plate.Gradient(fill, fill).EdgeColor = tone == Tone.Quiet ? Color.Clear : Palette.Raised;
        // Selected stays the brighter of the two, so the active tab can still be told apart in a
        // disabled strip.
        return isSelected ? Palette.Muted : Palette.Muted.Darker(0.42f);
    }

    /// <summary>
    /// Masks both flags and compares with Hovered alone: Hovered with Pressed passes, Hovered with
    /// Disabled does not.
    /// </summary>
    private static bool IsHovered(ControlState state) =>
        (state & (ControlState.Hovered | ControlState.Disabled)) == ControlState.Hovered;

    private static bool IsBright(Tone tone) => tone is Tone.Primary or Tone.Danger or Tone.Good or Tone.Blue;

    /// <summary>
    /// Just Quiet depends on isLit: once lit it falls to the last arm and shares the Raised fill of
    /// Normal.
    /// </summary>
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
