/*
 * Checks a running match from both ends of its traffic. Tests of outgoing messages connect the
 * real manager to a loopback ScriptedServer, wait until the battle is ready, and read what the
 * server received. Tests of incoming messages need no connection: they hand a message to
 * Network.Dispatch and look at the match, its players, its labels or its log straight afterwards
 * or after some play. Start must come first in either case, because it sets up the match that the
 * messages act on. Log.Sink is shared by the whole process, so a test that swaps it puts the
 * former one back.
 */
using Zarn.Client.Tests.Combat;
using Zarn.Client.Tests.Foundation;
using Zarn.Messaging.Client;
using Zarn.Messaging.Serialization;

namespace Zarn.Client.Tests.Net;

/// <summary>What a running match sends, and what it makes of anything that it might be sent.</summary>
public sealed class BattleTrafficTests : Arena
{
    private static VoskNetworkManager Network => VoskNetworkManager.Inst;

    /// <summary>
    /// Four calls give five messages. This reads as the full state alone on the first call,
    /// movement on each of the three later ones, and a status behind the movement of the third, the
    /// call that follows the change of HP.
    /// </summary>
    [Fact]
    public void TheFullStateGoesOutOnceMovementAlwaysAndStatusOnlyOnChange()
    {
        // This answer readies the session without sending the player to a waiting room.
        using var server = new ScriptedServer { Welcome = new SessionKeyAuthenticateComplete { Success = true } };
        Start();
        Network.ConnectBattle("127.0.0.1", server.Port, "token");
        Assert.True(SpinWait.SpinUntil(() => Network.BattleReady, TimeSpan.FromSeconds(60)));

        Network.BattleDataSync();
        Network.BattleDataSync();
        Own.info.HP = 7;
        Network.BattleDataSync();
        Network.BattleDataSync();

        // The query is lazy over the live queue, so every Count and the joins below read it
        // afresh. The type filter keeps sign-in messages out of the count.
        var sent = server.Received.OfType<ZarnVoskBattleMessage>();
        Assert.True(SpinWait.SpinUntil(() => sent.Count() == 5, TimeSpan.FromSeconds(60)));
        Assert.Equal(
            "InitializeBattleDataNotify PermanentSync PermanentSync StatusSync PermanentSync",
            string.Join(" ", sent.Select(each => each.TypeName))
        );
        // Single also fails on a second status, so the fourth call must not have repeated the
        // unchanged HP.
        Assert.Equal(
            (Own.UID, 7),
            sent.OfType<StatusSync>().Select(status => (status.UserGuid, (int)status.Hp)).Single()
        );
    }

    [Theory]
    [InlineData(nameof(InitializeBattleDataNotify))]
    [InlineData(nameof(StatusSync))]
    public void StateForSomeoneWhoIsNotInTheRoomCreatesNothingAndIsLogged(string kind)
    {
        // An id that belongs to none of the players in the arena.
        const int stranger = 424_242;
        Start();
        // The sink is swapped only around the dispatch, so the log holds what this one message
        // caused. That relies on Dispatch running the handler before it returns.
        var (before, log) = (Log.Sink, new KeptLog());
        Log.Sink = log;
        Network.Dispatch(
            kind == nameof(StatusSync)
                ? new StatusSync { UserGuid = stranger, Hp = 5 }
                : new InitializeBattleDataNotify { BattleData = new() { UserGuid = stranger } }
        );
        Log.Sink = before;

        Assert.Equal(3, Game.ListPlayer.Count);
        Assert.Single(log.Lines, line => line.EndsWith($"ID={stranger}"));
    }

    /// <summary>
    /// The damage wraps as a 16-bit signed number: 40,000 - 65,536 = -25,536 and 70,000 - 65,536 =
    /// 4,464, while 40 fits unchanged. The first row has 1 hit point left and is not dead however
    /// large the damage; the others have 0 and are.
    /// </summary>
    [Theory]
    [InlineData(40_000, 1, -25_536, false)]
    [InlineData(70_000, 0, 4_464, true)]
    [InlineData(40, 0, 40, true)]
    public void AToldHitKeepsTheLowSixteenBitsOfItsDamageAndIsDeadOnlyAtNoHitPoints(
        int damage,
        int hp,
        short sent,
        bool isDead
    )
    {
        using var server = new ScriptedServer { Welcome = new SessionKeyAuthenticateComplete { Success = true } };
        Start();
        Network.ConnectBattle("127.0.0.1", server.Port, "token");
        Assert.True(SpinWait.SpinUntil(() => Network.BattleReady, TimeSpan.FromSeconds(60)));

        Hit.Broadcast(Own.UID, 2, 3, damage, hp, Vector3.Zero, PlayerHit.TYPE.BODY, false);

        var relays = server.Received.OfType<BattleBroadcast>();
        // Passing relays.Any as the condition enumerates the live queue again at each poll, so a
        // relay that arrives later is still found.
        Assert.True(SpinWait.SpinUntil(relays.Any, TimeSpan.FromSeconds(60)));
        var data = relays.Single().SubPacketData!;
        // The hit travels as serialized bytes inside the relay, so it must be decoded before its
        // fields can be compared.
        var hit = Assert.IsType<Hit>(new VoskAutoGenSerializer().Deserialize(data, 0, data.Length));
        Assert.Equal((sent, isDead), (hit.Damage, hit.Dead));
    }

