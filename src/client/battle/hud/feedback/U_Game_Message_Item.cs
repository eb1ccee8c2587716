/*
 * Shows either a plain text, a text with an icon, or a kill with names and weapon, in one reusable
 * row. Each InGameMessage overload begins with resetUI, which clears what the previous line left,
 * shows the row and schedules callback_Remove; only then does it set its own parts. Hiding the row
 * is also what marks it as free for the feed.
 */
namespace Zarn.Client.Battle.Hud.Feedback;

/// <summary>One line of the kill feed.</summary>
public sealed class U_Game_Message_Item : Piece
{
    private const float TIME_ACTIVE = 3;

    private static readonly Color RedName = Color.Rgb(0xFFD4D7);
    private static readonly Color BlueName = Color.Rgb(0xC6FBFF);

    private Layout kill = null!;
    private Label txt_str1 = null!;
    private Label txt_str2 = null!;
    private Sprite img = null!;
    private Sprite img_chicken = null!;
    private Sprite text_head = null!;
    private Sprite img_hitReward = null!;
    private Label txt_message = null!;
    private Layout teamStripe = null!;

    protected override bool StartsHidden => true;

    public void InGameMessage(string str)
    {
        resetUI(isKill: false);
        txt_message.Text = str;
    }

    public void InGameMessage(string spriteName, string str)
    {
        // Has to come first, since the reset inside it hides the icon and greys the stripe.
        InGameMessage(str);
        img_hitReward.SpriteName = spriteName;
        img_hitReward.SetActive(true);
        teamStripe.Tint(Palette.Action);
    }

    /// <summary>
    /// Without teams the shooter is white and the victim red; otherwise each name takes its own
    /// team's colour.
    /// </summary>
    public void InGameMessage(PlayerCommon _shooter, PlayerCommon _hitter, T_WEAPON_DATA weapon, bool is_head)
    {
        resetUI(isKill: true);
        (txt_str1.Text, txt_str2.Text) = (_shooter.UName, _hitter.UName);
        (txt_str1.Color, txt_str2.Color) =
            _shooter.Team == TYPE_TEAM.FREE
                ? (Color.White, new Color(1, 0, 0))
                : (NameColor(_shooter), NameColor(_hitter));
        // Weapons in the throw slot share one picture. Others use their resource name without
        // spaces, so "A B 1" becomes "AB1".
        img.SpriteName = weapon.SLOT == TYPE_SLOT.THROW ? "k400" : weapon.RESOURCE_NAME.Replace(" ", "");
        // The weapon's parent group is switched, not just the picture, so that it gives up its
        // place in the row to the chicken icon.
        img.Entity.Parent!.SetActive(!_shooter.isChicken());
        img_chicken.SetActive(_shooter.isChicken());
        text_head.SetActive(is_head);

        teamStripe.Tint(_shooter.Team == TYPE_TEAM.RED ? Palette.Red : Palette.Blue);
        // Marks lines in which the local player killed or died; resetUI clears the edge for the
        // next line.
        if (GlobalFunction.IsFirstPlayer(_shooter.UID) || GlobalFunction.IsFirstPlayer(_hitter.UID))
            Widget.EdgeColor = Palette.Action;
    }

    public void callback_Remove() => Entity.SetActive(false);

    protected override void Build(Layout ui)
    {
        ui.AsRow().Glass().Pad(Space.S, 0, 12, 0).Height(36).AtMost(440).Entering(fromX: 32, fromY: 0);
        teamStripe = ui.Box(Palette.Muted, 2).Size(4, 22);
        kill = ui.Row().Named("kill");
        txt_str1 = kill.Value(TextStyle.Small).Verbatim();
        img = kill.Group("weapon").Size(64, 32).WeaponPicture();
        img_chicken = kill.Icon("icon_chicken");
        text_head = kill.Icon("icon_mode_headshot", 22).Tint(Palette.Action);
        txt_str2 = kill.Value(TextStyle.Small).Verbatim();
        img_hitReward = ui.Icon("");
        txt_message = ui.Value(TextStyle.Small).Verbatim();
    }

    /// <summary>
    /// Any team but RED gets the blue tone.
    /// </summary>
    private static Color NameColor(PlayerCommon player) => player.Team == TYPE_TEAM.RED ? RedName : BlueName;

    private void resetUI(bool isKill)
    {
        // The newest line goes to the bottom and slides in, also when its row is still showing.
        Entity.SiblingIndex = Entity.Parent!.Children.Count - 1;
        // Also brings the row into view: it starts hidden, and nothing else in this class
        // activates it.
        Tween.RestartAll(Entity);
        // The chicken and headshot icons need no reset: they sit inside the kill group, and each
        // kill line sets both.
        kill.Entity.SetActive(isKill);
        txt_message.SetActive(!isKill);
        img_hitReward.SetActive(false);
        teamStripe.Tint(Palette.Muted);
        Widget.EdgeColor = Color.Clear;
        // A row taken again while it shows still goes when its earlier line was due to.
        Invoke(callback_Remove, TIME_ACTIVE);
    }
}
