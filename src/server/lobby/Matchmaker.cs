using System.Net;
using System.Runtime.CompilerServices;

namespace Zarn.Server.Lobby;

/// <summary>The result codes of <see cref="JoinRoomNotify"/>.</summary>
internal enum JoinResult
{
    Granted = 0,
    NoSuchRoom = -1,
    BadRequest = -2,
    Banned = -3,
    Full = -4,
    TooManyGuesses = -5,
    WrongPassword = -6,
    NoMoreJoins = -8,
    WrongLevel = -9,
}

/// <param name="Token">The ticket for the battle server, when granted.</param>
/// <param name="Notice">The text that tells the player why, when the result code alone would not.</param>
internal readonly record struct Admission(JoinResult Result, string? Token = null, string? Notice = null);

/// <summary>Decides who gets into which room, and describes rooms to those outside.</summary>
internal sealed class Matchmaker(RoomDirectory rooms, DesignTables tables, ServerOptions options)
{
    /// <summary>Tells outsiders that a room has a password without telling which.</summary>
    public const short HiddenPassword = 1;

    private const int PracticeRangeMap = 1000;
    private const int ListLength = 30;

    /// <summary>A password has four digits, which a client could otherwise try out in a second.</summary>
    private readonly Allowance<int> wrongPasswords = new(5, TimeSpan.FromSeconds(30), options.Time);

    /// <summary>Accounts cost nothing, so an address rations the guesses of all its accounts together too.</summary>
    private readonly Allowance<IPAddress> wrongPasswordsFromAddress = new(
        options.WrongRoomPasswordsPerAddress,
        options.Time
    );

    /// <summary>
    /// Addresses are many, so a room rations the guesses of all comers together too, by room id. Those whom its host
    /// trusts are not rationed by it, or outsiders could keep them out.
    /// </summary>
    private readonly Allowance<int> wrongPasswordsForRoom = new(options.WrongRoomPasswordsPerRoom, options.Time);

    /// <summary>The players whom each room's host invited, kept while the room lives.</summary>
    private readonly ConditionalWeakTable<Room, HashSet<int>> invited = [];

    public Admission Create(Profile user, RoomType type, RoomOption? wanted)
    {
        if (
            GameMode.Of(type) is not { IsClanMatch: false } mode
            || wanted == null
            || ChooseMap(mode, wanted.MapId) is not { } map
        )
            return new(JoinResult.BadRequest);
        if (!FitsBand(user, wanted.LevelLimitType))
            return new(JoinResult.WrongLevel);

        rooms.Release(user.Id);
        var option = new RoomOption
        {
            MapId = map,
            Password = wanted.Password,
            LevelLimitType = wanted.LevelLimitType,
            // Without bots the client's figure is a leftover from its last room, and 1 would exchange bomb clear's sides.
            AiGrade = mode.Seating.Bots.Length > 0 ? wanted.AiGrade : (byte)0,
        };
        return Admit(user, rooms.Open(mode, option));
    }

    /// <param name="address">Where the request came from.</param>
    /// <param name="friends">The user's friends.</param>
    public Admission Reserve(
        Profile user,
        IPAddress address,
        RoomIndex? index,
        short password,
        IReadOnlySet<int> friends
    )
    {
        rooms.Release(user.Id);
        if (rooms.Find(index) is not { } room)
            return new(JoinResult.NoSuchRoom);
        address = RationAddress.Of(address);
        // Only its own guesses keep out a player whom the host trusts: the address's and the room's are others' too.
        var isTrusted = IsTrusted(user, room, friends);
        // Once one is used up even the right password is refused, or the answers would go on telling a guesser.
        if (room.IsPrivate)
        {
            if (wrongPasswords.IsUsedUp(user.Id) || (!isTrusted && wrongPasswordsFromAddress.IsUsedUp(address)))
                return new(JoinResult.TooManyGuesses);
            if (!isTrusted && wrongPasswordsForRoom.IsUsedUp(room.Id))
                return new(JoinResult.TooManyGuesses, Notice: "SERVER_ROOM_TOO_MANY_GUESSES");
        }

        var result = Judge(user, room, password);
        if (result == JoinResult.WrongPassword)
        {
            wrongPasswords.TrySpend(user.Id);
            wrongPasswordsFromAddress.TrySpend(address);
            wrongPasswordsForRoom.TrySpend(room.Id);
        }
        return result == JoinResult.Granted ? Admit(user, room) : new(result);
    }

    /// <summary>Notes that the room's host invited the player.</summary>
    public void Invite(Room room, int guestId) => invited.GetOrCreateValue(room).Add(guestId);

    /// <summary>Whether the user is a friend of the room's host, or was invited by the host.</summary>
    private bool IsTrusted(Profile user, Room room, IReadOnlySet<int> friends)
    {
        if (room.Master is not { } host)
            return false;
        return friends.Contains(host.UserId) || (invited.TryGetValue(room, out var guests) && guests.Contains(user.Id));
    }

