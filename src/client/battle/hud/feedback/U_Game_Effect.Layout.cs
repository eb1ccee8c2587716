/*
 * Builds the battle's screen effects once, and keeps handles to them for later playing: blood
 * stains around the edges, a headshot burst, kill marks and announcement banners. The arrays are
 * filled in the order of Sides or of the enum values, so reordering either changes which effect an
 * index means. Banners also come with an action that places them again, because their height
 * depends on whether the hit gauge is lifted.
 */
namespace Zarn.Client.Battle.Hud.Feedback;

public sealed partial class U_Game_Effect
{
    private static readonly Color Blood = Color.Rgb(0xD8141C);

    /// <summary>How far the hit gauge rises where the bottom row has no room for it.</summary>
    private const float GaugeLift = HudPieces.AboveBottomRow - HudPieces.Margin;

    /// <summary>In the order of <see cref="DIRBlood"/>.</summary>
    private static readonly Vector2[] Sides =
    [
        new(-1, 1),
        new(0, 1),
        new(1, 1),
        new(1, 0),
        new(1, -1),
        new(0, -1),
        new(-1, -1),
        new(-1, 0),
    ];

    private Entity[] tween_effect = [];
    /// <summary>
    /// Runs parallel to tween_effect: the action at an index places the banner at that index.
    /// </summary>
    private Action[] placeEffect = [];
    private Entity[] tween_KillMark = [];
    private AlphaTween[] tweenBlood = [];
    private Entity headShotEffect = null!;

    protected override void Build(Layout ui)
    {
        ui.Fill();
        tweenBlood = [.. Sides.Select(side => BloodStain(ui, side))];

        var burst = ui.Icon("burst", 280).Named("headShotEffect").Tint(Palette.Action).Fleeting(0.1f, 0.3f);
        burst.Scale(0.2f, 1, 0.4f);
        headShotEffect = burst.Entity;

        tween_KillMark = [.. Enum.GetValues<KILL_MARK>().Select(mark => KillMark(ui, mark))];
        // MAX is left out, so it gets no banner and no slot in either array.
        var announcements = Enum.GetValues<EFFECT>()
            .Except([EFFECT.MAX])
            .Select(effect => Announcement(ui, effect))
            .ToArray();
        tween_effect = [.. announcements.Select(one => one.Banner)];
        placeEffect = [.. announcements.Select(one => one.Place)];
    }

    private static AlphaTween BloodStain(Layout ui, Vector2 side)
    {
        var screen = new Vector2(UiRoot.Width, UiRoot.Height);
        // An axis on which the side is not 0 shrinks to 45 %. On a 1280 by 720 screen a corner
        // stain is 576 by 324, and the top one 1280 by 324.
        var size = screen - Vector2.Abs(side) * screen * 0.55f;
        var stain = ui.Sprite("glow", SpriteMode.Stretch).Named("blood").Tint(Blood).Size(size.X, size.Y).Hidden();
        // The offset is half the screen, so a stain is centred on its edge or corner and only its
        // inner part is in view. Size and place are taken from the screen at build time.
        stain.At(side.X * screen.X / 2, side.Y * screen.Y / 2);
        return stain.Fade(0.95f, 0, 0.9f).Eased(Ease.In).Then(() => stain.SetActive(false));
    }

    private static Entity KillMark(Layout ui, KILL_MARK mark)
    {
        var color = mark is KILL_MARK.BASIC_CHAIN or KILL_MARK.HEADSHOT_CHAIN ? Palette.Action : Palette.Text;
        var badge = ui.Group(mark.ToString()).Size(60).At(0, -140).Fleeting(0.7f);
        badge.Scale(2, 1, 0.25f).Eased(Ease.Overshoot);
        badge.Sprite("disc").Tint(Palette.Red.WithAlpha(0.9f)).Fill();
        badge.Sprite("ring").Tint(color).Fill();
        // The comparison relies on the order of KILL_MARK: values from HEADSHOT upwards get the
        // headshot icon, lower ones the skull.
        badge.Icon(mark >= KILL_MARK.HEADSHOT ? "icon_mode_headshot" : "icon_skull", 34).Tint(color);
        return badge;
    }

    /// <summary>Whether the hit gauge stands above the bottom row, where the announcements below the middle rise with it.</summary>
    private static bool IsGaugeLifted =>
        U_Game.instance.OrNull()?.uiHitReward.OrNull()?.IsLifted ?? UiRoot.Width < HudPieces.FullBottomRow;

    private static (Entity Banner, Action Place) Announcement(Layout ui, EFFECT effect)
    {
        // The third value is the height from the middle, negative below it. Only RAGE and ASSIST
        // lie below, so only they move with the gauge. An effect not named here gets the skull at
        // 196.
        var (icon, color, y, size) = effect switch
        {
            EFFECT.KILL_SNIPE_FIRSTSHOT or EFFECT.KILL_GUNNER => ("icon_target", Palette.Text, 140, 28),
            EFFECT.KILL_HEADSHOT or EFFECT.KILL_HEADSHOT_CHAIN => ("icon_mode_headshot", Palette.Red, 196, 44),
            EFFECT.KILL_GRENADE => ("hud_grenade", Palette.Action, 196, 44),
            EFFECT.PROTECTION_HELMET => ("icon_shield", Palette.Blue, 196, 36),
            EFFECT.MISS => ("icon_close", Palette.Muted, 56, 20),
            EFFECT.RAGE => ("icon_bolt", Palette.Red, -240, 28),
            EFFECT.ASSIST => ("icon_users", Palette.Good, -196, 24),
            _ => ("icon_skull", Palette.Action, 196, 44),
        };
        var banner = ui.Row(12).Named(effect.ToString()).Glass().Pad(size / 2, 2).Fleeting(0.8f, 0.2f);
        // Those below the middle keep clear of the hit gauge, placed again each time they show.
        void Place() => banner.At(0, y < 0 && IsGaugeLifted ? y + GaugeLift : y);
        // Gives the banner its first place; a lifted gauge moves RAGE from -240 to -168, as
        // GaugeLift comes to 72.
        Place();
        banner.Scale(1.8f, 1, 0.22f).Eased(Ease.Overshoot);
        banner.Icon(icon, size * 0.85f).Tint(color);
        // The text key is built from the enum name, so renaming a value also changes the key that
        // is looked up.
        banner.Text($"EFFECT_{effect}", TextStyle.Display).FontSize(size).Tint(color);
        return (banner.Entity, Place);
    }
}
