/*
 * Lays out the inventory screen: a detail column with the comparison, the tabs and the list beside
 * it, and a bar of actions under both. Build creates the widgets through BuildDetail, BuildList
 * and BuildActions, which store in fields what the code of the modes later fills, shows or hides.
 * Fit then shares the width between the panes, and runs again when the interface is reshaped. The
 * bar holds the panels of the modes, found through objFuntion by the mode's number.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Inventory
{
    /// <summary>
    /// With the margins and the gap taken off, the detail has its full width from 456 + 532 = 988
    /// up, as long as the tabs need no more than ListLeastWidth.
    /// </summary>
    private const float DetailWidth = 456;
    private const float DetailLeastWidth = 300;
    private const float ListLeastWidth = 532;

    /// <summary>The width of the interface below which the cards of a class-up get narrower.</summary>
    private const float NarrowestWithWideCards = 1200;
    private const float BarHeight = 64;

    /// <summary>
    /// Holds the column of the list alone, not the page, so switching it off leaves the detail and
    /// the actions standing.
    /// </summary>
    private Entity SCREEN = null!;
    private Widget detailColumn = null!;
    private Layout actions = null!;
    /// <summary>
    /// The target's card and the group around the material's card, kept together so that Fit gives
    /// both the same width.
    /// </summary>
    private readonly Widget[] mixCards = new Widget[2];
    private UIRecycleScrollView m_InventoryScrollview = null!;
    private U_DetailItemInfo detailItemInfo = null!;
    private TabBar toggleTab = null!;
    private Toggle[] tabs = [];
    private Label txtItemCount = null!;
    private Entity txtEmpty = null!;
    private Entity compareObj = null!;
    private WeaponCard compareCard = null!;
    /// <summary>
    /// The caption is built twice, above the card and beside it, and Fit shows one of the two, so
    /// nothing has to move between layouts.
    /// </summary>
    private Entity compareAbove = null!;
    private Entity compareBeside = null!;
    private Entity imgTagDefault = null!;
    private Entity[] btnsDefault = [];
    private Button btnEquip = null!;
    private Entity[] objFuntion = [];
    private Button btnUpgradeWeapon = null!;
    private Button btnPowerUpWeapon = null!;
    private Button btnCancel = null!;

    protected override void Build(Layout ui)
    {
        ui.Backdrop();
        var page = ui.Column(Space.S)
            .Named("page")
            .Fill(Metrics.ScreenMargin, Metrics.TopBar + Space.M, Metrics.ScreenMargin, Metrics.ScreenMargin)
            .Entering();
        var panes = page.Row(Space.L).Named("panes").AlignItems(Align.Stretch).Grow();
        var detail = panes.Column(Space.S).Named("detail");
        detailColumn = detail.Widget;
        BuildDetail(detail);
        var list = panes.Column(Space.S).Named("SCREEN").Grow();
        SCREEN = list.Entity;
        BuildList(list);
        // Under both panes, the buttons keep their names in a narrow window too.
        BuildActions(actions = page.Group("actions").Height(BarHeight));
        // Fit reads the tabs, the comparison and the class-up cards, so it can run only after all
        // three builders. Without a current root nothing is subscribed, yet the widths are still
        // set once.
        UiRoot.Current?.Reshaped.Add(Fit);
        Fit();
    }

    /// <summary>In a narrow window the detail gives up width, so that the list keeps room for its tabs.</summary>
    private void Fit()
    {
        // A language of longer names gives the list the room that its tabs need to stand whole.
        var listLeastWidth = Math.Max(ListLeastWidth, toggleTab.Widget.Measure(float.PositiveInfinity).X + 2 * Space.M);
        // If 900 is left after the margins and the gap and the list needs 532, the detail gets
        // 368. Below 832 the detail stays at 300 and the list falls short of its least width
        // instead.
        detailColumn.Width = Math.Clamp(
            UiRoot.Width - 2 * Metrics.ScreenMargin - Space.L - listLeastWidth,
            DetailLeastWidth,
            DetailWidth
        );
        // Stage is reached statically, not owned by this screen, so it is moved only while the
        // screen is shown. A detail of 300 shifts the picture by (300 - 456) / 2 = -78, one of
        // full width by 0.
        if (Entity.ActiveInTree)
            FrameWeapon();
        // The class-up cards stand in the bar under both panes, so they go by the width of the
        // whole interface: at 1199 they are 150 wide without pictures, at 1200 they are 236 with
        // them. The comparison goes by its own column.
        var isNarrow = UiRoot.Width < NarrowestWithWideCards;
        foreach (var card in mixCards)
            card.Width = isNarrow ? 150 : 236;
        // In a narrow detail the word of the comparison stands above its card, and a smaller picture leaves the name its room.
        var isNarrowDetail = detailColumn.Width < DetailWidth;
        compareAbove.SetActive(isNarrowDetail);
        compareBeside.SetActive(!isNarrowDetail);
        compareCard.HasSmallPicture = isNarrowDetail;
        objUpgradeSlotBedore.ShowsPicture = objUpgradeSlotAfter.ShowsPicture = !isNarrow;
    }

    /// <summary>Keeps the weapon's picture in the middle of the detail, however wide that is.</summary>
    private void FrameWeapon() => Stage.FollowArmoryDetail((detailColumn.Width - DetailWidth) / 2);

    private void BuildDetail(Layout column)
    {
        var stack = column.Column(Space.XS).Named("compareObj");
        compareObj = stack.Entity;
        compareAbove = stack.Caption("INVENTORY_COMPARE").Entity;
        var compare = stack.Row(Space.S);
        compareBeside = compare.Caption("INVENTORY_COMPARE").Entity;
        compareCard = compare.Piece<WeaponCard>("compareCard").Grow();
        compare.IconButton(
            "btn_CompareSlotClose",
            "icon_close",
            "INVENTORY_SHOW_EQUIPPED",
            btn_CompareSlotClose,
            Tone.Quiet
        );
        imgTagDefault = column
            .Row()
            .Named("imgTagDefault")
            .Height(Metrics.Control)
            .With(row => row.Tag("INVENTORY_EQUIPPED", Palette.Good))
            .Entity;

        var card = column.Card().Named("goDetailItemInfo").Grow();
        detailItemInfo = card.Piece<U_DetailItemInfo>("detailItemInfo");
    }

    private void BuildList(Layout column)
    {
        var head = column.Row(Space.M);
        toggleTab = head.Tabs();
        // Each tab passes its slot to the same handler; NONE stands here for the tab of all
        // weapons.
        tabs =
        [
            toggleTab.Tab("tab_WeaponPrimary", "LOBBY_SLOT_PRIMARY", () => tab_WeaponClicked(TYPE_SLOT.PRIMARY)),
            toggleTab.Tab("tab_WeaponSecond", "LOBBY_SLOT_SECOND", () => tab_WeaponClicked(TYPE_SLOT.SECOND)),
            toggleTab.Tab("tab_WeaponKnife", "LOBBY_SLOT_KNIFE", () => tab_WeaponClicked(TYPE_SLOT.KNIFE)),
            toggleTab.Tab("tab_WeaponThrow", "INVENTORY_TAB_THROW", () => tab_WeaponClicked(TYPE_SLOT.THROW)),
            toggleTab.Tab("tab_WeaponAll", "INVENTORY_TAB_ALL", () => tab_WeaponClicked(TYPE_SLOT.NONE)),
        ];
        // The tabs keep the whole width, which in a narrow window they need.
        var counts = column.Row(Space.M);
        txtItemCount = counts.Value(TextStyle.Small).Named("txtItemCount").Muted().Grow();
        // Built without a text, because ShowBillAndOrder sets its key from the current order;
        // btn_ChangeBill gets its own there too.
        btnAlign = counts
            .Button("btn_PowerUpAlign", null, OnClickBtnPowerUpAlign, Tone.Quiet, "icon_list")
            .AtLeast(Metrics.Control);

        var frame = column.Group("frame").Grow();
        m_InventoryScrollview = frame
            .Column(0)
            .Fill()
            .Piece<UIRecycleScrollView>("m_InventoryScrollview")
            .Rows(list => list.Piece<U_Slot_InvenItem>("tile"), Space.S);
        m_InventoryScrollview.Widget.Grow();
        txtEmpty = frame.Empty("INVENTORY_EMPTY", "icon_rifle").Entity;
    }

    private void BuildActions(Layout bar)
    {
        // Indexed by the mode's value, so each mode must lie below COUNT. An entry stays null
        // until Panel is called for its mode, which a new mode therefore needs.
        objFuntion = new Entity[(int)TYPE_INVENTORY_FUNTION.COUNT];
        btnCancel = bar.Button("btn_Cancle", "INVENTORY_CANCEL", btn_Cancle, Tone.Quiet, "icon_back")
            .Dock(Anchor.Left)
            .FillHeight(Space.S);

        var basic = Panel(TYPE_INVENTORY_FUNTION.BASIC).Row(Space.S).Dock(Anchor.Right).FillHeight();
        var others = basic.Row(Space.S).Named("btnsOthers");
        btnPowerUpWeapon = others.Button("btn_PowerUpWeapon", "INVENTORY_POWER_UP", btn_PowerUpWeapon, icon: "icon_up");
        btnUpgradeWeapon = others.Button(
            "btn_UpgradeWeapon",
            "INVENTORY_CLASS_UP",
            btn_UpgradeWeapon,
            icon: "icon_star"
        );
        others.Button("btn_Sell", "INVENTORY_SELL", btn_Sell, icon: "icon_bag");
        others.Button("btn_Breakup", "INVENTORY_BREAK_UP", CB_REQ_BREAKUP, icon: "icon_bolt");
        others.IconButton("btn_MultiSell", "icon_list", "INVENTORY_MULTI_SELL", btn_MultiSell);
        others.IconButton("btn_SplitWeapon", "icon_swap", "INVENTORY_SPLIT", btn_SplitWeapon);
        btnEquip = basic.Button("btn_Equip", "INVENTORY_EQUIP", btn_Equip, Tone.Primary, "icon_check").AtLeast(176);
        btnsDefault = [btnEquip.Entity, others.Entity];

        var sell = Panel(TYPE_INVENTORY_FUNTION.SELL).Row(Space.M).Dock(Anchor.Right).FillHeight();
        // Hint and figures take turns, here and in the power-up panel: each pick shows the figures
        // while listSelectItem holds something, and the hint once it is empty.
        objSellNotice = sell.Hint("INVENTORY_SELL_NOTICE").Named("objSellNotice").Entity;
        var sellPicked = sell.Row(Space.M).Named("objSellSelect");
        objSellSelect = sellPicked.Entity;
        txtSellSelect = sellPicked.Stat("INVENTORY_PICKED");
        txtSellPrice = sellPicked.Price().Named("txtSellPrice").Label;
        sell.Button("btn_SellConfirm", "INVENTORY_SELL", OnClickBtnSell, Tone.Primary, "icon_bag").AtLeast(168);

        var power = Panel(TYPE_INVENTORY_FUNTION.POWERUP).Row(Space.M).Dock(Anchor.Right).FillHeight();
        powerUpNotice = power.Hint("INVENTORY_POWERUP_NOTICE").Named("powerUpNotice").Entity;
        var powerPicked = power.Row(Space.M).Named("powerUpSelect");
        powerUpSelect = powerPicked.Entity;
        txtPowerUpSelect = powerPicked.Stat("INVENTORY_PICKED");
        var powerPrice = powerPicked.Price();
        (imgPowerUpBillIcon, txtPowerUpPrice) = (powerPrice.Icon, powerPrice.Label);
        btnBill = power.Button("btn_ChangeBill", null, OnClickBtnChangeBill, Tone.Quiet, "icon_swap");
        power.Button("btn_PowerUp", "INVENTORY_POWER_UP", OnClickBtnPowerUp, Tone.Primary, "icon_up").AtLeast(168);

        var mix = Panel(TYPE_INVENTORY_FUNTION.UPGRADE).Row(Space.S).Dock(Anchor.Right).FillHeight();
        objUpgradeSlotBedore = mix.Piece<WeaponCard>("objUpgradeSlotBedore");
        mixCards[0] = objUpgradeSlotBedore.Widget;
        mix.Icon("icon_plus", 20).Tint(Palette.Muted);
        // The question and the material's card fill the same group and take turns in it. Fit sizes
        // the group, so the bar keeps its shape when a material is picked or dropped.
        var second = mix.Group("second").Height(56);
        mixCards[1] = second.Widget;
        objUpgradeSlotAfter = second.Piece<WeaponCard>("objUpgradeSlotAfter").Fill();
        objUpgradeQuestion = second.Hint("INVENTORY_MIX_PICK").Named("objUpgradeQuestion").Centered().Fill().Entity;
        var price = mix.Price();
        (objUpgradePrice, img_UpgradePrice) = (price.Entity, price.Icon);
        upgradePriceLabel = price.Label;
        // The question wraps onto a second line rather than losing its end.
        txtUpgradeNotice = mix.Value(TextStyle.Small).Named("txtUpgradeNotice").Muted().Wrapped().AtMost(200);
        mix.Button("btn_Mix", "INVENTORY_CLASS_UP", btn_Mix, Tone.Primary, "icon_star").AtLeast(168);

        // These two modes have no buttons in the bar, but still get an empty panel so that their
        // entries in objFuntion are not null.
        Panel(TYPE_INVENTORY_FUNTION.SPLIT);
        Panel(TYPE_INVENTORY_FUNTION.SINGLEMODEW);

        Layout Panel(TYPE_INVENTORY_FUNTION mode)
        {
            var panel = bar.Group($"objFuntion_{mode}").Fill();
            objFuntion[(int)mode] = panel.Entity;
            return panel;
        }
    }

    /// <summary>A click on a tab selects the weapon equipped in its slot, as opening from the lobby does.</summary>
    private void tab_WeaponClicked(TYPE_SLOT slot)
    {
        // Set before the call: btn_Equip clears the same flag when the list is to stay at
        // curSelectIndex.
        isEquipItemIndex = true;
        tab_Weapon(slot, 0);
    }

    private void btn_Cancle() => Refresh();

    public void btn_OrderBy(Toggle toggle) { }
}
