namespace Zarn.Client.Data.Player;

public partial class M_PLAYER
{
    public List<string> FIRST = [];

    // Codes of products that the shop no longer lists for this player.
    public List<string> EVENT = [];
    public List<string> ONEYEAR = [];
    public List<string> MONTH = [];
    public List<M_PURCHASE_LIMIT>? PURCHASE_LIMIT_PRODUCT_INFO;

    public List<T_FREE_INFO> ListShopFreeInfo { get; set; } = [];
    public List<T_PERIOD_INFO> ListShopPeriodInfo { get; set; } = [];

    /// <summary>The balance after a change. Pass a price negated: a negative result is the shortfall.</summary>
    public int IsGold(int gold) => MONEY.GOLD + gold;

    /// <inheritdoc cref="IsGold"/>
    public int IsCash(int cash) => MONEY.CASH + cash;

    public int GetPurchaseLimitProductInfo(string pid) => Purchases(pid)?.COUNT ?? 0;

    public int GetCurPubchaseLimitCount(string code) => GetPurchaseLimitProductInfo(code);

    /// <summary>True while a product limited to that many purchases may still be bought.</summary>
    public bool IsPurchasedLimitProduct(string code, int count) =>
        PURCHASE_LIMIT_PRODUCT_INFO == null ? count > 0 : Purchases(code) is not { } made || made.COUNT < count;

    public bool isPurchased() => FIRST.Count > 1;

    public void AddShopFreeInfo(T_FREE_INFO? info) => AddOnce(ListShopFreeInfo, info);

    public void AddShopPeriodInfo(T_PERIOD_INFO? info) => AddOnce(ListShopPeriodInfo, info);

    public void RemoveShopFreeInfo() => ListShopFreeInfo.Clear();

    public void RemoveShopPeriodInfo() => ListShopPeriodInfo.Clear();

    private M_PURCHASE_LIMIT? Purchases(string code) => PURCHASE_LIMIT_PRODUCT_INFO?.Find(entry => entry.PID == code);

    private static void AddOnce<T>(List<T> list, T? row)
    {
        if (row != null && !list.Contains(row))
            list.Add(row);
    }
}
