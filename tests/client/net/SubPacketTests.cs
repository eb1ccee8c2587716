using Zarn.Client.Foundation;
using Zarn.Client.Net.Connection;
using Zarn.Client.Net.Connection.SubPackets;
using Zarn.Client.Tests.Foundation;
using Zarn.Messaging.Catalogue;
using Zarn.Messaging.Serialization;

namespace Zarn.Client.Tests.Net;

public sealed class SubPacketTests : FreshWorld
{
    private static readonly VoskAutoGenSerializer Serializer = new();

    public SubPacketTests() => VoskNetworkManager.Initialize();

    public static TheoryData<ZarnSubPacket, string> FieldBytes =>
        new()
        {
            { new BattleEnd(), "" },
            {
                new Fire
                {
                    Id = 1,
                    FireType = Fire.AimedShot,
                    EquipWeaponType = TYPE_SLOT.NONE,
                },
                "01000000 0A 05000000"
            },
            {
                new Hit
                {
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

        Assert.Equal(fields.Replace(" ", ""), Convert.ToHexString(bytes[5..]));
        Assert.Equivalent(subPacket, Serializer.Deserialize(bytes, 0, bytes.Length), strict: true);
    }

    [Fact]
    public void ANegativeListCountFailsTheRead()
    {
        var bytes = Serializer.Serialize(new ResponsePlayerScore { ChickenStatus_UID = [] });
        BitConverter.TryWriteBytes(bytes.AsSpan(5 + 10 * 4 + 1), -1);

        Assert.Throws<SerializationException>(() => Serializer.Deserialize(bytes, 0, bytes.Length));
    }

    [Fact]
    public void EverythingThatAServerOrAnotherPlayerSendsHasAHandler()
    {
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
        var received = all.Where(each =>
                each is ZarnSubPacket || each.TypeName.EndsWith("Notify") || each.TypeName.EndsWith("Response")
            )
            .Where(each => each is ZarnSubPacket or ZarnVoskMessage && !neverReceived.Contains(each.TypeName));

        Assert.Equal(40, all.OfType<ZarnSubPacket>().Count());
        Assert.Empty(received.Select(each => each.GetType()).Except(ZarnDispatcher.BoundTypes));
    }
}
