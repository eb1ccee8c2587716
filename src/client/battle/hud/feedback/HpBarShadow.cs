namespace Zarn.Client.Battle.Hud.Feedback;

/// <summary>The shown player's health. After a loss a pale shadow slides down to the bar.</summary>
public sealed class HpBarShadow : Piece
{
    public const float Width = 272;

    private const float LowShare = 0.4f;
    private const float ShadowAlpha = 66 / 255f;

    /// <summary>The share of the bar that the shadow covers in a second at least.</summary>
    private const float SlowestSlide = 0.3f;

    private static readonly Color hpBasicColor = Color.Bytes(155, 239, 7);
    private static readonly Color hpLowColor = Color.Bytes(255, 93, 14);

    public ProgressBar bar_hp = null!;
    public ProgressBar bar_hp_Shadow = null!;
    public Label txt_hp = null!;

    private Sprite iconHeart = null!;
    private int curHp = -1;

    public void set_Hp()
    {
        var game = U_Game.instance;
        if ((game.UIPlayer ?? game.MainPlayer) is not { HP_MAX: > 0 } player)
            return;
        bar_hp.Value = (float)player.info.HP / player.HP_MAX;
        SetHpColor(bar_hp.Value);
        if (player.info.HP == curHp)
            return;
        curHp = player.info.HP;
        txt_hp.Text = curHp.ToString();
    }

    public void SetHpColor(float hpValue)
    {
        var color = hpValue <= LowShare ? hpLowColor : hpBasicColor;
        bar_hp.Fill.Color = iconHeart.Color = txt_hp.Color = color;
        bar_hp_Shadow.Fill.Color = color.WithAlpha(ShadowAlpha);
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow().Glass().Pad(Space.M, 0).Size(Width, HudPieces.StripHeight);
        ui.Dock(Anchor.BottomLeft, HudPieces.Margin, HudPieces.Margin);
        iconHeart = ui.Icon("icon_heart", 26);
        txt_hp = ui.Value(TextStyle.Display).FontSize(40).Width(64).Centered();
        var bars = ui.Group("bars").Grow().Height(16);
        bar_hp_Shadow = bars.Bar(Color.Clear, 16).Tint(Palette.Text.WithAlpha(0.1f));
        bar_hp = bars.Bar(hpBasicColor, 16).Tint(Color.Clear);
    }

    protected override void OnUpdate() => set_Hp_shadow();

    private void set_Hp_shadow()
    {
        float gap = bar_hp_Shadow.Value - bar_hp.Value;
        bar_hp_Shadow.Value = MathF.Max(bar_hp.Value, bar_hp_Shadow.Value - MathF.Max(gap, SlowestSlide) * Clock.Delta);
    }
}
