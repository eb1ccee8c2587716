/*
 * Handles the four armory requests, each inside the transaction that WebApi opens for it. A
 * handler loads the weapons through Owned, which checks them and pairs each with its upgrade step,
 * then applies its own rules, and only then changes money, upgrades and inventory. A broken rule
 * is thrown as a Refusal, which WebApi turns into the reply. Some refusals come after the first
 * write, so the handlers depend on the transaction to keep a request whole.
 */
namespace Zarn.Server.Web.Areas;

/// <summary>
/// Powers weapons up, classes them up, sells them and breaks them up. Each request names weapons by their unique ids,
/// which must all be the caller's, and changes nothing unless the whole of it can be done.
/// </summary>
internal sealed class ArmoryArea(DesignTables tables)
{
    /// <summary>The client fetches its inventory again when it sees this number.</summary>
    public const int StaleWeapon = 11001;

    private const int WeaponReward = 4;
    private const int SellDivisor = 10;

    /// <summary>
    /// The position of a type is the number sent to the client, 0 for GOLD and 1 for CASH, so the
    /// order must not change.
    /// </summary>
    private static readonly string[] RewardTypes = ["GOLD", "CASH"];

    /// <summary>
    /// An owned weapon with its design data. Upgrade is its progress on the scale of Exp1, and Step
    /// is where that stood when the weapon was read; SetUpgrade does not refresh either.
    /// </summary>
    private sealed record Weapon(long Uid, int Design, int Upgrade, WeaponUpgrade Family, UpgradeStep Step);

    /// <summary>
    /// Map registers routes that need a sign-in and may write, so the handlers can rely on a known
    /// account.
    /// </summary>
    public void MapTo(WebApi api)
    {
        api.Map<UpgradeWeapon, WeaponPowered>(Upgrade);
        api.Map<ClassUpWeapon, WeaponsTraded<ArmoryReward>>(ClassUp);
        api.Map<SellWeapons, WeaponsTraded<ArmoryReward>>(Sell);
        api.Map<BreakUpWeapon, WeaponsTraded<IReadOnlyList<ArmoryReward>>>(Disjoin);
    }

    /// <summary>Adds the materials' worth to the target, up to the top of its grade, and uses the materials up.</summary>
    private WeaponPowered Upgrade(ApiCall call, UpgradeWeapon request)
    {
        // Owned accepts an empty list, so this must be refused here.
        if (request.SOURCE.Length == 0)
            throw Refuse.NoMaterial();
        // Target and materials are loaded by separate calls, so the duplicate check in Owned
        // cannot notice a weapon that is in both.
        if (request.SOURCE.Contains(request.TARGET))
            throw Refuse.TargetAsMaterial();
        // Owned returns one weapon for each id or throws, so the index is valid. The target may be
        // equipped; materials may not.
        var target = Owned(call, [request.TARGET])[0];
        var materials = Owned(call, request.SOURCE, asMaterial: true);

        var top = tables.TopOfGrade(target.Family, target.Upgrade)!;
        // At the top the materials would be used up for no gain.
        if (target.Upgrade >= top.Exp1)
            throw Refuse.AtTop();
        var byCash = request.BYCASH != 0;
        // Whether cash is accepted depends on the target's step, while the amount below is summed
        // from the materials' steps.
        if (byCash && target.Step.Price.Cash < 1)
            throw Refuse.GoldOnly();

        // Exp2 is what a weapon adds as material, Exp1 where a step begins. A target at 100 with
        // materials worth 30 and 50 and a top of 150 ends at 150, and the surplus 30 is lost.
        var gained = materials.Sum(material => material.Step.Exp2);
        var price = materials.Aggregate(default(Money), (sum, material) => sum + material.Step.Price);
        // Only one currency is charged: materials priced at 100 and 200 gold cost 300 gold, or
        // else the sum of their cash prices.
        Charge(call, byCash ? new Money(0, price.Cash) : new Money(price.Gold, 0));
        call.Store.Inventories.SetUpgrade(target.Uid, Math.Min(target.Upgrade + gained, top.Exp1));
        UseUp(call, materials);
        return new(call.Money(), call.Inventory());
    }

    /// <summary>Mixes a weapon at its grade's threshold with another of that grade into the first step of the next.</summary>
    private WeaponsTraded<ArmoryReward> ClassUp(ApiCall call, ClassUpWeapon request)
    {
        if (request.SOURCE == request.TARGET)
            throw Refuse.TargetAsMaterial();
        var target = Owned(call, [request.TARGET])[0];
        var material = Owned(call, [request.SOURCE], asMaterial: true)[0];

        var rule = tables.MixRuleOf(target.Step.Grade) ?? throw Refuse.TopGrade();
        // A weapon can be at the last grade by either table, the mixing rules or the steps, and
        // both give the same refusal.
        var next = tables.FirstOfNextGrade(target.Family, target.Upgrade) ?? throw Refuse.TopGrade();
        if (target.Upgrade < rule.BaseExp)
            throw Refuse.NotReadyToMix();
        // Only grade and progress count here, so a material of another design will do.
        if (material.Step.Grade != target.Step.Grade || material.Upgrade < rule.MaterialExp)
            throw Refuse.WrongMaterial();

        Charge(call, rule.Cost);
        // Progress is set, not added to, so the target starts exactly at the first step of the
        // next grade.
        call.Store.Inventories.SetUpgrade(target.Uid, next.Exp1);
        UseUp(call, [material]);
        return new(call.Money(), call.Inventory(), new(WeaponReward, [target.Design, next.Exp1, 0]));
    }

