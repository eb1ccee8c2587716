/*
 * Shows one weapon on a card filled from its data row. The weapon is either passed to View or left
 * in SelectWeapon beforehand, for a later View(null) to pick up. OnOpen empties that store, which
 * is why View(null) on the way out closes the screen instead of opening it again.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>The weapon that a class-up made. Closing it brings the armory back to its basic mode.</summary>
public sealed class U_MixWeaponResult : Screen<U_MixWeaponResult, M_WEAPON>
{
    private Label m_LabelName = null!;
    private Label m_Level = null!;
    private Layout m_Star = null!;
    private Sprite m_Icon = null!;
    private Sprite m_Skin = null!;
    private Label m_Tip = null!;
    private Sprite gradeBg = null!;
    private Sprite gradeTxtBg = null!;
    private M_WEAPON? m_SelectWeapon;

    public M_WEAPON? SelectWeapon
    {
        get => m_SelectWeapon;
        set => m_SelectWeapon = value?.getClone();
    }

    protected override int InitialDepth => Depths.Popup - 10;

    public void View(M_WEAPON? weapon)
    {
        // An argument wins over the stored weapon; with neither, the call means close.
        weapon ??= m_SelectWeapon;
        if (weapon is null)
            Close();
        else
            Open(weapon);
    }

    protected override void OnOpen(M_WEAPON weapon)
    {
        init(weapon);
        m_SelectWeapon = null;
    }

    public void init(M_WEAPON weapon)
    {
        // Without a data row the card keeps whatever it showed before.
        if (weapon.GetDATA() is not { } row)
            return;
        GradeMarks.ShowStars(m_Star, row.GRADE);
        // An empty display name leaves the icon as it was.
        if (row.DISPLAY_NAME.Length > 0)
            GameUIManager.instance.SetIcon(m_Icon, row.RESOURCE_NAME);
        GameUIManager.instance.SetSkinIcon(m_Skin, row.SKIN);
        m_Skin.Entity.SetActive(row.SKIN != TYPE_SKIN.NORMAL);
        // A weapon at LEVEL 6 reads LV.6, and one at 7 reads Max.
        m_Level.Text = row.LEVEL == 7 ? "Max" : "LV." + row.LEVEL;
        m_LabelName.Text = row.DISPLAY_NAME;
        m_Tip.Text = Localization.Format("INVENTORY_46", row.DISPLAY_NAME, row.GRADE, row.LEVEL);
        SetWeaponBackGround(row);
    }

    public void SetWeaponBackGround(T_WEAPON_DATA row) =>
        GradeMarks.SetWeaponBackGround(gradeBg, gradeTxtBg, row.GRADE);

    public override void UI_Exit()
    {
        // Refresh rebuilds the armory from the data already held, with no new fetch, so that data
        // must include the new weapon by now for it to be listed.
        U_Inventory.instance.Refresh();
        View(null);
    }

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("INVENTORY_MIX_RESULT", btn_Exit, width: 480);
        dialog.AlignItems(Align.Center);
        var card = dialog.Group("card").Size(400, 200);
        gradeBg = card.Sprite("bg_gold", SpriteMode.Sliced).Named("gradeBg").Fill();
        gradeTxtBg = card.Sprite("bg_txt_gold", SpriteMode.Sliced)
            .Named("gradeTxtBg")
            .Dock(Anchor.Bottom)
            .FillWidth()
            .Height(48);
        m_Icon = card.Sprite().Named("m_Icon").Dock(Anchor.Top, 0, 24).Size(320, 110);
        m_Skin = card.Icon("", 32).Named("m_Skin").Dock(Anchor.TopRight, 12, 12);
        m_Star = card.StarStrip().Dock(Anchor.TopLeft, 14, 14);
        var line = card.Row(Space.M).Dock(Anchor.Bottom, 0, 12).FillWidth(Space.M);
        m_LabelName = line.Value(TextStyle.Title).Named("m_LabelName").Grow();
        m_Level = line.Value(TextStyle.Heading).Named("m_Level").Tint(Palette.Action);
        m_Tip = dialog.Value().Named("m_Tip").Centered();
        // The button and the dialog share btn_Exit, so both ways of closing take the same path.
        dialog.Footer.Button("btn_ok", "OK", btn_Exit, Tone.Primary);
    }
}
