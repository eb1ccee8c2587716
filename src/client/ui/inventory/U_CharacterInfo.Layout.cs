/*
 * Lays out the screen for one soldier: a tinted backdrop, a column on the left with the team,
 * name, figures and skin, and a column of actions at the bottom right. Build runs the whole layout
 * and keeps in fields the parts whose text, picture or visibility varies with the soldier. Several
 * start with an empty sprite or a null text key and show nothing of use until they are filled.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_CharacterInfo
{
    private const float SideWidth = 400;
    private const float ActionWidth = 320;

    private CBCCharacterInfo m_CbcCharInfo = null!;
    private Sprite m_TeamBG = null!;
    private Sprite m_TeamLogo = null!;
    private Label m_TeamLevel = null!;
    private Label m_TeamName = null!;
    private Label m_CharacterName = null!;
    private Label m_CharacterLevel = null!;
    private Label m_CharacterText = null!;
    private Button m_btnAction = null!;
    private Label m_BtnEquipText = null!;
    private Label m_BtnRankText = null!;
    private Label m_BtnText = null!;
    private Entity m_priceGroup = null!;
    private Sprite m_BtnIcon = null!;
    private Label m_BtnPrice = null!;
    private Entity m_BtnUprade = null!;

    protected override void Build(Layout ui)
    {
        // The soldier stands in front of this and is turned by dragging, so the pointer goes through it.
        var backdrop = ui.Group("backdrop").Fill().Tint(Palette.Ink);
        m_TeamBG = backdrop.Sprite("", SpriteMode.Cover).Fill().Faded(0.85f);
        // A thin layer of ink over the team picture, added after it so that it dims the picture
        // and not the other way round.
        backdrop.Box(Palette.Ink.WithAlpha(0.35f)).Fill();

        const float margin = Metrics.ScreenMargin;
        // Docked below the top bar, so its offset follows Metrics.TopBar. It slides in from the
        // left, and the actions from the right.
        var side = ui.Column(Space.M)
            .Named("side")
            .Dock(Anchor.TopLeft, margin, Metrics.TopBar + Space.M)
            .Width(SideWidth)
            .Entering(-24, 0);

        var team = side.Row(Space.S).Named("team").Plated(Palette.Panel).Pad(Space.S, Space.S).Blocking();
        m_TeamLogo = team.Sprite().Size(48);
        var teamTexts = team.Column(0).Grow();
        m_TeamName = teamTexts.Text(null, TextStyle.Heading);
        m_TeamLevel = teamTexts.Value(TextStyle.Small).Tint(Palette.Action);

        var names = side.Column(0).Named("m_CharacterNametable");
        var nameRow = names.Row(Space.M);
        m_CharacterName = nameRow.Value(TextStyle.Display).Named("txt_name");
        m_CharacterLevel = nameRow.Value(TextStyle.Title).Tint(Palette.Action).Named("txt_level");
        // Wrapped because the column is held to SideWidth, which a longer text would overrun.
        m_CharacterText = names.Value(TextStyle.Small).Wrapped().Muted();

        var figures = side.Card("TEAMMANAGE_FIGURES");
        m_CbcCharInfo = figures.Piece<CBCCharacterInfo>();

        var skin = side.Card("TEAMMANAGE_SKIN");
        skin.Hint("TEAMMANAGE_SKIN_NONE");

        ui.Hint("TEAMMANAGE_TURN_HINT").Centered().Dock(Anchor.Bottom, 0, margin).Width(360);

        var actions = ui.Column(Space.S)
            .Named("actions")
            .Dock(Anchor.BottomRight, margin, margin)
            .Width(ActionWidth)
            .Entering(24, 0);
        // Kept as an Entity, which is enough to show or hide the button as a whole.
        m_BtnUprade = actions
            .Button("btn_upgrade", "TEAMMANAGE_UPGRADE", OnClickBtnUpgrade, icon: "icon_up")
            .Height(56)
            .Entity;
        // Has no caption key of its own, because its face is the row built inside it.
        m_btnAction = actions.Button("btn_equip", null, OnBtnEquip, Tone.Primary).Large().Height(80);
        // The row holds four alternative faces: select, rank, plain text and price. Only the
        // select text starts visible, so whoever shows another must hide this one, or they stand
        // side by side.
        var inside = m_btnAction.Inside().Row(Space.S).Justify(Align.Center);
        m_BtnEquipText = inside.Text("TEAMMANAGE_CHAR_SELECT", TextStyle.Title).Named("txt_equip").Tint(Palette.Ink);
        m_BtnRankText = inside.Value(TextStyle.Heading).Named("txt_rank").Tint(Palette.Ink).Hidden();
        m_BtnText = inside.Text(null, TextStyle.Heading).Named("txt_off_sale").Tint(Palette.Ink).Hidden();
        // Caption, icon and amount share one parent, so m_priceGroup switches the three together.
        var price = inside.Row(Space.S).Named("price").Hidden();
        m_priceGroup = price.Entity;
        price.Text("TEAMMANAGE_RECRUIT", TextStyle.Title).Tint(Palette.Ink);
        m_BtnIcon = price.Icon("", 28);
        m_BtnPrice = price.Value(TextStyle.Title).Named("txt_price").Tint(Palette.Ink);
    }
}
