namespace Zarn.Client.Battle.Hud.Feedback;

/// <summary>The shown player's health. After a loss a pale shadow slides down to the bar.</summary>
public sealed class HpBarShadow : Piece
{
    public const float Width = 272;

    private const float LowShare = 0.4f;
    private const float ShadowAlpha = 66 / 255f;

    /// <summary>The smallest step of the shadow, as a share of the maximum HP.</summary>
    private const float SmallestStep = 0.005f;

    /// <summary>Seconds between two steps of the shadow.</summary>
    private const float StepTime = 0.01f;

    private static readonly Color hpBasicColor = Color.Bytes(155, 239, 7);
    private static readonly Color hpLowColor = Color.Bytes(255, 93, 14);

    public ProgressBar bar_hp = null!;
    public ProgressBar bar_hp_Shadow = null!;
    public Label txt_hp = null!;

    private Sprite iconHeart = null!;

    /// <summary>The HP that the shadow shows.</summary>
    private float preHp;

    /// <summary>The HP that the bar last showed.</summary>
    private float curHp = -1;

    /// <summary>Shadow minus bar, and the smallest step of the shadow, in HP.</summary>
    private float dis,
        limit;
    private Routine? shadow;

    private bool IsSliding => shadow is { IsDone: false };

    public void set_Hp()
    {
        var game = U_Game.instance;
        if (game.UIPlayer is not { } shown)
        {
            if (game.MainPlayer is { } own)
                ShowHp(own);
            return;
        }
        if (shown.info.HP == curHp)
            return;
        ShowHp(shown);
        if (IsSliding)
            (dis, limit) = (preHp - curHp, shown.HP_MAX * SmallestStep);
        else if (bar_hp.Entity.ActiveInTree)
            shadow = StartRoutine(set_Hp_shadow());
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

    private void ShowHp(PlayerBase player)
    {
        bar_hp.Value = player.HP_MAX > 0 ? (float)player.info.HP / player.HP_MAX : 0;
        SetHpColor(bar_hp.Value);
        // The own player's figures are shown again every frame while nobody is followed: its text only on a change.
        if (player.info.HP != curHp)
            txt_hp.Text = player.info.HP.ToString();
        curHp = player.info.HP;
    }

    /// <summary>After a loss the shadow closes the gap by the gap times the frame time, but by 0.5 % at least.</summary>
    private IEnumerator set_Hp_shadow()
    {
        var shown = U_Game.instance.UIPlayer!;
        (dis, limit) = (preHp - curHp, shown.HP_MAX * SmallestStep);
        while (dis > 0)
        {
            preHp -= MathF.Max(dis * Clock.Delta, limit);
            dis = preHp - curHp;
            if (dis < limit)
                (preHp, dis) = (curHp, 0);
            bar_hp_Shadow.Value = ShareOf(shown, preHp);
            yield return GlobalYielders.Get(StepTime);
        }
        preHp = curHp;
        bar_hp_Shadow.Value = ShareOf(shown, preHp);
    }

    private static float ShareOf(PlayerBase player, float hp) => player.HP_MAX > 0 ? hp / player.HP_MAX : 0;
}
