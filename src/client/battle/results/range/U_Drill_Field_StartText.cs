/*
 * Provides the two large texts around a time attack: a word that fades after a delay, and a
 * countdown that beeps at each number. Neither hides itself at the end. The caller polls
 * IsEndAniText or IsDone and moves on from there.
 */
namespace Zarn.Client.Battle.Results.Range;

/// <summary>The word that opens or closes a time attack.</summary>
public sealed class U_Drill_Field_StartText : Piece
{
    private Label word = null!;
    private Tween aniText = null!;

    protected override bool StartsHidden => true;

    public void SetVisible(bool visible, bool bStart)
    {
        Entity.SetActive(visible);
        (word.Key, word.Color) = bStart ? ("RANGE_GO", Palette.Action) : ("RANGE_CLEAR", Palette.Good);
        // Set before the restart so that it applies to this showing. With the 0.2 s fade, the
        // opening word lasts about 0.7 s and the closing one 1.5 s.
        aniText.Delay = bStart ? 0.5f : 1.3f;
        Tween.RestartAll(word.Entity);
    }

    public void Clear() => Entity.SetActive(false);

    public bool IsEndAniText() => aniText.Progress > 0.99f;

    protected override void Build(Layout ui)
    {
        word = ui.At(0, 130).PoppingNumber(88).Outlined(3);
        aniText = word.Fade(1, 0, 0.2f);
    }
}

/// <summary>Counts three, two, one from the moment it is shown.</summary>
public sealed class RangeCountdown : Piece
{
    private const int Seconds = 3;

    private Label number = null!;
    private float endsAt;
    private int shown;

    public bool IsDone => Clock.Time >= endsAt;

    protected override bool StartsHidden => true;

    protected override void Build(Layout ui) => number = ui.At(0, 130).PoppingNumber(104).Outlined(3);

    /// <summary>
    /// Runs at each activation, so showing the piece again restarts the count. Zero is never a
    /// displayed number, which makes the first update draw.
    /// </summary>
    protected override void OnEnable() => (endsAt, shown) = (Clock.Time + Seconds, 0);

    protected override void OnLateUpdate()
    {
        // Rounding up shows 3 while 2.4 s remain and 2 at exactly 2 s. The clamp keeps 1 on screen
        // after time runs out.
        int left = Math.Clamp((int)MathF.Ceiling(endsAt - Clock.Time), 1, Seconds);
        // Text, animation and sound are triggered only when the number changes, not on each frame.
        if (left == shown)
            return;
        number.Text = (shown = left).ToString();
        Tween.RestartAll(number.Entity);
        SoundMgr.Inst.PlaySound(SoundDefine.Countdown, false);
    }
}
