/*
 * Pins the wire format of messages: type codes, frame layout, the bytes of fields, and what
 * happens to bodies that are short, long, odd or broken. Tables of hex and messages feed the
 * theories, which go through the Encode, Decode, Body and Frame helpers of Wire. A round trip over
 * the registered types and a run of mutated frames cover what the tables do not list. Mutate is
 * shared with the session tests, which send its frames over a socket.
 */
using System.Text.Json;
using CsCheck;
using static Zarn.Messaging.Tests.Wire;

namespace Zarn.Messaging.Tests;

public class SerializerTests
{
    /// <summary>
    /// Spaces part the fields. Numbers are little-endian and these enums take four bytes. A
    /// nullable value starts with a flag, 00 for present and 01 for null, and a string then has its
    /// length in UTF-8 bytes: "é" is 00, 02000000, C3A9.
    /// </summary>
    public static TheoryData<IMessage, string> FieldBytes =>
        new()
        {
            {
                new AmmoBox { Index = 3, Team = RoomTeamType.Blue },
                "03000000 01000000"
            },
            {
                new RoomListRequest { RoomType = RoomType.Training },
                "FEFFFFFF"
            },
            {
                new WhisperRequest { CodeName = "", Text = null },
                "00 00000000 01"
            },
            {
                new AiInfoNotify { AiInfos = [7, 8, 9] },
                "00 03000000 070809"
            },
            {
                new ErrorNotify { ErrorKey = "é", Parameters = [] },
                "00 02000000 C3A9 00 00000000"
            },
            {
                new XorHandshake { PublicKeyXmlString = "k" },
                "00 01000000 6B 01 00000000"
            },
            {
                new XorHandshake
                {
                    // The leading 01 in the expected bytes is the null PublicKeyXmlString. The key
                    // follows as flag 00, count 128 (80000000) and its bytes.
                    XorStaticKey = [.. Enumerable.Repeat((byte)0xAB, 128)],
                    Type = XorHandshakeMessageType.XorStaticKeyHandshake,
                },
                $"01 00 80000000 {string.Concat(Enumerable.Repeat("AB", 128))} 01000000"
            },
            {
                new InfoAuthenticateComplete { Success = true, SessionKey = "k" },
                "01 00 01000000 6B 01 01"
            },
            {
                new Pong { ClientUnixTime = 1, ServerUnixTime = 2 },
                "0100000000000000 0200000000000000"
            },
            {
                new ItemNotify { ItemId = 5, ItemExp = 6 },
                "01 01 05000000 06000000"
            },
            {
                new ReserveRoomRequest { Password = -2, FollowUserGuid = 9 },
                "01 FEFF 09000000"
            },
            {
                new StatusSync
                {
                    // Widths differ by field: the guid takes four bytes, Hp and HpMax two each,
                    // and SelectWeapon one. Changing a property's type would shift whatever
                    // follows it.
                    UserGuid = 1,
                    SelectWeapon = 2,
                    IsZoom = true,
                    HpMax = 3,
                    Hp = 4,
                    HeadDefence = 5,
                },
                "01000000 02 00 01 0300 0400 05 00"
            },
            {
                new PermanentSync
                {
                    // Floats are IEEE 754 singles, so 1 is 0x3F800000 and travels as 0000803F.
                    // MoveValueZ is a signed byte: -100 is 256 - 100 = 156, or 9C.
                    UserGuid = 1,
                    PositionX = 1,
                    RotationY = -2,
                    MoveStatus = 2,
                    MoveValueZ = -100,
                },
                "01000000 0000803F 00000000 00000000 00000000 000000C0 02 00 9C"
            },
            {
                new KillDeathRecordNotify { TeamKillRecord = new() { [RoomTeamType.Blue] = 7 } },
                "00 01000000 01000000 07000000 01"
            },
            {
                new DemPlantBombNotify
                {
                    // The ticks take eight bytes where the three values before them take four.
                    RoundNo = 1,
                    PlantBombUserGuid = 2,
                    BombPlantedSite = DemBombSite.B,
                    BombPlantedTicks = 3,
                },
                "01000000 02000000 02000000 0300000000000000"
            },
        };

