namespace Zarn.Client.Data.Shop;

public enum SHOP_TAB
{
    NONE = -1,
    SHOP_TAB_BOX,
    SHOP_TAB_SPOFFER,
    SHOP_TAB_PACKAGE,
    SHOP_TAB_GENERAL_GOODS,
    SHOP_TAB_GRENADE,
    SHOP_TAB_GOLD,
    SHOP_TAB_GEM,
    MAX,
}

/// <summary>A product of the shop.</summary>
public partial class T_STORE
{
    public TYPE_IAP TYPE;
    public string CODE = "";
    public bool IS_FREE;
    public TYPE_MONEY SELL;
    public float COST;

    /// <summary>An amount of currency, or for a product earned by an advert the wait in minutes.</summary>
    public int P1;
    public int P2;
    public int BONUS;

    /// <summary>The currency of the bonus.</summary>
    public TYPE_MONEY BT;
    public int DATA;
    public int RBOX_ID;
    public int MBOX_ID;
    public int PERIOD_BOX_ID;
    public string IMAGE = "";
    public SHOP_TAB SHOP_TAB;
    public int GOODS_ORDER_BY;
    public int COUNTRY_RELEASE_GROUP;

    /// <summary>Minutes after midnight, UTC, at which the free takes of the day are renewed.</summary>
    public int FREETIME;
    public int FREECOUNT;

    /// <summary>Minutes between two free takes.</summary>
    public int FREECOOL;
    public RemainTime FreeItemNextTime = new();
    public float FreeItemRemainCount;
    public bool PeriodItemCanBuy;
    public int PURCHASE_LIMIT_COUNT;
    public TYPE_SHOP_SHOW OPEN;

    private static M_PLAYER Player => DataManager.instance.player;

    /// <summary>A product as the catalogue lists it. A name that no kind has reads as the kind given for it.</summary>
    public static T_STORE Of(ListedProduct listed) =>
        new()
        {
            TYPE = listed.TYPE,
            CODE = listed.CODE,
            DATA = listed.DATA,
            IS_FREE = listed.IS_FREE,
            SELL = Named(listed.SELL, TYPE_MONEY.FREE),
            COST = listed.COST,
            P1 = listed.P1,
            P2 = listed.P2,
            BONUS = listed.BONUS,
            BT = Named(listed.BT, TYPE_MONEY.FREE),
            RBOX_ID = listed.RBOX_ID,
            MBOX_ID = listed.MBOX_ID,
            PERIOD_BOX_ID = listed.PERIOD_BOX_ID,
            IMAGE = listed.IMAGE,
            SHOP_TAB = Named(listed.SHOP_TAB, SHOP_TAB.NONE),
            GOODS_ORDER_BY = listed.GOODS_ORDER_BY,
            COUNTRY_RELEASE_GROUP = listed.COUNTRY_RELEASE_GROUP,
            FREETIME = listed.FREETIME,
            FREECOUNT = listed.FREECOUNT,
            FREECOOL = listed.FREECOOL,
            OPEN = Named(listed.OPEN, TYPE_SHOP_SHOW.CLOSE),
            PURCHASE_LIMIT_COUNT = listed.PURCHASE_LIMIT_COUNT,
        };

    /// <summary>A kind by its name, in any case, or by its number.</summary>
    private static TKind Named<TKind>(string name, TKind unknown)
        where TKind : struct, Enum => Enum.TryParse(name, true, out TKind kind) ? kind : unknown;

    private bool IsSoldOut =>
        PURCHASE_LIMIT_COUNT != 0 && Player.GetCurPubchaseLimitCount(CODE) >= PURCHASE_LIMIT_COUNT;

    public bool IsShow() => OPEN is TYPE_SHOP_SHOW.OPEN or TYPE_SHOP_SHOW.AOS;

    public bool IsAds() => IS_FREE && SELL == TYPE_MONEY.ADS;

    public bool IsFreeItem() => IS_FREE && SELL != TYPE_MONEY.ADS;

    public bool isPurchaseLimit() => PURCHASE_LIMIT_COUNT > 0;

    public bool CheckIsFree() => CheckIsFreeByFirstRename() || CheckIsFreeByFreeItem();

    /// <summary>The names that the server gives new accounts contain "P-".</summary>
    public bool CheckIsFreeByFirstRename() => TYPE == TYPE_IAP.RENAME && Player.NAME.Contains("P-");

    public bool CheckIsFreeByFreeItem() => IsFreeItem() && FreeItemRemainCount > 0 && FreeItemNextTime.Remain <= 0;

    public bool CheckCanNotBuyByPeriod() => TYPE == TYPE_IAP.PERIOD && !PeriodItemCanBuy;

    public T_FREE_INFO? GetFreeInfo() => Player.ListShopFreeInfo.Find(info => info.CODE == CODE);

    public void RefreshFreeProductInfo()
    {
        if (GetFreeInfo() is not { } taken)
            return;
        var time = TimeManager.instance;
        FreeItemRemainCount = FREECOUNT - taken.COUNT;
        FreeItemNextTime.Remain =
            FreeItemRemainCount < 1
                ? time.GetRemainFreeTime(FREETIME)
                : FREECOOL * 60 - (float)(time.CurDateTime() - taken.TimeDate).TotalSeconds;
    }

    /// <summary>Counts one free take, now.</summary>
    public void RefreshFreeItemInfo()
    {
        if (GetFreeInfo() is not { } taken)
            return;
        taken.COUNT++;
        taken.TimeDate = TimeManager.instance.CurDateTime();
        RefreshFreeProductInfo();
    }

    public void RefreshPeriodProductInfo() =>
        PeriodItemCanBuy = Player.ListShopPeriodInfo.Find(info => info.CODE == CODE)?.CAN_BUY ?? PeriodItemCanBuy;

    /// <summary>Takes a free product at once, refuses with a toast, or asks first. True when it asks.</summary>
    public bool CheckBuyProduct(Action dele)
    {
        if (CheckIsFree())
            dele();
        else if (CheckCanNotBuyByPeriod())
            GameServices.Notices.Toast(Localization.Get("#WEB_1003"));
        else if (IsSoldOut)
            GameServices.Notices.Toast(Localization.Get("STORE_NOTIFY_001"));
        else
        {
            GameServices.Notices.Ask("MSG_TITLE_PURCHASE", MakePurchaseText(), dele);
            return true;
        }
        return false;
    }
}
