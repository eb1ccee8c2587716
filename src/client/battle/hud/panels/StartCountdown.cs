namespace Zarn.Client.Battle.Hud.Panels;

/// <summary>The seconds before play starts, with the mode and the own side.</summary>
public sealed class StartCountdown : Piece
{
    private Label txtMode = null!;
    private Label txtTeam = null!;
    private Label txtNumber = null!;
    private Sprite gauge = null!;

    protected override bool StartsHidden => true;

    public void Run(float seconds)
    {
        var room = DataManager.instance.room;
        var team = room.GetTeam(DataManager.instance.player.ID, true);
        txtMode.Text = UIRoomDefine.GetRoomModeTitle(room.MODE);
        txtTeam.SetActive(team is TYPE_TEAM.RED or TYPE_TEAM.BLUE);
        txtTeam.Key = team == TYPE_TEAM.RED ? "HUD_YOU_ARE_RED" : "HUD_YOU_ARE_BLUE";
        txtTeam.Color = team == TYPE_TEAM.RED ? Palette.Red : Palette.Blue;
        Entity.SetActive(true);
        StartRoutine(CountDownTo(Clock.Time + seconds));
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn().AlignItems(Align.Center).Glass().Pad(48, Space.L).Dock(Anchor.Center, 0, 60).Entering();
        txtMode = ui.Value(TextStyle.Display);
        var clock = ui.Group("clock").Size(112);
        gauge = clock.RingGauge();
        txtNumber = clock.PoppingNumber(64).Named("txt_countdown");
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
}
