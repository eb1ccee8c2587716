using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Zarn.Server.Tests;

/// <summary>Gives each test a server of its own on a stopped clock, and fails the test if that server logs an error.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zarn-server-");
    private readonly LogRecorder log = new();
    private readonly List<PlayerProbe> players = [];
    private LocalServer server = null!;

    /// <summary>How long a test waits for what another thread or connection does.</summary>
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    protected FakeTimeProvider Time { get; } = new();
    protected string Address => server.BaseAddress;

    /// <summary>Made by the server, inside a folder of the test's own.</summary>
    protected string DataFolder => Path.Combine(folder.FullName, "data");
    protected IEnumerable<string> LogLines => log.Lines.Select(line => line.Text);

    protected virtual ServerOptions Options =>
        new()
        {
            DataFolder = DataFolder,
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
            MatchSeconds = 45,
            Time = Time,
            Logs = log,
        };

    public async Task InitializeAsync() => server = await Start(Options);

    protected virtual Task<LocalServer> Start(ServerOptions options) => LocalServer.StartAsync(options);

    public async Task DisposeAsync()
    {
        players.ForEach(player => player.Dispose());
        await server.DisposeAsync();
        folder.Delete(recursive: true);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Error);
    }

    /// <summary>The server's database, for what no request shows. The server goes on using it meanwhile.</summary>
    protected SqliteConnection Books()
    {
        var books = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "server.db")};Pooling=False");
        books.Open();
        return books;
    }

    protected async Task Restart()
    {
        await server.DisposeAsync();
        await InitializeAsync();
    }

    /// <param name="serial">An earlier player's number signs in to that account again; they count from 1.</param>
    protected async Task<PlayerProbe> SignIn(long? serial = null)
    {
        players.Add(await PlayerProbe.SignInAsync(Address, serial ?? players.Count + 1));
        return players[^1];
    }

    protected (long Serial, string Secret) StandIn(int number) => server.StandIn(number)!.Value;

    /// <summary>Signs in as one of the players that the server was seeded with; the first three share a clan.</summary>
    protected async Task<PlayerProbe> SignInAsStandIn(int number)
    {
        var (serial, secret) = StandIn(number);
        players.Add(await PlayerProbe.SignInAsync(Address, serial, secret));
        return players[^1];
    }

    /// <summary>The first is the master. In a team room the even ones are red and the odd ones blue.</summary>
    protected async Task<PlayerProbe[]> RoomOf(RoomType type, int count, bool playing = false)
    {
        var members = new PlayerProbe[count];
        for (var i = 0; i < count; i++)
        {
            members[i] = await SignIn();
            Assert.Equal(0, await members[i].EnterAsync(i == 0 ? Create(type) : Reserve(members[0])));
            if (playing)
                await members[i].PlayAsync();
        }
        foreach (var member in members)
            await member.Battle.DrainAsync();
        return members;
    }

    /// <summary>Where the player is, as a clan mate's list of the clan shows it.</summary>
    protected static async Task<UserState> StateOf(PlayerProbe player, PlayerProbe seenBy) =>
        (UserState)
            (int)
                (await seenBy.Web.CallAsync("user_for_MyClan_list"))
                    .Data.AsArray()
                    .Single(row => (int)row!["GUID"]! == player.Id)!["STATE"]!;

    /// <summary>Sends the messages, then answers what of one type each listener has received.</summary>
    protected static async Task<List<T>[]> Heard<T>(
        PlayerProbe[] listeners,
        PlayerProbe sender,
        params IMessage[] messages
    )
    {
        foreach (var message in messages)
            sender.Battle.Send(message);
        var own = await sender.Battle.DrainAsync();
        return await Task.WhenAll(
            listeners.Select(async listener =>
                (listener == sender ? own : await listener.Battle.DrainAsync()).OfType<T>().ToList()
            )
        );
    }

    /// <summary>How long a player who died stays down, by the tables.</summary>
    protected static readonly TimeSpan RespawnTime = TimeSpan.FromSeconds(4);

    /// <summary>
    /// As between people: for each death at the killer's hand, once the victim is back from the last, the killer's
    /// client tells of its shot and of a hit that takes the victim's health, and the victim's of the death.
    /// </summary>
    /// <returns>The time that the kills took.</returns>
    protected async Task<TimeSpan> Kill(PlayerProbe killer, PlayerProbe victim, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            if (i > 0)
                Time.Advance(RespawnTime);
            await Heard<object>([], killer, Shot(killer.Id), Hit(killer.Id, victim.Id));
            await Heard<object>([], victim, new KillNotify { KillUserGuid = killer.Id, DeadUserGuid = victim.Id });
        }
        return RespawnTime * Math.Max(0, times - 1);
    }

    /// <summary>Clients give a bot this number plus its slot as its id.</summary>
    protected const int BotIdBase = 90_000_000;

    /// <summary>A rifle of the tables, which any player may carry.</summary>
    protected const int Rifle = 80011;

    /// <summary>A weapon id that no table has.</summary>
    protected const int NoWeapon = 9999;

    /// <summary>The relayed sub-packet of a player or bot who pulls the trigger and holds it.</summary>
    /// <param name="slot">The slot in hand: 0 the primary weapon, 5 none, as bots tell it.</param>
    protected static BattleBroadcast Shot(int shooter, byte type = 1, int slot = 0) =>
        SubPacket(
            "Fire",
            bytes =>
            {
                MessageSerializer.Serialize(shooter, bytes);
                MessageSerializer.Serialize(type, bytes);
                MessageSerializer.Serialize(slot, bytes);
            }
        );

    /// <summary>The relayed sub-packet of a player or bot who throws its grenade.</summary>
    protected static BattleBroadcast Throw(int thrower) =>
        SubPacket("Throw", bytes => MessageSerializer.Serialize(thrower, bytes));

    /// <summary>The relayed sub-packet of a hit, told by the client that decided it.</summary>
    protected static BattleBroadcast Hit(int shooter, int victim, int weapon = Rifle, short damage = 100) =>
        SubPacket(
            "Hit",
            bytes =>
            {
                MessageSerializer.Serialize(victim, bytes);
                MessageSerializer.Serialize(shooter, bytes);
                MessageSerializer.Serialize(weapon, bytes);
                MessageSerializer.Serialize(damage, bytes);
                MessageSerializer.Serialize(false, bytes);
                MessageSerializer.Serialize(false, bytes);
                for (var axis = 0; axis < 3; axis++)
                    MessageSerializer.Serialize(0f, bytes);
                MessageSerializer.Serialize((byte)1, bytes);
            }
        );

    private static BattleBroadcast SubPacket(string type, Action<MemoryStream> fields)
    {
        var bytes = new MemoryStream();
        MessageSerializer.Serialize(false, bytes);
        MessageSerializer.Serialize(MessageSerializer.GetStringHashCode(type), bytes);
        fields(bytes);
        return new BattleBroadcast { SubPacketData = bytes.ToArray() };
    }

    protected static IMessage Create(RoomType type, short password = 0, LevelLimitType band = default) =>
        new CreateRoomRequest
        {
            RoomType = type,
            RoomOption = new()
            {
                MapId = 3,
                Password = password,
                LevelLimitType = band,
            },
        };

    protected static ReserveRoomRequest Reserve(PlayerProbe host, short password = 0) =>
        new() { RoomIndex = host.Room.RoomIndex, Password = password };

    private sealed class LogRecorder : ILoggerFactory, ILogger
    {
        public ConcurrentQueue<(LogLevel Level, string Text)> Lines { get; } = new();

        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? failure,
            Func<TState, Exception?, string> format
        ) => Lines.Enqueue((level, $"{format(state, failure)} {failure}"));

        public ILogger CreateLogger(string category) => this;

        public bool IsEnabled(LogLevel level) => true;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public void AddProvider(ILoggerProvider provider) { }

        public void Dispose() { }
    }
}
