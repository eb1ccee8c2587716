/*
 * Builds the battle HUD and keeps references to the pieces that the rest of the scene talks to.
 * Build creates the pieces one after another, then has BuildMenu fill the button row at the top
 * left. The fields marked null! hold nothing until Build has run, so no code may use them earlier.
 */
namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>
    /// Made together with the scene object and not by Build, so it can be used before the layout
    /// exists.
    /// </summary>
    public readonly U_Game_Speedy speedy_ui = new();

    public U_Game_Effect effect_ui = null!;
    public U_Game_FollowTargetInfo ui_TargetInfo = null!;
    public U_Game_Ui play_ui = null!;
    public U_Game_Top top_ui = null!;
    public U_Game_Message message_ui = null!;
    public U_Game_HitReward uiHitReward = null!;
    public U_Game_Observer observer_ui = null!;
    public U_Game_Emblem emblem_ui = null!;
    public U_Game_HardPoint hardpoint_ui = null!;
    public U_Game_ChickenPhobia chicken_ui = null!;

    public Button m_Btn_Pause = null!;
    public Button m_Btn_Option = null!;
    public Button m_Btn_Help = null!;
    public Button m_Btn_Chat = null!;
    public Button btn_score = null!;

    private StartCountdown countdown = null!;
    private Entity menu = null!;

    /// <summary>
    /// Reads through play_ui, so it fails until Build has set that.
    /// </summary>
    public Button m_Btn_ShotType => play_ui.ui_button.btn_shootMode;

    protected override void Build(Layout ui)
    {
        ui_TargetInfo = ui.Piece<U_Game_FollowTargetInfo>();
        play_ui = ui.Piece<U_Game_Ui>("GAME UI");
        effect_ui = ui.Piece<U_Game_Effect>();
        ui.Piece<U_Game_Cross>();
        top_ui = ui.Piece<U_Game_Top>();
        message_ui = ui.Piece<U_Game_Message>();
        uiHitReward = ui.Piece<U_Game_HitReward>();

        emblem_ui = ui.Piece<U_Game_Emblem>();
        hardpoint_ui = ui.Piece<U_Game_HardPoint>();
        chicken_ui = ui.Piece<U_Game_ChickenPhobia>();
        // Starts hidden and no reference is kept, so whoever shows it has to find it by this name.
        ui.Group("DEMOLITION_UI").Fill().Hidden();
        ui.Piece<U_Game_Zombie>();
        ui.Piece<U_Game_Bighead>();

        countdown = ui.Piece<StartCountdown>();
        observer_ui = ui.Piece<U_Game_Observer>();
        BuildMenu(ui.Row(6).Named("menu").Dock(Anchor.TopLeft, HudPieces.Margin, Space.M));
        if (Application.IsDeveloper)
            BuildTuningPanel(ui);
        ui.Add<U_Input>();
    }

    private void BuildMenu(Layout row)
    {
        // A null key leaves the button without a hint; btn_pause and btn_chat then add a fixed
        // text themselves.
        Button Add(string name, string icon, string tooltip, PLAY_ACTION? key, Action? onClick)
        {
            var button = row.IconButton(name, icon, tooltip, onClick, Tone.Glass);
            if (key is { } action)
                button.Inside().KeyHint(action).Dock(Anchor.Bottom, 0, -14);
            return button;
        }

        menu = row;
        m_Btn_Pause = Add("btn_pause", "icon_exit", "HUD_LEAVE", null, btn_Exit);
        m_Btn_Pause.Inside().KeyHint("Esc").Dock(Anchor.Bottom, 0, -14);
        m_Btn_Option = Add("btn_option", "icon_settings", "HUD_OPTIONS", PLAY_ACTION.OPTIONS, btn_Option);
        m_Btn_Help = Add("btn_help", "icon_help", "HUD_CONTROLS", PLAY_ACTION.HELP, btn_GameUIHelp);
        btn_score = Add("btn_score", "icon_list", "HUD_SCOREBOARD", PLAY_ACTION.SCORES, null);
        // The score button has no click action: the scoreboard opens on press and closes on
        // release, so it shows only while the button is held.
        btn_score.Pressed.Add(btn_Score_On);
        btn_score.Released.Add(btn_Score_Off);
        m_Btn_Chat = Add("btn_chat", "icon_chat", "HUD_CHAT", null, btn_Chat);
        m_Btn_Chat.Inside().KeyHint("Enter").Dock(Anchor.Bottom, 0, -14);
    }
}
