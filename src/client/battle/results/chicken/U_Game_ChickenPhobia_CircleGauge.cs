/*
 * Shows the seconds left until the first chicken turns, worked out from the room's remaining time
 * and not from a timer of its own. Init must come first, as it stores the manager and the mode.
 * OnUpdate then redraws the ring and number, and at the end hides the gauge and calls the
 * manager's NotifyStartCountEnd.
 */
namespace Zarn.Client.Battle.Results.Chicken;

/// <summary>Counts down the first seconds of play, after which the first chicken turns.</summary>
public sealed class U_Game_ChickenPhobia_CircleGauge : Piece
{
    private Sprite imgGauge = null!;
    private Label textLabel = null!;
    private U_Game_ChickenPhobia_Manager OwnerMgr = null!;
    private BattleModeChickenPhobia? m_battleModechicken;
    private int PreviousDRemainDelayTime;

    /// <summary>Negative until the room's clock has started.</summary>
    public float SecondsPlayed =>
        m_battleModechicken is { } mode
            ? mode.MisstionTime() - (float)DataManager.instance.room.RemainFinishTime().TotalSeconds
            : -1;

    public void Init(U_Game_ChickenPhobia_Manager manager)
    {
        OwnerMgr = manager;
        m_battleModechicken = U_Game.instance.GetBattleMode as BattleModeChickenPhobia;
        // One above the count, so that the first real number differs and gets its sound: for a
        // count of 10 this is 11.
        PreviousDRemainDelayTime = (m_battleModechicken?.StartSelectCount ?? 0) + 1;
        textLabel.Text = $"{PreviousDRemainDelayTime}";
    }

    protected override void OnUpdate()
    {
        if (m_battleModechicken is null || SecondsPlayed < 0)
            return;

        var left = m_battleModechicken.StartSelectCount - SecondsPlayed;
        if (left < 0)
        {
            Entity.SetActive(false);
            OwnerMgr.NotifyStartCountEnd();
            return;
        }

        // With 3.25 s left the ring is 0.75 full and the number is 4; the ring fills once per
        // second.
        imgGauge.FillAmount = 1 - left % 1;
        var number = (int)left + 1;
        textLabel.Text = $"{number}";
        // Keeps the sound to once per number, though this runs each frame.
        if (number == PreviousDRemainDelayTime)
            return;
        PreviousDRemainDelayTime = number;
        SoundMgr.Inst.PlaySound(SoundDefine.GetChickenPhobiaCountdown(number), Entity);
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn().AlignItems(Align.Center).Dock(Anchor.Top, 0, 120).Entering();
        var dial = ui.Box(Palette.Shade, 56).Size(112);
        imgGauge = dial.RingGauge();
        textLabel = dial.Value(TextStyle.Display).Centered().FontSize(56);
        ui.Heading("CHICKEN_COUNTDOWN").Outlined();
    }
}
