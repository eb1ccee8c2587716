/*
 * Shows unequipped weapons as tiles that toggle, and hands the picked ones to the armory to be
 * sold. The tabs and the order button change curSlot or m_SortIndex and then call
 * RefeshWeaponList, which rebuilds shown and redraws the tiles from it. Picks live apart in
 * listSelectItem, by UID, so they last through a change of tab or order until Init or a reset
 * clears them. A tap arrives through OnEvent with an index into shown. The sell button asks in a
 * popup first, which is given CB_REQ_SELL as its action.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>Picks any number of unequipped weapons, of any slot, and sells them together for gold.</summary>
public sealed class U_Inventory_Sell : Screen<U_Inventory_Sell>, IInvenItemOwner
{
    private const int Orders = 4;

    /// <summary>
    /// Pool in which tile k shows shown[k]. It grows when needed and is not cut back, so leftover
    /// tiles are hidden instead.
    /// </summary>
    private readonly List<U_Slot_InvenItem> listItemIcon = [];
    private readonly List<M_WEAPON> shown = [];
    private readonly List<M_WEAPON> listSelectItem = [];

    private Layout m_InvenTable = null!;
    private ScrollView m_UIScrollView = null!;
    private Label m_lbPrice = null!;
    private Label m_lbSelectItemCount = null!;
    private Button btnAlign = null!;
    private Entity txtEmpty = null!;

    public TYPE_SLOT curSlot { get; private set; } = TYPE_SLOT.NONE;

    public int m_SortIndex { get; private set; }

    public int CurSelectIndex { get; set; } = -1;

    public IReadOnlyList<M_WEAPON> PickedWeapons => listSelectItem;

    public IReadOnlyList<M_WEAPON> ListedWeapons => shown;

    private static M_INVEN Inven => DataManager.instance.player.INVEN;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        U_Top.instance.View(false);
        Init();
    }

    /// <summary>
    /// The reset keeps picks, their marks and the price from carrying over to the next opening. The
    /// tab and the order are not reset.
    /// </summary>
    protected override void OnClose()
    {
        U_Top.instance.View(true, "Inven", "exit", "title", "chat", "option", "shop", "gold", "cash");
        OnClickBtnReset();
    }

    public void Init()
    {
        listSelectItem.Clear();
        RefeshWeaponList();
        SetLabelPrice();
    }

    public bool OnEvent(UIDefine.UIMsg msg, object arg)
    {
        if (msg != UIDefine.UIMsg.INVENTORY_SELECT_SLOT)
            return false;
        SelectItemSlot(arg);
        return true;
    }

    public bool IsSelectedItem(M_WEAPON weapon) => listSelectItem.Exists(picked => picked.UID == weapon.UID);

    /// <summary>The equipped primary, sidearm and melee weapon are never offered.</summary>
    public void RefeshWeaponList()
    {
        shown.Clear();
        foreach (var weapon in Inven.WEAPON_LIST)
            if (weapon.ID != 0 && (curSlot == TYPE_SLOT.NONE || weapon.GetDATA()?.SLOT == curSlot))
                shown.Add(weapon);
        // Taking out the equipped weapons after the sort keeps the order. It must be done before
        // the tiles are filled, since a tap sends back a position in shown.
        U_Inventory.SortList(shown, m_SortIndex);
        shown.RemoveAll(weapon => IsEquipped(weapon.UID));

        for (var k = 0; k < shown.Count; k++)
        {
            if (listItemIcon.Count < k + 1)
                listItemIcon.Add(m_InvenTable.Piece<U_Slot_InvenItem>($"{k}"));
            // The pick mark is worked out again for each tile, because a pooled tile may have
            // shown another weapon. The equipped flag is false, as no equipped weapon is left in
            // the list.
            listItemIcon[k]
                .SetItem(this, k, shown[k], false, IsSelectedItem(shown[k]), UIDefine.UIMsg.INVENTORY_SELECT_SLOT);
            listItemIcon[k].Entity.SetActive(true);
        }
        // With 5 tiles made and 3 weapons listed, tiles 3 and 4 are hidden.
        for (var k = shown.Count; k < listItemIcon.Count; k++)
            listItemIcon[k].Entity.SetActive(false);
        txtEmpty.SetActive(shown.Count == 0);
        m_UIScrollView.JumpTo(0);
        btnAlign.Label.Key = $"INVENTORY_ORDER_{m_SortIndex}";
    }

    public void SetLabelPrice()
    {
        m_lbPrice.Number = U_Inventory.SellEstimate(listSelectItem);
        m_lbSelectItemCount.Number = listSelectItem.Count;
    }

    /// <summary>
    /// Toggles one weapon and touches only its tile and the totals; a full rebuild would throw the
    /// scroll view back to the top. An index past the end of the list is ignored.
    /// </summary>
    public void SelectItemSlot(object obj)
    {
        if (obj is not object?[] { Length: > 0 } values || values[0] is not int index || index >= shown.Count)
            return;
        CurSelectIndex = index;
        var weapon = shown[index];
        var isPicked = IsSelectedItem(weapon);
        if (isPicked)
            listSelectItem.RemoveAll(picked => picked.UID == weapon.UID);
        else
            listSelectItem.Add(weapon);
        listItemIcon[index].setSelectIcon(!isPicked);
        SetLabelPrice();
    }

    /// <summary>
    /// Passes the pick list itself, not a copy, so when Init clears it, the list given to
    /// SellWeapons is emptied too.
    /// </summary>
    public void CB_REQ_SELL() => U_Inventory.instance.SellWeapons(listSelectItem, btn_Exit, Init);

    /// <summary>
    /// Relies on the slots from PRIMARY to KNIFE being consecutive enum values. A UID of 0 does not
    /// count as equipped, even if a slot reports 0.
    /// </summary>
    private static bool IsEquipped(long uid)
    {
        for (var slot = TYPE_SLOT.PRIMARY; slot <= TYPE_SLOT.KNIFE; slot++)
            if (uid != 0 && Inven.GetEquipWeaponID(slot) == uid)
                return true;
        return false;
    }

    private void OnClickBtnTab(TYPE_SLOT slot)
    {
        curSlot = slot;
        RefeshWeaponList();
    }

    private void OnClickBtnAlign()
    {
        // Steps through 0, 1, 2, 3 and back to 0, the indexes that U_Inventory.SortList has an
        // order for.
        m_SortIndex = m_SortIndex >= Orders - 1 ? 0 : m_SortIndex + 1;
        RefeshWeaponList();
    }

    private void OnClickBtnReset()
    {
        listSelectItem.Clear();
        foreach (var tile in listItemIcon)
            tile.setSelectIcon(false);
        SetLabelPrice();
    }

    private void OnClickBtnSell()
    {
        if (listSelectItem.Count == 0)
            return;
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData("INVENTORY_40", U_Inventory.SellQuestion(listSelectItem), CB_REQ_SELL)
        );
    }

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("INVENTORY_MULTI_SELL", btn_Exit, width: 1000, height: 620);
        var tools = dialog.Row(Space.M);
        var tabs = tools.Tabs();
        tabs.Tab("OnClickBtnTabAll", "INVENTORY_TAB_ALL", () => OnClickBtnTab(TYPE_SLOT.NONE));
        tabs.Tab("OnClickBtnTabWeapon1", "LOBBY_SLOT_PRIMARY", () => OnClickBtnTab(TYPE_SLOT.PRIMARY));
        tabs.Tab("OnClickBtnTabWeapon2", "LOBBY_SLOT_SECOND", () => OnClickBtnTab(TYPE_SLOT.SECOND));
        tabs.Tab("OnClickBtnTabWeapon3", "LOBBY_SLOT_KNIFE", () => OnClickBtnTab(TYPE_SLOT.KNIFE));
        tools.Spacer();
        btnAlign = tools.Button("OnClickBtnAlign", null, OnClickBtnAlign, Tone.Quiet, "icon_list");
        tools.Button("OnClickBtnReset", "INVENTORY_RESET", OnClickBtnReset, Tone.Quiet, "icon_refresh");

        var frame = dialog.Group("frame").Grow();
        m_UIScrollView = frame.Column(0).Fill().Scroll("m_UIScrollView");
        m_InvenTable = m_UIScrollView
            .Content.Inside()
            .Grid(5, Space.S, U_Slot_InvenItem.TileHeight)
            .Named("m_InvenTable");
        txtEmpty = frame.Empty("INVENTORY_MULTI_SELL_EMPTY", "icon_bag").Entity;

        var footer = dialog.Footer;
        footer.Justify(Align.Start).AlignItems(Align.Center);
        m_lbSelectItemCount = footer.Stat("INVENTORY_PICKED");
        footer.Group().Width(Space.L);
        m_lbPrice = footer.Price().Named("m_lbPrice").Label;
        footer.Spacer();
        footer.Button("OnClickBtnSell", "INVENTORY_SELL", OnClickBtnSell, Tone.Primary, "icon_bag").AtLeast(168);
    }
}
