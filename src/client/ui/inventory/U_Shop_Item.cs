/*
 * Fills one product card and carries its purchase through. SetShopItem stores the product, and
 * RefreshProductInfo derives priceType from it and sets up the countdown to the next free use. A
 * tap enters at btn: a video product first plays its video through U_Shop and goes on in
 * deleFinishAdsWatch, while others go through CheckBuyProduct with OnBuyItem as the callback.
 * OnBuyItem checks the money, then sends the request or first asks for a name. The reply lands in
 * CallbackBuyItem, which updates the card.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>One product of the shop, and its purchase.</summary>
public sealed partial class U_Shop_Item : Piece
{
    public enum Price_Type
    {
        Price,
        Free,
        BuyPeriod,
    }

    /// <summary>How long the input is blocked after a purchase is sent, unless a granted purchase frees it first.</summary>
    private const float InputBlockSeconds = 3;

    public T_STORE product { get; private set; } = null!;
    public Price_Type priceType { get; private set; }

    private static M_PLAYER Player => DataManager.instance.player;

    public void SetShopItem(T_STORE data)
    {
        product = data;
        buy.Named($"buy_{data.CODE}");
        img_product.SpriteName = Picture(data);
        txt_product_name.Text = data.NAME;
        txt_product_info.Text = data.TEXT;
        txt_Bonus.Entity.SetActive(data.BONUS > 0);
        txt_Bonus.Text = Localization.Format("STORE_TEXT_UI_01", data.BONUS.ToString("##,##0"));
        txt_Etc.Text = data.TYPE == TYPE_IAP.GROWTH ? Localization.Get($"STORE_TEXT_UI_{data.CODE}") : "";
        RefreshProductInfo();
    }

    private static string Picture(T_STORE data) => string.IsNullOrEmpty(data.IMAGE) ? "empty" : data.IMAGE;

    public void RefreshProductInfo()
    {
        // The order decides: a bought period wins over a free use, and a free use counts only once
        // its waiting time is over. A video product with 40 seconds left is thus Price, unless the
        // first-rename rule makes it free.
        priceType =
            product.CheckCanNotBuyByPeriod() ? Price_Type.BuyPeriod
            : (product.IsAds() || product.IsFreeItem()) && product.FreeItemNextTime.Remain <= 0 ? Price_Type.Free
            : product.CheckIsFreeByFirstRename() ? Price_Type.Free
            : Price_Type.Price;
        var icon = Util.GetStorePriceIconName(product.SELL).ToLowerInvariant();
        var isPriced = priceType == Price_Type.Price;
        img_currency.Entity.SetActive(isPriced && icon.Length > 0);
        txt_price.Entity.SetActive(isPriced);
        m_labelFree.Entity.SetActive(priceType == Price_Type.Free);
        m_txtPeriod.Entity.SetActive(priceType == Price_Type.BuyPeriod);
        img_currency.SpriteName = icon.Length > 0 ? icon : "empty";
        txt_price.Text = product.GetCost();
        var ui = GameUIManager.instance;
        var tint = product.SELL == TYPE_MONEY.CASH ? ui.iconCashColor : ui.iconGoldColor;
        (img_currency.Color, txt_price.Color) = (tint, tint);
        CheckFreeInfo();
    }

    public void CheckFreeInfo()
    {
        // The old countdown goes first; otherwise a card refilled with a product that has no wait
        // would keep ticking.
        CancelInvoke(InvokeRepeatRemainTime);
        if (!product.IsAds() && !product.IsFreeItem())
        {
            m_labelRemainTime.Entity.SetActive(false);
            m_labelRemainCount.Entity.SetActive(false);
            CheckPurchaseLimit();
            return;
        }
        if (product.GetFreeInfo() is null)
        {
            m_labelRemainTime.Entity.SetActive(false);
            m_labelRemainCount.Entity.SetActive(false);
            return;
        }
        m_labelRemainCount.Entity.SetActive(true);
        m_labelRemainCount.Text = Localization.Format(
            "STORE_TEXT_FREE_PURCHASE_INFO",
            Math.Max(product.FreeItemRemainCount, 0),
            product.FREECOUNT
        );
        var waits = product.FreeItemNextTime.Remain > 0;
        m_labelRemainTime.Entity.SetActive(waits);
        if (!waits)
            return;
        ShowRemainTime();
        InvokeRepeating(InvokeRepeatRemainTime, 1, 1);
    }

    public void CheckPurchaseLimit()
    {
        // With a limit of 5 and a current count of 2, the label is given 3 and 5.
        var shows =
            product.isPurchaseLimit() && Player.IsPurchasedLimitProduct(product.CODE, product.PURCHASE_LIMIT_COUNT);
        m_labelRemainCount.Entity.SetActive(shows);
        if (shows)
            m_labelRemainCount.Text = Localization.Format(
                "STORE_PURCHASE_LIMIT",
                product.PURCHASE_LIMIT_COUNT - Player.GetCurPubchaseLimitCount(product.CODE),
                product.PURCHASE_LIMIT_COUNT
            );
    }

    public void InvokeRepeatRemainTime()
    {
        if (product.FreeItemNextTime.Remain <= 0)
        {
            // The refill comes before the refresh, because CheckFreeInfo prints this count; a
            // count still above 0 is kept. The refresh also stops this timer, as Remain is no
            // longer above 0.
            if (product.FreeItemRemainCount <= 0)
                product.FreeItemRemainCount = product.FREECOUNT;
            RefreshProductInfo();
        }
        ShowRemainTime();
    }

    /// <summary>
    /// Cuts fractions of a second and stops at 0: 59.9 is passed on as 59 seconds, and -3 as 0.
    /// </summary>
    private void ShowRemainTime() =>
        m_labelRemainTime.Text = TimeManager.getRemainStringCustom(
            TimeSpan.FromSeconds((int)Math.Max(product.FreeItemNextTime.Remain, 0))
        );

    public void btn()
    {
        // A video product that is still waiting ignores the tap; a ready one reaches OnBuyItem
        // only through deleFinishAdsWatch.
        if (product.IsAds())
        {
            if (product.FreeItemNextTime.Remain <= 0)
                U_Shop.instance.OnEvent(UIDefine.UIMsg.SHOP_CHARGE_ADS, deleFinishAdsWatch);
            return;
        }
        product.CheckBuyProduct(OnBuyItem);
    }

    /// <summary>A video watched to the end counts as the free use, and the purchase follows.</summary>
    public void deleFinishAdsWatch()
    {
        product.RefreshFreeItemInfo();
        RefreshProductInfo();
        OnBuyItem();
    }

    public void OnBuyItem()
    {
        if (!product.CheckIsFree() && !CheckRemainMoney())
            return;
        // A rename needs the new name first, so its request goes out from Callback_Input_Rename,
        // without the input block.
        if (product.TYPE == TYPE_IAP.RENAME)
        {
            U_Popup.instance.View(
                ePopupKind.INPUT_2,
                new PopupData("STORE_NAME_401", "ACHIEVEMENT_INFO_108", delInput: Callback_Input_Rename)
            );
            return;
        }
        UiRoot.Current!.IsInputBlocked = true;
        // Lifts the block when no granted reply does, since CallbackBuyItem returns early on an
        // error.
        Invoke(UIButtonActive, InputBlockSeconds);
        Send("");
    }

    /// <summary>Whether the money held pays for the product, and a video product's pause is over; else it says why.</summary>
    public bool CheckRemainMoney()
    {
        switch (product.SELL)
        {
            case TYPE_MONEY.CASH:
                return Affords(Player.IsCash(-(int)product.COST), "CASH_NOT_ENOUGH");
            case TYPE_MONEY.GOLD:
                return Affords(Player.IsGold(-(int)product.COST), "GOLD_NOT_ENOUGH");
            case TYPE_MONEY.ADS when product.TYPE == TYPE_IAP.GRENADE:
                // The stored time is compared with getUnixTime, so it has to be in the same unit.
                // An empty or unreadable text counts as no pause. With an end of 1000, the product
                // is refused at 999 and allowed at 1000.
                var until = Prefs.GetString(AdsKey(product), "");
                if (
                    until.Length == 0
                    || !NumberText.TryRead(until, out long end)
                    || TimeManager.instance.getUnixTime() >= end
                )
                    return true;
                U_Message.instance.View(Localization.Get("AD_VIDEO_GRENADE_TIME_ERROR"), 1.5f);
                return false;
            default:
                return true;
        }
    }

    /// <summary>Whether what is left after paying is not below 0; else a notice of what is missing.</summary>
    private static bool Affords(int left, string key)
    {
        if (left >= 0)
            return true;
        U_Message.instance.View(Localization.Format(key, -left), 1.5f);
        return false;
    }

    /// <summary>
    /// CheckRemainMoney looks up the end of the pause by this key, so the code that stores it must
    /// use the same format.
    /// </summary>
    public static string AdsKey(T_STORE store) => $"{TYPE_MONEY.ADS}_{store.CODE}";

    public void Callback_Input_Rename(string name) => Send(name);

    private void Send(string senderValue) => HttpManager.WWW_BuyProduct(product, CallbackBuyItem, senderValue, null);

    public void CallbackBuyItem(M_ERROR? error, IPurchased? reply, T_STORE bought, string senderValue)
    {
        if (error != null)
            return;
        UIButtonActive();
        // Left running, the timer of this purchase could lift the block of the next one too soon.
        CancelInvoke(UIButtonActive);

        if (bought.TYPE == TYPE_IAP.RENAME)
        {
            // Asked before the new name is stored, so that the answer belongs to the purchase just
            // made. If that was free, the card is drawn again to show what the next rename costs.
            var wasFree = bought.CheckIsFreeByFirstRename();
            Player.NAME = senderValue;
            if (wasFree)
                SetShopItem(bought);
        }
        else if (bought.TYPE is TYPE_IAP.PERIOD or TYPE_IAP.CHARACTER)
            RefreshProductInfo();
        if (bought.CheckIsFreeByFreeItem())
        {
            bought.RefreshFreeItemInfo();
            RefreshProductInfo();
        }
        // Draws the whole tab again, as a product that has reached its limit may now drop out of
        // ListedProducts. This also scrolls the list back to its start.
        if (bought.isPurchaseLimit())
            U_Shop.instance.InitScreen();
        if (U_Event_RankUpReward.isActive())
            U_Event_RankUpReward.instance.requestLevelReward();
    }

    public void UIButtonActive()
    {
        if (UiRoot.Current is { } root)
            root.IsInputBlocked = false;
    }
}
