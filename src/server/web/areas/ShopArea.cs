namespace Zarn.Server.Web.Areas;

/// <summary>Sells the battle boosts, those that the boost panel names and the shop's own.</summary>
internal sealed class ShopArea(DesignTables tables, StoreArea store)
{
    public void MapTo(WebApi api)
    {
        api.Map<BuyBoosts>(Buy);
        // The tables hold no lucky draw: there is no free draw to wait for and none to buy.
        api.MapRead<LuckyDrawInfo>(_ => new { TIME = "", CASH = 0 });
        api.MapRead<LuckyDraw>(_ => throw Refusal.NoLuckyDraw());
    }

    /// <summary>Charges and grants in the one transaction of the request, so that neither happens without the other.</summary>
    private object Buy(ApiCall call)
    {
        // The shop's boost product is bought without a body.
        if (call.Envelope.DATA is "" or "null")
            return store.BuyBoostProduct(call);
        foreach (var id in call.Body<BuyBoosts>().ID.Distinct())
        {
            var boost = tables.Boosts.FirstOrDefault(row => row.Id == id) ?? throw Refusal.BadRequest();
            if (!call.Store.Accounts.ChangeMoney(call.AccountId, -boost.Price))
                throw Refusal.CannotAfford();
            call.Store.Inventories.AddBoost(call.AccountId, id);
        }
        return new { M_MONEY = call.Money() };
    }
}
