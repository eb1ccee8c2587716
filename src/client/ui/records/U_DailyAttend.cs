/*
 * Keeps the attendance state and draws it on the board. SetAttendInfo fills attendInfo from the
 * sign-in reply, OnOpen fetches calendarData when it is empty, and RefreshUI draws from both. A
 * claim runs from a button through btn_RequestAccumulateAttent to the server, and success sets a
 * flag in ACC1020 before the redraw. calendarData mixes two kinds of rows: DAY below 32 is a
 * calendar day, while 100 and 200 carry the two accumulated rewards.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>
/// The attendance board: one slot a day, the days attended marked and today highlighted, and the two rewards for
/// 10 and 20 days, each claimed once. The state comes with the sign-in; the rewards of the days come from the
/// server the first time the board opens.
/// </summary>
public sealed partial class U_DailyAttend : SideMenuPanel<U_DailyAttend>
{
    /// <summary>
    /// Values of DAY that mark the reward rows, not numbers of days. They lie above 31, so they
    /// can't clash with a calendar day.
    /// </summary>
    private const int TenDays = 100,
        TwentyDays = 200;

    private M_ATTEND attendInfo = new();
    private readonly List<M_DAYLY_REWARD> calendarData = [];

    public static M_ATTEND AttendInfo => instance.attendInfo;

    public IReadOnlyList<U_Slot_DailyAttend> Slots => listUISlotCalendar;

    /// <summary>Takes what the sign-in reply tells of attendance.</summary>
    public static void SetAttendInfo(SignInOpened loginReply)
    {
        // The same object as the field, changed in place, so AttendInfo shows the new state at
        // once.
        var attendInfo = instance.attendInfo;
        if (loginReply.ATTEND is { } days)
            attendInfo.ATTEND = [.. days];
        attendInfo.TODAY = loginReply.TODAY;
        // Needs at least two flags, for 10 and 20 days in that order. A missing or shorter list
        // keeps the earlier flags, and further entries are ignored.
        if (loginReply.ACC1020 is [var ten, var twenty, ..])
            attendInfo.ACC1020 = [ten, twenty];
        attendInfo.COUNT = loginReply.COUNT;
    }

    /// <summary>Whether a reward for 10 or 20 days waits to be claimed.</summary>
    public static bool Is_Attend() =>
        instance.attendInfo is { } info
        && (info.ATTEND.Count >= 10 && info.ACC1020[0] == 0 || info.ATTEND.Count >= 20 && info.ACC1020[1] == 0);

    protected override void OnOpen()
    {
        // Stays hidden until RefreshUI, so an unfilled board isn't seen while the request runs.
        goUIFrame.SetActive(false);
        // An empty reply leaves the list empty, so the next opening asks the server again.
        if (calendarData.Count > 0)
        {
            RefreshUI();
            return;
        }
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_AttendList(OnAttendList);
    }

    private void OnAttendList(M_ERROR? error, List<M_DAYLY_REWARD>? rewards)
    {
        if (error != null)
        {
            U_Message.instance.View(error.ToString());
            btn_Exit();
            return;
        }
        if (rewards == null)
        {
            btn_Exit();
            return;
        }
        calendarData.Clear();
        calendarData.AddRange(rewards);
        RefreshUI();
    }

    public void RefreshUI()
    {
        goUIFrame.SetActive(true);
        var day = 0;
        foreach (var reward in calendarData)
        {
            // Skips the rows of the accumulated rewards, which would otherwise get slots of their
            // own.
            if (reward.DAY >= 32)
                continue;
            // day rises by one from zero, so it can reach the count but not pass it. A redraw
            // finds its slots already made and adds none.
            if (day == listUISlotCalendar.Count)
                listUISlotCalendar.Add(uiGridByUISlotCalendar.Piece<U_Slot_DailyAttend>());
            var slot = listUISlotCalendar[day];
            slot.Entity.Name = NumberText.Of(reward.DAY);
            // The position decides which day is drawn, whatever the order of the rows: slot 0
            // looks up DAY 1. A day without a row leaves its slot as it was.
            if (calendarData.Find(entry => entry.DAY == day + 1) is { } ofDay)
                slot.InitSlotCalendar(ofDay, attendInfo.TODAY, attendInfo.ATTEND.Contains(day + 1));
            day++;
        }
        txtAccumulateCount.Text = NumberText.Of(attendInfo.ATTEND.Count);
        DrawDaysReward(TenDays, 10, 0, txtRewardCount10, goRewardPossible10, goRewardTaken10, imgReward10);
        DrawDaysReward(TwentyDays, 20, 1, txtRewardCount20, goRewardPossible20, goRewardTaken20, imgReward20);
    }

    /// <summary>
    /// key finds the reward's row, days is the attendance it needs, and flag is its index in
    /// ACC1020. Without a row the text and icon stay, but the button and mark are still updated.
    /// </summary>
    private void DrawDaysReward(int key, int days, int flag, Label text, Button possible, Entity taken, Sprite icon)
    {
        if (calendarData.Find(entry => entry.DAY == key) is { } reward)
        {
            text.Text = reward.TYPE is TYPE_REWARD.GOLD or TYPE_REWARD.CASH
                ? NumberText.Of(reward.ITEM.ElementAtOrDefault(0))
                : reward.MakeItem();
            if (reward.ICON.Length > 0)
                icon.SpriteName = reward.ICON;
        }
        var isTaken = attendInfo.ACC1020[flag] == 1;
        // With 12 days and no claims, the 10-day card shows its button, while the 20-day card
        // shows neither button nor mark.
        possible.Entity.SetActive(attendInfo.ATTEND.Count >= days && !isTaken);
        taken.SetActive(isTaken);
    }

    public void btn_AccumulateAttendBy10() => btn_RequestAccumulateAttent(10);

    public void btn_AccumulateAttendBy20() => btn_RequestAccumulateAttent(20);

    /// <summary>The server decides whatever the board shows; the reward comes by mail.</summary>
    public void btn_RequestAccumulateAttent(int days)
    {
        if (days < 1)
            return;
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_ATTEND1020(
            days,
            "btn" + NumberText.Of(days),
            (error, isDone, _) =>
            {
                // An error and a refusal both return before the flag is set, so the reward can
                // still be claimed.
                if (error != null)
                {
                    U_Message.instance.View(error.ToString());
                    return;
                }
                if (!isDone)
                {
                    U_Message.instance.View(Localization.Get("MSG_TEXT_ATTEND_REWARD_FAIL"));
                    return;
                }
                // Recorded here because the state otherwise arrives only with a sign-in. The
                // redraw then swaps the button for the mark, and Is_Attend stops counting this
                // reward.
                attendInfo.ACC1020[days == 10 ? 0 : 1] = 1;
                RefreshUI();
                U_Message.instance.View(Localization.Get("LETTER_PRESENT"));
            }
        );
    }

    public override void UI_Exit()
    {
        Close();
        U_LoadingBar.instance.View(false);
    }
}
