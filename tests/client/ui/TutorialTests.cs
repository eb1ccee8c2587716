/*
 * Drives the tutorial through TutorialManager, which picks a sequence and its current step, and
 * U_Tutorial, the overlay that shows the step. Tests that need known steps replace the shared step
 * table with UseSteps before starting a sequence by group and step index. Finishing a sequence
 * sets a bit in Player.RECORD.TUTORIAL and sends a report, which Reports finds among the server's
 * requests. Several tests end a sequence twice on purpose, as it must be recorded once.
 */
using static Zarn.Client.Foundation.Tables.T_TUTORIAL_STEP;

namespace Zarn.Client.Tests.Ui;

public class TutorialTests : LobbyWorld
{
    private static TutorialManager Tutorial => TutorialManager.instance;

    private static T_TUTORIAL_STEP Step(
        int group,
        string function = "0",
        EndType end = EndType.touch,
        int value = 0,
        int button = 0
    ) =>
        new()
        {
            group = group,
            localText = "TUTORIAL_CONTINUE",
            FuncName = function,
            endType = end,
            endValue = value,
            btnIndex = button,
        };

    /// <summary>
    /// The list is a snapshot of the requests received so far, so replies are awaited before it is
    /// read.
    /// </summary>
    private List<Web.Received> Reports() => [.. Server.Requests.Where(request => request["CODE"] == "tutorial")];

    /// <summary>
    /// Clears the game's whole table first, so that a group holds just the steps given here and
    /// curProgressStep counts through them from 0. It has to run before the sequence starts.
    /// </summary>
    private void UseSteps(params T_TUTORIAL_STEP[] steps)
    {
        TableManager.instance.tutorialList.Clear();
        TableManager.instance.tutorialList.AddRange(steps);
    }

    /// <summary>
    /// Shows a step that marks a button of 120 by 60 at the given place; gives where the button and the tip are drawn.
    /// </summary>
    private ((Vector2 Min, Vector2 Max) Button, (Vector2 Min, Vector2 Max) Tip) TipBeside(float x, float y)
    {
        var button = Layout.Of(UiRoot.Current!.Entity).Button("marked", "OK", () => { }).At(x, y).Size(120, 60).Entity;
        // The button is registered under 77 before the start, because the step finds the button to
        // mark by its btnIndex.
        Tutorial.CreateTutorialBtnIndex(button, 77);
        UseSteps(Step(1, button: 77));
        Tutorial.StartTutorialSequence(1, 0);
        Play(0.1f);
        var tip = U_Tutorial.instance.Entity.FindDeep("txt_step")!.Parent!;
        return (button.Get<Widget>()!.DrawnBounds, tip.Get<Widget>()!.DrawnBounds);
    }

    /// <summary>
    /// The record is a set of bits, one for each sequence, with 1 for the first, 2 for the second
    /// and 4 for the third. A 2 therefore leaves the first still to be done, while 3 holds the
    /// first two and offers the third.
    /// </summary>
    [Theory]
    [InlineData(0, "Tuto_Name_Stage1_1")]
    [InlineData(2, "Tuto_Name_Stage1_1")]
    [InlineData(1, "Tuto_Name_Stage2_1")]
    [InlineData(3, "Tuto_Name_Stage3_1")]
    public void The_first_unfinished_sequence_is_offered(int finished, string title)
    {
        Player.RECORD.TUTORIAL = finished;
        Assert.True(Tutorial.IsStartTutorial());
        Assert.True(Shows(Localization.Get(title)));
    }

