namespace Zarn.Client.Battle.Hud.Play;

public sealed partial class U_Game_Ui
{
    /// <summary>The share of the vertical field of view within which a shooter counts as seen.</summary>
    private const float ViewCone = 0.6f;

    private readonly List<BtnHitMessageIcon> m_BtnHitMessageIcon = [];
    private readonly List<TextHitMessage> m_TextHitMessage = [];

    /// <summary>Points at a shooter whom the own player cannot see. Shooters in one sector share an icon.</summary>
    public void SetHitMessageIcon(PlayerBase? shooter)
    {
        if (!Entity.ActiveInTree || shooter == null || Game.MainPlayer is not { } me)
            return;
        float bearing = Bearing.Of(me.Entity, shooter.Entity.Position);
        if (Bearing.IsWithin(bearing, me.p_cam.cam.FieldOfView * ViewCone))
            return;

        int sector = (int)bearing / Game.HitMessagePostionAngle;
        var icon = m_BtnHitMessageIcon.Find(shown => shown.PosIndex == sector);
        bool isNew = icon is null;
        icon ??= m_BtnHitMessageIcon.Find(pooled => pooled.IsFree);
        if (icon is null)
            m_BtnHitMessageIcon.Add(icon = hitIcons.Piece<BtnHitMessageIcon>());
        icon.PosIndex = sector;
        icon.SetTarget(shooter, isNew);
    }

    public void StopHitMessageIcon() => m_BtnHitMessageIcon.ForEach(icon => icon.Stop());

    /// <summary>The own player hit someone.</summary>
    public void SetHitEffect(TextHitMessage.HITTYPE HitType, int value)
    {
        // A text that still shows is moved only when the pool is full: seen jumping elsewhere, it reads as a drift.
        var text = m_TextHitMessage.Find(pooled => !pooled.Entity.ActiveSelf);
        if (text is null && m_TextHitMessage.Count < MaxHitTexts)
            m_TextHitMessage.Add(text = hitTexts.Piece<TextHitMessage>());
        (text ?? m_TextHitMessage.MaxBy(shown => shown.Age))!.Set(HitType, value);

        bool isStrong = HitType is TextHitMessage.HITTYPE.Critical or TextHitMessage.HITTYPE.Head;
        hitMarker.Color = isStrong ? Palette.Red : Palette.Text;
        Tween.RestartAll(hitMarker.Entity);
        SoundMgr.Inst.PlaySound(SoundDefine.HitMarker, false);
    }

    public void StopHitEffect()
    {
        m_TextHitMessage.ForEach(text => text.SetActive(false));
        hitMarker.SetActive(false);
    }
}
