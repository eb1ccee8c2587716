/*
 * Covers the player's daily records: the attendance board, the days in a row, the daily missions
 * and the achievements. The tests queue a server reply, open a screen or press a claim, wait with
 * AwaitReplies and read the result. Attendance state comes from the sign-in reply, which
 * SetAttendInfo and SetContinueAttendInfo store before a screen opens, while the reward lists are
 * fetched on opening. A claim changes the stored state once the server has accepted it, and a
 * refused one leaves it alone.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class RecordsTests : GameWorld
{
    /// <summary>
    /// Days 1 to 3 fill the board's slots. The rows numbered 100 and 200 get no slot among them,
    /// but the 500 of row 100 is still shown on the screen.
    /// </summary>
    private const string Board = """
        {"M_DAYLY_REWARD":[{"DAY":1,"TYPE":0,"ITEM":[300],"ICON":"icon_common_gold_01"},
         {"DAY":2,"TYPE":2,"ITEM":[200],"ICON":"icon_common_exp_01"},{"DAY":3,"TYPE":1,"ITEM":[10],"ICON":"icon_common_cash_01"},
         {"DAY":100,"TYPE":1,"ITEM":[500],"ICON":"icon_common_cash_01"},
         {"DAY":200,"TYPE":4,"ITEM":[80041,0,0],"ICON":"icon_common_weapon_01"}]}
        """;

    public RecordsTests() => new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });

    /// <summary>
    /// attend is JSON text put in as it is, such as [1,2]; ten and twenty are 1 once that reward is
    /// claimed and 0 before.
    /// </summary>
    private static void SignedIn(string attend, int today, int ten = 0, int twenty = 0) =>
        U_DailyAttend.SetAttendInfo(
            SignInReply($$"""{"ATTEND":{{attend}},"TODAY":{{today}},"ACC1020":[{{ten}},{{twenty}}],"COUNT":4}""")
        );

    /// <summary>A sign-in reply as the server sends it, with only the keys that a test cares about.</summary>
    private static SignInOpened SignInReply(string json) => MyJson.TryDeserialize<SignInOpened>(json)!;

    private static string Days(int count) => $"[{string.Join(',', Enumerable.Range(1, count))}]";

    [Theory]
    [InlineData(9, 0, 0, false, false, false)]
    [InlineData(10, 0, 0, true, false, true)]
    [InlineData(20, 1, 0, false, true, true)]
    [InlineData(25, 1, 1, false, false, false)]
    public void A_reward_for_days_is_offered_once_earned_and_waits_until_it_is_claimed(
        int days,
        int ten,
        int twenty,
        bool offersTen,
        bool offersTwenty,
        bool isWaiting
    )
    {
        SignedIn(Days(days), days, ten, twenty);
        // Is_Attend answers from the sign-in data, before the board is fetched. Nine days earn
        // nothing yet, ten leave the first reward waiting, twenty with the first claimed leave the
        // second, and 25 with both claimed leave none.
        Assert.Equal(isWaiting, U_DailyAttend.Is_Attend());

        Server.Succeed(Board);
        U_DailyAttend.instance.View(true);
        AwaitReplies();
        Assert.Equal(
            (offersTen, offersTwenty, ten == 1, twenty == 1),
            (
                Shown("reward10", "btn_claim"),
                Shown("reward20", "btn_claim"),
                Shown("reward10", "taken"),
                Shown("reward20", "taken")
            )
        );

        // A part that is missing and one that is inactive both count as not shown, since the
        // pattern also fails on null.
        static bool Shown(string card, string part) =>
            U_DailyAttend.instance.Entity.FindDeep(card)!.FindDeep(part) is { ActiveInTree: true };
    }

    [Fact]
    public void The_board_marks_the_days_attended_dims_the_past_once_and_claims_ten_days_once()
    {
        // Today is day 2, so day 1 is past and dimmed to 0.3, day 2 is highlighted at full alpha
        // and day 3 is still to come.
        SignedIn("[1,2]", 2);
        Server.Succeed(Board);
        U_DailyAttend.instance.View(true);
        AwaitReplies();
        Play(0.5f);

        var slots = U_DailyAttend.instance.Slots;
        Assert.Equal(3, slots.Count);
        // Each day shows its number alone.
        Assert.Equal(["1", "2", "3"], slots.Select(slot => slot.Entity.FindDeep("txtDay")!.Get<Label>()!.Text));
        Assert.Equal([true, true, false], slots.Select(slot => slot.IsAttendedShown));
        Assert.Equal([false, true, false], slots.Select(slot => slot.IsHighlighted));
        Assert.Equal([0.3f, 1, 1], slots.Select(slot => slot.IconAlpha));
        Assert.True(slots[1].isActionRewardTake);
        Assert.True(Shows("500"));

        // Reopening draws from the rewards already known, and dims nothing twice.
        U_DailyAttend.instance.View(false);
        U_DailyAttend.instance.View(true);
        Assert.Single(Server.Requests);
        Assert.Equal(0.3f, slots[0].IconAlpha);

        // A new sign-in with ten days attended earns the first reward, which the two days before
        // did not.
        SignedIn(Days(10), 10);
        Server.Succeed("""{"RESULT":1}""");
        U_DailyAttend.instance.btn_AccumulateAttendBy10();
        AwaitReplies();
        Assert.Equal([1, 0], U_DailyAttend.AttendInfo.ACC1020);
        Assert.False(U_DailyAttend.Is_Attend());
        Assert.Contains("\"DAY\":10", Server.Requests[^1]["DATA"]);
        // The toast says where the reward went; the claim itself marks no new letter on the top bar.
        Assert.True(Shows(Localization.Get("LETTER_PRESENT")));
        Assert.False(U_Top.instance.Entity.FindDeep("letter")!.FindDeep("new")!.ActiveSelf);
    }

    /// <summary>A narrow window narrows the days, rather than slipping the last of each week under the side cards.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void A_week_of_days_fits_beside_the_cards_for_ten_and_twenty_days(int width, int height)
    {
        Display.Fit(width, height);
        var days = Enumerable.Range(1, 28).Select(day => new AttendanceDay(day, 0, [300], "icon_common_gold_01"));
        SignedIn("[1]", 1);
        Server.Succeed(new AttendanceDays([.. days]));
        U_DailyAttend.instance.View(true);
        AwaitReplies();
        Play(0.5f);

        var cards = U_DailyAttend.instance.Entity.FindDeep("accumulate")!.Get<Widget>()!.DrawnBounds;
        var board = U_DailyAttend.instance.Slots.Select(slot => slot.Entity.Get<Widget>()!.DrawnBounds).ToList();
        Assert.Equal(28, board.Count);
        // The rightmost edge of the days may touch the left edge of the cards but not pass it.
        Assert.True(board.Max(day => day.Max.X) <= cards.Min.X, $"The days reach {board.Max(day => day.Max.X)}");
    }

    [Fact]
    public void A_refused_claim_changes_nothing()
    {
        SignedIn(Days(10), 10);
        // The refusal is queued before the claim is sent. ACC1020 has to stay [0, 0], so that the
        // reward goes on waiting and can be claimed later.
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        U_DailyAttend.instance.btn_RequestAccumulateAttent(10);
        AwaitReplies();
        Assert.Equal([0, 0], U_DailyAttend.AttendInfo.ACC1020);
        Assert.True(U_DailyAttend.Is_Attend());
    }

    [Fact]
    public void The_days_in_a_row_dim_the_days_taken_and_mark_today()
    {
        U_ContinueAttend.SetContinueAttendInfo(SignInReply("""{"ATTEND_SERIAL":[{"ID":1,"COUNT":3}]}"""));
        // The seven rows share one event ID and differ in COUNT and in REWARD_ID, which is the day
        // times 100: day 3 gives the 300 looked for below.
        var days = string.Join(
            ',',
            Enumerable
                .Range(1, 7)
                .Select(day =>
                    $$"""
                        {"ID":1,"START_DATE":"20260301","END_DATE":"20261231","TITLE":"ATTEND_SERIAL_TITLE_1",
                         "ITEM_NAME":"ATTEND_SERIAL_GOLD","COUNT":{{day}},"REWARD_TYPE":0,"REWARD_ID":{{day * 100}},
                         "REWARD_PARAM_1":1,"REWARD_PARAM_2":0,"ICON":"icon_common_gold_01"}
                        """
                )
        );
        Server.Succeed($$"""{"ATTEND_SERIAL_INFO":[{{days}}]}""");
        // Not while the tutorial is unfinished; its end opens the days in a row.
        U_ContinueAttend.View();
        Assert.False(U_ContinueAttend.isActive());
        // A value of 15 counts as a finished tutorial, and the reply queued above serves the View
        // that follows.
        Player.RECORD.TUTORIAL = 15;
        U_ContinueAttend.View();
        AwaitReplies();

        var cards = U_ContinueAttend.instance.DayCards;
        Assert.Equal(
            [true, true, true, false, false, false, false],
            cards.Select(card => card.FindDeep("img_on_taken")!.ActiveSelf)
        );
        // Three days are taken, but the third is today's: it stays bright and highlighted, while
        // days 1 and 2 are dimmed to half.
        Assert.Equal(2, cards.Count(card => card.FindDeep("icon_item")!.Get<Sprite>()!.Alpha == 0.5f));
        Assert.True(cards[2].FindDeep("img_highlight")!.ActiveSelf);
        Assert.Equal("300", cards[2].FindDeep("txt_num")!.Get<Label>()!.Text);
        Assert.True(Shows("2026-03-01"));

        // Each event shows once in a run.
        U_ContinueAttend.instance.btn_Exit();
        U_ContinueAttend.View();
        Assert.False(U_ContinueAttend.isActive());
    }

    [Fact]
    public void The_days_missions_bind_their_rows_and_a_mission_counts_as_given_only_once_the_server_says_so()
    {
        // The first mission has gone past its goal, 7 of 5, and is kept and shown as 5. The second
        // is marked as given at 3 of 15, so its row shows as complete by GIVE and not by its
        // progress.
        Server.Succeed(
            """
            {"DAYMISSION":[{"GOAL":"DAYMISSION_GOAL_WIN","CODE":1,"COUNT":5,"ATTAIN":7,"REWARD":{"TYPE":0,"ITEM":[800]},"GIVE":0},
             {"GOAL":"DAYMISSION_GOAL_KILL","CODE":62,"COUNT":15,"ATTAIN":3,"REWARD":{"TYPE":1,"ITEM":[5]},"GIVE":1},
             {"GOAL":"DAYMISSION_GOAL_PLAY","CODE":99,"COUNT":1,"ATTAIN":1,"REWARD":{"TYPE":0,"ITEM":[300]},"GIVE":1}],
             "ALLCLEAR_REWARD":{"TYPE":1,"ITEM":[10]},"ALLCLEAR_GIVE":0}
            """
        );
        var popup = U_DailyMission.instance;
        popup.View(true);
        AwaitReplies();
        Play(0.5f);

        var rows = popup.Slots.Where(row => row.Entity.ActiveSelf).ToList();
        Assert.Equal([1, 2, 3, 0], rows.Select(row => row.iMissionIndex));
        var (win, allClear) = (rows[0], rows[3]);
        Assert.Equal((5, true), (win.DAYMISSION!.ATTAIN, win.IsClaimable));
        Assert.Equal(
            ["Icon_Teambattle", "Icon_DOUBLEKILL", "Icon_Challenge"],
            rows.Take(3).Select(row => row.Entity.FindDeep("img_challenge")!.Get<Sprite>()!.SpriteName)
        );
        // The 2 / 3 belongs to the row for clearing them all: it counts the missions with GIVE 1,
        // so the finished but unclaimed win is left out.
        Assert.True(Shows("Win 5 matches") && Shows("5 / 5") && Shows("3 / 15") && Shows("2 / 3"));
        Assert.False(allClear.IsClaimable);
        Assert.True(rows[1].IsCompleteShown);

        // Pressing the button must not mark the mission by itself: after a refusal GIVE is still
        // 0, and the same row is claimed again below.
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        win.btn_MissionClear();
        AwaitReplies();
        Assert.Equal((0, false), (win.DAYMISSION.GIVE, win.IsCompleteShown));
        Assert.False(Shows(Localization.Get("LETTER_PRESENT")));

        // The server pays a mission's reward by mail, so the taken row says where it went.
        Server.Succeed();
        win.btn_MissionClear();
        AwaitReplies();
        Assert.Equal((1, true), (win.DAYMISSION.GIVE, win.IsCompleteShown));
        Assert.True(Shows(Localization.Get("LETTER_PRESENT")));
        Assert.Contains("\"CHALLENGE\":1", Server.Requests[^1]["DATA"]);
        // The accepted claim brings the count of given missions from 2 to 3, which makes the last
        // row claimable without opening the popup again.
        Assert.Equal((3, true), (allClear.i_REWARD_ATTAIN, allClear.IsClaimable));
    }

    [Fact]
    public void A_day_without_missions_shows_the_three_challenges_with_no_progress()
    {
        Server.Succeed(new DayMissionBoard([], null, 0));
        U_DailyMission.instance.View(true);
        AwaitReplies();
        Play(0.5f);
        Assert.Equal(3, U_DailyMission.instance.Slots.Count(row => row.Entity.ActiveSelf));
        // The reply holds no missions and no reward, so the three rows and the 500 come from the
        // client.
        Assert.True(Shows("0/0") && Shows("500"));
    }

    [Fact]
    public void Achievements_come_completed_first_then_nearest_to_done_and_their_bars_show_the_progress()
    {
        Server.Succeed(
            """
            {"MISSION":[{"ID":1,"CUR":1,"MAX":1,"COMPLETE":1},{"ID":2,"CUR":30,"MAX":100,"COMPLETE":0},
             {"ID":3,"CUR":20,"MAX":25,"COMPLETE":0},{"ID":4,"CUR":0,"MAX":10,"COMPLETE":0}]}
            """
        );
        U_Achieve.instance.View(true);
        AwaitReplies();
        Play(0.2f);

        // Sorting by height on the screen, top first, checks the drawn order and not that of the
        // list. Number 1 is complete; the others follow by the share done: 20 of 25, 30 of 100, 0
        // of 10.
        var rows = U_Achieve
            .instance.Rows.OrderByDescending(row => row.Entity.Position.Y)
            .Select(row => row.achieve!.TableData.ID);
        Assert.Equal([1, 3, 2, 4], rows);
        var sharpshooter = U_Achieve.instance.Rows.Single(row => row.achieve!.TableData.ID == 3);
        Assert.Equal(0.8f, sharpshooter.Progress, 3);
        Assert.True(U_Achieve.instance.Rows.Single(row => row.achieve!.TableData.ID == 1).IsCompleteShown);
        // The reply lists four achievements; the total of six takes in some that it does not
        // mention.
        Assert.True(Shows("1 of 6 complete"));
    }
}
