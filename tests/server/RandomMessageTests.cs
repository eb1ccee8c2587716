/*
 * Floods a room with random messages and checks that the room the server then describes still
 * makes sense. Each round one member sends a hundred messages built by reflection: Make fills an
 * object's properties, Value picks each value, and the two call each other for nested types. The
 * numbers they draw from include the members' ids, so the field is filled once the room exists and
 * before anything is made.
 */
namespace Zarn.Server.Tests;

public class RandomMessageTests : ServerTest
{
    /// <summary>What a client may send, less the two that end a membership.</summary>
    private static readonly Type[] Requests =
    [
        typeof(ChangeRoomOptionNotify),
        typeof(ChangeSlotStateNotify),
        typeof(ChangeRoomUserStateRequest),
        typeof(ToggleTeamRequest),
        typeof(ToggleObserverRequest),
        typeof(AiInfoNotify),
        typeof(RoomUserInfoRequest),
        typeof(InitializeBattleDataNotify),
        typeof(PermanentSync),
        typeof(StatusSync),
        typeof(KillNotify),
        typeof(BotKillRequest),
        typeof(ModeOptionRequest),
        typeof(DemRoundStartNotify),
        typeof(DemPlantBombNotify),
        typeof(DemDefuseBombNotify),
        typeof(DemRoundEndRequest),
        typeof(GhostChatRequest),
        typeof(TeamChatRequest),
    ];

    /// <summary>
    /// The fixed seed repeats the same draws from one run to the next, so a failure can be
    /// reproduced.
    /// </summary>
    private readonly Random chance = new(1);
    private int[] numbers = [];

    [Theory]
    [InlineData(RoomType.ModeAi)]
    [InlineData(RoomType.ModeBombClear)]
    [InlineData(RoomType.ModeDemolition)]
    [InlineData(RoomType.ModeChickenPhobia)]
    public async Task Whatever_its_members_send_a_room_stays_one_that_clients_can_read(RoomType type)
    {
        var members = await RoomOf(type, 3);
        int[] ids = [.. members.Select(member => member.Id)];
        // The edges of int sit beside small values, with 0, 1 and 2 listed twice to come up more
        // often. The ids let messages name real members.
        numbers = [int.MinValue, -1, 0, 0, 1, 1, 2, 2, 3, 8, 9, 16, 17, 18, 90_000_008, int.MaxValue, .. ids];

        for (var round = 0; round < 30; round++)
        {
            var requests = Enumerable.Range(0, 100).Select(_ => (IMessage)Make(Requests[chance.Next(Requests.Length)]));
            // The sender rotates through the three members, and the spread draws the lazy sequence
            // once, so each message is made a single time.
            var heard = await Heard<RoomInfoNotify>(members, members[round % members.Length], [.. requests]);
            foreach (var room in heard[0].Select(notice => notice.RoomInfo!))
            {
                // Values 0 to 2 are not members. The rest must be the three ids, each exactly
                // once; Order sorts them, so the ids must have been given out in ascending order.
                Assert.Equal(ids, room.Slot!.Where(held => held is < 0 or > 2).Order());
                // IndexOf gives -1 for a master who holds no slot, which falls outside the range
                // and fails.
                Assert.InRange(Array.IndexOf(room.Slot!, room.MasterGuid), 0, 15);
                Assert.All(room.SlotUserState!, state => Assert.True(Enum.IsDefined(state)));
                Assert.All(room.AiKillDeathRecords!.Keys, slot => Assert.InRange(slot, 0, 17));
                Assert.All(room.TeamScoreRecords!.Values, score => Assert.True(score >= 0));
                Assert.Contains(room.RoomOption!.MapId, new[] { 1, 3, 7, 16 });
                Assert.InRange(room.TickFinishGame, 0, DateTime.MaxValue.Ticks);
            }
        }
    }

    private object Make(Type message)
    {
        var made = Activator.CreateInstance(message)!;
        // Properties that cannot be written are passed over, since setting them would throw.
        foreach (var field in message.GetProperties().Where(property => property.CanWrite))
            field.SetValue(made, Value(field.PropertyType));
        return made;
    }

    private object? Value(Type type)
    {
        var number = numbers[chance.Next(numbers.Length)];
        // The enum arm comes first because GetTypeCode reports an enum as its underlying number. A
        // long is shifted to lie beyond int: 1 becomes 4,294,967,296. What is neither enum nor
        // number is null one time in four.
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => chance.GetItems([.. Enum.GetValues(type).Cast<object>()], 1)[0],
            TypeCode.Boolean => number > 0,
            TypeCode.Byte => (byte)number,
            TypeCode.SByte => (sbyte)number,
            TypeCode.Int16 => (short)number,
            TypeCode.Int32 => number,
            TypeCode.Int64 => (long)number << 32,
            TypeCode.Single => number / (float)chance.Next(1, 3),
            _ when chance.Next(4) == 0 => null,
            TypeCode.String => new string('x', chance.Next(400)),
            _ when type == typeof(byte[]) => chance.GetItems<byte>([0, 1, 255], chance.Next(24)),
            _ => Make(type),
        };
    }
}
