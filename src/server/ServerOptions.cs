using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zarn.Server;

public sealed record ServerOptions
{
    private const string DefaultSigningPlaceholder = "ZarnSigningPlaceholder7c41e09b52d8a36f";

    /// <summary>Holds the database. Created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packer's output: the manifest, the packs and the design tables.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>
    /// An IPv4 or IPv6 address of this machine, <see cref="IPAddress.Any"/> for every IPv4 one, or
    /// <see cref="IPAddress.IPv6Any"/> for every one of both families.
    /// </summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>The HTTP port; lobby and battle take the next two. With 0 each takes a free port.</summary>
    public int Port { get; init; }

    /// <summary>The length of a match in the modes that have no length of their own.</summary>
    public int MatchSeconds { get; init; } = 180;

    /// <summary>
    /// The shortest match that pays its players. Unset, it is a third of <see cref="MatchSeconds"/>, and at most
    /// a minute, so that a match that ends early by its rules still pays.
    /// </summary>
    public int? ShortestPaidMatchSeconds { get; init; }

    internal TimeSpan ShortestPaidMatch =>
        TimeSpan.FromSeconds(ShortestPaidMatchSeconds ?? Math.Min(60, MatchSeconds / 3));

    /// <summary>
    /// How long a claim of a match's result, arriving before the battle server has recorded the match's end, waits for
    /// it before it is refused. The wait is on the wall clock, whatever <see cref="Time"/> is.
    /// </summary>
    public TimeSpan MatchEndWait { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a clan party may search for an opponent before the server gives up.</summary>
    public int ClanSearchSeconds { get; init; } = 600;

    /// <summary>The most kills, assists or filled hit gauges that one minute of a match pays for.</summary>
    public int MostCountsPerMinute { get; init; } = 20;

    /// <summary>Chat lines, invitations and whispers that one player may send, in the lobby and again in a room.</summary>
    public Rate ChatRate { get; init; } = new(10, TimeSpan.FromSeconds(5));

    /// <summary>
    /// Player look-ups and requests to create, enter or find a room that one player may send in the lobby. Each reads
    /// the store, so a client that sends them faster than anybody clicks is refused.
    /// </summary>
    public Rate LookupRate { get; init; } = new(30, TimeSpan.FromSeconds(5));

    /// <summary>Reports of a client's own log that one account may have written into the server's log.</summary>
    public Rate ClientLogRate { get; init; } = new(5, TimeSpan.FromMinutes(1));

    /// <summary>Messages to customer service that one account may have filed in the data folder.</summary>
    public Rate SupportMessageRate { get; init; } = new(5, TimeSpan.FromMinutes(10));

    /// <summary>
    /// Wrong room passwords offered from one address (an IPv6 one by its /64), after which it may enter no private
    /// room.
    /// </summary>
    public Rate WrongRoomPasswordsPerAddress { get; init; } = new(10, TimeSpan.FromSeconds(30));

    /// <summary>
    /// Wrong passwords that one room takes from all comers, more than one person types: past them, it takes a
    /// password only from its host's friends and those whom the host invited, to the end of the period.
    /// </summary>
    public Rate WrongRoomPasswordsPerRoom { get; init; } = new(10, TimeSpan.FromMinutes(5));

    /// <summary>Wrong secrets offered for one account, after which it refuses every sign-in to the end of the period.</summary>
    public Rate WrongSecretsPerAccount { get; init; } = new(5, TimeSpan.FromMinutes(1));

    /// <summary>
    /// Wrong secrets offered from one address (an IPv6 one by its /64), after which it may not sign in to the end of
    /// the period.
    /// </summary>
    public Rate WrongSecretsPerAddress { get; init; } = new(20, TimeSpan.FromMinutes(1));

    /// <summary>
    /// Accounts that first sign-ins from one address may make. Each starts with gold and cash, so they are rationed,
    /// but a party of players on one network, each making an account or two, stays well within.
    /// </summary>
    public Rate NewAccountsPerAddress { get; init; } = new(20, TimeSpan.FromHours(1));

    /// <summary>
    /// Accounts that first sign-ins from one network (an IPv4 /24, an IPv6 /64) may make, whatever their addresses
    /// in it, so that a client with many addresses makes no more than a party of players on one network needs.
    /// </summary>
    public Rate NewAccountsPerNetwork { get; init; } = new(40, TimeSpan.FromHours(1));

    /// <summary>Clients up to this version are told to update, and go no further.</summary>
    public int RetiredClientVersion { get; init; }

    /// <summary>Stands in for the signature while an envelope is hashed. Clients must use the same.</summary>
    public string SigningPlaceholder { get; init; } = ConfiguredSigningPlaceholder;

    internal static string ConfiguredSigningPlaceholder =>
        Environment.GetEnvironmentVariable("ZARN_SIGNING_PLACEHOLDER") is { Length: > 0 } custom
            ? custom
            : DefaultSigningPlaceholder;

    /// <summary>How long the web port waits for a request, and how many connections one address may hold there.</summary>
    public WebLimits WebLimits { get; init; } = new();

    /// <summary>How many friends, sent and received requests a player may have, and what a clan invitation costs.</summary>
    public FriendLimits FriendLimits { get; init; } = new();

    /// <summary>What clans cost, and how long a player who left one waits before joining again.</summary>
    public ClanRules ClanRules { get; init; } = new();

    /// <summary>Makes the players and clans that a new data folder starts with.</summary>
    public int PopulationSeed { get; init; } = 1;

    /// <summary>Periods of raised rewards that the lobby announces; the battle results pay them.</summary>
    public IReadOnlyList<HotTime> HotTimes { get; init; } = [];

    /// <summary>How long the player rankings stand before they are ranked again.</summary>
    public TimeSpan RankingRenewal { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>When the solo challenge is open, and what its hearts cost.</summary>
    public SoloChallengeOptions SoloChallenge { get; init; } = new();

    /// <summary>
    /// Whether the offerwall shows the content's own offers. Those in the data folder's offers.csv show either way.
    /// </summary>
    public bool ServesContentOffers { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Moves the web API's clock forward from <see cref="Time"/>, so that the days of attendance and the expiry of
    /// letters can be tried out without waiting for them.
    /// </summary>
    public TimeSpan ClockAhead { get; init; }

    internal DateTimeOffset WebNow => Time.GetUtcNow() + ClockAhead;

    public ILoggerFactory Logs { get; init; } = NullLoggerFactory.Instance;
}

/// <summary>A period of raised gold or experience.</summary>
/// <param name="Percent">What is added to the ordinary amount, as a percentage of it.</param>
public sealed record HotTime(HotTimeKind Kind, DateTimeOffset Start, DateTimeOffset End, int Percent)
{
    public bool IsOn(DateTimeOffset now) => Start <= now && now < End;
}

public enum HotTimeKind
{
    Gold = 0,
    Exp = 1,
}

/// <param name="Friends">Friends, starred or not.</param>
/// <param name="Requests">Requests waiting for the player's answer.</param>
/// <param name="Asked">The player's own requests that wait for an answer.</param>
/// <param name="ClanInvitePrice">In gold.</param>
/// <summary>What the web port allows each connection, so that none is held open by a client that sends nothing.</summary>
public sealed record WebLimits
{
    /// <summary>How long a request's line and headers may take to arrive.</summary>
    public TimeSpan HeadTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long the largest form may take: past this grace, a body must come at least at the rate that sends one in it.
    /// </summary>
    public TimeSpan BodyTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a connection may wait, between requests, for the next.</summary>
    public TimeSpan IdleTime { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Connections that one address (an IPv6 one by its /64) may hold open at once; more are closed as they come.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = 256;
}

public sealed record FriendLimits(int Friends = 50, int Requests = 30, int Asked = 30, int ClanInvitePrice = 100);

/// <param name="Hours">
/// Pairs of UTC hours, each from 0 to 23: a pair opens the hours from its start up to, not including, its end, and
/// wraps past midnight.
/// </param>
/// <param name="DailyHearts">A new day fills the hearts up to this many.</param>
/// <param name="HeartPrice">In cash, for <paramref name="HeartsPerPurchase"/> hearts.</param>
public sealed record SoloChallengeOptions(
    IReadOnlyList<int>? Hours = null,
    int DailyHearts = 5,
    int HeartPrice = 10,
    int HeartsPerPurchase = 5
)
{
    public IReadOnlyList<int> Hours { get; init; } = Hours ?? [11, 14, 18, 23];

    /// <summary>Refuses hours that a client would read as other hours than meant.</summary>
    public void Check()
    {
        if (Hours.Count % 2 != 0 || Hours.Any(hour => hour is < 0 or > 23))
            throw new ServerStartException(
                $"The solo challenge's hours must be pairs of hours from 0 to 23, not {string.Join(", ", Hours)}."
            );
        if (DailyHearts < 0 || HeartPrice < 0 || HeartsPerPurchase < 1)
            throw new ServerStartException("The solo challenge's hearts and their price cannot be negative.");
    }

    public bool IsOpen(DateTimeOffset moment)
    {
        var hour = moment.UtcDateTime.Hour;
        for (var pair = 0; pair + 1 < Hours.Count; pair += 2)
        {
            var (start, end) = (Hours[pair], Hours[pair + 1]);
            if (start < end ? start <= hour && hour < end : start > end && (hour >= start || hour < end))
                return true;
        }
        return false;
    }
}

/// <summary>A price in gold, or in cash when <paramref name="IsCash"/>.</summary>
public sealed record Price(int Value, bool IsCash = false);

/// <summary>What clans cost and how they grow; the client is told the prices with its configuration.</summary>
public sealed record ClanRules
{
    public Price Create { get; init; } = new(3_000);
    public Price Rename { get; init; } = new(50, IsCash: true);
    public Price Mark { get; init; } = new(2_000);
    public Price Flag { get; init; } = new(1_000);

    /// <summary>What an application costs, whether it is sent from a clan's card or from its information.</summary>
    public Price Join { get; init; } = new(300);

    /// <summary>After leaving a clan or being expelled, before the player may apply to one again.</summary>
    public int RejoinWaitSeconds { get; init; } = 24 * 60 * 60;

    /// <summary>Posts or log lines in one page of the board.</summary>
    public int PageSize { get; init; } = 20;

    /// <summary>The places of a new clan; more are bought a place at a time from the expansion table.</summary>
    public int StartingSize { get; init; } = 10;
}