    [Fact]
    public void A_finished_tutorial_offers_nothing_and_its_closing_popup_records_the_last_part_once()
    {
        // 15 has all four bits set, so there is nothing to offer and no popup. 7 lacks only the 8
        // of the closing part, whose popup appears although IsStartTutorial returns false;
        // confirming it brings the record to 7 + 8 = 15.
        Player.RECORD.TUTORIAL = 15;
        Assert.False(Tutorial.IsStartTutorial());
        Assert.True(Tutorial.IsEndTutorial() && !U_Popup.isActive());

        Player.RECORD.TUTORIAL = 7;
        Assert.False(Tutorial.IsStartTutorial());
        Click("btn_confirm");
        AwaitReplies();
        // A further end after the confirmed one must send no second report.
        Tutorial.EndSequence();
        Assert.Equal(15, Player.RECORD.TUTORIAL);
        var report = Assert.Single(Reports());
        Assert.Contains("\"VALUE\":15", report["DATA"]);
        Assert.Contains("\"REWARD\":4", report["DATA"]);
    }

    [Fact]
    public void Dismissing_the_offer_leaves_no_sequence_selected()
    {
        // The call does more than answer: it opens the offer and selects the sequence, which is
        // why IsProgress holds right after it.
        Assert.True(Tutorial.IsStartTutorial());
        Assert.True(Tutorial.IsProgress());
        U_Popup.instance.UnView();
        Play(0.1f);

        Assert.False(Tutorial.IsProgress());
        // With the selection dropped along with the popup, ending must neither set a bit nor
        // report.
        Tutorial.EndSequence();
        Assert.Equal(0, Player.RECORD.TUTORIAL);
        Assert.Empty(Reports());
    }

    [Fact]
    public void Steps_go_forward_and_back_and_the_last_ends_the_sequence_once()
    {
        UseSteps(Step(2), Step(2), Step(2), Step(2), Step(2), Step(2));
        Tutorial.StartTutorialSequence(2, 1);
        // Two steps back from step 1 would lie before the start, so the step stays at 1. From step
        // 5 the same call reaches 3.
        Tutorial.SetBackStep(2);
        Assert.Equal(1, Tutorial.curProgressStep);
        Tutorial.StartTutorialSequence(2, 5);
        Tutorial.SetBackStep(2);
        Assert.Equal(3, Tutorial.curProgressStep);

        // From step 3 the first two calls reach 4 and 5, the last of the six steps, and the third
        // ends the sequence.
        Tutorial.SetNextStep();
        Tutorial.SetNextStep();
        Tutorial.SetNextStep();
        AwaitReplies();
        // Both calls come after the end and must change nothing, which the single report below
        // confirms.
        Tutorial.EndSequence();
        Tutorial.SetNextStep();

        Assert.False(Tutorial.IsProgress() || U_Tutorial.isActive());
        // Group 2 sets the bit 1 << 2 = 4, and its report carries the group number plus one as the
        // reward, 3.
        Assert.Equal(4, Player.RECORD.TUTORIAL);
        Assert.Equal(TutorialManager.FirstTeamMap, Tutorial.teamDeathMatch);
        Assert.Contains("\"REWARD\":3", Assert.Single(Reports())["DATA"]);
    }

    [Fact]
    public void A_step_that_its_function_ends_at_once_leaves_the_next_step_alone()
    {
        // The first step can be ended both by its function and by its time of 0. The third step is
        // there so that advancing twice would show as index 2 instead of ending the sequence.
        UseSteps(Step(1, "StartCheckKillScore", EndType.time, 0), Step(1), Step(1));
        Tutorial.StartTutorialSequence(1, 0);
        Play(0.5f);
        Assert.Equal(1, Tutorial.curProgressStep);
    }

    [Fact]
    public void The_tutorial_loadout_takes_a_copy_of_the_grenade_row()
    {
        U_Tutorial.instance.SetWeapon1();
        var (grenade, table) = (
            Player.CurBattleEquipWeapons[(int)TYPE_SLOT.THROW]!,
            TableManager.instance.getGrenade()!
        );
        // Writing to the equipped grenade must not reach the table's row, which everything else
        // that looks up the grenade reads.
        grenade.RESOURCE_NAME = "changed";

        Assert.Equal(table.ID, grenade.ID);
        Assert.NotEqual("changed", table.RESOURCE_NAME);
    }

