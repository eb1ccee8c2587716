namespace Zarn.Client.Battle.Hud.Screens;

/// <summary>The list of controls that the help button opens during a match.</summary>
public sealed class U_Game_Aid : Screen<U_Game_Aid>
{
    /// <summary>Each control, with the actions whose keys it shows, or else fixed captions.</summary>
    private static readonly (string Icon, string Action, PLAY_ACTION[] Bound, string Keys)[] Controls =
    [
        (
            "btn_gamewalk_no",
            "AID_MOVE",
            [PLAY_ACTION.FORWARD, PLAY_ACTION.LEFT, PLAY_ACTION.BACK, PLAY_ACTION.RIGHT],
            ""
        ),
        ("icon_eye", "AID_LOOK", [], "Mouse"),
        ("btn_gamerun_no", "AID_RUN", [PLAY_ACTION.RUN], ""),
        ("hud_fire", "AID_FIRE", [PLAY_ACTION.FIRE], ""),
        ("hud_jump", "AID_JUMP", [PLAY_ACTION.JUMP], ""),
        ("icon_refresh", "AID_RELOAD", [PLAY_ACTION.RELOAD], ""),
        ("btn_gamedown", "AID_CROUCH", [PLAY_ACTION.CROUCH], ""),
        ("icon_rifle", "AID_WEAPONS", [PLAY_ACTION.WEAPON1, PLAY_ACTION.WEAPON2, PLAY_ACTION.WEAPON3], "Wheel"),
        ("icon_heart", "AID_REVIVE", [PLAY_ACTION.USE], ""),
        ("hud_grenade", "AID_GRENADE", [PLAY_ACTION.GRENADE], ""),
        ("icon_list", "HUD_SCOREBOARD", [PLAY_ACTION.SCORES], ""),
        ("icon_target", "HUD_SHOOT_MODE", [PLAY_ACTION.FIRE_MODE], ""),
        ("icon_settings", "HUD_OPTIONS", [PLAY_ACTION.OPTIONS], ""),
        ("icon_resize", "AID_POINTER", [], "Alt"),
    ];

    public void View(bool visible) => Show(visible);

    public override void btn_Exit() => BattleServices.Exits.Back();

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("HUD_CONTROLS", btn_Exit, width: 880);
        ListControls(dialog);
        dialog.Hint("AID_HINT");
    }

    /// <summary>Adds the keyboard and mouse controls, which the help of the options shows too.</summary>
    /// <param name="leastColumnWidth">Narrower than this, the list takes one column, so that no name wraps.</param>
    public static void ListControls(Layout ui, float leastColumnWidth = 0)
    {
        var grid = ui.Grid(2, leastColumnWidth: leastColumnWidth);
        foreach (var (icon, action, bound, keys) in Controls)
        {
            var row = grid.ListRow();
            row.Icon(icon).Tint(Palette.Action);
            row.Text(action).Wrapped().Grow();
            var caps = row.Row(Space.XS);
            foreach (var each in bound)
            {
                var cap = caps.KeyCap("");
                cap.Entity.Add(new BoundKeyCap(each, cap));
            }
            foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                caps.KeyCap(key);
        }
    }
}
