namespace Zarn.Server.Web.Areas;

/// <summary>Sells the battle boosts. The shop itself has no products yet.</summary>
sealed class ShopArea(DesignTables tables)
{
    sealed record BoostOrder(int[] ID);

    public void MapTo(WebApi api)
    {
        object[] none = [];
        api.Map(
            "shop_list",
            _ => new
            {
                T_STORE = none,
                T_FREE_INFO = none,
                T_PERIOD_INFO = none,
            }
        );
        api.Map("buy_boost", BuyBoosts);
    }

    object BuyBoosts(ApiCall call)
    {
        foreach (var id in call.Body<BoostOrder>().ID.Distinct())
        {
            var boost = tables.Boosts.FirstOrDefault(row => row.Id == id) ?? throw Refusal.BadRequest();
            if (!call.Store.Accounts.ChangeMoney(call.AccountId, -boost.Price))
                throw Refusal.CannotAfford();
            call.Store.Inventories.AddBoost(call.AccountId, id);
        }
        return new { M_MONEY = call.Money() };
    }
}
