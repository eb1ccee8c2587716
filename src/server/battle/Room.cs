namespace Zarn.Server.Battle;

/// <summary>A room: its options, who sits where, and the match that is or was last played in it.</summary>
internal sealed partial class Room
{
    public const int ServerId = 0;

    private readonly DesignTables tables;

    public DesignTables Tables => tables;
    private readonly Database database;
    private readonly TimeProvider time;

    public TimeProvider Time => time;
    private readonly MatchEnds ends;
    private readonly List<Member> members = [];
    private readonly HashSet<int> banned = [];

    /// <summary>For each slot a marker of <see cref="Slots"/> or a user id, as it goes on the wire.</summary>
    private readonly int[] slots = new int[Slots.Count];

    private long finishTicks;

    public Room(
        int id,
        GameMode mode,
        RoomOption option,
        DesignTables tables,
        Database database,
        TimeProvider time,
        MatchEnds ends
    )
    {
        this.tables = tables;
        this.database = database;
        this.time = time;
        this.ends = ends;
        Id = id;
        Mode = mode;
        Created = time.GetUtcNow();
        Option = option;
        ApplyOption(option);
        Match = new Match(this, index: 0);

        Array.Fill(slots, Slots.Closed);
        foreach (var slot in mode.Seating.Players.Concat(mode.Seating.Observers))
            slots[slot] = Slots.Open;
        foreach (var slot in mode.Seating.Bots.Take(mode.Seating.InitialBots))
            slots[slot] = Slots.Bot;
        // A stage's client never reports its bots: the party and the opponents come from the stage's row.
        if (mode.Type == RoomType.ModeSingle && tables.Stage(Option.AiGrade) is { } stage)
            foreach (var slot in stage.BotSlots)
                slots[slot] = Slots.Bot;
    }

    public int Id { get; }
    public GameMode Mode { get; }
    public DateTimeOffset Created { get; }
    public RoomOption Option { get; private set; }
    public RoomState State { get; private set; }
    public Match Match { get; private set; }
    public Member? Master { get; private set; }

    /// <summary>In a clan match, the clan of the red side and that of the blue.</summary>
    public int[]? Clans { get; init; }

    /// <summary>In the order of joining.</summary>
    public IReadOnlyList<Member> Members => members;

    public RoomIndex Index => new() { BattleServerId = ServerId, RoomId = Id };
    public bool IsPlaying => State != RoomState.Ready;
    public bool IsPrivate => Option.Password != 0;
    public int PlayerCount => members.Count(member => !member.IsObserver);
    public int OpenPlayerSlotCount => OpenAmong(Mode.Seating.Players).Count();

    public Member? Find(int userId) => members.Find(member => member.UserId == userId);

    public bool HasBanned(int userId) => banned.Contains(userId);

    public bool HasBotIn(int slot) => slot is >= 0 and < Slots.Count && slots[slot] == Slots.Bot;

    /// <summary>Whether the member tells of that player or bot: its own player, or as the master a bot of the room.</summary>
    public bool SpeaksFor(Member sender, int id) =>
        id == sender.UserId ? !sender.IsObserver : sender.IsMaster && HasBotIn(id - Slots.BotIdBase);

    /// <summary>The slot of the player or bot by that id, while it plays in the match.</summary>
    public int? SlotInPlay(int id)
    {
        if (Find(id) is { } member)
            return IsPlaying && member is { IsPlaying: true, IsObserver: false } ? member.Slot : null;
        var slot = id - Slots.BotIdBase;
        return IsPlaying && HasBotIn(slot) ? slot : null;
    }

    public bool IsPerson(int id) => Find(id) != null;

    /// <summary>Whether the fighters in the two slots fight each other.</summary>
    public bool AreEnemies(int slot, int otherSlot) =>
        slot != otherSlot
        && TeamOf(slot) != RoomTeamType.Observer
        && (!Mode.HasTeams || TeamOf(slot) != TeamOf(otherSlot));

    public bool IsTaken(int slot) => slot is >= 0 and < Slots.Count && slots[slot] is not (Slots.Open or Slots.Closed);

    /// <summary>The side that a slot fights on. Bomb clear's variant 1 exchanges the two.</summary>
    public RoomTeamType TeamOf(int slot)
    {
        var side = Slots.SideOf(slot);
        var isExchanged = Mode.Type == RoomType.ModeBombClear && Option.AiGrade == 1 && side != RoomTeamType.Observer;
        return !isExchanged ? side
            : side == RoomTeamType.Red ? RoomTeamType.Blue
            : RoomTeamType.Red;
    }

    public void SendToAll(IMessage message) => Session.Send(members, message);

    public void SendToOthers(Member sender, IMessage message) =>
        Session.Send(members.Where(member => member != sender), message);

    /// <summary>Clients step through the start of a match on these notices, so one follows every request, granted or not.</summary>
    public void Announce() =>
        SendToAll(
            Clans is [var first, var second]
                ? new ClanRoomInfoNotify
                {
                    RoomInfo = Describe(),
                    FirstClanId = first,
                    SecondClanId = second,
                }
                : new RoomInfoNotify { RoomInfo = Describe() }
        );

    public RoomInfo Describe()
    {
        // Bots play only while a person does: a master ends a match in which nobody is playing.
        var botState = members.Exists(member => member.IsPlaying) ? RoomUserState.Play : RoomUserState.AiBot;
        return new RoomInfo
        {
            RoomIndex = Index,
            RoomType = Mode.Type,
            RoomState = State,
            RoomOption = Option,
            MasterGuid = Master?.UserId ?? 0,
            Slot = slots,
            SlotUserState =
            [
                .. slots.Select(held => held == Slots.Bot ? botState : Find(held)?.State ?? RoomUserState.Unready),
            ],
            TickFinishGame = finishTicks,
            BattleIndex = Match.Index,
            AiKillDeathRecords = Match.Scores.BySlot,
            TeamScoreRecords = Match.Scores.ByTeam,
            ModeOptions = Match.Bomb?.Options ?? [],
        };
    }

    /// <summary>Whether players or bots are in play on two sides, or two of them in a mode without teams.</summary>
    public bool HasOpposingSides()
    {
        var sides = members
            .Where(member => member is { IsPlaying: true, IsObserver: false })
            .Select(member => TeamOf(member.Slot))
            .Concat(Mode.Seating.Bots.Where(HasBotIn).Select(TeamOf))
            .ToList();
        return Mode.HasTeams ? sides.Distinct().Count() > 1 : sides.Count > 1;
    }

    private IEnumerable<int> OpenAmong(int[] candidates) => candidates.Where(slot => slots[slot] == Slots.Open);
}