    /// <summary>
    /// In order: a type code that names nothing, string lengths of -1 and 1025 with too little
    /// behind them, huge counts, a dictionary that repeats key 1, and a nested object of the wrong
    /// type. The last body nests half a million messages and must end in a cast failure, since a
    /// stack overflow would take the test process down.
    /// </summary>
    public static TheoryData<byte[], Type> BadBodies =>
        new()
        {
            { Hex("00 01020304"), typeof(SerializationException) },
            { Body<QuitNotify>("00 FFFFFFFF"), typeof(SerializationException) },
            { Body<QuitNotify>("00 01040000 41"), typeof(SerializationException) },
            { Body<AiInfoNotify>("00 FFFFFF7F 01"), typeof(SerializationException) },
            { Body<RoomListResponse>("02000000 00 FFFFFF7F"), typeof(SerializationException) },
            {
                Body<KillDeathRecordNotify>("00 02000000 0100000007000000 0100000008000000 01"),
                typeof(ArgumentException)
            },
            { [.. Body<JoinClanPartyRequest>(""), .. Encode(new RoomOption())], typeof(InvalidCastException) },
            {
                [.. Enumerable.Repeat(Body<InfoAuthenticate>(""), 500_000).SelectMany(each => each)],
                typeof(InvalidCastException)
            },
        };

    /// <summary>Numbers that mean nothing to a field are still numbers: they are read as they are.</summary>
    public static TheoryData<byte[]> OddNumbers =>
        [
            Body<PermanentSync>("01000000 0000C07F 00000000 00000000 00000000 00000000 00 00 00"),
            Body<PermanentSync>("01000000 0000803F 000080FF 00000000 00000000 00000000 00 00 00"),
            Body<PermanentSync>("01000000 00000000 00000000 0000807F 00000000 00000000 00 00 00"),
            Body<RoomListRequest>("FFFFFFFF"),
            Body<RoomListRequest>("10000000"),
            Body<KillDeathRecordNotify>("00 01000000 04000000 07000000 01"),
            Body<KillDeathRecordNotify>("00 01000000 07000000 07000000 01"),
            Body<ChangeRoomUserStateRequest>("04000000"),
        ];

    /// <summary>
    /// Unlike a string, whose length of -1 fails, a collection takes a count below zero as empty.
    /// The counts tried are -1, -2 and the lowest int (00000080).
    /// </summary>
    public static TheoryData<byte[], IMessage> NegativeCounts =>
        new()
        {
            {
                Body<AiInfoNotify>("00 FFFFFFFF"),
                new AiInfoNotify { AiInfos = [] }
            },
            {
                Body<ErrorNotify>("01 00 FFFFFFFF"),
                new ErrorNotify { Parameters = [] }
            },
            {
                Body<XorHandshake>("01 00 FFFFFFFF 01000000"),
                new XorHandshake { XorStaticKey = [], Type = XorHandshakeMessageType.XorStaticKeyHandshake }
            },
            {
                Body<RoomListResponse>("02000000 00 FEFFFFFF"),
                new RoomListResponse { RoomType = RoomType.Team, RoomList = [] }
            },
            {
                Body<KillDeathRecordNotify>("00 00000080 00 FFFFFFFF"),
                new KillDeathRecordNotify { TeamKillRecord = [], UserKillDeathRecord = [] }
            },
        };

    [Fact]
    public void TypeCodesAndFramesMatchTheProtocol()
    {
        // Type codes are hashes of strings, and both ends must agree on them, so a changed hash
        // would break every message at once.
        Assert.Equal(-1739587184, MessageSerializer.GetStringHashCode("abc"));
        // The body starts with the null flag 00 and the four-byte type code. The fields follow:
        // Team is 2, then the map id 7.
        Assert.Equal(
            Hex("00 CF34E2D3 02000000 07000000"),
            Encode(new QuickMatchRequest { RoomType = RoomType.Team, DefaultMapIdByRoomType = 7 })
        );
        // The length leaves out its own four bytes: 4 for the index and 5 for flag and type code
        // make 9. A message without an index carries -1.
        Assert.Equal(Hex("09000000 FFFFFFFF 00 A0C65E47"), Frame(new AliveCheck()));
        Assert.Equal(Hex("11000000"), Frame(new VoskMessage { Index = 17 })[4..8]);
        // A flag of 1 stands for a null message, so nothing needs to follow it.
        Assert.Null(Decode([1]));
    }

    /// <summary>
    /// The first five bytes, flag and type code, are cut off because another test covers them.
    /// </summary>
    [Theory]
    [MemberData(nameof(FieldBytes))]
    public void FieldsTravelInDeclarationOrderBaseFirst(IMessage message, string fields) =>
        Assert.Equal(Hex(fields), Encode(message)[5..]);

