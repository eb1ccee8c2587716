namespace Zarn.Server.Web.Areas;

/// <summary>Sells the battle boosts and gives a first name for free. The shop itself has no products yet.</summary>
internal sealed class ShopArea(DesignTables tables)
{
    private sealed record BoostOrder(int[] ID);

    private sealed record RenameOrder(string NAME);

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
        api.Map("buy_rename", Rename);
    }

    /// <summary>Only the name that the server gave can be replaced, since no later rename has a price yet.</summary>
    private static object Rename(ApiCall call)
    {
        if (!call.Account.Name.StartsWith(Accounts.GivenNamePrefix, StringComparison.Ordinal))
            throw Refusal.NotAvailable();

        var name = call.Body<RenameOrder>().NAME;
        var isFit =
            name.Length is >= 2 and <= 10
            && name.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_')
            && !name.Contains(Accounts.GivenNamePrefix, StringComparison.OrdinalIgnoreCase);
        if (!isFit || call.Store.Accounts.ByName(name) != null)
            throw Refusal.NameRefused();
        call.Store.Accounts.Rename(call.AccountId, name);
        return new { M_MONEY = call.Money() };
    }

    /// <summary>Charges and grants in the one transaction of the request, so that neither happens without the other.</summary>
    private object BuyBoosts(ApiCall call)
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