    /// <summary>Prefers a room that still waits to one that plays, and a fuller one to an emptier.</summary>
    public Admission QuickMatch(Profile user, RoomType type, int mapForNewRoom)
    {
        rooms.Release(user.Id);
        var best = rooms
            .Rooms.Where(room => room.Mode.Type == type && Judge(user, room, password: 0) == JoinResult.Granted)
            .OrderBy(room => room.IsPlaying)
            .ThenByDescending(room => room.PlayerCount)
            .FirstOrDefault();
        if (best != null)
            return Admit(user, best);
        return Create(
            user,
            type,
            new RoomOption { MapId = type == RoomType.Training ? PracticeRangeMap : mapForNewRoom }
        );
    }

    /// <summary>Opens a room for two clans' parties, the first on the red side and the second on the blue.</summary>
    /// <returns>Each player's ticket by user id, or null when no map hosts the mode.</returns>
    public Dictionary<int, string>? OpenClanMatch(RoomType type, (int Clan, IEnumerable<Profile> Players)[] sides)
    {
        if (GameMode.Of(type) is not { } mode || ChooseMap(mode, wanted: 0) is not { } map)
            return null;
        var players = sides.Select(side => side.Players.ToList()).ToList();
        players.SelectMany(side => side).ToList().ForEach(player => rooms.Release(player.Id));

        var room = rooms.Open(mode, new RoomOption { MapId = map }, [.. sides.Select(side => side.Clan)]);
        RoomTeamType[] teams = [RoomTeamType.Red, RoomTeamType.Blue];
        return players
            .SelectMany((side, number) => side.Select(player => (player, team: teams[number])))
            .ToDictionary(seat => seat.player.Id, seat => rooms.IssueTicket(seat.player, room, seat.team));
    }

    /// <param name="type"><see cref="RoomType.None"/> lists every mode.</param>
    public List<MatchMakeRoomInfo?> List(RoomType type) =>
        [
            .. rooms
                .Rooms.Where(room =>
                    room.Members.Count > 0
                    && !room.Mode.IsSolo
                    && !room.Mode.IsClanMatch
                    && (type == RoomType.None || room.Mode.Type == type)
                )
                .OrderBy(room => room.IsPrivate)
                .ThenByDescending(room => room.Id)
                .Take(ListLength)
                .Select(Describe),
        ];

    /// <summary>An unknown room is described as room 0.</summary>
    public MatchMakeRoomInfo LookUp(RoomIndex? index) =>
        rooms.Find(index) is { } room ? Describe(room) : new() { RoomIndex = new(), RoomOption = new() };

    private MatchMakeRoomInfo Describe(Room room)
    {
        var freeSeats = rooms.FreeSeats(room);
        var isOpen = freeSeats > 0 && !room.IsPrivate && room.State != RoomState.PlayLimit;
        return new MatchMakeRoomInfo
        {
            RoomIndex = room.Index,
            RoomType = room.Mode.Type,
            RoomState = room.State,
            RoomOption = new RoomOption
            {
                MapId = room.Option.MapId,
                AiGrade = room.Option.AiGrade,
                LevelLimitType = room.Option.LevelLimitType,
                Password = room.IsPrivate ? HiddenPassword : default,
            },
            PlaySlotUserCount = room.PlayerCount,
            AvailableSlotCount = freeSeats,
            RoomListJoinable = isOpen,
            QuickMatchable = isOpen,
            RoomCreatedTicks = room.Created.UtcTicks,
        };
    }

    private JoinResult Judge(Profile user, Room room, short password)
    {
        // Only the lobby's pairing of two parties seats anyone in a clan match.
        if (room.Mode.IsClanMatch)
            return JoinResult.NoSuchRoom;
        if (room.IsPrivate && password != room.Option.Password)
            return JoinResult.WrongPassword;
        if (room.HasBanned(user.Id))
            return JoinResult.Banned;
        if (room.State == RoomState.PlayLimit)
            return JoinResult.NoMoreJoins;
        if (!FitsBand(user, room.Option.LevelLimitType))
            return JoinResult.WrongLevel;
        return rooms.FreeSeats(room) > 0 ? JoinResult.Granted : JoinResult.Full;
    }

    private Admission Admit(Profile user, Room room) => new(JoinResult.Granted, rooms.IssueTicket(user, room));

    /// <summary>The wanted map if it can host the mode, else any that can.</summary>
    private int? ChooseMap(GameMode mode, int wanted)
    {
        var fitting = tables.Maps.Where(mode.IsPlayedOn).Select(map => map.Id).ToList();
        if (fitting.Contains(wanted))
            return wanted;
        if (mode.Type == RoomType.Training && fitting.Contains(PracticeRangeMap))
            return PracticeRangeMap;
        return fitting.Count > 0 ? fitting[Random.Shared.Next(fitting.Count)] : null;
    }

    private bool FitsBand(Profile user, LevelLimitType band) =>
        (band, tables.LevelOf(user.Exp)) switch
        {
            (LevelLimitType.Unlimited, _) => true,
            (LevelLimitType.Soldier, var level) => level < 16,
            (LevelLimitType.Sergeant, var level) => level is >= 16 and <= 55,
            (_, var level) => level > 55,
        };
}