    [Fact]
    public void A_timed_step_advances_unless_another_step_was_shown_first()
    {
        UseSteps(Step(1, end: EndType.time, value: 3), Step(1), Step(1));
        Tutorial.StartTutorialSequence(1, 0);
        Play(3.1f);
        Assert.Equal(1, Tutorial.curProgressStep);

        Tutorial.StartTutorialSequence(1, 0);
        Play(1);
        // The same step is shown again after one second, which must void the timer of its first
        // showing. At the end 3.5 seconds have passed since that one, enough to fire it, but just
        // 2.5 since the second, so the step must still be 0.
        U_Tutorial.instance.SetTutorialItem(Tutorial.curProgressList[0]);
        Play(2.5f);
        Assert.Equal(0, Tutorial.curProgressStep);
    }

    [Fact]
    public void The_back_key_on_the_quit_question_returns_to_the_step_and_its_OK_ends_the_sequence_once()
    {
        UseSteps(Step(1), Step(1));
        Tutorial.StartTutorialSequence(1, 1);
        U_Tutorial.instance.EndPopup();
        // Closing the popup without pressing one of its buttons stands for the back key.
        U_Popup.instance.UnView();
        Play(0.1f);
        Assert.True(U_Tutorial.isActive() && Tutorial.IsStartState);
        // The overlay's quit button must be free to press again, with nothing left lying over it.
        Assert.True(ControlProbe.Find("btn_tutorial_quit").IsReachable);

        U_Tutorial.instance.EndPopup();
        Click("btn_ok");
        AwaitReplies();
        Assert.False(Tutorial.IsProgress() || U_Tutorial.isActive());
        // Group 1 sets the bit 1 << 1 = 2.
        Assert.Equal(2, Player.RECORD.TUTORIAL);
        Assert.Single(Reports());
    }

    [Fact]
    public void A_marked_button_moves_the_step_on_after_its_own_handler_and_then_is_left_as_it_was()
    {
        var heard = new List<string>();
        var button = new Entity("marked").Add<Button>();
        // The button's own handler is added before the tutorial hooks in, and the test expects it
        // to be heard on both clicks.
        button.Clicked.Add(() => heard.Add("own"));
        Tutorial.CreateTutorialBtnIndex(button.Entity, 77);
        UseSteps(
            new T_TUTORIAL_STEP
            {
                group = 1,
                localText = "0",
                FuncName = "0",
                btnIndex = 77,
            },
            Step(1)
        );

        Tutorial.StartTutorialSequence(1, 0);
        // Pressing the overlay itself must not advance a step that waits for a marked button.
        U_Tutorial.instance.OnClickBtnExit();
        Assert.Equal(0, Tutorial.curProgressStep);
        button.Click();
        Assert.Equal(1, Tutorial.curProgressStep);
        // The second click reaches the button's own handler but no longer the tutorial, whose step
        // stays at 1.
        button.Click();
        Assert.Equal(["own", "own"], heard);
        Assert.Equal(1, Tutorial.curProgressStep);
    }

    // Two buttons side by side, 10 apart, near the bottom right of a screen that the beacon keeps 600 by 320 within;
    // the beacon is 60 by 50 and stands 4 clear of what it moves off.
    [Theory]
    [InlineData(300, -100, 300, -100)]
    [InlineData(565, -270, 565, -211)]
    [InlineData(565, -320, 466, -320)]
    public void The_distance_beacon_moves_the_least_way_that_leaves_every_button_uncovered_on_screen(
        float x,
        float y,
        float clearX,
        float clearY
    )
    {
        (Vector2, Vector2)[] buttons = [(new(500, -300), new(560, -240)), (new(570, -300), new(630, -240))];
        // At (565, -270) the beacon covers both buttons. Up is -240 + 4 + 25 = -211, 59 away; down
        // is just as far but ends at -329, past the limit of -320. At (565, -320) up would take
        // 109, while left to 500 - 4 - 30 = 466 takes 99 and wins. At (300, -100) nothing is
        // covered, so it stays.
        Assert.Equal(new Vector2(clearX, clearY), U_Tutorial.ClearOf(buttons, new(x, y), new(30, 25), new(600, 320)));
    }

