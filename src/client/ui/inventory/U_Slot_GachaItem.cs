/*
 * Draws one tile of the box result in one of two forms. The weapon form of SetItem reads the
 * weapon's data row and sets stars, skin and class marks from it; the other takes ready texts and
 * a sprite name and turns those marks off. Each form sets what the other one changes, so a tile
 * can be filled again with either kind.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>One tile of the box result's grid: a weapon with its class, or an amount of something.</summary>
public sealed class U_Slot_GachaItem : Piece
{
    private const int starSize = 26;

    private Sprite img_weapon = null!;
    private Sprite img_currency = null!;
    private Sprite img_star = null!;
    private Sprite img_skin = null!;
    private Sprite gradeBg = null!;
    private Sprite gradeTxtBg = null!;
    private Label txt_name = null!;
    private Label txt_level = null!;
    private Entity objBonus = null!;

    public void SetItem(M_WEAPON weapon, bool isBonus)
    {
        // A weapon without a data row leaves the tile just as it was.
        if (weapon.GetDATA() is not { } data)
            return;
        SetItemIcon(true, data.RESOURCE_NAME.Replace(" ", ""));
        txt_level.Text = data.LEVEL == 7 ? "Max" : Localization.Format("LEVEL", data.LEVEL);
        txt_name.Text = data.DISPLAY_NAME;
        img_star.Entity.SetActive(true);
        // The sprite is tiled, so its width sets the number of stars: a grade value of 0 gives 26
        // units and one star, and 3 gives 104 units and four.
        img_star.Width(starSize * ((int)data.GRADE + 1));
        img_skin.Entity.SetActive(data.SKIN != TYPE_SKIN.NORMAL);
        GameUIManager.instance.SetSkinIcon(img_skin, data.SKIN);
        SetWeaponBackGround(data);
        objBonus.SetActive(isBonus);
    }

    public void SetItem(string spriteName, string itemName, string itemInfo, bool isBonus)
    {
        img_star.Entity.SetActive(false);
        img_skin.Entity.SetActive(false);
        SetItemIcon(false, spriteName);
        txt_level.Text = itemInfo;
        txt_name.Text = itemName;
        gradeBg.Entity.SetActive(false);
        gradeTxtBg.Entity.SetActive(false);
        objBonus.SetActive(isBonus);
    }

    /// <summary>
    /// The two sprites share the picture area but differ in size, 150 by 50 for a weapon and 50
    /// square otherwise, so one must be off while the other shows.
    /// </summary>
    public void SetItemIcon(bool isWeapon, string resName)
    {
        img_weapon.Entity.SetActive(isWeapon);
        img_currency.Entity.SetActive(!isWeapon);
        (isWeapon ? img_weapon : img_currency).SpriteName = resName;
    }

    /// <summary>Silver for the middle classes, gold for the top two, none below.</summary>
    public void SetWeaponBackGround(T_WEAPON_DATA data) =>
        GradeMarks.SetWeaponBackGround(gradeBg, gradeTxtBg, data.GRADE);

    protected override void Build(Layout ui)
    {
        var tile = ui.AsColumn(Space.XS).AlignItems(Align.Center).Plated(Palette.Raised).Pad(Space.S);
        var picture = tile.Group("picture").Height(50).AlignSelf(Align.Stretch);
        gradeBg = picture.Sprite("bg_silver", SpriteMode.Stretch).Named("gradeBg").Fill();
        img_weapon = picture.Sprite("empty").Size(150, 50);
        img_currency = picture.Sprite("empty").Size(50);
        img_skin = picture.Sprite("empty").Size(20).Dock(Anchor.TopLeft, 2, 2);
        objBonus = picture.Tag("BOX_RESULT_BONUS", Palette.Good).Dock(Anchor.TopRight, 0, 0).Entity;
        gradeTxtBg = tile.GradeTextPlate(60);
        txt_name = tile.Heading().Centered();
        // Starts one star wide; SetItem changes the width in steps of starSize, so that no star is
        // cut.
        img_star = tile.Sprite("icon_star", SpriteMode.Tiled).Size(starSize, 16).Tint(Palette.Action);
        // Big enough to read on a grid shrunk into a narrow window.
        txt_level = tile.Text(null, TextStyle.Caption with { Size = 15 }).Muted().Centered();
    }
}
