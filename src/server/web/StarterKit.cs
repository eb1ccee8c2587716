namespace Zarn.Server.Web;

/// <summary>What a new account owns: some money, the first weapon of each type and the first few characters.</summary>
internal static class StarterKit
{
    public static readonly Money Money = new(Gold: 5000, Cash: 50);
    private const int CharacterCount = 5;
    private const string CharacterGroup = "squad";

    public static void Grant(Transaction store, int account, DesignTables tables, DateTimeOffset now)
    {
        var uidByType = tables
            .Weapons.DistinctBy(weapon => weapon.Type)
            .ToDictionary(weapon => weapon.Type, weapon => store.Inventories.AddWeapon(account, weapon.Id, now));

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
}