    // The tip stands right of the button, 40 units clear; near the right side of the screen, left of it and 20 clear.
    [Theory]
    [InlineData(0f, false, 40f)]
    [InlineData(0.85f, true, 20f)]
    public void A_tip_beside_a_marked_button_keeps_its_gap_on_the_side_with_room(
        float towardsEdge,
        bool isLeft,
        float gap
    )
    {
        // Positions count from the middle of the root, so half its width is the right edge and
        // 0.85 puts the button 85 percent of the way there, whatever the window's width.
        var ((buttonMin, buttonMax), (tipMin, tipMax)) = TipBeside(UiRoot.Current!.Widget.Width / 2 * towardsEdge, 0);
        // The last argument, being a float, is a tolerance of one unit and not a number of
        // decimals.
        Assert.Equal(gap, isLeft ? buttonMin.X - tipMax.X : tipMin.X - buttonMax.X, 1f);
    }

    // Beside a button near the top, whose tip would reach above 340, the tip moves down by half its height, so that
    // its top edge is level with the ring; elsewhere it stands level with the ring.
    [Theory]
    [InlineData(320f, true)]
    [InlineData(100f, false)]
    public void A_tip_beside_a_marked_button_near_the_top_moves_down_by_half_its_height(float y, bool isMovedDown)
    {
        var (_, (tipMin, tipMax)) = TipBeside(0, y);
        // When moved down, the tip has its top edge at the button's height; otherwise its middle
        // is there.
        Assert.Equal(y, isMovedDown ? tipMax.Y : (tipMin.Y + tipMax.Y) / 2, 1f);
    }

    // The tip of a step that points at no button stands at (-351, -242), whatever lies beneath it; a window narrower
    // than the reference moves it in only as far as keeps it whole.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, true)]
    public void A_tip_that_points_at_no_button_is_drawn_above_the_screens_at_its_place_at_the_bottom(
        int width,
        int height,
        bool isMovedIn
    )
    {
        Display.Fit(width, height);
        // An offer card is a dialog of a high depth, from which the stack numbers the screens that follow.
        U_OfferCard.instance.View(new M_PLACEMENT(TITLE: "Offer", TEXT: "Offer"), () => { }, _ => { });
        U_Lobby.instance.btn_Start();
        // A button larger than the tip's text line lies at the very place of the tip, so the
        // overlay has something beneath it to be drawn above.
        Layout.Of(U_RoomMake_Quick.instance.Entity).Button("beneath", "OK", () => { }).At(-351, -242).Size(400, 120);
        // Sixty seconds keep the step from ending by itself while the test looks at it.
        var step = Step(2, end: EndType.time, value: 60);
        // A text that fills the tip's width.
        step.localText = "TUTO_S3_02";
        UseSteps(step);
        Tutorial.StartTutorialSequence(2, 0);
        Play(0.5f);

        var overlay = U_Tutorial.instance;
        Assert.True(U_RoomMake_Quick.isActive());
        Assert.True(overlay.Panel.Depth > U_RoomMake_Quick.instance.Panel.Depth);
        // The overlay belongs between the top bar and the popups, so that a popup such as the quit
        // question can still cover it.
        Assert.True(
            overlay.Panel.Depth > U_Top.instance.Panel.Depth && overlay.Panel.Depth < U_Popup.instance.Panel.Depth
        );

        var tip = overlay.Entity.FindDeep("txt_step")!.Parent!;
        var (tipMin, tipMax) = tip.Get<Widget>()!.DrawnBounds;
        // The height stays the same in both windows; a narrow one shifts the tip sideways only,
        // until its left edge meets the screen's at minus half the width.
        Assert.Equal(-242, tip.LocalPosition.Y, 0.01f);
        if (isMovedIn)
            Assert.Equal(-UiRoot.Current!.Widget.Width / 2, tipMin.X, 1f);
        else
            Assert.Equal(-351, tip.LocalPosition.X, 0.01f);
    }
}