    /// <summary>Ending the jump or the speed skill needs the chicken's figures, as starting it does; ending the HP skill
    /// needs only the chicken.</summary>
    [Theory]
    [InlineData(nameof(EndSkillHpUp), false)]
    [InlineData(nameof(EndSkillJumpUp), true)]
    [InlineData(nameof(EndSkillSpeedUp), true)]
    public void EndingASkillThatChangesFiguresNeedsTheChickensFigures(string skill, bool isStillUsing)
    {
        Start(mode: TYPE_ROOM.MODE_CHICKEN_PHOBIA);
        // Without figures, ending the jump or speed skill has nothing to work from and must leave
        // the flag set. Ending the HP skill clears it all the same.
        var feature = (FeatureChickenPhobia)Enemy.Feature!;
        (feature.ChickenStatInfo, feature.IsUsingSkill) = (null, true);

        Network.Dispatch(
            skill switch
            {
                nameof(EndSkillHpUp) => new EndSkillHpUp { ID = Enemy.UID },
                nameof(EndSkillJumpUp) => new EndSkillJumpUp { ID = Enemy.UID },
                _ => new EndSkillSpeedUp { ID = Enemy.UID },
            }
        );

        Assert.Equal(isStillUsing, feature.IsUsingSkill);
    }

    /// <summary>
    /// Contains compares whole lines, so the expected text must match exactly; the 7 that ends the
    /// emblem line is the getter's id.
    /// </summary>
    [Theory]
    [InlineData(nameof(InitializeBattleDataNotify), "InitializeBattleDataNotify")]
    [InlineData(nameof(GetEmblemPoint), "---receive_GetEmblemPoint 7")]
    public void AFullStateAndAnEmblemPickUpAreLoggedAsTheyArrive(string kind, string line)
    {
        Start();
        var (before, log) = (Log.Sink, new KeptLog());
        Log.Sink = log;
        Network.Dispatch(
            kind == nameof(GetEmblemPoint)
                ? new GetEmblemPoint { GetterPlayerId = 7 }
                : new InitializeBattleDataNotify { BattleData = new() { UserGuid = Own.UID } }
        );
        Log.Sink = before;

        Assert.Contains(line, log.Lines);
    }

    /// <summary>A told jump starts on any character that is there, even one whose own updates are paused.</summary>
    [Fact]
    public void AToldJumpStartsOnACharacterWhoseUpdatesArePaused()
    {
        Start();
        Enemy.Enabled = false;

        Network.Dispatch(new Jump { Id = Enemy.UID, DirectionZ = 1 });
        // Updates come back only after the message was dispatched, so a jump seen below must have
        // been accepted while they were paused.
        Enemy.Enabled = true;

        Until(() => Enemy.AnimMgr.Air > 0, seconds: 1);
    }

    /// <summary>Any mode's point figure shows the own kills and emblem points once an emblem is told to be taken.</summary>
    [Fact]
    public void AnEmblemPickUpShowsTheOwnPointsOutsideTheEmblemModeToo()
    {
        Start(mode: TYPE_ROOM.MODE_HARDPOINT);
        // The enemy takes the emblem, so the own side has 2 kills and no emblem point, and the
        // label must show 2.
        Game.getScorePlayer(Own.UID).kill = 2;

        Network.Dispatch(new GetEmblemPoint { GetterPlayerId = Enemy.UID });

        Assert.Equal("2", Game.play_ui.label_Point.Text);
    }

    /// <summary>A death told at no finite place drops only the fall: the own kill and the kill-feed line still count.</summary>
    [Fact]
    public void ADeathToldAtNoPlaceStillCountsTheOwnKillAndItsLine()
    {
        Start();
        // Both figures are read before the death as baselines. The labels are later compared as
        // more than before, so the test does not depend on how many labels one line uses.
        var (chain, lines) = (Game.record.ChainKillCount, Game.message_ui.Entity.GetAllInChildren<Label>().Count());

        // One coordinate that is not a number is enough to make the place unusable; the others
        // keep their defaults.
        Network.Dispatch(
            new Dead
            {
                Id = Enemy.UID,
                PositionX = float.NaN,
                WeaponType = (byte)TYPE_WEAPON.RIFLE,
                ShooterId = Own.UID,
                WeaponId = Rifle,
            }
        );
        Frame();

        Assert.Equal(chain + 1, Game.record.ChainKillCount);
        Assert.False(Enemy.info.Dead);
        Assert.True(Game.message_ui.Entity.GetAllInChildren<Label>().Count() > lines);
    }

