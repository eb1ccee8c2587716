namespace Zarn.Client.Battle.Hud.Feedback;

public sealed partial class U_Game_HitReward
{
    private ProgressBar gauge = null!;
    private Label txtHitType = null!;
    private Sprite imgRewardType = null!;
    private Entity rewardEffect = null!;
    private Sprite rewardRays = null!;
    private Sprite imgRewardTypeEffect = null!;

    protected override bool StartsHidden => true;

    private const float Width = 208;

    /// <summary>Whether the gauge stands above the bottom row, as the announcements below the middle keep clear of it.</summary>
    public bool IsLifted { get; private set; }

    private Widget? figures;

    /// <summary>
    /// In the bottom row between the own figures and the weapons, or above it where they leave no room: in a narrow
    /// window, or where the figures' headings are long, as a mode's own figure in some languages makes them.
    /// </summary>
    private void Place()
    {
        // Looked up once: this runs every frame.
        var figures = this.figures ??= U_Game
            .instance.OrNull()
            ?.play_ui.OrNull()
            ?.Entity.FindDeep("figures")
            ?.Get<Widget>();
        var reachesGauge =
            figures is { Entity.ActiveInTree: true }
            && figures.DrawnBounds.Max.X + Space.S > GaugeLeft
            && figures.DrawnBounds.Min.Y < -UiRoot.Height / 2 + HudPieces.Margin + HudPieces.StripHeight;
        var isLifted = UiRoot.Width < HudPieces.FullBottomRow || reachesGauge;
        if (isLifted == IsLifted)
            return;
        IsLifted = isLifted;
        Entity.Get<Widget>()!.Dock(Anchor.Bottom, 8, isLifted ? HudPieces.AboveBottomRow : HudPieces.Margin);
    }

    /// <summary>The left edge of the gauge in the bottom row, from the middle of the picture.</summary>
    private const float GaugeLeft = 8 - Width / 2;

    protected override void OnLateUpdate() => Place();

    protected override void Build(Layout ui)
    {
        ui.AsRow().Glass().Pad(12, 0).Size(Width, 36).Dock(Anchor.Bottom, 8, HudPieces.Margin);
        txtHitType = ui.Heading("HIT").Named("txt_hit").FontSize(15).Width(58).Centered();
        txtHitType.Scale(1.35f, 1, 0.2f);
        gauge = ui.Bar(Palette.Action, 8).Grow().Tint(Palette.Text.WithAlpha(0.15f));
        gauge.Fill.Blend(Color.White, Palette.Action, 0.3f);
        imgRewardType = ui.Icon("");

        var effect = ui.Group("reward").Size(112).Dock(Anchor.Right, -32).Fleeting(0.6f, 0.3f);
        effect.Move(Vector2.Zero, new Vector2(0, 64), 0.9f);
        effect.Scale(0.3f, 1, 0.35f).Eased(Ease.Overshoot);
        rewardRays = effect.Sprite("burst").Fill();
        rewardRays.Rotate(0, -60, 0.9f);
        imgRewardTypeEffect = effect.Icon("", 44);
        rewardEffect = effect;
    }

    private void PlayAnimByGauge(bool _isCritical)
    {
        txtHitType.Text = _isCritical ? "CRITICAL" : "HIT";
        txtHitType.Color = _isCritical ? Palette.Action : Palette.Text;
        Tween.RestartAll(txtHitType.Entity);
        Tween.RestartAll(gauge.Entity);
    }

    private void PlayAnimByRewardType()
    {
        bool isCash = rewardType == TYPE_REWARD.CASH;
        imgRewardTypeEffect.SpriteName = getSpriteNameByRewardType(rewardType);
        rewardRays.Color = isCash ? Palette.Cash : Palette.Action;
        Tween.RestartAll(rewardEffect);
        SoundMgr.Inst.PlaySound(isCash ? SoundDefine.Box_Get_Gem : SoundDefine.Box_Get_Gold, false);
        U_Game.instance.message_ui.add_Message(imgRewardTypeEffect.SpriteName, getContentByRewardType(rewardType));
    }
}
