/*
 * Builds the editor's draggable buttons and the card with its hint, reset and done. AddButton
 * gives each button one drag area for moving and a grip for resizing, and both go through Reshape,
 * which keeps the button on the screen. The buttons are gathered in btns, through which setData
 * places them and getData reads them back.
 */
namespace Zarn.Client.Ui.Options;

public sealed partial class U_Option_Button
{
    private const float MinSide = 48;
    private const float MaxSide = 240;

    private readonly List<Widget> btns = [];

    protected override void Build(Layout ui)
    {
        ui.Sprite("containerport", SpriteMode.Cover).Fill().Tint(Palette.Line.Lighter(0.15f)).Blocking();
        var help = ui.Card("OPTION_LAYOUT_EDIT").Dock(Anchor.Center, y: 72).Width(440).Pad(Space.L).Entering();
        help.Paragraph("OPTION_LAYOUT_HINT").Muted();
        var actions = help.Row().Justify(Align.End).Pad(0, Space.S, 0, 0);
        actions.Button("btn_reset", "OPTION_LAYOUT_RESET", btn_Reset, icon: "icon_refresh");
        actions.Button("btn_done", "OPTION_DONE", btn_Exit, Tone.Primary);

        foreach (var (name, icon) in Icons)
            AddButton(ui, name, icon);
        // Every button gets a base place first, because setData leaves alone those that a layout
        // does not name. OnOpen lays the active layout over this.
        setData(ButtonLayouts.Base(), btns);
    }

    /// <summary>
    /// The names are keys: setData looks them up in the layouts, and the tooltip's key is made from
    /// them, as OPTION_KEY_W1 from "w1".
    /// </summary>
    private static readonly (string Name, string Icon)[] Icons =
    [
        ("btn_shot", "hud_fire"),
        ("w1", "icon_rifle"),
        ("w2", "icon_pistol"),
        ("w3", "icon_knife"),
        ("throw", "hud_grenade"),
        ("updown", "btn_gamedown"),
        ("jump", "hud_jump"),
        ("reload", "icon_refresh"),
        ("run", "btn_gamerun_no"),
    ];

    private Widget AddButton(Layout ui, string name, string icon)
    {
        var button = ui.Group(name).Round(Metrics.Radius);
        button.Icon(icon, 36);
        var mover = button.Add<DragArea>().Tooltip($"OPTION_KEY_{name.ToUpperInvariant()}");
        mover.Skin = state => Skins.Tile(button, state);
        mover.Dragged += pointer => Reshape(button, pointer.Delta, Vector2.Zero);

        // The grip is the top left corner, which stays on the screen for the buttons along the right and bottom edges.
        var grip = button.Group($"{name}_grip").Dock(Anchor.TopLeft, -5, -5).Size(20).Round(10);
        grip.Icon("icon_resize", 12).Turned(90).Tint(Palette.Ink);
        var sizer = grip.Add<DragArea>();
        sizer.Skin = state => grip.Tint(Skins.React(Palette.Action, state));
        sizer.Dragged += pointer =>
        {
            var size = Vector2.Clamp(
                button.Widget.Size + pointer.Delta * new Vector2(-1, 1),
                new Vector2(MinSide),
                new Vector2(MaxSide)
            );
            // Growth is measured after the clamp, so at a size limit it is zero and the button
            // does not drift. Dragging the grip 10 to the left widens the button by 10 and moves
            // its center 5 to the left, which leaves the right edge in place.
            var growth = size - button.Widget.Size;
            Reshape(button, growth * new Vector2(-0.5f, 0.5f), growth);
        };
        btns.Add(button);
        return button;
    }

    private static void Reshape(Widget button, Vector2 move, Vector2 growth)
    {
        button.Size += growth;
        // Places are centers measured from the middle of the screen, so the limit is half of the
        // space left over: a button 80 wide on a screen of 1280 may go 600 either way. The new
        // size must be set before this.
        var limit = (new Vector2(UiRoot.Width, UiRoot.Height) - button.Size) / 2;
        var center = Vector2.Clamp(button.Entity.LocalPosition.AsVector2() + move, -limit, limit);
        button.At(center.X, center.Y);
    }
}