    [Fact]
    public void EveryRegisteredTypeRoundTrips()
    {
        var types = Types;
        // The count is exact, so registering or removing a message type means changing it here
        // too.
        Assert.Equal(13 + 123, types.Length);
        Gen.Int.Sample(
            seed =>
            {
                // Values come from the sampled seed alone, so a failing seed can be replayed.
                var random = new Random(seed);
                foreach (var type in types)
                {
                    var sent = Filled(type, random);
                    var received = Decode(Encode(sent));
                    Assert.IsType(type, received);
                    // The messages are compared as JSON text and then as bytes, which needs no
                    // equality of their own.
                    Assert.Equal(JsonSerializer.Serialize(sent), JsonSerializer.Serialize(received));
                    Assert.Equal(Encode(sent), Encode(received));
                }
            },
            iter: 30,
            threads: 1
        );
    }

    [Fact]
    public void AShortBodyReadsAsZerosAndALongOneIgnoresTheRest()
    {
        // Two of the four bytes are there, 01 and 02, and the missing high ones read as zero:
        // 0x0201.
        Assert.Equal(0x0201, ((EventOnTimeNotify)Decode(Body<EventOnTimeNotify>("0102"))!).EventId);
        // The length says 3 but one byte follows, so the string is filled up with NULs.
        Assert.Equal("A\0\0", ((QuitNotify)Decode(Body<QuitNotify>("00 03000000 41"))!).Text);
        // A bool is true for 02 as well as 01, and the two bytes left over do no harm.
        Assert.True(((LeaveRoomResponse)Decode(Body<LeaveRoomResponse>("02 FFFF"))!).Success);
    }

    /// <summary>
    /// Both sides are encoded again, so the comparison also tells an empty collection from a null
    /// one, which has a different flag.
    /// </summary>
    [Theory]
    [MemberData(nameof(NegativeCounts), DisableDiscoveryEnumeration = true)]
    public void ANegativeCountReadsAsAnEmptyCollection(byte[] body, IMessage expected) =>
        Assert.Equal(Encode(expected), Encode(Decode(body)!));

    [Theory]
    [MemberData(nameof(OddNumbers), DisableDiscoveryEnumeration = true)]
    public void NaNInfinitiesAndValuesThatNameNoMemberAreReadAndWrittenBackUnchanged(byte[] body) =>
        Assert.Equal(body, Encode(Decode(body)!));

    [Fact]
    public void AValueThatNamesNoMemberIsStoredAsItCame()
    {
        // 10000000 is little-endian for 16, which the enum keeps without a check or a replacement.
        var rooms = (RoomListRequest)Decode(Body<RoomListRequest>("10000000"))!;
        Assert.Equal(16, (int)rooms.RoomType);
        var record = (KillDeathRecordNotify)Decode(Body<KillDeathRecordNotify>("00 01000000 07000000 07000000 01"))!;
        Assert.Equal(7, record.TeamKillRecord![(RoomTeamType)7]);
        // The body ends after three of the five floats, so the rest reads as zero. The tuple
        // comparison below goes through float.Equals, for which NaN equals NaN, unlike the ==
        // operator.
        var sync = (PermanentSync)Decode(Body<PermanentSync>("01000000 0000C07F 000080FF 0000807F"))!;
        Assert.Equal(
            (float.NaN, float.NegativeInfinity, float.PositiveInfinity),
            (sync.PositionX, sync.PositionY, sync.PositionZ)
        );
    }

    /// <summary>
    /// The bodies are enumerated when the test runs and not at discovery, which spares the runner
    /// from carrying the huge one about as test data.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadBodies), DisableDiscoveryEnumeration = true)]
    public void ABadBodyFails(byte[] body, Type failure) => Assert.Throws(failure, () => Decode(body));

    [Fact]
    public void OnlyRegisteredMessagesCanBeWrittenAndOnlyOnceRegistered()
    {
        Assert.Equal(
            "Not registered type",
            Assert.Throws<SerializationException>(() => Encode(new Stranger())).Message
        );
        // A value that is no message fails with a different exception from a message of an
        // unregistered type.
        Assert.Throws<VoskSerializationException>(() => Encode("text"));
        // AliveCheck is registered already, so a second registration is a duplicate and throws.
        Assert.Throws<ArgumentException>(MessageSerializer.Register<AliveCheck>);
    }

