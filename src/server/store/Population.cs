using System.Security.Cryptography;
using System.Text;

namespace Zarn.Server.Store;

/// <summary>
/// The players and clans that a new server starts with, so that a lone player finds lists, rankings and clans to look
/// at, and guests have accounts to play. They are ordinary accounts and clans. Their names begin as the guests' do,
/// which tells people that nobody sits behind them unless a guest does. The same seed always gives the same world.
/// </summary>
internal static class Population
{
    public const int PlayerCount = 120;
    public const int ClanCount = 60;

    /// <summary>The name that marks a stand-in, as the guests' own names begin.</summary>
    public const string NamePrefix = "Guest-";

    /// <summary>Serial numbers of the same length as those that clients draw for themselves, in a range of their own.</summary>
    private const long FirstSerial = 77_000_000_000_000;

    private const string Consonants = "bdfgklmnprstvz";
    private const string Vowels = "aeiou";

    // csharpier-ignore
    private static readonly string[] ClanWords =
    [
        "Badgers", "Comets", "Falcons", "Geckos", "Hornets", "Jackals", "Krakens", "Lynxes", "Magpies", "Narwhals",
        "Otters", "Pumas", "Quokkas", "Ravens", "Sharks", "Tigers", "Urchins", "Vipers", "Walruses", "Yaks",
        "Anchors", "Blazes", "Cinders", "Drums", "Embers", "Flares", "Gales", "Harbors", "Irons", "Jets",
        "Kites", "Lanterns", "Meteors", "Nomads", "Orbits", "Pistons", "Quarries", "Rockets", "Sparks", "Thunders",
        "Umbras", "Vortexes", "Wolves", "Zephyrs", "Bolts", "Cobras", "Dingoes", "Eagles", "Foxes", "Grizzlies",
        "Herons", "Ibexes", "Jaguars", "Koalas", "Lemurs", "Moles", "Newts", "Owls", "Pandas", "Rhinos",
    ];

    /// <summary>Seeds an empty store; a store that has any account is left as it is.</summary>
    public static void Seed(Transaction store, DesignTables tables, int seed, DateTimeOffset now)
    {
        if (
            store.One<int>("SELECT count(*) FROM accounts") > 0
            || store.One<int>("SELECT count(*) FROM population") > 0
        )
            return;
        var key = RandomNumberGenerator.GetBytes(32);
        store.Run("INSERT INTO population (seed, stand_in_key) VALUES (@seed, @key)", new { seed, key });

        var random = new Random(seed);
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var players = new List<int>();
        for (var number = 1; number <= PlayerCount; number++)
        {
            var serial = FirstSerial + number;
            var id = store.Accounts.Create(serial, Secrets.Hash(SecretOf(key, serial)));
            Web.StarterKit.Grant(store, id, tables, now);
            string name;
            do name =
                NamePrefix
                + char.ToUpperInvariant(Consonants[random.Next(Consonants.Length)])
                + Vowels[random.Next(Vowels.Length)]
                + Syllable(random);
            while (!names.Add(name));
            store.Accounts.Rename(id, name);
            GiveRecord(store, id, random);
            GiveWeek(store, id, random, now);
            players.Add(id);
        }

        // Players join clans in order, so the first few stand-ins share one; the last few belong to none.
        // Points and flags come from a generator of their own, so that the names and clans above stay as they were.
        var next = 0;
        var standing = new Random(seed + 1);
        for (var clan = 0; clan < ClanCount; clan++)
        {
            var size = clan == 0 ? 3 : random.Next(1, 3);
            var mark = string.Join('/', Enumerable.Range(0, 4).Select(_ => random.Next(0, 8) % 6 + 1));
            var nation = tables.Flags.Count == 0 ? 0 : tables.Flags[standing.Next(tables.Flags.Count)].Id;
            var id = store.Clans.Create($"Guest {ClanWords[clan]}", mark, "", nation, founded: now.ToUnixTimeSeconds());
            for (var member = 0; member < size && next < players.Count; member++)
            {
                store.Clans.Join(id, players[next], member == 0 ? Clans.Master : Clans.Member);
                GivePoints(store, players[next++], standing);
            }
        }
    }

    /// <summary>Points from clan matches before the server started; they count as earned in no particular week.</summary>
    private static void GivePoints(Transaction store, int account, Random random)
    {
        var points = (int)(Math.Pow(random.NextDouble(), 2) * 3000);
        if (points > 0)
            store.Clans.AddPoints(account, points);
    }

    /// <summary>How a stand-in signs in: a serial number and a secret that only this store can give.</summary>
    /// <param name="number">From 1 to <see cref="PlayerCount"/>.</param>
    public static (long Serial, string Secret)? CredentialsOf(Transaction store, int number)
    {
        var key = store.One<byte[]>("SELECT stand_in_key FROM population");
        if (key is null || number is < 1 or > PlayerCount)
            return null;
        var serial = FirstSerial + number;
        return (serial, SecretOf(key, serial));
    }

    private static string SecretOf(byte[] key, long serial) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes($"{serial}")));

    /// <summary>Some of this week's matches, for the weekly rankings.</summary>
    private static void GiveWeek(Transaction store, int account, Random random, DateTimeOffset now)
    {
        var matches = random.Next(0, 16);
        var wins = random.Next(0, matches + 1);
        var week = Rankings.WeekOf(now);
        (string Name, int Amount)[] figures =
        [
            ("WIN", wins),
            ("LOSE", matches - wins),
            ("KILL", matches * random.Next(2, 12)),
            ("DEATH", matches * random.Next(3, 10)),
        ];
        foreach (var (name, amount) in figures.Where(figure => figure.Amount > 0))
            store.Rankings.AddWeekFigure(account, week, name, amount);
    }

    private static string Syllable(Random random) =>
        $"{Consonants[random.Next(Consonants.Length)]}{Vowels[random.Next(Vowels.Length)]}";

    /// <summary>A spread of experience from newcomers to veterans, and matching counts of matches and kills.</summary>
    private static void GiveRecord(Transaction store, int account, Random random)
    {
        var matches = (int)(Math.Pow(random.NextDouble(), 2) * 400) + random.Next(0, 20);
        var wins = random.Next(0, matches + 1);
        var kills = matches * random.Next(2, 12);
        (string Name, int Amount)[] figures =
        [
            (Records.Exp, matches * random.Next(60, 140)),
            ("WIN", wins),
            ("LOSE", matches - wins),
            ("KILL", kills),
            ("RIFLE", kills / 2),
            ("PISTOL", kills / 4),
            ("HEADSHOT", kills / 5),
            ("DEATH", matches * random.Next(3, 10)),
            ("ASSIST", matches * random.Next(0, 4)),
            // Every seeded player went through the whole tutorial long ago.
            (Records.Tutorial, Records.WholeTutorial),
            (Records.TutorialPaid, Records.WholeTutorial),
        ];
        foreach (var (name, amount) in figures.Where(figure => figure.Amount > 0))
            store.Records.Add(account, name, amount);
    }
}
