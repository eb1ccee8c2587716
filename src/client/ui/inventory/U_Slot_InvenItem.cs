/*
 * Shows one weapon as a tile and reports taps on it to the screen that owns it. The SetItem for an
 * M_WEAPON stores the weapon, hands its data row to the second SetItem for drawing, and starts a
 * one-second timer when IsExpire answers true. The second SetItem records index, parent, slot and
 * message, which InvokeRepeat and OnClick_InvenItem read later to refresh the time and to choose
 * the receiver. For an inventory tap the owner is then asked whether the weapon is selected.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>A screen whose weapon tiles report their taps to it. A tile with no owner reports to the armory.</summary>
public interface IInvenItemOwner
{
    bool OnEvent(UIDefine.UIMsg msg, object arg);

    bool IsSelectedItem(M_WEAPON weapon);
}

/// <summary>One weapon of a list or grid: picture, skin, class stars and frame, level, name, time left and marks.</summary>
public class U_Slot_InvenItem : Piece
{
    public const float TileWidth = 168;
    public const float TileHeight = 148;

    /// <summary>
    /// Reused for every inventory tap, index first and slot second, so an owner has to read it
    /// during OnEvent and not keep it.
    /// </summary>
    private readonly object?[] tapArgument = new object?[2];

    protected Entity goFrame = null!;
    protected Sprite imgSkinBg = null!;
    protected Layout sprIconStar = null!;
    protected Label lblLevel = null!;
    protected Label lblRemainTime = null!;
    protected Sprite sprIcon = null!;
    protected Label lblName = null!;
    protected Entity? goEquiped;
    protected Entity? objSelect;
    protected Sprite? gradeBg;
    protected Sprite? gradeTxtBg;
    private Button button = null!;

    public M_WEAPON? MyWeapon { get; protected set; }
    /// <summary>
    /// Nothing in this class sets it; while it is null, a CHARACTER slot shows an empty remaining
    /// time.
    /// </summary>
    public M_CHARACTER? MyCharacter { get; protected set; }
    public TYPE_SLOT curSlot { get; protected set; }
    public int index { get; private set; }
    public object? parent { get; private set; }
    public UIDefine.UIMsg eMsg { get; private set; }

    public bool SetItem(object? parent, int index, M_WEAPON weapon, bool isEquip, bool isSelect, UIDefine.UIMsg msg)
    {
        MyWeapon = weapon;
        var row = weapon.GetDATA();
        var remain =
            row?.TYPE == TYPE_WEAPON.GRENADE
                ? DataManager.instance.player.INVEN.GetGrenadeTime()
                : weapon.GetRemainTime();
        if (row is not null)
            SetItem(parent, index, row, isEquip, isSelect, msg, remain);
        // The old timer belongs to the weapon shown before. The new one must start after the
        // drawing above, because InvokeRepeat reads the curSlot set there.
        CancelInvoke(InvokeRepeat);
        if (weapon.IsExpire())
            InvokeRepeating(InvokeRepeat, 0, 1);
        return true;
    }

    public bool SetItem(
        object? parent,
        int index,
        T_WEAPON_DATA row,
        bool isEquip,
        bool isSelect,
        UIDefine.UIMsg msg,
        string remainTime
    )
    {
        goFrame.SetActive(true);
        (this.index, this.parent, curSlot, eMsg) = (index, parent, row.SLOT, msg);
        // Thrown weapons show neither level nor stars and share one picture. For other weapons, a
        // level of 0 hides the stars and leaves the level text empty.
        var isThrown = row.SLOT == TYPE_SLOT.THROW;
        sprIconStar.Entity.SetActive(row.LEVEL != 0 && !isThrown);
        if (row.LEVEL != 0)
            GradeMarks.ShowStars(sprIconStar, row.GRADE);
        lblLevel.Text = row.LEVEL != 0 ? GradeMarks.LevelText(row.LEVEL) : "";
        lblRemainTime.Text = remainTime;
        GameUIManager.instance.SetIcon(sprIcon, isThrown ? "k400" : row.RESOURCE_NAME);
        lblLevel.Entity.SetActive(!isThrown);
        lblName.Text = row.DISPLAY_NAME;
        goEquiped?.SetActive(isEquip);
        setSelectIcon(isSelect);
        GameUIManager.instance.SetSkinIcon(imgSkinBg, row.SKIN);
        imgSkinBg.Entity.SetActive(row.SKIN != TYPE_SKIN.NORMAL);
        GradeMarks.SetWeaponBackGround(gradeBg, gradeTxtBg, row.GRADE);
        return true;
    }

    /// <summary>
    /// Hides the button and with it everything built inside; the next SetItem that draws turns it
    /// on again.
    /// </summary>
    public void ClearItem()
    {
        goFrame.SetActive(false);
        lblName.Text = "";
    }

    /// <summary>
    /// objSelect may be missing in a derived layout, but button has to exist: it is private and set
    /// only in this class's Build, so an override must run that one too.
    /// </summary>
    public void setSelectIcon(bool isSelect)
    {
        objSelect?.SetActive(isSelect);
        button.Selected = isSelect;
    }

    public void SetSelectSpriteColor(Color color) { }

    public void InvokeRepeat()
    {
        // An empty slot has no time to show, so the timer ends itself.
        if (curSlot == TYPE_SLOT.NONE)
        {
            CancelInvoke(InvokeRepeat);
            return;
        }
        lblRemainTime.Text =
            curSlot == TYPE_SLOT.CHARACTER ? MyCharacter?.GetRemainTime() ?? "" : MyWeapon?.GetRemainTime() ?? "";
    }

    public void OnClick_InvenItem()
    {
        // This message carries the bare index, not the array, and a parent that is no
        // IInvenItemOwner is passed over.
        if (eMsg == UIDefine.UIMsg.WEAPONLIBRARY_SELECT_SLOT)
            (parent as IInvenItemOwner)?.OnEvent(eMsg, index);
        else if (eMsg == UIDefine.UIMsg.INVENTORY_SELECT_SLOT)
        {
            var owner = parent as IInvenItemOwner ?? U_Inventory.instance;
            tapArgument[0] = index;
            tapArgument[1] = curSlot;
            owner.OnEvent(eMsg, tapArgument);
            // Asked after the event, because the tap itself may have changed the selection.
            if (curSlot != TYPE_SLOT.CHARACTER && MyWeapon is not null)
                setSelectIcon(owner.IsSelectedItem(MyWeapon));
        }
    }

    protected override void Build(Layout ui)
    {
        ui.Size(TileWidth, TileHeight);
        button = ui.Tile("tile", OnClick_InvenItem).Fill();
        goFrame = button.Entity;
        var tile = button.Inside();
        gradeBg = tile.Sprite("bg_silver", SpriteMode.Sliced).Named("gradeBg").Fill();
        gradeTxtBg = tile.GradeTextPlate(44);
        sprIcon = tile.Sprite().Named("sprIcon").Dock(Anchor.Top, 0, 30).Size(TileWidth - 24, 60);
        imgSkinBg = tile.Icon("", 28).Named("imgSkinBg").Dock(Anchor.TopRight, 8, 8);
        sprIconStar = tile.StarStrip(14).Dock(Anchor.TopLeft, 10, 10);
        lblRemainTime = tile.Value(TextStyle.Small)
            .Named("lblRemainTime")
            .Tint(Palette.Action)
            .Dock(Anchor.TopRight, 10, 8);
        var texts = tile.Column(0).Dock(Anchor.Bottom, 0, 6).FillWidth(10);
        lblName = texts.Value(TextStyle.Heading).Named("lblName");
        // The mark shares the level's line, so that a long name never runs under it.
        var meta = texts.Row(Space.S);
        lblLevel = meta.Value(TextStyle.Small).Named("lblLevel").Muted().Grow();
        goEquiped = meta.Tag("INVENTORY_EQUIPPED", Palette.Good).Named("goEquiped").Entity;
        objSelect = tile.Icon("icon_check", 28)
            .Named("objSelect")
            .Tint(Palette.Action)
            .Dock(Anchor.BottomRight, 10, 52)
            .Entity;
    }
}
