/*
 * Builds the window's widgets: the player's figures, reward bars and start button in a column of
 * fixed width, and beside it the ranking, which takes the remaining space. Build assigns the
 * widget fields that the rest of the class reads and writes, so it has to run before init or any
 * method that fills the window. Figure and RewardBar make the repeated blocks and return only the
 * widgets that change later.
 */
namespace Zarn.Client.Ui.Records.Solo;

public sealed partial class U_Personal
{
    /// <summary>
    /// Holds the row pieces that set_RankList put into table, in ranking order. Their entities have
    /// to be destroyed before the list is cleared, or the old rows would stay on screen.
    /// </summary>
    private readonly List<U_Personal_Rank_Item> rankRows = [];

    private Label txt_heart = null!;
    private Label txt_point = null!;
    private Label txt_myrank = null!;
    private Label txt_weekrank = null!;
    private Label txt_time_play = null!;
    private Label txt_day_bar = null!;
    private ProgressBar progress_day = null!;
    private Label txt_week_bar = null!;
    private ProgressBar progress_week = null!;
    private ScaleTween tween_day = null!;
    private ScaleTween tween_week = null!;
    private Layout table = null!;
    private Label txt_no_ranking = null!;
    private Button btn_start = null!;
    private Button btn_day = null!;
    private Button btn_week = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("PERSONAL_TITLE", btn_Exit, 940, 600);
        var body = dialog.Row(Space.L).AlignItems(Align.Stretch).Grow();

        var own = body.Column(Space.S).Named("own").Width(420);
        var head = own.Row(Space.M).Plated(Palette.Raised).Pad(Space.M, Space.S);
        head.Icon("icon_heart", 32).Tint(Palette.Red);
        txt_heart = head.Value(TextStyle.Display).Named("txt_heart");
        txt_time_play = head.Value(TextStyle.Caption).Named("txt_time_play").Wrapped().Muted().Grow();

        var figures = own.Row(Space.S);
        txt_point = Figure(figures, "PERSONAL_TODAY_SCORE", "txt_point");
        txt_myrank = Figure(figures, "PERSONAL_TODAY_RANK", "txt_myrank");
        txt_weekrank = Figure(figures, "PERSONAL_WEEK_RANK", "txt_weekrank");

        (btn_day, txt_day_bar, progress_day, tween_day) = RewardBar(own, "PERSONAL_DAY_REWARD", "btn_day", btn_Day);
        (btn_week, txt_week_bar, progress_week, tween_week) = RewardBar(
            own,
            "PERSONAL_WEEK_REWARD",
            "btn_week",
            btn_Week
        );
        own.Spacer();
        btn_start = own.Button("btn_start", "PERSONAL_START", btn_Start, Tone.Primary, icon: "icon_play").Large();

        var board = body.Column(Space.S).Named("board").Grow();
        board.Heading("PERSONAL_RANKING");
        var list = board.Group("list").Grow().AlignSelf(Align.Stretch);
        // Keeps the inside of the scroll area, so rows that set_RankList adds later scroll with
        // it.
        table = list.Scroll("table", Space.XS).Content.Inside();
        // Shares the group with the scroll area; set_RankList shows it only while the ranking is
        // empty.
        txt_no_ranking = list.Hint("PERSONAL_RANKING_EMPTY").Named("txt_no_ranking").Centered();
    }

    /// <summary>
    /// The key serves as both the cell's name and its caption, so each figure in the row needs its
    /// own key.
    /// </summary>
    private static Label Figure(Layout row, string key, string name)
    {
        var cell = row.Column(2).Named(key).Plated(Palette.Raised).Pad(Space.S).Grow();
        cell.Caption(key).Muted();
        return cell.Value(TextStyle.Title).Named(name);
    }

    private static (Button, Label, ProgressBar, ScaleTween) RewardBar(
        Layout own,
        string key,
        string name,
        Action onClick
    )
    {
        var card = own.Row(Space.M).Named(key).Plated(Palette.Raised).Pad(Space.S, Space.S);
        var text = card.Column(Space.XS).Grow();
        var top = text.Row(Space.S);
        top.Caption(key).Muted().Grow();
        // The day's and the week's label share this name, and only the card around them, named
        // after the key, tells them apart.
        var figure = top.Value(TextStyle.Caption).Named("bar_text");
        var bar = text.Bar(Palette.Action, 10);
        var button = card.IconButton(name, "icon_gift", key, onClick);
        // Swings between 1 and 1.08 as built; set_TweenScale lowers the start to 0.9 while the
        // pulse is on.
        var tween = button.Scale(1, 1.08f, 0.6f).PingPong().Looping();
        // Off until set_TweenScale finds a reward to claim, so a new window does not pulse.
        tween.Enabled = false;
        return (button, figure, bar, tween);
    }
}
