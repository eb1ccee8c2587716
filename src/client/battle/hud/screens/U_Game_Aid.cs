namespace Zarn.Client.Battle.Hud.Screens;

/// <summary>The list of controls that the help button opens during a match.</summary>
public sealed class U_Game_Aid : Screen<U_Game_Aid>
{
    private static readonly (string Icon, string Action, string Keys)[] Controls =
    [
        ("btn_gamewalk_no", "AID_MOVE", "W A S D"),
        ("icon_eye", "AID_LOOK", "Mouse"),
        ("btn_gamerun_no", "AID_RUN", "Shift"),
        ("hud_fire", "AID_FIRE", "Click"),
        ("hud_jump", "AID_JUMP", "Space"),
        ("icon_refresh", "AID_RELOAD", "R"),
        ("btn_gamedown", "AID_CROUCH", "C"),
        ("icon_rifle", "AID_WEAPONS", "1 2 3 Wheel"),
        ("icon_heart", "AID_REVIVE", "E"),
        ("hud_grenade", "AID_GRENADE", "G"),
        ("icon_list", "HUD_SCOREBOARD", "Tab"),
        ("icon_target", "HUD_SHOOT_MODE", "V"),
        ("icon_settings", "HUD_OPTIONS", "O"),
        ("icon_resize", "AID_POINTER", "Alt"),
    ];

    public void View(bool visible)
    {
        Entity.SetActive(visible);
        if (visible)
            GameUIManager.instance.AddPanel(Entity);
    }

    public override void btn_Exit() => U_Top.instance.btn_Exit();

    public override void UI_Exit() => View(false);

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("HUD_CONTROLS", btn_Exit, width: 880);
        ListControls(dialog);
        dialog.Hint("AID_HINT");
    }

    /// <summary>Adds the keyboard and mouse controls, which the help of the options shows too.</summary>
    public static void ListControls(Layout ui)
    {
        var grid = ui.Grid(2);
        foreach (var (icon, action, keys) in Controls)
        {
            var row = grid.ListRow();
            row.Icon(icon).Tint(Palette.Action);
            row.Text(action).Grow();
            var caps = row.Row(Space.XS);
            foreach (string key in keys.Split())
                caps.KeyCap(key);
        }
    }
}
