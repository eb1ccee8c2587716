using System.Globalization;

namespace Zarn.Server.Store;

internal readonly struct Inventories(Transaction store)
{
    public List<(long Uid, int Design, int Upgrade, string Acquired)> Weapons(int account) =>
        store.Rows(
            "SELECT uid, design, upgrade, acquired FROM weapons WHERE account = @account ORDER BY uid",
            new { account },
            row => (row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetString(3))
        );

    /// <summary>Those of the weapons with these unique ids that the account owns, each once.</summary>
    public List<(long Uid, int Design, int Upgrade)> OwnWeapons(int account, IEnumerable<long> uids) =>
        store.All<(long, int, int)>(
            "SELECT uid, design, upgrade FROM weapons WHERE account = @account AND uid IN @uids ORDER BY uid",
            new { account, uids = uids.Distinct().ToArray() }
        );

    public int CountWeapons(int account) =>
        store.One<int>("SELECT count(*) FROM weapons WHERE account = @account", new { account });

    public void SetUpgrade(long uid, int upgrade) =>
        store.Run("UPDATE weapons SET upgrade = @upgrade WHERE uid = @uid", new { uid, upgrade });

    /// <returns>How many of them the account owned, all of which are gone now.</returns>
    public int RemoveWeapons(int account, IReadOnlyCollection<long> uids) =>
        store.Run("DELETE FROM weapons WHERE account = @account AND uid IN @uids", new { account, uids });

    public List<(int Design, int Upgrade)> Characters(int account) =>
        store.All<(int, int)>(
            "SELECT design, upgrade FROM characters WHERE account = @account ORDER BY design",
            new { account }
        );

    /// <returns>The new weapon's unique id.</returns>
    public long AddWeapon(int account, int design, DateTimeOffset now, int upgrade = 0) =>
        store.One<long>(
            """
            INSERT INTO weapons (account, design, upgrade, acquired) VALUES (@account, @design, @upgrade, @acquired)
            RETURNING uid
            """,
            new
            {
                account,
                design,
                upgrade,
                acquired = now.UtcDateTime.ToString("s", CultureInfo.InvariantCulture),
            }
        );

    public void AddCharacter(int account, int design) =>
        store.Run(
            "INSERT OR IGNORE INTO characters (account, design) VALUES (@account, @design)",
            new { account, design }
        );

    public void SetCharacterUpgrade(int account, int design, int upgrade) =>
        store.Run(
            "UPDATE characters SET upgrade = @upgrade WHERE account = @account AND design = @design",
            new
            {
                account,
                design,
                upgrade,
            }
        );

    /// <summary>Each purchase is one more start of play with the boost, so buying it again adds to what is held.</summary>
    public void AddBoost(int account, int design) =>
        store.Run(
            """
            INSERT INTO boosts (account, design) VALUES (@account, @design)
            ON CONFLICT (account, design) DO UPDATE SET count = count + 1
            """,
            new { account, design }
        );

    /// <summary>Uses up one of each boost held, for one start of play.</summary>
    /// <returns>The designs of the boosts used.</returns>
    public List<int> TakeBoosts(int account)
    {
        var used = store.All<int>(
            "UPDATE boosts SET count = count - 1 WHERE account = @account RETURNING design",
            new { account }
        );
        store.Run("DELETE FROM boosts WHERE account = @account AND count <= 0", new { account });
        return used;
    }
}
