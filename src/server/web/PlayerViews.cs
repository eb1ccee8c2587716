using System.Globalization;

namespace Zarn.Server.Web;

/// <summary>The caller's stored state in the shapes of the client's records.</summary>
internal static class PlayerViews
{
    public static object Player(this ApiCall call) =>
        new
        {
            ID = call.AccountId,
            NAME = call.Account.Name,
            MONEY = call.Money(),
            RECORD = call.Record(),
            INVEN = call.Inventory(),
            CLAN = call.Clan(),
            M_HIT_REWARD = call.HitRewardProgress(),
        };

    public static object Clan(this ApiCall call) =>
        call.Store.Clans.Of(call.AccountId) is { } clan
            ? (object)
                new
                {
                    ID = clan.Id,
                    NAME = clan.Name,
                    MARK = clan.MarkLayers,
                    LEVEL = clan.Grade,
                    INTRO = clan.Intro,
                    MEMBERS = call.Store.Clans.Members(clan.Id).Count,
                }
            : new { ID = 0 };

    public static object Money(this ApiCall call)
    {
        var account = call.Account;
        return new
        {
            GOLD = account.Gold,
            CASH = account.Cash,
            CASH_FREE = account.Cash,
            CASH_PAID = 0,
            HEART = 0,
        };
    }

    /// <summary>The zeros are sent too, since the client merges this into whichever record it held before.</summary>
    public static object Record(this ApiCall call)
    {
        var statistics = call.Store.Records.Statistics(call.AccountId);
        return MatchReport.StatisticNames.Append(Records.Exp).ToDictionary(name => name, statistics.GetValueOrDefault);
    }

    public static object Inventory(this ApiCall call)
    {
        var loadout = call.Account.Loadout;
        var inventories = call.Store.Inventories;
        // The client links each equipped id as it reads it, so the lists come first.
        return new
        {
            WEAPON_LIST = inventories
                .Weapons(call.AccountId)
                .Select(weapon => new
                {
                    ID = weapon.Design,
                    UPGRADE = weapon.Upgrade,
                    REGDATE = weapon.Acquired,
                    UID = weapon.Uid,
                    EXPIRE = "",
                }),
            CHARACTER_LIST = inventories
                .Characters(call.AccountId)
                .Select(character => new
                {
                    ID = character.Design,
                    UPGRADE = character.Upgrade,
                    EXPIRE = "",
                }),
            WEAPON_1 = loadout.PrimaryWeapon,
            WEAPON_2 = loadout.SecondWeapon,
            WEAPON_3 = loadout.Knife,
            CHARACTER = loadout.Character,
            // The end of the grenade time bought in the shop, while it lies ahead.
            GRENADE = call.Store.Purchases.GrenadeUntil(call.AccountId) is var until
            && until > call.Now.ToUnixTimeSeconds()
                ? until.ToString(CultureInfo.InvariantCulture)
                : "",
        };
    }

    public static object HitRewardProgress(this ApiCall call)
    {
        var account = call.Account;
        return new
        {
            HIT_REWARDCON_INDEX = 0,
            HIT_REWARD_INDEX = account.HitRewardStep,
            HIT_JEWEL_COUNT = account.HitJewels,
        };
    }
}
