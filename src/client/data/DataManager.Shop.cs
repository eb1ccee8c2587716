namespace Zarn.Client.Data;

public partial class DataManager
{
    public List<T_STORE> ListProduct = [];

    public List<T_STORE> GetStore(SHOP_TAB type) => ListProduct.FindAll(product => product.SHOP_TAB == type);

    public T_STORE? GetStoreByCode(string code) => ListProduct.Find(product => product.CODE == code);

    public List<T_STORE> GetListStoreByCode(string code) => ListProduct.FindAll(product => product.CODE == code);

    /// <summary>Makes sure that the catalogue is loaded, then calls back with whether it is.</summary>
    public bool CheckShopList(Action<bool> callback, bool forceReq)
    {
        if (ListProduct.Count > 0 && !forceReq)
        {
            callback(true);
            return true;
        }

        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_ShopList(
            (error, catalogue) =>
            {
                bool loaded = error == null && ApplyShopList(catalogue);
                HttpManager.ShowInRed(error);
                callback(loaded);
            }
        );
        return true;
    }

    private bool ApplyShopList(ShopCatalogue? reply)
    {
        if (reply == null)
            return false;

        if (reply.T_FREE_INFO != null)
        {
            player.RemoveShopFreeInfo();
            reply.T_FREE_INFO.ForEach(player.AddShopFreeInfo);
        }
        if (reply.T_PERIOD_INFO != null)
        {
            player.RemoveShopPeriodInfo();
            reply.T_PERIOD_INFO.ForEach(player.AddShopPeriodInfo);
        }
        ListProduct = reply.T_STORE ?? ListProduct;
        // Without the counts, a product bought up to its limit would be offered again after a restart.
        if (reply.PURCHASE_LIMIT_PRODUCT_INFO is { } limits)
            player.PURCHASE_LIMIT_PRODUCT_INFO = limits;

        foreach (var product in ListProduct)
        {
            product.RefreshFreeProductInfo();
            product.RefreshPeriodProductInfo();
        }
        return true;
    }
}
