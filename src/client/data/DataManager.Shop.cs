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
                if (error == null)
                    ApplyShopList(catalogue);
                HttpManager.ShowInRed(error);
                callback(error == null);
            }
        );
        return true;
    }

    /// <summary>Takes the catalogue, when the reply could be read: a reply without error loads it either way.</summary>
    private void ApplyShopList(Catalogue? reply)
    {
        if (reply == null)
            return;
        player.Take(reply);
        ListProduct = [.. reply.T_STORE.Select(T_STORE.Of)];
        foreach (var product in ListProduct)
            product.RefreshFreeProductInfo();
        foreach (var product in ListProduct)
            product.RefreshPeriodProductInfo();
    }
}
