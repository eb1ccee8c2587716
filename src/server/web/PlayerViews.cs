using System.Globalization;

namespace Zarn.Server.Web;

/// <summary>The caller's stored state in the shapes of the client's records.</summary>
internal static class PlayerViews
{
    public static PlayerState Player(this ApiCall call) =>
        new(
            ID: call.AccountId,
            NAME: call.Account.Name,
            MONEY: call.Money(),
            RECORD: call.Record(),
            INVEN: call.Inventory(),
            CLAN: call.Clan(),
            M_HIT_REWARD: call.HitRewardProgress()
        );

    /// <param name="account">Another player than the caller, for the player card.</param>
    public static PlayerClan Clan(this ApiCall call, int? account = null) =>
        call.Store.Clans.Of(account ?? call.AccountId) is { } clan
            ? Areas.ClanArea.Describe(call, clan, clan.Grade)
            : new NoClan(0);

    public static Purse Money(this ApiCall call)
    {
        var account = call.Account;
        return new(account.Gold, account.Cash, account.Cash, 0, call.Hearts());
    }

    /// <summary>The solo challenge's hearts that the caller holds today.</summary>
    public static int Hearts(this ApiCall call) =>
        call.Store.Solo.Hearts(call.AccountId, Areas.SoloArea.DayOf(call.Now), call.Options.SoloChallenge.DailyHearts);

    /// <summary>The zeros are sent too, since the client merges this into whichever record it held before.</summary>
    public static Dictionary<string, int> Record(this ApiCall call, int? account = null)
    {
        var statistics = call.Store.Records.Statistics(account ?? call.AccountId);
        return MatchReport
            .StatisticNames.Append(Records.Exp)
            .Append(Records.Tutorial)
            .ToDictionary(name => name, statistics.GetValueOrDefault);
    }

    /// <param name="account">Another player than the caller, of whom only what is equipped is shown.</param>
    public static Holdings Inventory(this ApiCall call, int? account = null)
    {
        var id = account ?? call.AccountId;
        var loadout = call.Store.Accounts.Get(id).Loadout;
        var inventories = call.Store.Inventories;
        long[] equipped = [loadout.PrimaryWeapon, loadout.SecondWeapon, loadout.Knife];
        return new(
            [
                .. inventories
                    .Weapons(id)
                    .Where(weapon => account is null || equipped.Contains(weapon.Uid))
                    .Select(weapon => new HeldWeapon(weapon.Design, weapon.Upgrade, weapon.Acquired, weapon.Uid, "")),
            ],
            [
                .. inventories
                    .Characters(id)
                    .Where(character => account is null || character.Design == loadout.Character)
                    .Select(character => new HeldCharacter(character.Design, character.Upgrade, "")),
            ],
            loadout.PrimaryWeapon,
            loadout.SecondWeapon,
            loadout.Knife,
            loadout.Character,
            // The end of the grenade time bought in the shop, while it lies ahead.
            call.Store.Purchases.GrenadeUntil(id)
                is var until
            && until > call.Now.ToUnixTimeSeconds()
                ? until.ToString(CultureInfo.InvariantCulture)
                : ""
        );
    }

    public static HitRewardProgress HitRewardProgress(this ApiCall call)
    {
        var account = call.Account;
        return new(0, account.HitRewardStep, account.HitJewels);
    }
}
