/*
 * Runs a server with real clients of the game and, in two of the tests, bare probe connections
 * that send requests and notices directly. One test bans the client from its room, another fills a
 * room with players whose summaries are broken, a third ends a match by a notice, and one checks
 * file permissions. What runs in a client goes through Do, or Ask when a value has to come back,
 * while the probes are driven from the test itself. KillJourney also uses AssertOwnerOnly.
 */
using System.Runtime.Versioning;
using Zarn.Server.Diagnostics;

namespace Zarn.Journeys.Server;

/// <summary>A real client shares a room with bare connections, which do what no screen of the game offers.</summary>
public class HostilePlayerJourneys
{
    private static readonly QuickMatchRequest TeamMatch = new() { RoomType = RoomType.Team };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_banned_player_is_told_and_taken_out_of_the_room(bool duringMatch)
    {
        using var journey = new Journey();
        using var master = await PlayerProbe.SignInAsync(journey.Address, serial: 1);
        // The probe enters first, because the match and the ban are both sent from its place in
        // the room that the client joins.
        await master.EnterAsync(TeamMatch);
        var player = journey.Launch();
        player.Do(game =>
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.TEAM);
            game.Until(() => DataManager.instance.player.STATUS == STATE_PLAYER.READY);
        });
        if (duringMatch)
        {
            // The end is reckoned by the client's own clock, three minutes ahead, so the match is
            // still on when the ban arrives.
            var finish = player.Ask(_ => TimeManager.instance.CurDateTime().AddMinutes(3).Ticks);
            master.Battle.Send(new ChangeRoomOptionNotify { RoomState = RoomState.Play, TickFinishGame = finish });
            player.Do(game => game.AwaitPlay());
        }

        master.Battle.Send(new BanRoomUserRequest { TargetUserGuid = player.Ask(_ => DataManager.instance.player.ID) });

        player.Do(game =>
        {
            game.Until(() => game.Shows(Localization.Get("ME_BAN")));
            game.Click("U_Popup/btn_confirm");
            // Out of a match the client lands in the lobby; out of a waiting room, at the choice
            // of quick rooms.
            game.Reach(duringMatch ? "U_Lobby/btn_start" : "U_RoomMake_Quick/TEAM");
            Assert.False(U_Room.isActive() || U_Game.isActive() || VoskNetworkManager.Inst.CanUseBattle);
        });
    }

    [Fact]
    public void A_fresh_profile_and_the_servers_data_are_their_owners_alone()
    {
        using var journey = new Journey();
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                game.StartAiMatch();
            });

        AssertOwnerOnly(Path.Combine(journey.Folder, "player"));
        AssertOwnerOnly(Path.Combine(journey.Folder, "server"));
    }

    /// <summary>The folder and everything in it, as `ls -l` would show them.</summary>
    internal static void AssertOwnerOnly(string folder)
    {
        if (!OperatingSystem.IsWindows())
            AssertOwnerOnlyOnUnix(folder);
    }

    [UnsupportedOSPlatform("windows")]
    private static void AssertOwnerOnlyOnUnix(string folder)
    {
        // Files must be exactly 0600 and folders 0700, since a folder needs the execute bit to be
        // entered; one more bit for the group or others fails the comparison.
        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The search leaves out the folder it starts from, so that is added.
        var entries = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder);
        Assert.All(
            entries,
            entry =>
                Assert.Equal(
                    Directory.Exists(entry) ? owner | UnixFileMode.UserExecute : owner,
                    File.GetUnixFileMode(entry)
                )
        );
        // With no file at all, the check above would pass on folders alone.
        Assert.Contains(entries, entry => File.Exists(entry));
    }

    [Fact]
    public void Signing_in_elsewhere_ends_a_match_and_leads_back_to_the_title() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.StartAiMatch();

            // The notice is handed straight to the client's network manager, so no second sign-in
            // takes place.
            VoskNetworkManager.Inst.Dispatch(new QuitNotify { Text = "SERVER_SIGNED_IN_ELSEWHERE" });

            // The notice stands over the match, whose end comes with signing out.
            Assert.True(U_Popup.isActive());
            game.Click("U_Popup/btn_confirm");
            game.Until(U_Title.isActive);
            Assert.False(U_Game.isActive());
        });

    [Fact]
    public async Task No_summary_of_another_player_keeps_a_match_from_being_played()
    {
        // Each entry is a run of JSON members without outer braces, spliced in after the probe's
        // id below; the last becomes an object with that ID and "RECORD":"none". They hold nulls,
        // numbers at the limits of 32 bits, negative ids and values of the wrong type.
        string[] summaries =
        [
            """ "INVEN":null,"RECORD":{"EXP":-2147483648},"VIP_LIST":null,"CLAN":{"ID":7,"NAME":null,"MARK":-1} """,
            """ "INVEN":{"WEAPON_LIST":[null],"CHARACTER_LIST":[null],"WEAPON_1":1,"CHARACTER":1} """,
            """ "INVEN":{"WEAPON_LIST":[{"ID":-1,"UID":1}],"CHARACTER_LIST":[{"ID":-1}],"WEAPON_1":1,"CHARACTER":-1} """,
            """
                "RECORD":{"EXP":2147483647,"NORMALRANK":-9,"LEAGUERANK":99999},
                "INVEN":{"WEAPON_LIST":[{"ID":85011,"UID":1,"UPGRADE":999,"EXPIRE":"never"}],"WEAPON_1":1,"WEAPON_2":1,
                         "CHARACTER_LIST":[{"ID":62001,"UPGRADE":-5}],"CHARACTER":62001}
                """,
            """ "RECORD":"none" """,
        ];
        using var journey = new Journey();
        var host = journey.Launch();
        host.Do(game =>
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.TEAM);
        });
        List<PlayerProbe> others = [];
        foreach (var members in summaries)
        {
            // The five summaries give the probes the serials 1 to 5.
            var other = await PlayerProbe.SignInAsync(journey.Address, serial: others.Count + 1);
            others.Add(other);
            await other.EnterAsync(TeamMatch, summary: $$"""{"ID":{{other.Id}},{{members}}}""");
            await other.RequestAsync(new ChangeRoomUserStateRequest { State = RoomUserState.Ready });
        }

        host.Do(game =>
        {
            game.UntilOthers(() => DataManager.instance.room.SLOT_STATUS.Count(STATE_PLAYER.READY) >= others.Count);
            game.Click("U_Room/btn_start_no");
            game.Until(() => DataManager.instance.player.STATUS == STATE_PLAYER.PLAY);
        });
        foreach (var other in others)
        {
            // A probe has no game behind it, so the test itself must report it as playing and send
            // its battle data.
            await other.RequestAsync(new ChangeRoomUserStateRequest { State = RoomUserState.Play });
            other.Battle.Send(
                new InitializeBattleDataNotify
                {
                    BattleData = new()
                    {
                        UserGuid = other.Id,
                        Hp = 100,
                        HpMax = 100,
                    },
                }
            );
        }

        host.Do(game =>
        {
            game.AwaitPlay();
            game.Until(() => U_Game.instance.ListPlayer.Count > 1);
            game.Play(1);
        });
        // The probes stay connected until the host has played on with them.
        others.ForEach(other => other.Dispose());
    }
}
