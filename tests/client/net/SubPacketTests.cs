/*
 * Pins down the byte layout of sub-packets and the wiring of handlers. The layout tests serialize
 * a packet, compare its fields with hand-written hex and read it back; the wiring tests use
 * reflection and the dispatcher's bound types to find a message that would arrive without a
 * handler. A change to a packet's fields, or a new message type, shows up here first.
 */
using System.Reflection;
using Zarn.Client.App;
using Zarn.Client.Battle.Rules;
using Zarn.Client.Foundation;
using Zarn.Client.Net.Connection;
using Zarn.Client.Net.Connection.SubPackets;
using Zarn.Client.Tests.Foundation;
using Zarn.Client.Ui.Lobby;
using Zarn.Client.Ui.Social;
using Zarn.Messaging.Catalogue;
using Zarn.Messaging.Serialization;

namespace Zarn.Client.Tests.Net;

public sealed class SubPacketTests : FreshWorld
{
    private static readonly VoskAutoGenSerializer Serializer = new();

    public SubPacketTests() => VoskNetworkManager.Initialize();

    /// <summary>
    /// The spaces only group the fields and are removed before the comparison. Numbers are
    /// little-endian, so an int of 1 reads 01000000.
    /// </summary>
    public static TheoryData<ZarnSubPacket, string> FieldBytes =>
        new()
        {
            { new BattleEnd(), "" },
            {
                new Fire
                {
                    // The fire type takes one byte, 0A for an aimed shot, while the slot type
                    // takes a full int.
                    Id = 1,
                    FireType = Fire.AimedShot,
                    EquipWeaponType = TYPE_SLOT.NONE,
                },
                "01000000 0A 05000000"
            },
            {
                new Hit
                {
                    // The damage takes two bytes, the headshot flag one, the float 1 reads
                    // 0000803F, and the hit type is a single byte.
                    Id = 1,
                    ShooterId = 2,
                    WeaponId = 3,
                    Damage = 4,
                    Headshot = true,
                    ShooterPositionX = 1,
                    HitType = 2,
                },
                "01000000 02000000 03000000 0400 00 01 0000803F 00000000 00000000 02"
            },
            {
                new RoundFinishWaitTime { m_nRedRoundScore = 1, m_nBlueRoundScore = 2 },
                "01 01000000 02000000"
            },
            {
                new ResponsePlayerScore
                {
                    // The unset figures are nine ints of zero. A list starts with a byte, 00 when
                    // it is there and 01 when it is null, and a list that is there goes on with
                    // its count. So the empty list still takes five bytes and the null one a
                    // single byte.
                    TargetUid = 1,
                    ChickenStatus_UID = [1, 2],
                    ChickenStatus_CharID = [],
                    OwnerChickenUID = 9,
                },
                $"01000000 {new string('0', 9 * 8)} 00 02000000 01000000 02000000 00 00000000 01 09000000"
            },
        };

    [Theory]
    [MemberData(nameof(FieldBytes), DisableDiscoveryEnumeration = true)]
    public void FieldsTravelInTheProtocolsOrder(ZarnSubPacket subPacket, string fields)
    {
        var bytes = Serializer.Serialize(subPacket);

        // The fields start behind the first five bytes, which this test does not compare.
        Assert.Equal(fields.Replace(" ", ""), Convert.ToHexString(bytes[5..]));
        // The strict comparison also fails on a member that is lost or altered on the way back.
        Assert.Equivalent(subPacket, Serializer.Deserialize(bytes, 0, bytes.Length), strict: true);
    }

    [Fact]
    public void ANegativeListCountFailsTheRead()
    {
        var bytes = Serializer.Serialize(new ResponsePlayerScore { ChickenStatus_UID = [] });
        // The first list's count lies behind the five leading bytes, ten ints and the list's null
        // byte: 5 + 40 + 1 = 46. Overwriting it with -1 must raise an error rather than pass as an
        // empty list.
        BitConverter.TryWriteBytes(bytes.AsSpan(5 + 10 * 4 + 1), -1);

        Assert.Throws<SerializationException>(() => Serializer.Deserialize(bytes, 0, bytes.Length));
    }

    /// <summary>Each set binds as many types as its area has, and the invitation, the ban, the ping and the hit stand in
    /// the sets of their own areas.</summary>
    [Theory]
    [InlineData(typeof(VoskNetworkManager), 4, null)]
    [InlineData(typeof(BattleHandleable), 12, typeof(BanRoomUserNotify))]
    [InlineData(typeof(BattleSyncHandleable), 3, null)]
    [InlineData(typeof(BattleModeDemolitionHandleable), 5, null)]
    [InlineData(typeof(ChatHandleable), 4, null)]
    [InlineData(typeof(LobbyUserHandleable), 3, null)]
    [InlineData(typeof(MatchMakeHandleable), 4, typeof(InviteRoomNotify))]
    [InlineData(typeof(SystemHandleable), 2, null)]
    [InlineData(typeof(AllBroadSubPacketHandleable), 9, null)]
    [InlineData(typeof(OthersBroadSubPacketHandleable), 22, typeof(BroadPing))]
    [InlineData(typeof(OthersBroadSubPacketHandleable), 22, typeof(Hit))]
    [InlineData(typeof(DemolitionModeSubPacketHandleable), 9, null)]
    [InlineData(typeof(BattleNetworkEventHandleable), 4, null)]
    [InlineData(typeof(LobbyNetworkEventHandleable), 3, null)]
    [InlineData(typeof(PartyHandleable), 14, null)]
    public void EachHandlerSetBindsTheTypesOfItsArea(Type set, int count, Type? among)
    {
        // Single also demands that each handler takes exactly one parameter, whose type is the
        // message it is bound to.
        var handled = set.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.IsDefined(typeof(DispatchHandlerAttribute)))
            .Select(method => method.GetParameters().Single().ParameterType)
            .ToList();

        Assert.Equal(count, handled.Count);
        if (among != null)
            Assert.Contains(among, handled);
    }

    [Fact]
    public void EverythingThatAServerOrAnotherPlayerSendsHasAHandler()
    {
        // These types are exempt from the check below; a name added here is no longer required to
        // have a handler.
        string[] neverReceived =
        [
            nameof(UserStateNotify),
            nameof(UserRoomInfoNotify),
            nameof(KillNotify),
            nameof(ChangeRoomOptionNotify),
            nameof(ChangeSlotStateNotify),
            nameof(CheckRejoinRoomNotify),
            nameof(ClearWorldObjectsNotify),
            nameof(SpawnWorldObjectNotify),
            nameof(UseWorldObjectNotify),
        ];
        var all = MessageSerializer.CreateOneOfEach().ToList();
        // The pattern covers both base types before the exemption applies, so a sub-packet named
        // in the list would be exempt as well.
        var received = all.Where(each =>
                each is ZarnSubPacket || each.TypeName.EndsWith("Notify") || each.TypeName.EndsWith("Response")
            )
            .Where(each => each is ZarnSubPacket or ZarnVoskMessage && !neverReceived.Contains(each.TypeName));

        // The 40 types match the 9, 22 and 9 handlers that the three sub-packet sets bind in the
        // test above. A new sub-packet has to change both places.
        Assert.Equal(40, all.OfType<ZarnSubPacket>().Count());
        Assert.Empty(received.Select(each => each.GetType()).Except(ZarnDispatcher.BoundTypes));
    }
}
