/*
 * Runs the shop screen from opening to closing. OnOpen hides the page and asks DataManager for the
 * catalogue; the answer comes to callbackCheckShopList, which calls InitScreen and so OnTab, where
 * ListedProducts picks the rows to draw. start_tab carries the wanted tab across that wait and
 * then holds the tab on view, so a later InitScreen returns to it. The screen also offers to buy
 * missing money and plays rewarded videos.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>The shop: seven tabs of the server's catalogue, one row per product.</summary>
public sealed partial class U_Shop : Screen<U_Shop, SHOP_TAB>
{
    private const string PackagePlacement = "Packageshop1";
    private const string VideoPlacement = "rewardedVideo";
    private static readonly string[] StorePlacements = ["EnterStore1", "EnterStore2", "EnterStore3"];

    public SHOP_TAB start_tab { get; private set; } = SHOP_TAB.NONE;
    /// <summary>
    /// Set by OnEvent and run by HandleShowResult only for a video that finished; a failed or
    /// skipped one just shows a message.
    /// </summary>
    private Action? m_deleFinish;

    private static DataManager Data => DataManager.instance;

    /// <summary>Opens the shop on a tab; <see cref="SHOP_TAB.NONE"/> closes it.</summary>
    public void View(SHOP_TAB tab)
    {
        if (tab == SHOP_TAB.NONE)
        {
            Close();
            return;
        }
        Open(tab);
    }

    protected override void OnOpen(SHOP_TAB tab)
    {
        // The page stays hidden until InitScreen, so rows of an earlier visit do not show while
        // the catalogue is checked.
        screen.SetActive(false);
        start_tab = tab;
        U_Top.instance.View(true, [Localization.Get("INVENTORY_5"), "exit", "title", "gold", "cash"]);
        Object3DCameraManager.instance.ui3dObjectCamera.Entity.SetActive(false);
        Data.CheckShopList(callbackCheckShopList, false);
    }

    /// <summary>The openers of the menus pass whether to show the shop, and on which tab.</summary>
    public void View(bool isView, SHOP_TAB tab) => View(isView ? tab : SHOP_TAB.NONE);

    public void callbackCheckShopList(bool isSuccess)
    {
        InitScreen();
        MenuServices.Marketing.CreatePlacementByList(StorePlacements);
    }

    public void InitScreen()
    {
        screen.SetActive(true);
        OnTab(start_tab);
        U_Back.instance.Set_BackEffectPosition(Entity, Panel, null, true);
        U_LoadingBar.instance.View(false);
    }

    public void OnTab(SHOP_TAB tab)
    {
        if (tab == SHOP_TAB.SHOP_TAB_PACKAGE)
            MenuServices.Marketing.CreatePlacement(PackagePlacement);
        // Without a catalogue there is nothing to draw, and start_tab keeps its value, so the next
        // InitScreen tries the same tab again.
        if (Data.ListProduct.Count == 0)
            return;
        start_tab = tab;
        var shown = ListedProducts(tab);
        listShopItem.Show(shown, (row, product) => row.SetShopItem(product));
        uiScrollProduct.JumpTo(0);
        tabs.Show((int)tab);
        m_objEmpty.SetActive(shown.Count == 0);
    }

    /// <summary>The rows of a tab that this player may see, in the catalogue's order for the tab.</summary>
    public static List<T_STORE> ListedProducts(SHOP_TAB tab)
    {
        var player = Data.player;
        // FindAll makes a new list, so the removals and the sort below leave the list from
        // GetStore as it was. A group or limit below 1 means no such restriction; with a limit of
        // 3, the row stays only while IsPurchasedLimitProduct answers true.
        var rows = Data.GetStore(tab)
            .FindAll(row =>
                row.IsShow()
                && (row.COUNTRY_RELEASE_GROUP < 1 || TableManager.instance.CheckQuorbCountry(row.COUNTRY_RELEASE_GROUP))
                && (row.PURCHASE_LIMIT_COUNT < 1 || player.IsPurchasedLimitProduct(row.CODE, row.PURCHASE_LIMIT_COUNT))
            );
        foreach (var codes in new[] { player.EVENT, player.ONEYEAR, player.MONTH })
        foreach (var code in codes)
            rows.RemoveAll(row => row.CODE == code);
        // List.Sort is not stable: rows with equal GOODS_ORDER_BY may come out in any order among
        // themselves.
        rows.Sort((a, b) => a.GOODS_ORDER_BY.CompareTo(b.GOODS_ORDER_BY));
        return rows;
    }

    public override void UI_Exit()
    {
        Close();
        U_Box_Result.instance.ClearEffect();
    }

    public override void OnTopPanel() =>
        U_Top.instance.View(true, [Localization.Get("INVENTORY_5"), "exit", "title", "gold", "cash"]);

    /// <summary>Offers the gem tab when the cash held is short of the cost. True when it did.</summary>
    public bool is_PopupCash(int cost) =>
        Shortfall(Data.player.IsCash(-cost), "MSG_TITLE_CASH_NO", "CHARGE_10", onCash);

    /// <summary>Offers the gold tab when the gold held is short of the cost. True when it did.</summary>
    public bool is_PopupGold(int cost) =>
        Shortfall(Data.player.IsGold(-cost), "MSG_TITLE_GOLD_NO", "CHARGE_11", onGold);

    public void onCash() => OnTab(SHOP_TAB.SHOP_TAB_GEM);

    public void onGold() => OnTab(SHOP_TAB.SHOP_TAB_GOLD);

    /// <summary>
    /// left is the balance after paying: with 30 held and a cost of 50 it is -20, so the popup
    /// names 20 as missing, and its OK button runs onOK to open the matching tab. A left of exactly
    /// 0 is enough and shows nothing.
    /// </summary>
    private static bool Shortfall(int left, string title, string text, DefaultDelegate onOK)
    {
        if (left >= 0)
            return false;
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData(title, Localization.Format(text, -left), onOK, strBtnOK: "PURCHASE")
        );
        return true;
    }

    /// <summary>Plays a rewarded video for <see cref="UIDefine.UIMsg.SHOP_CHARGE_ADS"/>; any other message is not the shop's.</summary>
    public bool OnEvent(UIDefine.UIMsg msg, Action deleFinish)
    {
        if (msg != UIDefine.UIMsg.SHOP_CHARGE_ADS)
            return false;
        CheckAds();
        m_deleFinish = deleFinish;
        return true;
    }

    public bool CheckAds()
    {
        if (U_Video.instance.IsReady(VideoPlacement))
            U_Video.instance.Show(VideoPlacement, HandleShowResult);
        return true;
    }

    public void HandleShowResult(VideoResult result)
    {
        switch (result)
        {
            case VideoResult.Failed:
                U_Message.instance.View("The video could not be played. Please try again later.", 1.5f);
                break;
            case VideoResult.Skipped:
                U_Message.instance.View("The video was closed before the end, so there is no reward.", 1.5f);
                break;
            case VideoResult.Finished:
                m_deleFinish?.Invoke();
                break;
        }
    }

    protected override void OnCreate() => _tempValue = (byte)(UIPANEL_OPTION.NONPOPUP | UIPANEL_OPTION.ONTOP);

    /// <summary>
    /// Puts back what opening changed: OnOpen turned the 3D camera off, and InitScreen turned the
    /// back effect on.
    /// </summary>
    protected override void OnClose()
    {
        Object3DCameraManager.instance.ui3dObjectCamera.Entity.SetActive(true);
        U_Back.instance.Set_BackEffectPosition(Entity, Panel, null, false);
    }

    /// <summary>
    /// Runs for a toggle that goes off as well; only the one switched on may draw its tab.
    /// </summary>
    private void toggle_Tab(SHOP_TAB tab, bool value)
    {
        if (value)
            OnTab(tab);
    }
}
