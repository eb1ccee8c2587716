/*
 * Draws the capture dial, whose fill follows the hard point score manager's progress while a pulse
 * and a sound mark the capture. StartBounce and StopBounce control only colour, pulse and sound.
 * Showing or hiding the piece is left to the caller, and OnUpdate refreshes the fill whatever the
 * pulse does.
 */
namespace Zarn.Client.Battle.Results.Points;

/// <summary>Fills towards the next point while the own player stands in the zone.</summary>
public sealed class U_Game_CircleGauge : Piece
{
    private Sprite imgGauge = null!;
    private ScaleTween tweenGauge = null!;

    public void StartBounce()
    {
        var game = U_Game.instance;
        imgGauge.Color =
            game.GetMainPlayerTeam() == TYPE_TEAM.RED
                ? game.hardpoint_ui.CIRCLE_GAUGE_RED_COLOR
                : game.hardpoint_ui.CIRCLE_GAUGE_BLUE_COLOR;
        tweenGauge.Restart();
        // The sound is played at the position of the player being viewed, so without one the dial
        // pulses silently.
        if (game.UIPlayer.OrNull() is { } shown)
            SoundMgr.Inst.PlaySound(SoundDefine.GetHardPointVolumeEnter, shown.Entity.Position);
    }

    public void StopBounce()
    {
        tweenGauge.Stop();
        // Stopping alone could leave the dial at a size between 1 and 1.08, so it is also rewound.
        tweenGauge.Rewind();
        SoundMgr.Inst.StopSound(SoundDefine.GetHardPointVolumeEnter);
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS).AlignItems(Align.Center).Dock(Anchor.Top, 0, 104).Hidden();
        var dial = ui.Dial(72, out imgGauge);
        dial.Icon("icon_flag", 30);
        tweenGauge = dial.Scale(1, 1.08f, 0.5f).PingPong();
        ui.Heading("HARDPOINT_CAPTURING").Outlined();
    }

    protected override void OnUpdate()
    {
        if (U_Game.instance.GetBattleMode is BattleModeHardPoint mode)
            imgGauge.FillAmount = mode.GetHardPointScoreMgr().ProgressRate;
    }
}
