/*
 * Hosts the red and the blue table and shows them either live or as a result. View stores which it
 * is, and set fills both tables, trims them together and switches the shade and the heading. A
 * live board calls set on every update; as a result, it is filled on opening and OnUpdate leaves
 * it alone.
 */
namespace Zarn.Client.Battle.Results.Scoreboards;

/// <summary>The scoreboard of both teams: live while it is held open in a match, frozen as its result.</summary>
public sealed class U_Game_TeamScore : Screen<U_Game_TeamScore>
{
    private TeamTable Red_table = null!;
    private TeamTable Blue_table = null!;
    private Label txt_result = null!;
    private Widget shade = null!;
    private bool is_result;

    protected override int InitialDepth => Depths.AboveHud;

    /// <summary>Only those in play get a row, except in rooms where nobody reports a state.</summary>
    public static bool IsShowScore(STATE_PLAYER state) =>
        state == STATE_PLAYER.PLAY
        || DataManager.instance.room.MODE
            is TYPE_ROOM.MODE_NEW_TUTORIAL
                or TYPE_ROOM.MODE_SINGLE
                or TYPE_ROOM.MODE_TRAINING_SINGLE;

    protected override Showing ShownAs => Showing.Overlay;

    public void View(bool isView, bool is_result = false)
    {
        // This comes before Show because OnOpen and set read it. Closing leaves it unchanged.
        if (isView)
            this.is_result = is_result;
        Show(isView);
    }

    protected override void OnOpen()
    {
        set();
        if (is_result)
            U_Game.instance.Entity.GetInChildren<U_Game_ChickenPhobia_Select>()?.Entity.SetActive(false);
    }

    public void set()
    {
        Red_table.Fill(isLive: !is_result);
        Blue_table.Fill(isLive: !is_result);
        // Trim looks at the players in the rows, so both tables must have been filled by now.
        TeamTable.Trim(Red_table, Blue_table);
        shade.Entity.SetActive(is_result);
        txt_result.Entity.SetActive(is_result);
        // set_Result plays a sound as well as writing the heading, so it is held back while the
        // board is hidden.
        if (is_result && Entity.ActiveSelf)
            set_Result();
    }

    public override void btn_Exit() => BattleServices.Exits.Back();

    public override void UI_Exit()
    {
        // A result does not close this way; it is left through btn_Exit.
        if (!is_result)
            Close();
    }

    protected override void OnUpdate()
    {
        if (!is_result)
            set();
    }

    protected override void Build(Layout ui)
    {
        shade = ui.Box(Palette.Ink.WithAlpha(0.55f)).Hidden();
        shade.Fade(0, 1, 0.4f).OnShow();
        var column = ui.Column(Space.M).Dock(Anchor.Center).Within(Space.L).Width(1120).Entering();
        txt_result = column.Value(TextStyle.Display).Named("txt_result").FontSize(96).Outlined(3).Centered().Hidden();
        txt_result.Scale(1.8f, 1, 0.35f).Eased(Ease.Overshoot).OnShow();
        var board = column.Row().AlignItems(Align.Stretch);
        Red_table = board.Piece<TeamTable>("Red_table").Of(TYPE_TEAM.RED);
        Blue_table = board.Piece<TeamTable>("Blue_table").Of(TYPE_TEAM.BLUE);
    }

    private void set_Result()
    {
        var game = U_Game.instance;
        // An observer has no side to win or lose, so gets the colour of a draw and a neutral text.
        // For a player the mode's own verdict comes first, and the general one is used only if the
        // mode gives none.
        var outcome = game.IsObserverSlot()
            ? TYPE_WIN.DRAW
            : game.GetBattleMode?.GetWinType() ?? GlobalFunction.GetWinType();
        txt_result.Text = game.IsObserverSlot()
            ? Localization.Get("BATTLE_RESULT_END")
            : GlobalFunction.GetWinTypeToString(outcome);
        txt_result.ShowOutcomeColor(outcome);
        SoundMgr.Inst.PlaySound(SoundDefine.GetGameResult);
    }
}
