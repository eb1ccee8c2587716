/*
 * Drives a room through its members' connections and checks that the server decides who may change
 * it, where members sit, who is master and which slots hold bots. RoomOf seats the players, the
 * first as master, and drains their queues, so later reads see what a step caused. Requests then
 * go in through RequestAsync, AskAsync or Heard, and the assertions read the room that comes back.
 * In its Slot array a player's id marks a taken seat, 0 an empty one, 1 a closed one and 2 a bot.
 */
namespace Zarn.Server.Tests;

public class RoomTests : ServerTest
{
    /// <summary>
    /// One byte for each of 18 slots: BotsIn(0, 15) has 1 at indexes 0 and 15 and 0 elsewhere. This
    /// 1 asks for a bot, whereas the room's own Slot array shows a bot as 2.
    /// </summary>
    private static byte[] BotsIn(params int[] slots) =>
        [.. Enumerable.Range(0, 18).Select(slot => (byte)(slots.Contains(slot) ? 1 : 0))];

    private static int[] BotSlots(RoomInfo room) => [.. Enumerable.Range(0, 18).Where(slot => room.Slot![slot] == 2)];

    [Fact]
    public async Task Only_the_master_has_the_masters_rights_yet_everyone_gets_an_answer()
    {
        var room = await RoomOf(RoomType.ModeAi, 2);
        var (master, guest) = (room[0], room[1]);
        var serializer = new VoskAutoGenSerializer();
        IMessage[] changes =
        [
            new ChangeRoomOptionNotify
            {
                RoomOption = new()
                {
                    MapId = 7,
                    Password = 1234,
                    AiGrade = 200,
                },
            },
            new ChangeSlotStateNotify { SlotIndex = 3, Status = 1 },
            new AiInfoNotify { AiInfos = BotsIn(0, 15) },
            new ChangeRoomOptionNotify { RoomState = RoomState.Play, TickFinishGame = 123456789 },
        ];

        var state = guest.Room;
        Assert.Equal([8, 9, 10, 11], BotSlots(state));
        Assert.Equal((1, guest.Id), (state.RoomOption!.AiGrade, state.Slot![1]));
        foreach (var change in changes)
        {
            // The guest tries each change before the master does, so its reply must equal, byte
            // for byte, the room as the master's previous change left it. In the other order, a
            // change wrongly let through for the guest would not show.
            Assert.Equal(serializer.Serialize(state), serializer.Serialize(await guest.RequestAsync(change)));
            state = await master.RequestAsync(change);
        }

        // Grade 200 came out as 5. The new bots replaced those in 8 to 11, and the one asked for
        // in slot 0 gave way to the master sitting there, which leaves 15 alone.
        Assert.Equal((7, 1234, 5), (state.RoomOption!.MapId, state.RoomOption.Password, state.RoomOption.AiGrade));
        Assert.Equal([master.Id, guest.Id, 0, 1], state.Slot![..4]);
        Assert.Equal([15], BotSlots(state));
        Assert.Equal((RoomState.Play, 123456789), (state.RoomState, state.TickFinishGame));

        // A refused ban is still answered, with 0 in place of the target's id.
        Assert.Equal(
            0,
            (
                await guest.Battle.AskAsync<BanRoomUserNotify>(new BanRoomUserRequest { TargetUserGuid = master.Id })
            ).TargetUserGuid
        );
        master.Battle.Send(new BanRoomUserRequest { TargetUserGuid = guest.Id });
        Assert.Equal(guest.Id, (await guest.Battle.NextAsync<BanRoomUserNotify>()).TargetUserGuid);
        // 1234 is the password that the master set above, so -3 stems from the ban and not from a
        // wrong guess.
        Assert.Equal(-3, await guest.EnterAsync(Reserve(master, 1234)));
    }