    private WeaponsTraded<ArmoryReward> Sell(ApiCall call, SellWeapons request)
    {
        if (request.ID.Length == 0)
            throw Refuse.NothingToSell();
        var sold = Owned(call, request.ID, asMaterial: true);
        // Each weapon is rounded down on its own: two with a step price of 19 bring 1 + 1 = 2
        // gold, not 3. Sum throws on overflow instead of wrapping.
        var gold = sold.Sum(weapon => SalePrice(weapon.Step));
        // Removal comes before payment, so gold is paid only once every weapon is confirmed gone.
        UseUp(call, sold);
        call.Store.Accounts.ChangeMoney(call.AccountId, new Money(gold, 0));
        return new(call.Money(), call.Inventory(), new(Array.IndexOf(RewardTypes, "GOLD"), [gold]));
    }

    private WeaponsTraded<IReadOnlyList<ArmoryReward>> Disjoin(ApiCall call, BreakUpWeapon request)
    {
        var weapon = Owned(call, [request.TARGET], asMaterial: true)[0];
        // The list is walked twice, to pay the rewards and to describe them in the reply.
        var rewards = tables.DisjoinRewardsOf(weapon.Step.Grade).ToList();
        UseUp(call, [weapon]);
        foreach (var reward in rewards)
            call.Store.Accounts.ChangeMoney(
                call.AccountId,
                reward.Type == "CASH" ? new Money(0, reward.Value) : new Money(reward.Value, 0)
            );
        return new(
            call.Money(),
            call.Inventory(),
            [.. rewards.Select(reward => new ArmoryReward(Array.IndexOf(RewardTypes, reward.Type), [reward.Value]))]
        );
    }

    /// <summary>What a weapon at this step sells for, in gold: a tenth of the step's price, rounded down.</summary>
    public static int SalePrice(UpgradeStep step) => step.Price.Gold / SellDivisor;

    /// <summary>The weapons in the order asked for.</summary>
    /// <param name="asMaterial">They are to be used up, so none of them may be equipped.</param>
    private List<Weapon> Owned(ApiCall call, long[] uids, bool asMaterial = false)
    {
        // A repeated id would otherwise fail the count below and be reported as stale: [7, 7] has
        // length 2 but can fill only one entry.
        if (uids.Distinct().Count() != uids.Length)
            throw Refuse.Duplicated();
        var found = call.Store.Inventories.OwnWeapons(call.AccountId, uids).ToDictionary(weapon => weapon.Uid);
        // Fewer weapons than ids means that at least one is not the caller's or no longer exists.
        if (found.Count != uids.Length)
            throw Refuse.Stale();
        var loadout = call.Account.Loadout;
        if (
            asMaterial
            && uids.Any(uid => uid == loadout.PrimaryWeapon || uid == loadout.SecondWeapon || uid == loadout.Knife)
        )
            throw Refuse.Equipped();

        // Going through the ids, not the dictionary, keeps the order asked for.
        return [.. uids.Select(uid => Describe(found[uid]))];

        // A weapon whose design or progress has no entry in the tables is refused as stale, so
        // Family and Step are present in every Weapon returned.
        Weapon Describe((long Uid, int Design, int Upgrade) owned) =>
            tables.UpgradeOf(owned.Design) is { } family && tables.StepAt(family, owned.Upgrade) is { } step
                ? new Weapon(owned.Uid, owned.Design, owned.Upgrade, family, step)
                : throw Refuse.Stale();
    }

    private static void UseUp(ApiCall call, List<Weapon> weapons)
    {
        // The number removed must match. In Upgrade and ClassUp this can refuse after the charge
        // and the new upgrade were written, which the transaction then has to undo.
        if (
            call.Store.Inventories.RemoveWeapons(call.AccountId, [.. weapons.Select(weapon => weapon.Uid)])
            != weapons.Count
        )
            throw Refuse.Stale();
    }

    /// <summary>
    /// Takes the price as a positive amount and negates it; a false result from ChangeMoney is read
    /// as too little money.
    /// </summary>
    private static void Charge(ApiCall call, Money price)
    {
        if (!call.Store.Accounts.ChangeMoney(call.AccountId, -price))
            throw Refusal.CannotAfford();
    }

    /// <summary>
    /// One number for each reason, 11001 to 11011. Keep them distinct, and keep the first tied to
    /// StaleWeapon, which the client acts on.
    /// </summary>
    private static class Refuse
    {
        public static Refusal Stale() => new(StaleWeapon, "ARMORY_STALE");

        public static Refusal Equipped() => new(11002, "ARMORY_EQUIPPED");

        public static Refusal Duplicated() => new(11003, "ARMORY_DUPLICATED");

        public static Refusal TargetAsMaterial() => new(11004, "ARMORY_TARGET_AS_MATERIAL");

        public static Refusal NoMaterial() => new(11005, "ARMORY_NO_MATERIAL");

        public static Refusal AtTop() => new(11006, "ARMORY_AT_TOP");

        public static Refusal GoldOnly() => new(11007, "ARMORY_GOLD_ONLY");

        public static Refusal NotReadyToMix() => new(11008, "ARMORY_NOT_READY_TO_MIX");

        public static Refusal WrongMaterial() => new(11009, "ARMORY_WRONG_MATERIAL");

        public static Refusal TopGrade() => new(11010, "ARMORY_TOP_GRADE");

        public static Refusal NothingToSell() => new(11011, "ARMORY_NOTHING_TO_SELL");
    }
}
