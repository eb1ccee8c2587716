namespace Zarn.Server.Web;

/// <summary>
/// What a new account owns: some money, the first weapon of each type, spare weapons of every slot at several grades
/// and levels, enough to try each thing that the armory does, and the first few characters.
/// </summary>
internal static class StarterKit
{
    public static readonly Money Money = new(Gold: 5000, Cash: 50);
    private const int CharacterCount = 5;
    private const string CharacterGroup = "squad";

    private static readonly string[] SpareSlots = ["PRIMARY", "SECOND", "KNIFE"];

    /// <summary>
    /// By grade (0 for G1) and level: one weapon two materials short of the top of its grade, the two, one at the top
    /// with one to mix it with, and some of higher grades to sell or break up.
    /// </summary>
    private static readonly (int Grade, int Level)[] Spares = [(0, 6), (0, 1), (0, 1), (0, 7), (0, 3), (1, 4), (2, 2)];

    public static void Grant(Transaction store, int account, DesignTables tables, DateTimeOffset now)
    {
        var uidByType = tables
            .Weapons.DistinctBy(weapon => weapon.Type)
            .ToDictionary(weapon => weapon.Type, weapon => store.Inventories.AddWeapon(account, weapon.Id, now));
        foreach (var slot in SpareSlots)
            GrantSpares(store, account, tables, now, slot);

        var characters = tables
            .Characters.Where(row => row.Group == CharacterGroup)
            .Take(CharacterCount)
            .Select(row => row.Id)
            .ToList();
        foreach (var character in characters)
            store.Inventories.AddCharacter(account, character);

        // Accounts take turns, so that newcomers in one room do not all look alike.
        var worn = characters[(account - Accounts.FirstId) % characters.Count];
        store.Accounts.Equip(account, new Loadout(uidByType["RIFLE"], uidByType["PISTOL"], uidByType["KNIFE"], worn));
        store.Accounts.ChangeMoney(account, Money);
    }

    private static void GrantSpares(
        Transaction store,
        int account,
        DesignTables tables,
        DateTimeOffset now,
        string slot
    )
    {
        var designs = tables.Weapons.Where(weapon => weapon.Slot == slot).Select(weapon => weapon.Id).ToList();
        foreach (var (index, (grade, level)) in Spares.Index())
        {
            var design = designs[(index + 1) % designs.Count];
            var family = tables.UpgradeOf(design)!.Family;
            var step = tables.UpgradeSteps.First(step =>
                step.Family == family && step.Grade == grade && step.Level == level
            );
            store.Inventories.AddWeapon(account, design, now, step.Exp1);
        }
    }
}