    [Fact]
    public void MutatedAndRandomFramesDecodeOrFailWithoutLargeAllocations()
    {
        // The fixed seed gives the same frames on each run, so a failure can be repeated.
        var random = new Random(4);
        // Eight fillings of each of the 136 types give 1088 seeds.
        var seeds = Types.SelectMany(type => Enumerable.Range(0, 8).Select(_ => Frame(Filled(type, random)))).ToArray();
        int decoded = 0,
            refused = 0;
        for (int i = 0; i < 100_000; i++)
        {
            var frame = Mutate(seeds[random.Next(seeds.Length)], random);
            // Taken after Mutate, so that the copy of the frame does not count. The counter
            // belongs to this thread, and work on other threads does not disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                int offset = 0;
                // A null packet or a null message counts neither as decoded nor as refused.
                if (
                    VoskNetworkControllerBase.DeserializePacket(frame, frame.Length, ref offset, null) is { } packet
                    && Decode(packet.Body) is not null
                )
                    decoded++;
            }
            catch (Exception failure)
                when (failure is SerializationException or VoskException or InvalidCastException or ArgumentException)
            {
                // Other exception types are not caught and fail the test.
                refused++;
            }
            // Holds for refused frames too, whose exceptions count towards the 256 KiB. A reader
            // that reserved room for a claimed count before seeing the bytes would break it.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
        }
        // Shows that the mutations reach both outcomes. Without it the loop would pass even if
        // every frame were refused at the first byte.
        Assert.True(decoded > 10_000 && refused > 10_000, $"{decoded} decoded, {refused} refused");
    }

    /// <summary>
    /// Tags are matched without regard to case, and &lt;x&gt; and &lt;rr&gt;, which name no colour,
    /// stay as text.
    /// </summary>
    [Fact]
    public void ColourTagsBecomeMarkup() =>
        Assert.Equal("[CC0000]go [0000CC]now <x><rr>", ChatInfo.ReplaceColorWord("<r>go <B>now <x><rr>"));

    /// <summary>
    /// Damages a copy of a frame in one of four ways. It relies on the layout of length (4 bytes),
    /// index (4), flag (1) and type code (4), so fields start at 13, which is also the shortest
    /// whole frame.
    /// </summary>
    internal static byte[] Mutate(byte[] seed, Random random)
    {
        var frame = seed.ToArray();
        int at = random.Next(frame.Length);
        switch (random.Next(5))
        {
            case 0:
                // From 4 on, index and type code are scrambled too; from 13 on, the type stays
                // valid and the noise reaches its fields.
                random.NextBytes(frame.AsSpan(random.Next(2) == 0 ? 4 : 13));
                break;
            case 1:
                // Cuts the frame but keeps its length honest, so that the body is what comes up
                // short. At least 8 bytes stay: with at = 3 the frame keeps 8 and its length
                // becomes 4.
                frame = frame[..Math.Max(at, 8)];
                BitConverter.TryWriteBytes(frame, frame.Length - 4);
                break;
            case 2:
                // Plants a likely troublemaker where a length or count may lie. Within the last
                // three bytes it does not fit, and the frame stays as it was.
                BitConverter.TryWriteBytes(
                    frame.AsSpan(at),
                    random.GetItems([int.MaxValue, int.MinValue, -1, 1025, 1 << 24], 1)[0]
                );
                break;
            default:
                // Two of the five draws land here. The mask is 1 to 255, so the byte does change.
                frame[at] ^= (byte)random.Next(1, 256);
                break;
        }
        return frame;
    }

    /// <summary>
    /// Is left unregistered, so that encoding it must fail.
    /// </summary>
    private sealed class Stranger : ZarnVoskLobbyMessage;

    /// <summary>A match sends each player's figures several times a second, so writing a number must not allocate.</summary>
    [Fact]
    public void WritingTheIntegersOfAFrameAllocatesNothing()
    {
        // The 150 bytes written below fit the capacity, so the stream has no need to grow while
        // allocations are counted.
        var stream = new MemoryStream(256);
        // One write of each width comes first, so that what a first call allocates falls outside
        // the measurement.
        SerializationUtility.Write(stream, 0);
        SerializationUtility.Write(stream, (sbyte)0);
        SerializationUtility.Write(stream, (short)0);
        SerializationUtility.Write(stream, 0L);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (var value = 1; value < 10; value++)
        {
            SerializationUtility.Write(stream, value);
            SerializationUtility.Write(stream, (sbyte)-value);
            SerializationUtility.Write(stream, (short)value);
            SerializationUtility.Write(stream, (long)value);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One round is 4 + 1 + 2 + 8 = 15 bytes, and the warm-up with nine loops makes ten rounds.
        Assert.Equal(15 * 10, stream.Length);
    }
}
