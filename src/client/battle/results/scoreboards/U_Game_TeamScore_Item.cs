/*
 * Shows one player's name, clan and figures, the last of which depends on the mode. Build makes
 * the widgets once; after that set does the work, storing the player and score, colouring the row
 * and, if it is filled, passing on to ShowModeColumn. The scoreboards read the stored player and
 * score to sort, count and hide rows, so an empty row must clear them too.
 */
namespace Zarn.Client.Battle.Results.Scoreboards;

/// <summary>One player's row of a scoreboard. It is refilled every frame, so it builds no text that has not changed.</summary>
public sealed class U_Game_TeamScore_Item : Piece
{
    private const float FigureWidth = 62;

    private Mark mark = null!;
    private MarkClan clanmark = null!;
    private Label txt_name = null!,
        txt_clan = null!,
        txt_kill = null!,
        txt_death = null!,
        txt_assist = null!;
    private Sprite img_side = null!;
    private Button btn_card = null!;
    private Entity content = null!,
        clanLine = null!;
    /// <summary>
    /// The emblem share last shown, with its text. The two must match, and they start out so: a
    /// first share of 0 needs no new text.
    /// </summary>
    private (int Percent, string Text) share = (0, "0%");

    public M_PLAYER? player { get; private set; }

    /// <summary>
    /// Null for an empty row, and also for a player whom the game's score list does not hold.
    /// </summary>
    public ScoreUser? score { get; private set; }

    /// <summary>Adds the column heads that go above such rows, and answers the last, whose meaning depends on the mode.</summary>
    public static Label BuildHeads(Layout table)
    {
        // The figure heads have the same width as the figures made by Figure, which keeps each
        // head above its column.
        var heads = table.Row().Height(28).Pad(Space.S, 0);
        heads.Caption("SCORE_PLAYER").Grow();
        heads.Caption("SCORE_KILL").Width(FigureWidth).Centered();
        heads.Caption("SCORE_DEATH").Width(FigureWidth).Centered();
        return heads.Caption("SCORE_ASSIST").Width(FigureWidth).Centered();
    }

    /// <summary>Shows a player with their score in the running match, or an empty row.</summary>
    public void set(M_PLAYER? shown)
    {
        (player, score) = (shown, shown is null ? null : ScoreOf(shown.ID));
        // In an empty row the left side is null, which equals no id, so the row is never marked as
        // the player's own.
        var isOwn = shown?.ID == DataManager.instance.player.ID;
        Widget.Color =
            shown is null ? Palette.Panel.WithAlpha(0.6f)
            : isOwn ? Palette.Line
            : Palette.Raised;
        Widget.EdgeColor = isOwn ? Palette.Action : Color.Clear;
        content.SetActive(shown is not null);
        // The old texts stay in the hidden content; the next player to take the row overwrites
        // them.
        if (shown is null)
            return;

        mark.set_Exp(shown.RECORD.EXP);
        clanmark.set_Player(shown);
        // A player of no clan has his name alone, in the middle of the row.
        clanLine.SetActive(shown.IsClan());
        (txt_name.Text, txt_clan.Text) = (shown.NAME, shown.IsClan() ? shown.CLAN.NAME : "");
        btn_card.Entity.SetActive(!BotManager.IsBotID(shown.ID));
        Show(txt_kill, score?.kill);
        Show(txt_death, score?.death);
        ShowModeColumn(shown, DataManager.instance.room.MODE);
    }

    protected override void Build(Layout ui)
    {
        var row = ui.Height(42).Round(4).Row().Pad(Space.S, 0).Hidden();
        // Only this inner part is hidden in an empty row. The plate around it remains, so the row
        // keeps its place in the table.
        content = row;
        mark = row.Piece<Mark>();
        // The clan stands under the name, so that in a narrow window each keeps the whole width for itself.
        var names = row.Column(2).Justify(Align.Center).Grow();
        txt_name = names.Value().Named("txt_name").Verbatim().AlignSelf(Align.Stretch);
        var clan = names.Row(Space.S).AlignSelf(Align.Stretch);
        clanLine = clan.Entity;
        clanmark = clan.Piece<MarkClan>().Size(16);
        txt_clan = clan.Value(TextStyle.Hint).Verbatim().Grow();
        btn_card = row.IconButton("btn_card", "icon_user", "TOP_MY_INFO", btn_Card, Tone.Quiet).Size(32);
        txt_kill = Figure(row, "txt_kill");
        txt_death = Figure(row, "txt_death").Muted();
        txt_assist = Figure(row, "txt_assist").Muted();
        // Takes the place of txt_assist in a chicken match. Both are equally wide and
        // ShowModeColumn keeps just one of them active, so the columns stay in line.
        img_side = row.Sprite().Size(FigureWidth, 24);
    }

