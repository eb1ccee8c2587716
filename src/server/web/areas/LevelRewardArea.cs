using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// What each level gives once it is reached: its free reward, and the reward of its package once that package is
/// bought. Each is paid once, whether a match result or a request after a purchase pays it first.
/// </summary>
internal sealed class LevelRewardArea(DesignTables tables)
{
    public void MapTo(WebApi api) => api.Map<ClaimLevelRewards, LevelRewardsPaid>(Answer);

    private LevelRewardsPaid Answer(ApiCall call, ClaimLevelRewards request)
    {
        if (request.GUID != call.AccountId)
            throw Refusal.BadRequest();
        PayReached(call, tables);
        var counts = call.Store.Purchases.Counts(call.AccountId);
        return new(
            [
                .. tables
                    .Store.Where(product => product.PurchaseLimit > 0)
                    .Select(product => new PurchaseCount(product.Code, counts.GetValueOrDefault(product.Code))),
            ],
            [
                .. call
                    .Store.LevelRewards.Premium(call.AccountId)
                    .Select(entry => new PremiumReceived(entry.Level, entry.Received)),
            ],
            call.Money()
        );
    }

    /// <summary>Pays every reward of the levels the caller has reached that it has not received yet.</summary>
    public static void PayReached(ApiCall call, DesignTables tables)
    {
        var account = call.AccountId;
        var level = tables.LevelOf(call.Store.Records.ExpOf(account));
        var bought = call.Store.Purchases.Counts(account);
        var today = call.Now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        foreach (var row in tables.LevelRewards.Where(row => row.Level <= level))
        {
            if (row.FreeValue > 0 && call.Store.LevelRewards.Receive(account, row.Level, false, today))
                Grant(call, row.FreeType, row.FreeValue, row.FreeCount);
            var isUnlocked = row.HasPackage && bought.GetValueOrDefault(row.Package) > 0 && row.PremiumValue > 0;
            if (isUnlocked && call.Store.LevelRewards.Receive(account, row.Level, true, today))
                Grant(call, row.PremiumType, row.PremiumValue, row.PremiumCount);
        }
    }

    private static void Grant(ApiCall call, string type, int value, int count)
    {
        switch (type)
        {
            case "GOLD":
                call.Store.Accounts.ChangeMoney(call.AccountId, new Money(value, 0));
                break;
            case "CASH":
                call.Store.Accounts.ChangeMoney(call.AccountId, new Money(0, value));
                break;
            case "WEAPON":
                for (var i = 0; i < Math.Max(1, count); i++)
                    call.Store.Inventories.AddWeapon(call.AccountId, value, call.Now);
                break;
            default:
                throw new InvalidDataException($"A level cannot give {type}.");
        }
    }
}
