/*
 * Turns holding the button or the use key into a revival whose share of health grows with time.
 * OnPress notes the start, UpdateTargetInfo fills the gauge, and ApplyRespawn runs on a release
 * after the delay or as soon as the gauge is full. The gauge also holds the share that is handed
 * over, so its fill is more than decoration. refresh clears all this when the marker takes on a
 * body.
 */
namespace Zarn.Client.Battle.Hud.Revival;

/// <summary>Held down to revive a team-mate: the longer, the more hit points they get back.</summary>
public sealed class U_FollowReBirthItem : FallenMarker
{
    private const float ValidReBirth = 0.25f;
    private const float revivalTime = 2;

    private Sprite sprRebirthGauge = null!;
    private ScaleTween tweenHeart = null!;
    private ScaleTween tweenRebirthGauge = null!;
    /// <summary>
    /// Null while nobody is pressing.
    /// </summary>
    private float? pressTime;

    protected override bool IsForReach => true;

    /// <summary>Negative during the first moment of a press.</summary>
    private float GetElapseTime => Clock.UnscaledTime - GlobalConst.RevivalDelayTime - pressTime ?? 0;

    public void OnPress()
    {
        pressTime = Clock.UnscaledTime;
        tweenHeart.Stop();
    }

    /// <summary>A release too early to count only ends the press: the heart stays still until the marker is reset.</summary>
    public void OnRelease()
    {
        // A release after the delay but below ValidReBirth gets here too: it revives nobody, but
        // frees the marker.
        if (GetElapseTime > 0)
            ApplyRespawn();
        pressTime = null;
    }

    protected override void refresh()
    {
        pressTime = null;
        sprRebirthGauge.FillAmount = 0;
        sprRebirthGauge.Color = Palette.Red;
        tweenHeart.Restart();
    }

    protected override void UpdateTargetInfo(PlayerCommon player)
    {
        base.UpdateTargetInfo(player);
        // Without a press the elapsed time is 0 and the gauge empties. Counted from the end of the
        // delay, 0.5 seconds give 0.25, the least that revives, and 2 seconds give 1.
        var fill = GetElapseTime / revivalTime;
        // Compares the new fill with the one still in the gauge, so it holds only on the update
        // that crosses the threshold; the gauge must be written afterwards.
        if (fill >= ValidReBirth && sprRebirthGauge.FillAmount < ValidReBirth)
        {
            sprRebirthGauge.Color = Palette.Good;
            tweenRebirthGauge.Restart();
        }
        sprRebirthGauge.FillAmount = Math.Clamp(fill, 0, 1);
        if (fill >= 1)
            ApplyRespawn();
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS).AlignItems(Align.Center).At(0, 0);
        var dial = ui.Dial(80, out sprRebirthGauge);
        tweenHeart = dial.Icon("icon_heart", 36).Tint(Palette.Good).Scale(1, 1.2f, 0.4f).PingPong();
        tweenRebirthGauge = dial.Scale(1.25f, 1, 0.25f);
        var button = dial.HitArea("btn_revive", null).Fill();
        button.Pressed.Add(OnPress);
        button.Released.Add(OnRelease);

        sliderRespawnRemainTime = ui.Bar(Palette.Text, 4);
        var hint = ui.Row();
        hint.KeyHint("E");
        hint.Heading("BOMBCLEAR_REVIVE_MESSAGE").Outlined();
    }

    private void ApplyRespawn()
    {
        // The share is that of the last gauge update, between 0 and 1, and is not worked out again
        // on release.
        var hpRate = sprRebirthGauge.FillAmount;
        if (
            hpRate >= ValidReBirth
            && GetPlayer.OrNull() is { info.Dead: true } fallen
            && U_Game.instance.UIPlayer.OrNull() is { info.Dead: false } doctor
        )
            fallen.ApplyRespawn(PlayerBase.AtBody, hpRate, doctor.UID);
        // With no press left, the release that follows a full gauge finds an elapsed time of 0 and
        // does not revive again.
        pressTime = null;
        Free();
    }
}
