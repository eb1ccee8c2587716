/*
 * Switches on the reward's kind to read its one amount as money, experience, seconds of grenade
 * time, or which weapon or character to add. Weapons and characters are checked before they are
 * stored, and a refusal leaves as an exception.
 */
namespace Zarn.Server.Web;

/// <summary>Pays a reward into the caller's account, inside the request's transaction.</summary>
internal static class Payouts
{
    /// <exception cref="Refusal">A weapon when the inventory is full, or a character already owned.</exception>
    public static void Pay(ApiCall call, DesignTables tables, Reward reward)
    {
        var (store, account) = (call.Store, call.AccountId);
        switch (reward.Kind)
        {
            case RewardKind.Gold:
                store.Accounts.ChangeMoney(account, new Money(reward.Amount, 0));
                break;
            case RewardKind.Cash:
                store.Accounts.ChangeMoney(account, new Money(0, reward.Amount));
                break;
            case RewardKind.Exp:
                store.Records.Add(account, Records.Exp, reward.Amount);
                break;
            case RewardKind.Weapon:
                // A count equal to the limit already refuses: with a limit of 50, a player holding
                // 49 gets the weapon.
                if (store.Purchases.WeaponCount(account) >= tables.InventoryMaxSize)
                    throw Refusal.InventoryFull();
                // With fewer than two items this passes the default value instead of throwing.
                store.Inventories.AddWeapon(account, reward.Amount, call.Now, reward.Items.ElementAtOrDefault(1));
                break;
            case RewardKind.Grenade:
                var now = call.Now.ToUnixTimeSeconds();
                // Counts from the later of the stored end and now, so running time is extended and
                // lapsed time starts afresh: at 1600, 300 seconds turn an end of 2000 into 2300,
                // and one of 1000 into 1900.
                store.Purchases.SetGrenadeUntil(
                    account,
                    Math.Max(store.Purchases.GrenadeUntil(account), now) + reward.Amount
                );
                break;
            case RewardKind.Character:
                if (store.Purchases.HasCharacter(account, reward.Amount))
                    throw Refusal.AlreadyOwned();
                store.Inventories.AddCharacter(account, reward.Amount);
                break;
            default:
                throw Refusal.BadRequest();
        }
    }

    /// <summary>A reward as the client reads it.</summary>
    public static RewardView View(Reward reward) => new((int)reward.Kind, reward.Items);
}