    [Theory]
    [InlineData(TYPE_ROOM.TEAM)]
    [InlineData(TYPE_ROOM.MODE_DEMOLITION)]
    public void AMatchMessageWithItsPartsAbsentIsPassedOver(TYPE_ROOM mode)
    {
        Start(mode: mode, map: 1);
        // Each message comes with its parts unset. Types without a handler are left out, and
        // sorting by name keeps the sequence the same from run to run.
        var messages = MessageSerializer
            .CreateOneOfEach()
            .OfType<ZarnVoskBattleMessage>()
            .Where(each => ZarnDispatcher.BoundTypes.Contains(each.GetType()))
            .OrderBy(each => each.TypeName);

        // A description that is refused outright is logged by the session, which goes on.
        foreach (var message in messages)
            try
            {
                // Only InvalidDataException is let through; any other exception from a handler
                // fails the test.
                Network.Dispatch(message);
            }
            catch (InvalidDataException) { }
        // Playing on gives effects that a message left for later updates the chance to fail here.
        Play(0.1f);

        Assert.Same(Game, U_Game.instance);
        Assert.Equal(3, Game.ListPlayer.Count);
    }

    [Theory]
    [InlineData(TYPE_ROOM.TEAM)]
    [InlineData(TYPE_ROOM.MODE_EMBLEM)]
    [InlineData(TYPE_ROOM.MODE_HARDPOINT)]
    [InlineData(TYPE_ROOM.MODE_CHICKEN_PHOBIA)]
    [InlineData(TYPE_ROOM.MODE_BOMBCLEAR)]
    [InlineData(TYPE_ROOM.MODE_DEMOLITION)]
    public void NoSubPacketFromAnotherPlayerBreaksTheMatch(TYPE_ROOM mode)
    {
        Start(mode: mode, map: 1);
        // A fixed seed makes the draws repeat, so a failing round can be reproduced.
        var random = new Random(5);
        var serializer = new VoskAutoGenSerializer();
        // Ids of real players and a real weapon are mixed with extremes so that some packets get
        // past look-ups. The enemy stands three times among 15 entries and is drawn about one time
        // in five.
        int[] numbers =
        [
            0,
            1,
            2,
            3,
            -1,
            10,
            100,
            int.MaxValue,
            int.MinValue,
            Rifle,
            Own.UID,
            Mate.UID,
            Enemy.UID,
            Enemy.UID,
            Enemy.UID,
        ];
        float[] figures = [0, 0.5f, 1, -1, 1e30f, float.NaN, float.PositiveInfinity];

        // 150 rounds of 0.05 seconds give 7.5 seconds of play in each mode.
        for (var round = 0; round < 150; round++)
        {
            foreach (
                var subPacket in MessageSerializer
                    .CreateOneOfEach()
                    .OfType<ZarnSubPacket>()
                    .OrderBy(each => each.TypeName)
            )
            {
                // Any player may end the match, by either means.
                if (subPacket is BattleEnd or TimeSync)
                    continue;
                foreach (var field in subPacket.GetType().GetProperties().Where(each => each.CanWrite))
                    field.SetValue(subPacket, Value(field.PropertyType));
                // Serializing the packet and wrapping it in a relay sends it through the same
                // decoding as another player's traffic.
                Network.Dispatch(new BattleBroadcast { SubPacketData = serializer.Serialize(subPacket) });
            }
            Play(0.05f);
        }

        // Length squares the coordinates, so a position taken over at 1e30 would overflow to
        // infinity and fail just as NaN does.
        Assert.All(Game.ListPlayer, player => Assert.True(float.IsFinite(player.Entity.Position.Length())));

        object? Value(Type type)
        {
            // Drawn before the type is known, so each property uses up at least one draw. The
            // casts below keep the low bits: int.MaxValue becomes -1 as a short and 255 as a byte.
            // A list gets 0 to 2 entries, and a type without an arm gets null, which leaves a
            // value type at its default.
            var number = numbers[random.Next(numbers.Length)];
            return type switch
            {
                { IsEnum: true } => Enum.ToObject(type, number),
                _ when type == typeof(int) => number,
                _ when type == typeof(short) => (short)number,
                _ when type == typeof(byte) => (byte)number,
                _ when type == typeof(bool) => number % 2 == 0,
                _ when type == typeof(float) => figures[random.Next(figures.Length)],
                _ when type == typeof(List<int>) => random.GetItems(numbers, random.Next(3)).ToList(),
                _ => null,
            };
        }
    }
}
