/*
 * Reads and writes the rows of the accounts table through the transaction it is given, and keeps
 * no state of its own. The finders return an Account as it stood when read, so a later write does
 * not show in it and the row must be read again. Of the updates, only ChangeMoney reports whether
 * a row matched; the others change nothing, without a word, when the id is unknown.
 */
namespace Zarn.Server.Store;

internal readonly struct Accounts(Transaction store)
{
    /// <summary>Room slots use small numbers as markers and very large ones for bots; accounts lie between.</summary>
    public const int FirstId = 100_001;

    /// <summary>Marks a name that the server gave, which its owner may replace once.</summary>
    public const string GivenNamePrefix = "P-";

    /// <summary>
    /// ChangeMoney cuts a balance off here and still succeeds: 999,999,990 gold plus 20 is stored
    /// as 999,999,999. The cap also keeps balances within the int that Account reads them into.
    /// </summary>
    private const int MaxBalance = 999_999_999;

    /// <summary>
    /// The aliases give the underscored columns the names of Account's properties. Each finder
    /// appends its own WHERE clause.
    /// </summary>
    private const string Select = """
        SELECT id, name, secret_hash AS SecretHash, gold, cash, primary_weapon AS PrimaryWeapon,
            second_weapon AS SecondWeapon, knife, character, denies_push AS DeniesPush,
            hit_reward_step AS HitRewardStep, hit_jewels AS HitJewels
        FROM accounts
        """;

    public Account Get(int id) => Find(id) ?? throw new KeyNotFoundException($"There is no account {id}.");

    public Account? Find(int id) => store.One<Account>($"{Select} WHERE id = @id", new { id });

    public Account? BySerial(long serial) => store.One<Account>($"{Select} WHERE serial = @serial", new { serial });

    /// <summary>Every account's name by id, for the comparisons that SQL cannot make.</summary>
    public Dictionary<int, string> Names() =>
        store.All<NamedAccount>("SELECT id, name FROM accounts").ToDictionary(row => row.Id, row => row.Name);

    internal sealed class NamedAccount
    {
        public int Id { get; init; }
        public string Name { get; init; } = "";
    }

    public Account? ByName(string name) => store.One<Account>($"{Select} WHERE name = @name", new { name });

    /// <summary>
    /// On an empty table max(id) is null, so the first account gets FirstId; after 100,007 comes
    /// 100,008, named P-100008. The id is read before it is inserted, so both statements must stay
    /// in one transaction, or two callers could choose the same id.
    /// </summary>
    public int Create(long serial, byte[] secretHash)
    {
        var id = store.One<int>("SELECT coalesce(max(id) + 1, @FirstId) FROM accounts", new { FirstId });
        store.Run(
            "INSERT INTO accounts (id, serial, secret_hash, name) VALUES (@id, @serial, @secretHash, @name)",
            new
            {
                id,
                serial,
                secretHash,
                name = $"{GivenNamePrefix}{id}",
            }
        );
        return id;
    }

    /// <returns>False, with nothing changed, when a balance would fall below zero.</returns>
    public bool ChangeMoney(int id, Money change) =>
        store.Run(
            """
            UPDATE accounts SET gold = min(gold + @Gold, @MaxBalance), cash = min(cash + @Cash, @MaxBalance)
            WHERE id = @id AND gold + @Gold >= 0 AND cash + @Cash >= 0
            """,
            new
            {
                id,
                change.Gold,
                change.Cash,
                MaxBalance,
            }
        ) == 1;

    /// <summary>
    /// Overwrites all four slots, so a caller that changes one must pass the current values of the
    /// others.
    /// </summary>
    public void Equip(int id, Loadout loadout) =>
        store.Run(
            """
            UPDATE accounts SET primary_weapon = @PrimaryWeapon, second_weapon = @SecondWeapon,
                knife = @Knife, character = @Character
            WHERE id = @id
            """,
            new
            {
                id,
                loadout.PrimaryWeapon,
                loadout.SecondWeapon,
                loadout.Knife,
                loadout.Character,
            }
        );

    public void SetSecretHash(int id, byte[] secretHash) =>
        store.Run("UPDATE accounts SET secret_hash = @secretHash WHERE id = @id", new { id, secretHash });

    /// <summary>
    /// Does not look at GivenNamePrefix, so the rule that a given name is replaced only once has to
    /// be applied before this call.
    /// </summary>
    public void Rename(int id, string name) =>
        store.Run("UPDATE accounts SET name = @name WHERE id = @id", new { id, name });

    public void SetDeniesPush(int id, bool denies) =>
        store.Run("UPDATE accounts SET denies_push = @denies WHERE id = @id", new { id, denies });

    /// <summary>
    /// The step is set but the jewels are added: from step 3 with 10 jewels, a call with 4 and 5
    /// leaves step 4 and 15 jewels. Repeating the call would add the 5 again, so make it once for
    /// each advance.
    /// </summary>
    public void AdvanceHitRewards(int id, int step, int newJewels) =>
        store.Run(
            "UPDATE accounts SET hit_reward_step = @step, hit_jewels = hit_jewels + @newJewels WHERE id = @id",
            new
            {
                id,
                step,
                newJewels,
            }
        );
}
