/*
 * Draws one day of the attendance board and plays the mark's animation when today is taken. Build
 * creates the widgets, with the mark and highlight hidden, and InitSlotCalendar fills them from a
 * reward row and can be called again on the same piece. Some state is kept in the widgets
 * themselves: the icon's alpha tells whether the day is dimmed, and its scale is the fallback for
 * reward types without one of their own. isActionRewardTake keeps later redraws from playing the
 * animation again.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>One day of the attendance board: its number, its reward, a mark once attended, a highlight today.</summary>
public sealed class U_Slot_DailyAttend : Piece
{
    public const float Height = 108;

    private const float PastAlpha = 0.3f;

    private Label txtDay = null!;
    private Widget imgBG = null!;
    private Sprite imgRewardIcon = null!;
    private Label txtRewardInfo = null!;
    private Entity animOnTake = null!;
    private Tween takeTween = null!;
    private Entity imgHighLight = null!;
    private Entity imgTimeIcon = null!;

    public M_DAYLY_REWARD? M_DAYLY_REWARD { get; private set; }

    /// <summary>Set once the take animation of today has played; a redraw then shows the mark at rest.</summary>
    public bool isActionRewardTake { get; private set; }

    public bool IsAttendedShown => animOnTake.ActiveSelf;

    public bool IsHighlighted => imgHighLight.ActiveSelf;

    public float IconAlpha => imgRewardIcon.Alpha;

    public void InitSlotCalendar(M_DAYLY_REWARD reward, int today, bool isAttend)
    {
        M_DAYLY_REWARD = reward;
        txtDay.Text = NumberText.Of(reward.DAY);
        txtRewardInfo.Text = reward.GetNameByReward();
        // A reward without an icon name leaves the sprite as it was.
        if (reward.ICON.Length > 0)
            imgRewardIcon.SpriteName = reward.ICON;
        imgRewardIcon.Entity.LocalScale = Vector3.One * ScaleOf(reward.TYPE, imgRewardIcon.Entity.LocalScale.X);
        // The clock marks a reward whose weapon or character reports IsExpire; other items go
        // without.
        imgTimeIcon.SetActive(
            reward.GetItem() switch
            {
                M_WEAPON weapon => weapon.IsExpire(),
                M_CHARACTER character => character.IsExpire(),
                _ => false,
            }
        );

        // A past day is dimmed once; today and later days are shown in full.
        if (reward.DAY < today && imgRewardIcon.Alpha == 1)
            SetAlpha(PastAlpha, PastAlpha);
        else if (reward.DAY >= today && imgRewardIcon.Alpha != 1)
            SetAlpha(0.8f, 1);

        imgHighLight.SetActive(reward.DAY == today);
        animOnTake.SetActive(isAttend);
        // The mark is put at rest first; today's animation follows through Invoke after a short
        // delay, provided that it has not run yet.
        takeTween.Enabled = false;
        if (isAttend && reward.DAY == today && !isActionRewardTake)
            Invoke(OnActionRewardTake, 0.1f);
    }

    public void OnActionRewardTake()
    {
        // Set as the animation starts, not when it ends. Nothing here clears it, so a piece reused
        // for another day does not schedule it again.
        isActionRewardTake = true;
        takeTween.Enabled = true;
        takeTween.Restart();
    }

    /// <summary>
    /// Factors for the icon's built size of 64: a box at 0.5 comes to 32 and a weapon at 0.58 to
    /// about 37. An unlisted type keeps the present scale, read from X because the scale is
    /// uniform.
    /// </summary>
    private static float ScaleOf(TYPE_REWARD type, float current) =>
        type switch
        {
            TYPE_REWARD.GOLD or TYPE_REWARD.CASH or TYPE_REWARD.CHARACTER => 1,
            TYPE_REWARD.EXP or TYPE_REWARD.BOX or TYPE_REWARD.HEART => 0.5f,
            TYPE_REWARD.WEAPON => 0.58f,
            TYPE_REWARD.GRENADE => 0.8f,
            TYPE_REWARD.RBOX or TYPE_REWARD.MBOX => 0.4f,
            _ => current,
        };

    /// <summary>
    /// A past day gets 0.3 for both values; 0.8 and 1 undo that, 0.8 being the background's alpha
    /// from Build.
    /// </summary>
    private void SetAlpha(float background, float others)
    {
        imgBG.Alpha = background;
        imgRewardIcon.Alpha = others;
        txtRewardInfo.Alpha = others;
        imgTimeIcon.Get<Widget>()!.Alpha = others;
    }

    protected override void Build(Layout ui)
    {
        var cell = ui.Group("cell").FillWidth().Height(Height);
        imgBG = cell.Inside().Box(Palette.Raised, Metrics.Radius).Named("imgBG").Edge(Palette.Line);
        imgBG.Alpha = 0.8f;
        imgHighLight = cell.Inside()
            .Box(Palette.Action.WithAlpha(0.12f), Metrics.Radius)
            .Named("imgHighLight")
            .Edge(Palette.Action, 2)
            .Hidden()
            .Entity;
        txtDay = cell.Inside().Value(TextStyle.Caption).Named("txtDay").Dock(Anchor.TopLeft, Space.S, 6);
        var column = cell.Inside().Column(2).AlignItems(Align.Center).Pad(Space.XS, 38, Space.XS, Space.XS);
        var art = column.Group("art").Size(64, 44);
        imgRewardIcon = art.Inside().Sprite("icon_common_gold_01").Named("imgRewardIcon").Size(64);
        txtRewardInfo = column.Value(TextStyle.Small).Named("txtRewardInfo").Centered().Verbatim();
        txtRewardInfo.Fit = TextFit.Shrink;
        imgTimeIcon = cell.Inside()
            .Icon("icon_clock", 16)
            .Named("imgTimeIcon")
            .Dock(Anchor.TopLeft, 6, 6)
            .Hidden()
            .Entity;
        var mark = cell.Inside().Group("animOnTake").Dock(Anchor.TopRight, 4, 4).Size(22);
        mark.Inside().Box(Palette.Good, 11).Size(22);
        mark.Inside().Icon("icon_check", 14).Tint(Palette.Ink);
        takeTween = mark.Scale(1.8f, 1, 0.45f).Eased(Ease.Overshoot);
        // Off until OnActionRewardTake restarts it, so a mark that is merely shown does not
        // animate.
        takeTween.Enabled = false;
        animOnTake = mark.Entity;
        animOnTake.SetActive(false);
    }
}
