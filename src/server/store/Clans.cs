namespace Zarn.Server.Store;

/// <summary>A clan's row as it was when read. The mark is its four layer designs, written "back/border/side/top".</summary>
internal sealed class Clan
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Mark { get; init; } = "";
    public string Intro { get; init; } = "";

    /// <summary>The grade of the account through which it was read.</summary>
    public int Grade { get; init; }

    public int[] MarkLayers => [.. Mark.Split('/').Select(layer => int.TryParse(layer, out var design) ? design : 0)];
}

internal readonly struct Clans(Transaction store)
{
    /// <summary>Grades as the client numbers them.</summary>
    public const int Member = 1,
        Staff = 2,
        Master = 3;

    /// <returns>The account's clan, with the account's grade in it, or null.</returns>
    public Clan? Of(int account) =>
        store.One<Clan>(
            """
            SELECT clans.id, name, mark, intro, grade FROM clan_members JOIN clans ON clans.id = clan
            WHERE account = @account
            """,
            new { account }
        );

    public bool Exists(int clan) => store.One<int>("SELECT count(*) FROM clans WHERE id = @clan", new { clan }) == 1;

    public List<int> Members(int clan) =>
        store.All<int>("SELECT account FROM clan_members WHERE clan = @clan ORDER BY account", new { clan });

    public int Create(string name, string mark, string intro) =>
        store.One<int>(
            "INSERT INTO clans (name, mark, intro) VALUES (@name, @mark, @intro) RETURNING id",
            new
            {
                name,
                mark,
                intro,
            }
        );

    public void Join(int clan, int account, int grade) =>
        store.Run(
            "INSERT INTO clan_members (account, clan, grade) VALUES (@account, @clan, @grade)",
            new
            {
                account,
                clan,
                grade,
            }
        );
}
