using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zarn.Server.Lobby;
using Zarn.Server.Web.Areas;

namespace Zarn.Server;

/// <summary>Everything that a client needs to play: the web API, the content, the lobby and the battle server.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private Database? database;
    private BattleServer? battle;
    private LobbyServer? lobby;
    private WebServer? web;

    private LocalServer() { }

    /// <summary>"http://address:port", an IPv6 address in brackets, without a closing slash.</summary>
    public string BaseAddress { get; private set; } = "";

    /// <summary>The web request codes that the server answers.</summary>
    public IReadOnlyCollection<string> WebCodes { get; private set; } = [];

    /// <summary>The gate of the rooms, which the lobby and the battle server take for every message they handle.</summary>
    internal Lock? RoomGate { get; private set; }

    /// <exception cref="ServerStartException">A port is taken, or a folder cannot be used.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        if (options.Address.AddressFamily is not (AddressFamily.InterNetwork or AddressFamily.InterNetworkV6))
            throw new ServerStartException($"{options.Address} is neither an IPv4 nor an IPv6 address.");
        if (options.Port is < 0 or > IPEndPoint.MaxPort - 2)
            throw new ServerStartException($"The port must be between 0 and {IPEndPoint.MaxPort - 2}.");
        options.SoloChallenge.Check();

        var server = new LocalServer();
        try
        {
            await server.Open(options).ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (web != null)
            await web.DisposeAsync().ConfigureAwait(false);
        web = null;
        lobby?.Dispose();
        battle?.Dispose();
        database?.Dispose();
    }

    /// <summary>How a guest signs in as one of the stand-in players that the server was seeded with.</summary>
    /// <param name="number">From 1; null past the last.</param>
    public (long Serial, string Secret)? StandIn(int number) =>
        database?.Transact(store => Population.CredentialsOf(store, number));

    private async Task Open(ServerOptions options)
    {
        var registering = Task.Run(GameProtocol.Register);
        var (tables, catalog) = LoadContent(options.ContentFolder);
        database = OpenDatabase(options.DataFolder);
        database.Transact(store => Population.Seed(store, tables, options.PopulationSeed, options.Time.GetUtcNow()));

        // Every listening socket is made on the caller's thread, before the first wait that may go on elsewhere, so a
        // caller that keeps a network namespace of its own on that thread has the server listen there.
        try
        {
            var signIns = new SignIns();
            var ends = new MatchEnds(database, options);
            var rooms = new RoomDirectory(tables, database, options.Time, ends);
            RoomGate = rooms.Gate;
            battle = new BattleServer(EndPoint(2), rooms, options);
            lobby = new LobbyServer(EndPoint(1), rooms, battle.Port, signIns, database, tables, options);
            rooms.Unseated += lobby.Unseated;

            var api = new WebApi(options, database, signIns);
            new SignInArea(signIns, tables, lobby.Port, options).MapTo(api);
            PlayerArea.MapTo(api, options);
            SocialArea.MapTo(api);
            new FriendArea(lobby.Presence, options).MapTo(api);
            var clans = new ClanMembership(tables, lobby.Presence);
            new MailArea(tables, options, clans).MapTo(api);
            new AttendanceArea(tables).MapTo(api);
            new ClanArea(tables, options, clans).MapTo(api);
            new InventoryArea(tables).MapTo(api);
            new CharacterArea(tables).MapTo(api);
            new StoreArea(tables).MapTo(api);
            new ArmoryArea(tables).MapTo(api);
            new ShopArea(tables).MapTo(api);
            new EventArea(tables).MapTo(api);
            new DayMissionArea(tables).MapTo(api);
            new TutorialArea(tables).MapTo(api);
            new CampaignArea(tables, options).MapTo(api);
            new ResultArea(tables, options, ends).MapTo(api);
            new PracticeArea(tables).MapTo(api);
            new WeaponRankingArea(tables).MapTo(api);
            new RankingArea(options).MapTo(api);
            new SoloArea(tables, options).MapTo(api);
            ZombieArea.MapTo(api);
            new LevelRewardArea(tables).MapTo(api);
            new PlatformArea(new Bulletins(options), new SupportDesk(options), options).MapTo(api);
            WebCodes = api.Codes;

            web = new WebServer(options, api, tables, catalog);
            await web.StartAsync().ConfigureAwait(false);

            // Until they start, the lobby and the battle server keep their callers waiting to be accepted.
            await registering.ConfigureAwait(false);
            battle.Start();
            lobby.Start();
        }
        catch (Exception failure) when (failure is SocketException or IOException)
        {
            var ports = options.Port == 0 ? "" : $", ports {options.Port} to {options.Port + 2}";
            throw new ServerStartException(
                $"Cannot listen on {options.Address}{ports}: {failure.GetBaseException().Message}",
                failure
            );
        }

        var reachable = Reachable(options.Address);
        var host = reachable.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{reachable}]" : reachable.ToString();
        BaseAddress = $"http://{host}:{web.Port}";

        IPEndPoint EndPoint(int offset) => new(options.Address, options.Port == 0 ? 0 : options.Port + offset);
    }

    /// <summary>Where this machine reaches a server that listens on the address.</summary>
    private static IPAddress Reachable(IPAddress address) =>
        address.Equals(IPAddress.Any) ? IPAddress.Loopback
        : address.Equals(IPAddress.IPv6Any) ? IPAddress.IPv6Loopback
        : address;

    private static (DesignTables, PackCatalog) LoadContent(string folder)
    {
        try
        {
            return (new DesignTables(folder), new PackCatalog(folder));
        }
        catch (Exception failure)
            when (IsFileFailure(failure) || failure is JsonException or FormatException or KeyNotFoundException)
        {
            throw new ServerStartException($"Cannot read the content in {folder}: {failure.Message}", failure);
        }
    }

    private static Database OpenDatabase(string folder)
    {
        try
        {
            return new Database(folder);
        }
        catch (Exception failure) when (IsFileFailure(failure) || failure is SqliteException)
        {
            throw new ServerStartException($"Cannot use the data folder {folder}: {failure.Message}", failure);
        }
    }

    private static bool IsFileFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or InvalidDataException;
}
