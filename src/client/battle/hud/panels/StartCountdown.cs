namespace Zarn.Client.Battle.Hud.Panels;

/// <summary>
/// The seconds before play starts, with the mode and the own side. A player who arrives when play is about to start
/// or has started is still told the mode and the side, for a moment, without the seconds.
/// </summary>
public sealed class StartCountdown : Piece
{
    private Label txtMode = null!;
    private Label txtTeam = null!;
    private Label txtNumber = null!;
    private Sprite gauge = null!;
    private Entity clock = null!;

    /// <summary>How long a late arrival is told its side.</summary>
    public const float NoticeSeconds = 2.5f;

    protected override bool StartsHidden => true;

    /// <param name="counts">Shows the seconds; without them the notice stays for <see cref="NoticeSeconds"/>.</param>
    public void Run(float seconds, bool counts = true)
    {
        var room = DataManager.instance.room;
        var team = room.GetTeam(DataManager.instance.player.ID, true);
        txtMode.Text = UIRoomDefine.GetRoomModeTitle(room.MODE);
        txtTeam.SetActive(team is TYPE_TEAM.RED or TYPE_TEAM.BLUE);
        txtTeam.Key = team == TYPE_TEAM.RED ? "HUD_YOU_ARE_RED" : "HUD_YOU_ARE_BLUE";
        txtTeam.Color = team == TYPE_TEAM.RED ? Palette.Red : Palette.Blue;
        clock.SetActive(counts);
        Entity.SetActive(true);
        StartRoutine(counts ? CountDownTo(Clock.Time + seconds) : HideAfter(NoticeSeconds));
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn().AlignItems(Align.Center).Glass().Pad(48, Space.L).Dock(Anchor.Center, 0, 60).Entering();
        txtMode = ui.Value(TextStyle.Display);
        var seconds = ui.Group("clock").Size(112);
        clock = seconds.Entity;
        gauge = seconds.RingGauge();
        txtNumber = seconds.PoppingNumber(64).Named("txt_countdown");
        txtTeam = ui.Heading();
    }

    private IEnumerator CountDownTo(float end)
    {
        for (int second = (int)MathF.Round(end - Clock.Time); second > 0; second--)
        {
            txtNumber.Text = second.ToString();
            Tween.RestartAll(txtNumber.Entity);
            SoundMgr.Inst.PlaySound(SoundDefine.Countdown, false);
            while (end - Clock.Time > second - 1)
            {
                gauge.FillAmount = second - (end - Clock.Time);
                yield return null;
            }
        }
        Entity.SetActive(false);
    }

    private IEnumerator HideAfter(float seconds)
    {
        for (var end = Clock.Time + seconds; Clock.Time < end; )
            yield return null;
        Entity.SetActive(false);
    }
}
