/*
 * Keeps one row for each room slot and fills row n from slot n, whatever the standing. The order
 * on screen comes from the table's ChildOrder, which compares what the rows hold. A live board is
 * refilled every ten frames, while one opened as a result is not refilled by OnUpdate and ignores
 * UI_Exit.
 */
namespace Zarn.Client.Battle.Results.Scoreboards;

/// <summary>A scoreboard of all players in one list, best first.</summary>
public sealed class U_Game_PersonalScore : Screen<U_Game_PersonalScore>
{
    private const int FramesPerRefill = 10;

    private readonly List<U_Game_TeamScore_Item> rows = [];
    private bool is_result;

    /// <summary>Empty rows last; then more points first, and the higher id among equals.</summary>
    public static int sortMember(U_Game_TeamScore_Item a, U_Game_TeamScore_Item b) =>
        Standing(b).CompareTo(Standing(a));

    public void View(bool isView, bool is_result = false)
    {
        // Closing leaves the kind of board as it was; only an opening call decides it.
        if (isView)
            this.is_result = is_result;
        Show(isView);
    }

    protected override void OnOpen() => set();

    public void set()
    {
        for (var slot = 0; slot < rows.Count; slot++)
        {
            rows[slot]
                .set(
                    DataManager.instance.room.GetSlotPlayer(slot) is { STATUS: STATE_PLAYER.PLAY } player
                        ? player
                        : null
                );
            rows[slot].Entity.SetActive(rows[slot].player is not null);
        }
    }

    public override void btn_Exit() => BattleServices.Exits.Back();

    public override void UI_Exit()
    {
        if (!is_result)
            Close();
    }

    protected override void OnUpdate()
    {
        if (!is_result && Clock.Frame % FramesPerRefill == 0)
            set();
    }

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("SCORE_TITLE", btn_Exit, width: 640, height: 600).AsColumn(0);
        U_Game_TeamScore_Item.BuildHeads(dialog.Column().Pad(0, 0, 12, 0));
        var table = dialog.Scroll("table", gap: 3).Content;
        table.ChildOrder = static (a, b) =>
            sortMember(a.Entity.Get<U_Game_TeamScore_Item>()!, b.Entity.Get<U_Game_TeamScore_Item>()!);
        for (var slot = 0; slot < GlobalConst.MaxCountBattlePlayer; slot++)
            rows.Add(table.Inside().Piece<U_Game_TeamScore_Item>($"row{slot}"));
    }

    /// <summary>
    /// Tuples compare from left to right and false comes before true, so once sortMember swaps its
    /// arguments the empty rows are last. A scored row with id 0 stands just above them, its points
    /// ignored. Of players 7 and 9 with 30 points each, 9 comes first.
    /// </summary>
    private static (bool HasScore, bool HasId, int Points, int Id) Standing(U_Game_TeamScore_Item row) =>
        row is { score: { } score, player: { } player }
            ? (true, player.ID != 0, player.ID != 0 ? score.point : 0, player.ID)
            : default;
}