    /// <summary>Bots have no card to show.</summary>
    private void btn_Card()
    {
        // The player is read at the time of the tap, since the row may have been refilled with
        // another one or emptied.
        if (player is { } shown && !BotManager.IsBotID(shown.ID))
            BattleServices.Cards.OpenCard(shown.ID);
    }

    private static Label Figure(Layout row, string name) =>
        row.Value(TextStyle.Heading).Named(name).FontSize(22).Width(FigureWidth).Centered();

    /// <summary>
    /// A missing figure becomes a dash, which sets a player without a score entry apart from one
    /// who has 0.
    /// </summary>
    private static void Show(Label label, int? figure)
    {
        if (figure is { } number)
            label.Number = number;
        else
            label.Text = "-";
    }

    /// <summary>
    /// Answers the first entry with this id, or null if there is none, and adds nothing to the
    /// list.
    /// </summary>
    private static ScoreUser? ScoreOf(int id)
    {
        foreach (var score in U_Game.instance.score.list)
            if (score.id == id)
                return score;
        return null;
    }

    /// <summary>
    /// In a hard point match the last column adds the points for kills: a score of 30 with 4 kills
    /// at a KILL_POINT of 5 shows 50. Without a score entry the whole sum is null and becomes a
    /// dash.
    /// </summary>
    private void ShowModeColumn(M_PLAYER shown, TYPE_ROOM mode)
    {
        var soldier = U_Game.instance.getPlayer(shown.ID);
        var isChickenMatch = mode == TYPE_ROOM.MODE_CHICKEN_PHOBIA;
        // In a demolition match a player with no soldier is out just like a dead one, and the name
        // is darkened. Other modes leave it in the normal colour.
        var isOut = mode == TYPE_ROOM.MODE_DEMOLITION && (soldier == null || soldier.info.Dead);
        txt_name.Color = isOut ? Palette.Muted.Darker(0.25f) : Palette.Text;
        txt_assist.Entity.SetActive(!isChickenMatch);
        img_side.Entity.SetActive(isChickenMatch);
        if (isChickenMatch)
            (img_side.SpriteName, img_side.Color) = U_Game_ChickenPhobia_Manager.CountsAsChicken(soldier)
                ? ("icon_chicken", Palette.Action)
                : ("icon_user", Palette.Text);
        else if (mode == TYPE_ROOM.MODE_EMBLEM && score is not null)
            txt_assist.Text = ShareOfTeam(score, soldier);
        else
            Show(
                txt_assist,
                mode == TYPE_ROOM.MODE_HARDPOINT
                    ? score?.hardpoint_score + U_Game.instance.hardpoint_ui.KILL_POINT * score?.kill
                    : score?.assist
            );
    }

    private string ShareOfTeam(ScoreUser own, PlayerCommon? soldier)
    {
        // Stays 0 if there is no soldier or the mode is not emblem. A team other than red counts
        // as blue.
        var total =
            soldier != null && U_Game.instance.GetBattleMode is BattleModeEmblem emblem
                ? emblem.Total(soldier.Team == TYPE_TEAM.RED ? TYPE_TEAM.RED : TYPE_TEAM.BLUE)
                : 0;
        // The check for 0 prevents a division by zero. The fraction is dropped: 3 kills and 4
        // emblem points out of a total of 30 make 700 / 30, shown as 23%.
        var percent = total == 0 ? 0 : (own.kill + own.emblem_point) * 100 / total;
        if (percent != share.Percent)
            share = (percent, $"{percent}%");
        return share.Text;
    }
}
