/*
 * Plays chicken matches in the test arena to check the late join, the start count, the draw of the
 * first chicken, the end of the match and the turned player's camera and invincibility.
 * StartChickenMatch opens the match at a chosen point of the room clock; a test then steps frames
 * with Frame, Play or Until, or calls the chicken manager directly, and reads the outcome from Own
 * and Game. Negative seconds played put the start of the count in the future.
 */
using Zarn.Client.Net.Connection.SubPackets;
using Zarn.Client.Tests.Combat;
using Zarn.Client.Tests.Net;
using Zarn.Engine.Audio;
using Zarn.Messaging.Catalogue;
using Zarn.Messaging.Client;
using Zarn.Messaging.Serialization;

namespace Zarn.Client.Tests.Rules;

/// <summary>When a client enters a chicken match decides whether it starts as a human or as a chicken.</summary>
public sealed class ChickenArrivalTests : Arena
{
    /// <summary>
    /// In seconds; it is both the mode's mission time and the base from which the time left is
    /// worked out.
    /// </summary>
    private const int MissionTime = 180;
    private static readonly VoskAutoGenSerializer Packets = new();

    /// <summary>In the first 10 s after a late join the end of the match comes one frame later than otherwise.</summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_late_joiner_sees_the_end_a_single_frame_later(bool joinedLate, int frames)
    {
        StartChickenMatch(secondsPlayed: 30);
        // Starting 30 s into the match records a late join; a zero here takes that record away and
        // leaves the rest of the match as it is.
        if (!joinedLate)
            Game.LastInTime = 0;
        // The two others are flagged directly, while the own player has to turn through the
        // manager's message, which names Enemy as the first chicken.
        foreach (var other in new[] { Mate, Enemy })
            ((FeatureChickenPhobia)other.Feature!).IsChicken = true;
        Game.chicken_ui.CHICKEN_PHOBIA_MANAGER.ReceiveOwnerChickenUID(Enemy.UID);
        Until(Own.isChicken);
        // The end condition already holds here, so the count below measures only the delay until
        // the match reacts to it.
        Assert.True(((BattleModeChickenPhobia)Game.GetBattleMode!).IsGameOverCondition());

        int framesToEnd = 0;
        // The limit of 10 frames makes a match that does not end fail the comparison instead of
        // looping forever.
        for (; Game.CurBattleProcess != BattleProcess.End && framesToEnd < 10; framesToEnd++)
            Frame();

        Assert.Equal(frames, framesToEnd);
    }

    /// <summary>The check waits until the room's clock stands at the play time (600 s here) less 15 s.</summary>
    [Fact]
    public void The_end_is_first_looked_for_when_the_room_has_the_play_time_less_fifteen_seconds_left()
    {
        // 180 - 600 is -420 seconds played, so the helper sets 180 + 420 = 600 s on the room's
        // clock.
        StartChickenMatch(secondsPlayed: MissionTime - 600);
        Game.chicken_ui.CHICKEN_PHOBIA_MANAGER.ReceiveOwnerChickenUID(Own.UID);
        // With the whole list turned, the match could end at once; only the wait for the clock
        // holds it back.
        foreach (var player in Game.ListPlayer)
            ((FeatureChickenPhobia)player.Feature!).IsChicken = true;

        Until(() => Game.CurBattleProcess == BattleProcess.End, seconds: 30);

        // The clock is read in the frame in which the end was seen: 585 s, with a tenth of a
        // second allowed for the frame steps.
        Assert.Equal(600 - 15, DataManager.instance.room.RemainFinishTime().TotalSeconds, 0.1);
    }

    [Fact]
    public void Ten_seconds_after_the_rules_start_a_match_counts_even_for_a_player_who_touched_nothing()
    {
        StartChickenMatch(secondsPlayed: -3);
        var rules = Game.chicken_ui.CHICKEN_PHOBIA_MANAGER;
        // The ten seconds run from this call, so 9.9 s falls just short of them and a further 0.2
        // s passes them.
        rules.Init(() => { });

        Play(9.9f);
        Assert.False(rules.IsConditionParticipateTime());
        Play(0.2f);
        Assert.True(rules.IsConditionParticipateTime());
    }

    [Fact]
    public void The_master_draws_the_first_chicken_among_the_playing_as_the_rules_start()
    {
        using var server = new ScriptedServer { Welcome = new SessionKeyAuthenticateComplete { Success = true } };
        StartChickenMatch(secondsPlayed: -3);
        VoskNetworkManager.Inst.ConnectBattle("127.0.0.1", server.Port, "token");
        // The wait steps no frames; it only gives the connection real time to become ready, as the
        // draw has to go out over it.
        Assert.True(SpinWait.SpinUntil(() => VoskNetworkManager.Inst.BattleReady, TimeSpan.FromSeconds(60)));
        var room = DataManager.instance.room;
        // The draw is the room master's task, so the own player takes that role before the rules
        // start.
        room.MASTER = Own.UID;
        // Mate is only ready and not playing, which leaves Own and Enemy as the possible draws.
        room.GetPlayer(Mate.UID)!.STATUS = STATE_PLAYER.READY;

        Game.chicken_ui.CHICKEN_PHOBIA_MANAGER.Init(() => { });

        Assert.True(SpinWait.SpinUntil(() => Drawn().Any(), TimeSpan.FromSeconds(60)));
        // Single also fails the test if the master has drawn twice.
        Assert.Contains(Drawn().Single().OwnerChickenUID, new[] { Own.UID, Enemy.UID });

        // Unpacks the broadcasts the server has received so far. One without a sub-packet becomes
        // null, and OfType drops it together with packets of other types.
        IEnumerable<NotifyOwnerChicken> Drawn() =>
            server
                .Received.OfType<BattleBroadcast>()
                .Select(message => message.SubPacketData is { } data ? Packets.Deserialize(data, 0, data.Length) : null)
                .OfType<NotifyOwnerChicken>();
    }

