namespace Zarn.Server.Web.Areas;

/// <summary>Sells the battle boosts, those that the boost panel names and the shop's own.</summary>
internal sealed class ShopArea(DesignTables tables)
{
    public void MapTo(WebApi api)
    {
        api.Map<BuyBoosts, Balance>(Buy);
        // The tables hold no lucky draw: there is no free draw to wait for and none to buy.
        api.MapRead<LuckyDrawInfo, LuckyDrawTimes>((_, _) => new("", 0));
        api.MapRead<LuckyDraw, Done>((_, _) => throw Refusal.NoLuckyDraw());
    }

    /// <summary>Charges and grants in the one transaction of the request, so that neither happens without the other.</summary>
    private Balance Buy(ApiCall call, BuyBoosts order)
    {
        foreach (var id in order.ID.Distinct())
        {
            var boost = tables.Boosts.FirstOrDefault(row => row.Id == id) ?? throw Refusal.BadRequest();
            if (!call.Store.Accounts.ChangeMoney(call.AccountId, -boost.Price))
                throw Refusal.CannotAfford();
            call.Store.Inventories.AddBoost(call.AccountId, id);
        }
        return new(call.Money());
    }
}
