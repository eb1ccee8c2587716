namespace Zarn.Server.Web.Areas;

/// <summary>
/// The soldiers a player owns: wearing one, and raising one a step at a time for gold or gems. Every rule is read
/// from the same tables as the client's, inside the request's one transaction.
/// </summary>
internal sealed class CharacterArea(DesignTables tables)
{
    private const int StepsPerLevel = 10;

    public void MapTo(WebApi api) => api.Map<UpgradeCharacter, CharacterRaised>(Upgrade);

    /// <summary>Refuses a soldier that the account does not own. A loadout names a soldier by its design.</summary>
    public static void RequireOwned(ApiCall call, long design)
    {
        if (!call.Store.Inventories.Characters(call.AccountId).Any(owned => owned.Design == design))
            throw Refusal.CharacterNotOwned();
    }

    /// <summary>Refuses a soldier sold by rank to an account below that rank, naming the level it needs.</summary>
    public void RequireRank(ApiCall call, int design)
    {
        if (
            tables.Characters.FirstOrDefault(row => row.Id == design) is { SellType: "EXP" } row
            && call.Store.Records.ExpOf(call.AccountId) < row.Cost
        )
            throw Refusal.RankNeeded(tables.LevelOf(row.Cost));
    }

    private CharacterRaised Upgrade(ApiCall call, UpgradeCharacter order)
    {
        if (order.BYCASH is not (0 or 1))
            throw Refusal.BadRequest();
        var row = tables.Characters.FirstOrDefault(character => character.Id == order.ID) ?? throw Refusal.BadRequest();
        var inventories = call.Store.Inventories;
        var owned = inventories.Characters(call.AccountId).Where(each => each.Design == row.Id).ToList();
        if (owned is not [var (_, upgrade)])
            throw Refusal.CharacterNotOwned();

        var next = upgrade + 1;
        var step = tables.CharacterStep(row.UpgradeType, upgrade);
        if (
            step is null
            || tables.CharacterStep(row.UpgradeType, next) is null
            || next / StepsPerLevel + 1 > row.MaxLevel
        )
            throw Refusal.CharacterAtTop();

        var price = order.BYCASH == 1 ? step.Price with { Gold = 0 } : step.Price with { Cash = 0 };
        if (price == default)
            throw Refusal.NotForThisCurrency();
        var accounts = call.Store.Accounts;
        if (!accounts.ChangeMoney(call.AccountId, -price))
            throw Refusal.ShortOf(price, new Money(call.Account.Gold, call.Account.Cash));
        inventories.SetCharacterUpgrade(call.AccountId, row.Id, next);
        return new(new(row.Id, next), call.Money());
    }
}