    [Theory]
    [InlineData(0, ChickenType.NONE)]
    [InlineData(4, ChickenType.NONE)]
    [InlineData(30, ChickenType.RUNNER)]
    public void Who_arrives_before_the_first_chicken_turns_is_a_human_and_who_comes_after_is_a_chicken(
        int secondsPlayed,
        ChickenType expected
    )
    {
        StartChickenMatch(secondsPlayed);
        var rules = Game.chicken_ui.CHICKEN_PHOBIA_MANAGER;
        // A player in time sees the gauge and a late one turns without it, so the wait accepts
        // whichever comes first.
        Until(() => rules.StartCircleGauge.Entity.ActiveSelf || Own.isChicken());
        Play(1);

        Assert.Equal(expected, Own.getChickenType());
        Assert.Equal(expected != ChickenType.NONE, rules.bIsLateIn);
    }

    [Fact]
    public void The_start_gauge_shows_the_count_plus_one_in_its_first_frame_and_then_every_number_down_to_one()
    {
        // Play begins a few seconds after the scene opens; the count starts with the room clock.
        StartChickenMatch(secondsPlayed: -5);
        var gauge = Game.chicken_ui.CHICKEN_PHOBIA_MANAGER.StartCircleGauge;
        var number = gauge.Entity.GetAllInChildren<Label>(includeInactive: true).First();
        // The gauge has to be caught in the frame in which it appears, or the first number, 11,
        // could be missed.
        Until(() => gauge.Entity.ActiveSelf);

        var shown = new List<string>();
        while (gauge.Entity.ActiveSelf)
        {
            // Only a change is recorded, since a number stays for many frames; on the empty list
            // LastOrDefault gives null, which lets the first one in.
            if (shown.LastOrDefault() != number.Text)
                shown.Add(number.Text);
            Frame();
        }
        Assert.Equal(Enumerable.Range(1, 11).Reverse().Select(n => $"{n}"), shown);
    }

    /// <summary>Each number of the start count is announced once, as a sound placed at the gauge.</summary>
    [Fact]
    public void The_start_count_announces_a_new_number_with_a_sound_at_the_gauge()
    {
        // The sound pack is registered before the match starts so that the announcement has
        // something to play.
        ResourceMgr.Inst.AddAssetBundle("sound", OpenPack("sound"));
        StartChickenMatch(secondsPlayed: 2);
        var gauge = Game.chicken_ui.CHICKEN_PHOBIA_MANAGER.StartCircleGauge;
        Until(() => gauge.Entity.ActiveSelf);
        // Kept so that the end of the test can tell that the sound came with a later number and
        // not with the one already standing.
        var shown = gauge.Entity.GetAllInChildren<Label>(includeInactive: true).First().Text;

        Until(() =>
            SoundMgr
                .Inst.Entity.GetAllInChildren<Speaker>()
                .Any(speaker =>
                    speaker.IsPlaying && speaker.Positioned && speaker.Entity.Position == gauge.Entity.Position
                )
        );
        Assert.NotEqual(shown, gauge.Entity.GetAllInChildren<Label>(includeInactive: true).First().Text);
    }

    /// <summary>A wall behind the chicken pulls its camera in by the distance behind only, keeping the height.</summary>
    [Fact]
    public void A_wall_behind_the_chicken_pulls_its_camera_in_and_keeps_its_height()
    {
        StartChickenMatch(secondsPlayed: 30);
        Until(Own.isChicken);
        Play(0.2f);
        // The camera looks down, so its backward direction is flattened and normalized again;
        // otherwise the wall would stand nearer than 2 units.
        var behind = Vector3.Transform(-Vector3.UnitZ, Own.p_cam.MyTransform.Rotation) with { Y = 0 };
        Block(Own.Entity.Position + Vector3.Normalize(behind) * 2 + Vector3.UnitY, new(20, 6, 0.2f));

        Play(0.2f);

        var eye = Own.t_eye.LocalPosition;
        Assert.Equal((0, 0.45f), (eye.X, eye.Y));
        // The wall is 2 units behind the chicken, and the eye may settle half a unit to either
        // side of that.
        Assert.InRange(eye.Z, -2.5f, -1.5f);
    }

    /// <summary>Turning is a respawn in place, and like every respawn it starts with its time of invincibility.</summary>
    [Fact]
    public void The_own_player_turned_into_a_chicken_is_invincible_for_a_while_as_after_any_respawn()
    {
        StartChickenMatch(secondsPlayed: 0);
        // Rules out invincibility left over from the start, so that what is seen below comes from
        // the turning.
        Assert.False(Own.GetInvincible());

        Game.chicken_ui.ChangeCharacter(ChickenType.HOST);

        Assert.True(Own.isChicken());
        Assert.True(Own.GetInvincible());
    }

    private void StartChickenMatch(int secondsPlayed)
    {
        // The mode's figures are in place before Start builds the match from them.
        PlayedMode.Info = new ChickenPhobiaModeInfo
        {
            RoomTypeMode = TYPE_ROOM.MODE_CHICKEN_PHOBIA,
            MissionTime = MissionTime,
        };
        // A clock that still stands at zero would mark nobody as having come in late.
        Frame();
        // With 30 s played 150 s are left; with -3 the clock holds 183 s, and the start is still 3
        // s away.
        Start(mode: TYPE_ROOM.MODE_CHICKEN_PHOBIA, timeLeft: MissionTime - secondsPlayed);
    }
}
