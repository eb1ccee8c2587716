namespace Zarn.Client.Data.Shop;

/// <summary>The shop's catalogue as the server lists it, with what the player has bought of it.</summary>
public sealed record ShopCatalogue(
    List<T_FREE_INFO>? T_FREE_INFO,
    List<T_PERIOD_INFO>? T_PERIOD_INFO,
    List<T_STORE>? T_STORE,
    List<M_PURCHASE_LIMIT>? PURCHASE_LIMIT_PRODUCT_INFO
);
