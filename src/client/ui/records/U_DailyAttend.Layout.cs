/*
 * Builds the attendance board: a grid for the day slots on the left, and on the right the count of
 * attended days above two reward cards. DaysCard makes both cards and hands back the four widgets
 * that DrawDaysReward later updates. The grid starts empty, as RefreshUI adds slots once it knows
 * the calendar's rows.
 */
namespace Zarn.Client.Ui.Records;

public sealed partial class U_DailyAttend
{
    /// <summary>
    /// One week to a line: 31 days take five lines, the last with three slots.
    /// </summary>
    private const int Columns = 7;

    private Entity goUIFrame = null!;
    private Label txtRewardCount10 = null!;
    private Button goRewardPossible10 = null!;
    private Entity goRewardTaken10 = null!;
    private Sprite imgReward10 = null!;
    private Label txtRewardCount20 = null!;
    private Button goRewardPossible20 = null!;
    private Entity goRewardTaken20 = null!;
    private Sprite imgReward20 = null!;
    private Label txtAccumulateCount = null!;
    /// <summary>
    /// Grows on demand in RefreshUI and is reused on later draws. The index is the day minus one.
    /// </summary>
    private readonly List<U_Slot_DailyAttend> listUISlotCalendar = [];
    private Layout uiGridByUISlotCalendar = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("ATTEND_TITLE", btn_Exit, 1040);
        var frame = dialog.Row(Space.L).Named("goUIFrame").AlignItems(Align.Start);
        // Kept so that OnOpen can hide the whole content until there is something to draw.
        goUIFrame = frame.Entity;

        var board = frame.Column(Space.S).Grow();
        board.Hint("ATTEND_HINT");
        // The days share the board's width, which a narrow window makes less than their own.
        uiGridByUISlotCalendar = board
            .Grid(Columns, Space.S, U_Slot_DailyAttend.Height)
            .Named("grid")
            .AlignSelf(Align.Stretch);

        var side = frame.Column(Space.M).Named("accumulate").Width(220);
        var count = side.Column(0).AlignItems(Align.Center).Plated(Palette.Raised).Pad(Space.M);
        count.Caption("ATTEND_DAYS");
        txtAccumulateCount = count.Value(TextStyle.Display).Named("txtAccumulateCount").Tint(Palette.Action);
        (txtRewardCount10, goRewardPossible10, goRewardTaken10, imgReward10) = DaysCard(
            side,
            "reward10",
            "ATTEND_TEN",
            btn_AccumulateAttendBy10
        );
        (txtRewardCount20, goRewardPossible20, goRewardTaken20, imgReward20) = DaysCard(
            side,
            "reward20",
            "ATTEND_TWENTY",
            btn_AccumulateAttendBy20
        );
    }

    /// <summary>
    /// The claim button and the taken mark both start visible. DrawDaysReward must run before the
    /// card is shown, and it leaves at most one of them on.
    /// </summary>
    private static (Label, Button, Entity, Sprite) DaysCard(Layout side, string name, string key, Action claim)
    {
        var card = side.Column(Space.XS).Named(name).AlignItems(Align.Center).Plated(Palette.Raised).Pad(Space.S);
        card.Heading(key);
        var reward = card.Row(Space.S);
        // This icon stays when the reward's row names none of its own.
        var icon = reward.Sprite("icon_common_cash_01").Named("icon").Size(40);
        var text = reward.Value(TextStyle.Heading).Named("txtRewardCount").Verbatim();
        var button = card.Button("btn_claim", "ATTEND_CLAIM", claim, Tone.Primary).AlignSelf(Align.Stretch);
        var taken = card.Row(Space.XS).Named("taken").Height(Metrics.Control);
        taken.Icon("icon_check", 20).Tint(Palette.Good);
        taken.Heading("ATTEND_TAKEN").Tint(Palette.Good);
        return (text, button, taken.Entity, icon);
    }
}
