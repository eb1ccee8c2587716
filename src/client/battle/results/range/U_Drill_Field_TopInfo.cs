/*
 * Shows the range's clock and kill count at the top of the screen, with a start or end button
 * below the same key hint. StartGame and EndGame both go through Reset, which reveals the bar,
 * zeroes the figures and swaps the buttons and the tip. During a run the caller pushes new values
 * through UpdateAttackTime and UpdateKillCount, as the bar keeps no time of its own.
 */
namespace Zarn.Client.Battle.Results.Range;

/// <summary>The range's bar: the clock, the kills, and the button that starts or ends a time attack.</summary>
public sealed class U_Drill_Field_TopInfo : Piece
{
    private const float Height = 52;

    /// <summary>
    /// Both buttons are built with a null action, so nothing in this class responds to a press.
    /// </summary>
    public Button imgStart = null!;
    public Button imgEnd = null!;

    private Label txt_timeAttackTime = null!;
    private Label txt_killCount = null!;
    private Label txt_MaxKillCount = null!;
    private Entity objUnderTip = null!;

    /// <summary>
    /// 83456 ms becomes "01 : 23 : 456". Minutes are not wrapped into hours, so a full hour reads
    /// "60 : 00 : 000". The result rows use this format too.
    /// </summary>
    public static string TimeText(int milliseconds) =>
        $"{milliseconds / 60000:00} : {milliseconds / 1000 % 60:00} : {milliseconds % 1000:000}";

    public void SetVisible(bool isVisible) => Entity.SetActive(isVisible);

    /// <summary>Back to the figures of free practice, leaving the tip as it is.</summary>
    public void Clear()
    {
        // Unlike EndGame, this does not make the bar visible.
        UpdateAttackTime(0);
        txt_killCount.Text = "0";
        txt_MaxKillCount.Text = "/0";
        imgStart.Entity.SetActive(true);
        imgEnd.Entity.SetActive(false);
    }

    public void StartGame() => Reset(isRunning: true);

    public void EndGame() => Reset(isRunning: false);

    /// <summary>
    /// The space belongs to the number format, so 7 is written as " 07" and the label gains a
    /// leading blank.
    /// </summary>
    public void UpdateKillCount(int kills) => txt_killCount.Text = $"{kills: 00}";

    public void UpdateAttackTime(int milliseconds) => txt_timeAttackTime.Text = TimeText(milliseconds);

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.S).AlignItems(Align.Center).Dock(Anchor.Top, 0, Space.M);
        var bar = ui.Row(Space.XS);
        var clock = bar.Row(Space.S).Glass().Size(224, Height).Pad(Space.M, 0);
        clock.Icon("icon_clock").Tint(Palette.Action);
        txt_timeAttackTime = clock.Value(TextStyle.Title).Named("txt_timeAttackTime");
        var kills = bar.Row(Space.XS).Glass().Size(120, Height).Pad(Space.M, 0);
        kills.Icon("icon_target").Tint(Palette.Action);
        txt_killCount = kills.Value(TextStyle.Title).Named("txt_killCount").RightAligned().Grow();
        txt_MaxKillCount = kills.Value(TextStyle.Heading).Muted();
        imgStart = bar.Button("btn_start", "RANGE_START", null, Tone.Primary).Size(176, Height);
        imgEnd = bar.Button("btn_end", "RANGE_END", null).Size(176, Height);
        // One key is hinted on both buttons, which works because Reset and Clear leave just one of
        // them active.
        foreach (var button in (Button[])[imgStart, imgEnd])
            button.Inside().KeyHint(U_Input.RangeKey.ToString()).Dock(Anchor.BottomRight, 4, -8);

        var tip = ui.Row().Glass().Pad(Space.M, Space.XS);
        tip.Text("RANGE_TIP", TextStyle.Small);
        objUnderTip = tip;
    }

    private void Reset(bool isRunning)
    {
        SetVisible(true);
        UpdateAttackTime(0);
        txt_killCount.Text = "0";
        // The total is the run's number of targets, or "/0" in free practice, where there is no
        // goal.
        txt_MaxKillCount.Text = $"/{(isRunning ? U_Game_Drill_Field.MaxTargetPlayerCount : 0)}";
        imgStart.Entity.SetActive(!isRunning);
        imgEnd.Entity.SetActive(isRunning);
        // The tip is for free practice only and gives way during a run.
        objUnderTip.SetActive(!isRunning);
    }
}
