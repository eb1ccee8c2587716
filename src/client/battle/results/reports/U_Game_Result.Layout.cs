/*
 * Build lays out the screen once and keeps the widgets that change: the outcome and deeds, the
 * rank, the counted figures with their badges, and the rewards for hits. ShowOutcome fills the
 * upper part from the local match record as soon as the screen opens, while the figures card stays
 * hidden until the server's reply has been read. Figure and Badges return their parts as tuples,
 * which Build takes apart into the fields that the counting code uses.
 */
namespace Zarn.Client.Battle.Results.Reports;

public sealed partial class U_Game_Result
{
    private Entity screen = null!,
        objExit = null!,
        objTouchClose = null!,
        obj_ClanPoint = null!,
        obj_none_box = null!;
    private Layout rewards = null!;
    private Entity event_exp = null!,
        event_exp_clan = null!,
        event_gold = null!,
        event_gold_clan = null!;
    private Counter txt_exp = null!,
        txt_gold = null!,
        txt_clan = null!;
    private Price txtJewelCount = null!,
        txtGlodCount = null!;
    private Label txtHotTimeEventRate_Exp = null!,
        txtHotTimeEventRate_Gold = null!,
        txt_outcome = null!,
        txt_level = null!,
        txt_next = null!;
    private Label[] txt_deeds = [];
    private Sprite rays = null!;
    private Mark mark = null!;
    private ProgressBar rankBar = null!;

    protected override void Build(Layout ui)
    {
        ui.Backdrop();
        rays = ui.Sprite("burst").Size(760).Dock(Anchor.Left, -50, 40).Faded(0.3f);
        rays.Rotate(0, -360, 90).Looping().OnShow();
        // Takes the clicks that skip the count-up or leave the screen.
        ui.HitArea("btn_touch", OnTouch).IsSilent = true;

        var column = ui.Column(Space.S)
            .Dock(Anchor.Right, 64)
            .FillHeight(Space.L)
            .Width(540)
            .Entering(fromX: 32, fromY: 0);
        var heading = column.Column(0);
        heading.Caption("RESULT_TITLE").FontSize(15);
        txt_outcome = heading.Value(TextStyle.Display).FontSize(80).Named("txt_outcome");

        var deeds = column.Row().Plated(Palette.Panel).Pad(Space.M, 12);
        // ShowOutcome fills these labels by position, so this order of kills, deaths, assists and
        // headshots has to match the figures there.
        txt_deeds =
        [
            .. new[] { "RESULT_KILL", "SCORE_DEATH", "RESULT_ASSIST", "RESULT_HEADSHOT" }.Select(key =>
                deeds.Stat(key, Align.Center)
            ),
        ];

        var figures = column.Card().Named("figures").Entering();
        // Lets a click on the card through to the touch area behind it, so that it skips the
        // count-up too.
        figures.Widget.BlocksInput = false;
        screen = figures;
        BuildRank(figures);
        (_, var exp, txt_exp) = Figure(figures, "txt_exp", "iconEXP", "RESULT_EXP", Palette.Blue);
        (txtHotTimeEventRate_Exp, event_exp, event_exp_clan) = Badges(exp);
        (_, var gold, txt_gold) = Figure(figures, "txt_gold", "icon_common_gold_01", "RESULT_GOLD", Palette.Action);
        (txtHotTimeEventRate_Gold, event_gold, event_gold_clan) = Badges(gold);
        (obj_ClanPoint, _, txt_clan) = Figure(figures, "txt_clan", "icon_shield", "RESULT_CLAN", Palette.Good);
        var hits = figures.Row(Space.L).Named("hit_rewards").Height(40).Pad(Space.M, 0);
        hits.Text("RESULT_HIT_REWARDS").Muted().Grow();
        (txtGlodCount, txtJewelCount) = (hits.Price(), hits.Price(Currency.Cash));
        rewards = figures.Column(0).Named("rewards");
        obj_none_box = figures.Hint("RESULT_NO_BOX").Pad(Space.M, 0).Entity;

        column.Spacer();
        var footer = column.Row(Space.M).Height(72).Justify(Align.End);
        objTouchClose = footer.Hint("RESULT_TOUCH").Grow().Entity;
        objExit = footer.Button("btn_Exit", "RESULT_CONTINUE", SetExit, Tone.Primary).Large().Entity;
    }

    private void BuildRank(Layout figures)
    {
        var rank = figures.Row(Space.M).Pad(Space.S, 0, Space.S, Space.S);
        mark = rank.Piece<Mark>().Size(64);
        var progress = rank.Column(6).Grow();
        var texts = progress.Row();
        txt_level = texts.Heading().Grow();
        txt_next = texts.Value(TextStyle.Hint);
        rankBar = progress.Bar(Palette.Blue);
    }

    private void ShowOutcome(M_PLAY_RECORD record)
    {
        // Kills come from the match's score list and the other deeds from the record. A player who
        // is not in the list gets 0.
        var kills = U_Game.instance.score.list.Find(score => score.id == Data.player.ID)?.kill ?? 0;
        // Zip pairs by position and stops at the shorter side, so a label added without a figure
        // would silently keep its old text.
        foreach (var (label, figure) in txt_deeds.Zip([kills, record.DEATH, record.ASSIST, record.HEADSHOT]))
            label.Number = figure;
        var outcome = record.WIN;
        // Anything that is neither a win nor a loss is shown as a draw.
        txt_outcome.Key = outcome switch
        {
            TYPE_WIN.WIN => "BATTLE_RESULT_WIN",
            TYPE_WIN.LOSE => "BATTLE_RESULT_LOSE",
            _ => "BATTLE_RESULT_DRAW",
        };
        rays.Color = txt_outcome.ShowOutcomeColor(outcome);
    }

    private static (Entity Row, Layout Badges, Counter Counter) Figure(
        Layout figures,
        string name,
        string icon,
        string key,
        Color color
    )
    {
        var row = figures.ListRow().Height(56);
        row.Icon(icon, 40);
        row.Heading(key);
        // The badge row takes up the free width, which pushes the number to the end of the row.
        var badges = row.Row(Space.XS).Grow();
        return (row, badges, new Counter(row.Value("0", TextStyle.Display).FontSize(36).Named(name).Tint(color)));
    }

    /// <summary>
    /// The badges start hidden, and the reply decides which of them appear. The hot time tag has no
    /// text of its own, since checkHotTimeEvent writes the rate into it. The two event entities
    /// share a type, so their order here must match the order in which Build takes them apart.
    /// </summary>
    private static (Label HotTime, Entity Event, Entity ClanEvent) Badges(Layout row) =>
        (
            row.Tag(null, Palette.Red).Hidden(),
            row.Tag("RESULT_EVENT", Palette.Good).Hidden().Entity,
            row.Tag("RESULT_EVENT_CLAN", Palette.Cash).Hidden().Entity
        );
}
