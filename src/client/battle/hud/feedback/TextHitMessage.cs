/*
 * Shows one hit word or damage number. Build creates two labels with outlines of different width
 * and the fade and scale tweens; each Set then gives both labels the same text and size, picks a
 * random place by the kind of hit, and restarts those tweens. Build must have run before Set,
 * since Set writes to its labels.
 */
namespace Zarn.Client.Battle.Hud.Feedback;

/// <summary>A word that pops up near the crosshair when the own player lands a hit.</summary>
public sealed class TextHitMessage : Piece
{
    // Plain hits show beside the crosshair, strong ones above it.
    private const int txtHitminX = 76;
    private const int txtHitMaxX = 137;
    private const int txtHitminY = -105;
    private const int txtHitMaxY = 105;
    private const int txtCriticalminX = -68;
    private const int txtCriticalMaxX = 68;
    private const int txtCriticalminY = 57;
    private const int txtCriticalMaxY = 105;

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

    /// <summary>
    /// Runs on unscaled time, so slowing or pausing the game clock doesn't stop it.
    /// </summary>
    public float Age => Clock.UnscaledTime - shownAt;

    protected override bool StartsHidden => true;

    public void Set(HITTYPE hitType, int value)
    {
        // The value is shown only for Damage, which falls to the last arm; the other kinds show a
        // localized word.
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
            this.At(Rng.Range(txtCriticalminX, txtCriticalMaxX), Rng.Range(txtCriticalminY, txtCriticalMaxY));
        else
        {
            // The flag is static, so the sides alternate across all instances: with a draw of 100,
            // the first plain hit lands at x = 100 and a second such draw at -100.
            IshitReverse = !IshitReverse;
            this.At(Rng.Range(txtHitminX, txtHitMaxX) * (IshitReverse ? 1 : -1), Rng.Range(txtHitminY, txtHitMaxY));
        }
        shownAt = Clock.UnscaledTime;
        // Reusing a message while it is still fading starts its stay and pop afresh.
        Tween.RestartAll(Entity);
    }

    protected override void Build(Layout ui)
    {
        ui.At(0, 0).Fleeting(0.25f).Scale(1.7f, 1, 0.15f);
        shadow = ui.Value(TextStyle.Title).Outlined(3);
        m_Text = ui.Value(TextStyle.Title).Outlined(1);
    }
}
