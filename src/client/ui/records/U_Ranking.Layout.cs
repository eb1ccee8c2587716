/*
 * Builds the ranking dialog and keeps the widgets that the rest of U_Ranking writes to. One column
 * holds the player's marks, names and five cards, the other the dropdown, the column heads and the
 * recycled list. Standing makes the frame of a card with its button, and Figures adds a value to
 * it and hands back the pair of labels. The widget fields are null until Build has run, so nothing
 * may draw a standing or a list before it.
 */
namespace Zarn.Client.Ui.Records;

public partial class U_Ranking
{
    private Mark m_mark = null!;
    private Label m_txt_myGrade = null!;
    private Label m_txt_myName = null!;
    private MarkClan m_markClan = null!;
    private Label m_txt_clanName = null!;
    private Sprite m_img_region = null!;
    private Mark m_mark_grade = null!;
    private Label m_txt_gradeExp = null!;
    private ProgressBar m_slider_gradeExp = null!;
    private Label m_txt_gradeRanking = null!;
    private Label m_txt_killDeath = null!;
    private Label m_txt_killDeathRanking = null!;
    private Label m_txt_winRate = null!;
    /// <summary>
    /// Receives the rank text of the win-rate ranking, not a percentage; the rate itself goes to
    /// m_txt_winRate. The weekly pair is filled the same way.
    /// </summary>
    private Label m_txt_winRatePercent = null!;
    private Label m_txt_week_killDeath = null!;
    private Label m_txt_week_killDeathRanking = null!;
    private Label m_txt_week_winRate = null!;
    private Label m_txt_week_winRatePercent = null!;
    private Label m_txt_ranklist_title = null!;
    private ZarnUIPopupList m_uiPopupListByRankType = null!;
    private Label m_txt_popupList = null!;
    private UIRecycleScrollView m_uiScrollview = null!;
    private Label m_txt_noRank = null!;

    /// <summary>A wide window gives the names of players and clans its room; a narrow one keeps the dialog inside.</summary>
    private const float DialogWidth = 1180;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("RANK_TITLE", btn_Exit, DialogWidth, 640);
        var body = dialog.Row(Space.L).AlignItems(Align.Stretch).Grow();

        // This column has a fixed width and the board grows, so extra dialog width goes to the
        // list and its names.
        var own = body.Column(Space.S).Named("own").Width(280);
        var head = own.Row(Space.M).Plated(Palette.Raised).Pad(Space.S);
        m_mark = head.Piece<Mark>().Size(56);
        var names = head.Column(2).Grow();
        m_txt_myName = names.Title().Named("m_txt_myName").Verbatim();
        m_txt_myGrade = names.Caption().Named("m_txt_myGrade");
        var clan = names.Row(Space.XS);
        m_markClan = clan.Piece<MarkClan>().Size(24);
        m_img_region = clan.Sprite("", SpriteMode.Fit).Named("m_img_region").Size(24, 16);
        m_txt_clanName = clan.Value(TextStyle.Caption).Named("m_txt_clanName").Verbatim().Muted();

        // The level card is filled by hand instead of through Figures, because it needs a mark
        // before its figure and a bar added to the card after the rank.
        var level = Standing(own, "RANK_NORMAL_CLASS", btn_MyRankList_Grade, "btn_MyRankList_Grade");
        m_mark_grade = level.Figure.Piece<Mark>().Size(32);
        m_txt_gradeExp = level.Figure.Value(TextStyle.Heading).Named("m_txt_gradeExp").Grow();
        m_txt_gradeRanking = level.Rank;
        m_slider_gradeExp = level.Card.Bar(Palette.Action, 8);
        // Two cards stand side by side in this row; since Standing lets a card grow, they share
        // the width.
        var accumulated = own.Row(Space.S).AlignItems(Align.Stretch);
        (m_txt_killDeath, m_txt_killDeathRanking) = Figures(
            Standing(accumulated, "RANK_NORMAL_KDA", btn_MyRankList_Accum_KD, "btn_MyRankList_Accum_KD")
        );
        (m_txt_winRate, m_txt_winRatePercent) = Figures(
            Standing(accumulated, "RANK_NORMAL_WINNINGRATE", btn_MyRankList_Accum_WR, "btn_MyRankList_Accum_WR")
        );
        var week = own.Row(Space.S).AlignItems(Align.Stretch);
        (m_txt_week_killDeath, m_txt_week_killDeathRanking) = Figures(
            Standing(week, "RANK_NORMAL_KDA_W", btn_MyRankList_Week_KD, "btn_MyRankList_Week_KD")
        );
        (m_txt_week_winRate, m_txt_week_winRatePercent) = Figures(
            Standing(week, "RANK_NORMAL_WINNINGRATE_W", btn_MyRankList_Week_WR, "btn_MyRankList_Week_WR")
        );

        var board = body.Column(Space.S).Named("board").Grow();
        var top = board.Row(Space.M).Height(Metrics.Control);
        m_txt_ranklist_title = top.Heading().Named("m_txt_ranklist_title").Grow();
        m_uiPopupListByRankType = top.Dropdown<ZarnUIPopupList>("m_uiPopupListByRankType", OnChangePopupListByRankType)
            .Width(220);
        // This is the dropdown's own label, kept so that GetMyRankList can show a caption while no
        // item is selected.
        m_txt_popupList = m_uiPopupListByRankType.Label;
        var heads = board.Row(Space.M).Pad(Space.M, 0);
        // The heads share the room as the rows below them do, so that each stands over its column.
        heads.Caption("RANK_PLACE").Width(U_Slot_Ranking.PlaceWidth);
        // An empty group: the mark column has no caption, but its width must be held or the
        // following heads would shift.
        heads.Group("mark").Width(U_Slot_Ranking.MarkWidth);
        heads.Caption("RANK_PLAYER").Grow();
        heads.Caption("RANK_FIGURE").RightAligned().Width(U_Slot_Ranking.FigureWidth);
        var list = board.Group("list").Grow().AlignSelf(Align.Stretch);
        m_uiScrollview = list.Piece<UIRecycleScrollView>().Rows(rows => rows.Piece<U_Slot_Ranking>(), Space.XS);
        // Shares the group with the scroll view, and the list code switches it on when the ranking
        // has no rows.
        m_txt_noRank = list.Hint("RANK_NONE").Named("m_txt_noRank").Centered();
    }

    /// <summary>
    /// The key serves both as the caption's text key and as the card's name, and onMine runs when
    /// the icon button is pressed. The caller fills Figure, which is still empty on return.
    /// </summary>
    private static (Layout Card, Layout Figure, Label Rank) Standing(Layout own, string key, Action onMine, string name)
    {
        var card = own.Column(Space.XS).Named(key).Plated(Palette.Raised).Pad(Space.S).Grow();
        // The button stands beside the caption, which leaves the standing the card's whole width: in some languages
        // "unranked" is long.
        var head = card.Row(Space.XS);
        head.Caption(key).Muted().Wrapped().Grow();
        head.IconButton(name, "icon_target", "RANK_SHOW_MINE", onMine, Tone.Quiet).Size(32);
        var figure = card.Row(Space.S);
        var rank = card.Value(TextStyle.Heading).Named("rank").Tint(Palette.Action).Wrapped();
        return (card, figure, rank);
    }

    private static (Label Figure, Label Rank) Figures((Layout Card, Layout Figure, Label Rank) standing) =>
        (standing.Figure.Value(TextStyle.Heading).Named("figure").Grow(), standing.Rank);
}
