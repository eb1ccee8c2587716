namespace Zarn.Server.Battle;

/// <summary>All rooms, and the tickets with which the lobby server sends users to the battle server.</summary>
/// <remarks>A room lives while it has a member or a ticket.</remarks>
internal sealed class RoomDirectory(DesignTables tables, Database database, TimeProvider time, MatchEnds ends)
{
    private static readonly TimeSpan TicketLifetime = TimeSpan.FromSeconds(30);

    private readonly Dictionary<int, Room> rooms = [];
    private readonly List<Ticket> tickets = [];
    private int lastRoomId;

    /// <summary>Guards the rooms and the sessions of both realtime servers.</summary>
    public Lock Gate { get; } = new();

    /// <summary>Raised under the gate once a member has given up its seat, whichever way it went.</summary>
    public event Action<Member>? Unseated;

    public IEnumerable<Room> Rooms
    {
        get
        {
            Sweep();
            return rooms.Values;
        }
    }

    public Room? Find(RoomIndex? index) =>
        index?.BattleServerId == Room.ServerId ? Rooms.FirstOrDefault(room => room.Id == index.RoomId) : null;

    public Member? SeatOf(int userId) =>
        rooms.Values.Select(room => room.Find(userId)).FirstOrDefault(member => member != null);

    /// <summary>The open player slots that no ticket has a claim on.</summary>
    public int FreeSeats(Room room) =>
        Math.Max(0, room.OpenPlayerSlotCount - tickets.Count(ticket => ticket.Room == room));

    /// <summary>Follow at once with <see cref="IssueTicket"/>, or the empty room is swept away.</summary>
    /// <param name="clans">In a clan match, the clan of the red side and that of the blue.</param>
    public Room Open(GameMode mode, RoomOption option, int[]? clans = null) =>
        rooms[++lastRoomId] = new Room(lastRoomId, mode, option, tables, database, time, ends) { Clans = clans };

    /// <summary>Gives up the user's seat and ticket: nobody is in two rooms.</summary>
    public void Release(int userId)
    {
        tickets.RemoveAll(ticket => ticket.User.Id == userId);
        SeatOf(userId)?.End();
    }

    /// <returns>A token that seats this user in this room, once.</returns>
    /// <param name="side">The side to sit on; by default the one with fewer players.</param>
    public string IssueTicket(Profile user, Room room, RoomTeamType? side = null)
    {
        var ticket = new Ticket(Secrets.NewToken(), user, room, time.GetUtcNow() + TicketLifetime, side);
        tickets.Add(ticket);
        return ticket.Token;
    }

    /// <summary>Uses up the ticket, whether or not it then wins a seat.</summary>
    public Member? Redeem(string? token, string? offeredSummary)
    {
        Sweep();
        if (tickets.Find(ticket => Secrets.Match(ticket.Token, token)) is not { } ticket)
            return null;
        tickets.Remove(ticket);

        if (PlayerSummary.Vouch(offeredSummary, ticket.User) is not { } summary)
            return null;
        var member = new Member(ticket.User, summary, ticket.Room);
        if (!ticket.Room.Seat(member, ticket.Side))
            return null;
        member.Ended += () =>
        {
            member.Room.Unseat(member);
            Sweep();
            Unseated?.Invoke(member);
        };
        return member;
    }

    private void Sweep()
    {
        var now = time.GetUtcNow();
        tickets.RemoveAll(ticket => ticket.Expires <= now);
        foreach (var room in rooms.Values.Where(room => room.Members.Count == 0).ToList())
        {
            if (!tickets.Exists(ticket => ticket.Room == room))
                rooms.Remove(room.Id);
        }
    }

    private sealed record Ticket(string Token, Profile User, Room Room, DateTimeOffset Expires, RoomTeamType? Side);
}