    [Fact]
    public async Task Members_move_only_into_open_seats()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var (master, guest) = (room[0], room[1]);
        // The guest's first toggle lands in slot 2, since the master has 0 and 1 is closed.
        // Closing the occupied slot 2, naming slot 200 and the master's wish to observe all change
        // nothing. The guest cannot switch teams from observer slot 16, nor once it is ready.
        var close = new ChangeSlotStateNotify { SlotIndex = 1, Status = 1 };
        (PlayerProbe Sender, IMessage Request, int MasterSlot, int GuestSlot)[] steps =
        [
            (master, close, 0, 8),
            (guest, new ToggleTeamRequest(), 0, 2),
            (master, new ChangeSlotStateNotify { SlotIndex = 2, Status = 1 }, 0, 2),
            (master, new ChangeSlotStateNotify { SlotIndex = 200, Status = 0 }, 0, 2),
            (master, new ToggleObserverRequest(), 0, 2),
            (guest, new ToggleObserverRequest(), 0, 16),
            (guest, new ToggleTeamRequest(), 0, 16),
            (guest, new ToggleObserverRequest(), 0, 8),
            (guest, new ChangeRoomUserStateRequest { State = RoomUserState.Ready }, 0, 8),
            (guest, new ToggleTeamRequest(), 0, 8),
        ];
        foreach (var (sender, request, masterSlot, guestSlot) in steps)
        {
            // Each step must reach both members as exactly one RoomInfoNotify, even when the
            // request is refused.
            foreach (var notices in await Heard<RoomInfoNotify>(room, sender, request))
            {
                var slots = Assert.Single(notices).RoomInfo!.Slot!;
                Assert.Equal(
                    (masterSlot, guestSlot),
                    (Array.IndexOf(slots, master.Id), Array.IndexOf(slots, guest.Id))
                );
            }
        }

        foreach (var member in room)
            Assert.Contains(
                $"{member.Id}",
                (
                    await guest.Battle.AskAsync<RoomUserInfoResponse>(
                        new RoomUserInfoRequest { RoomUserGuid = member.Id }
                    )
                ).PlayerNetJsonStr
            );
    }

    [Fact]
    public async Task Someone_in_the_match_inherits_the_room_and_the_last_to_leave_deletes_it()
    {
        var room = await RoomOf(RoomType.ModeAi, 3);
        await room[0].PlayAsync();
        // Slot 8 is among those that bots fill in a new room of this mode, and it too shows Play.
        Assert.Equal(RoomUserState.Play, (await room[2].PlayAsync()).SlotUserState![8]);

        Assert.True((await room[0].Battle.AskAsync<LeaveRoomResponse>(new LeaveRoomRequest())).Success);
        // Player 1 entered before player 2, but 2 is in the match and so inherits. The toggle
        // serves to fetch the current room.
        Assert.Equal(room[2].Id, (await room[1].RequestAsync(new ToggleTeamRequest())).MasterGuid);

        await room[2].Battle.AskAsync<LeaveRoomResponse>(new LeaveRoomRequest());
        // Once the last player in the match has left, no slot may stay in Play.
        Assert.DoesNotContain(RoomUserState.Play, (await room[1].RequestAsync(new ToggleTeamRequest())).SlotUserState!);

        await room[1].Battle.AskAsync<LeaveRoomResponse>(new LeaveRoomRequest());
        Assert.Equal(-1, await room[0].EnterAsync(Reserve(room[1])));
    }

    [Fact]
    public async Task The_single_modes_master_marks_its_party_and_the_stages_bots()
    {
        var master = (await RoomOf(RoomType.ModeSingle, 1, playing: true))[0];
        // Slots 4 and 16 are dropped while their neighbours 3 and 15 are kept: the party's bots
        // end at 3 and the stage's at 15.
        var room = await master.RequestAsync(new AiInfoNotify { AiInfos = BotsIn(1, 3, 4, 8, 15, 16) });
        Assert.Equal([1, 3, 8, 15], BotSlots(room));
    }
}
