namespace Zarn.Client.Battle.Hud;

/// <summary>A word that pops up near the crosshair when the own player lands a hit.</summary>
public sealed class TextHitMessage : Piece
{
    private static readonly Color StrongRim = Color.Bytes(231, 136, 81);
    private static readonly Color PlainRim = Color.Bytes(231, 136, 66);

    /// <summary>Plain hits alternate between the two sides of the crosshair.</summary>
    private static bool IshitReverse;

    private Label m_Text = null!;
    private Label shadow = null!;
    private float shownAt;

    public enum HITTYPE
    {
        Critical,
        Hit,
        Head,
        Damage,
    }

    public float Age => Clock.UnscaledTime - shownAt;

    protected override bool StartsHidden => true;

    public void Set(HITTYPE hitType, int value)
    {
        shadow.Text = m_Text.Text = hitType switch
        {
            HITTYPE.Critical => Localization.Get("Critical!"),
            HITTYPE.Head => Localization.Get("HeadShot!"),
            HITTYPE.Hit => Localization.Get("Hit!"),
            _ => value.ToString(),
        };
        bool isStrong = hitType is HITTYPE.Critical or HITTYPE.Head;
        m_Text.OutlineColor = isStrong ? StrongRim : PlainRim;
        shadow.FontSize = m_Text.FontSize = isStrong ? 32 : 24;
        if (isStrong)
            this.At(Rng.Range(-68, 68), Rng.Range(57, 105));
        else
        {
            IshitReverse = !IshitReverse;
            this.At(Rng.Range(76, 137) * (IshitReverse ? 1 : -1), Rng.Range(-105, 105));
        }
        shownAt = Clock.UnscaledTime;
        Tween.RestartAll(Entity);
    }

    protected override void Build(Layout ui)
    {
        ui.At(0, 0).Fleeting(0.25f).Scale(1.7f, 1, 0.15f);
        shadow = ui.Value(TextStyle.Title).Outlined(3);
        m_Text = ui.Value(TextStyle.Title).Outlined(1);
    }
}
