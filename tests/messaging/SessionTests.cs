/*
 * Drives a client session through connecting, key exchange, signing in, probing, cutting and
 * resuming, against a listener in the same process. Accept opens a bare connection, Connect adds a
 * served one that does the key exchange itself, and SignIn goes on until the session is ready.
 * ExchangeKeysByHand instead leaves the test in charge of the bytes after the exchange. What the
 * session reports is read from status.Events and what reaches the server from atServer, both in
 * order. Time moves by the manual clock, while socket work runs beside the test, hence the waiting
 * helpers.
 */
using System.Reflection;
using static Zarn.Messaging.Tests.Wire;

namespace Zarn.Messaging.Tests;

/// <summary>A real session over loopback, with the test playing the server.</summary>
public sealed class SessionTests : IDisposable
{
    /// <summary>
    /// The guid 7 comes back as the "room 7" event, and the key is what a later reconnection
    /// presents.
    /// </summary>
    private static readonly InfoAuthenticateComplete Welcome = new()
    {
        Success = true,
        SessionKey = "key",
        SessionInitializeInfo = new ZarnVoskBattleSessionInitializeInfo { RoomInfo = new() { MasterGuid = 7 } },
    };

    /// <summary>
    /// Port 0 lets the system choose a free port, so the real one is known only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ManualTimer clock = new();
    private readonly StatusLog status = new();
    private readonly Inbox atServer = [];
    private readonly TestSession session;
    /// <summary>
    /// The server's end of the latest connection. Accept replaces it, so a test that needs an older
    /// one must hold on to it.
    /// </summary>
    private Socket socket = null!;
    private AcceptedConnection server = null!;

    public SessionTests()
    {
        listener.Start();
        session = new(((IPEndPoint)listener.LocalEndpoint).Port, clock.Timer, status);
    }

    public void Dispose()
    {
        session.Dispose();
        // Null when a test ended before it connected.
        socket?.Dispose();
        listener.Dispose();
    }

    [Fact]
    public void ACutConnectionResumesWithItsSessionKeyUntilTheKeyIsRefused()
    {
        SignIn();
        session.Send(new RoomChatRequest { Text = new string('x', 20_000) });
        Assert.Equal(20_000, atServer.Next<RoomChatRequest>().Text!.Length);

        // A reset is a socket error, which carries its code; only a peer that closes is a closed socket.
        socket.Close(timeout: 0);
        var reset = status.Events.Next<SocketErrorException>();
        Assert.Equal(SocketError.ConnectionReset, reset.SocketError);
        Assert.Equal($"Exception of type '{typeof(SocketErrorException)}' was thrown.", reset.Message);
        // Sending while the connection is cut must not throw.
        session.Send(new ToggleTeamRequest());

        // With a key in hand the session asks to resume and does not sign in afresh.
        Assert.Equal("key", Connect<SessionKeyAuthenticate>().SessionKey);
        server.Send(new SessionKeyAuthenticateComplete { Success = true });
        Assert.Equal("ready", status.Events.Next());

        // An orderly close, reported as a closed socket, in contrast to the reset above.
        server.Close(null);
        status.Events.Next<SocketClosedException>();
        Connect<SessionKeyAuthenticate>();
        server.Send(new SessionKeyAuthenticateComplete { Success = false });
        status.Events.Next<NetworkControllerPreprocessFailedException>();
        // A refused key leaves the session not ready, yet the key itself is not cleared.
        Assert.Equal((false, "key"), (session.NetworkReady, session.NetworkController.Key));
    }

    /// <summary>
    /// The reason is matched with its case: the lower-case spelling closes the session without the
    /// "no seat" event.
    /// </summary>
    [Theory]
    [InlineData("AttachRoomFailed", true)]
    [InlineData("attachroomfailed", false)]
    public void ARefusalClosesTheSessionEvenWhenTheServerHangsUpAtOnce(string reason, bool noSeat)
    {
        Connect<InfoAuthenticate>();
        server.Send(new InfoAuthenticateComplete { FailureReason = reason });
        // The close follows the refusal at once, so the session must read what has arrived before
        // it acts on the hang-up.
        server.Close(null);

        if (noSeat)
            Assert.Equal("no seat", status.Events.Next());
        status.Events.Next<NetworkControllerPreprocessFailedException>();
    }

    [Fact]
    public void PacketsArriveWholeHoweverTheStreamIsCut()
    {
        var cipher = ExchangeKeysByHand();

        // The cipher starts in the middle of this write.
        socket.Send([
            .. Frame(new CompleteHandshakeMessage { Success = true }),
            .. Frame(new AuthenticateRequest(), cipher),
        ]);
        Assert.IsType<InfoAuthenticate>(Receive(cipher));
        socket.Send(Frame(Welcome, cipher));

        // The length of two frames, so that the cut falls once at each byte, inside the length
        // prefix, on the border between the frames and within the bodies.
        int size = 2 * Frame(new VoskMessage()).Length;
        for (int cut = 0; cut < size; cut++)
        {
            // Both frames are encrypted before the cut, since the cipher runs on from byte to byte
            // and the order of encryption must be the order of sending.
            byte[] pair =
            [
                .. Frame(new VoskMessage { Index = 2 * cut }, cipher),
                .. Frame(new VoskMessage { Index = 2 * cut + 1 }, cipher),
            ];
            socket.Send(pair[..cut]);
            // Earlier rounds gave 2 * cut messages. The division adds one once the first frame is
            // whole: for a frame of n bytes, a cut at n - 1 adds 0 and a cut at n adds 1.
            session.PumpUntil(2 * cut + cut / (size / 2));
            socket.Send(pair[cut..]);
            session.PumpUntil(2 * cut + 2);
        }

        Assert.Equal(Enumerable.Range(0, 2 * size), session.Handled.Cast<VoskMessage>().Select(each => each.Index));
        Assert.Equal(2 * size - 1, session.NetworkController.RecentlyProcessedVoskMessageIndex);
    }

    [Fact]
    public void EachMessageIsHandedToTheSocketHoweverMuchThePeerLeavesUnread()
    {
        // No one reads on this end yet, so more than 32 MiB pile up while the loop sends.
        Accept();
        var message = new RoomChatRequest { Text = new string('x', 1 << 20) };
        long expected = 0;
        for (int i = 0; i < 32; i++)
        {
            session.NetworkController.Send(message);
            expected += Frame(message).Length;
        }

        var buffer = new byte[1 << 16];
        long read = 0;
        // Ends early if the client closes, and the socket's receive timeout turns a stall into a
        // failure.
        while (read < expected && socket.Receive(buffer) is > 0 and var got)
            read += got;
        Assert.Equal(expected, read);
        Assert.Empty(status.Events);
    }

    [Fact]
    public void APacketOfAnyLengthIsWaitedForAndHandledWhole()
    {
        SignIn();
        // Over 17 million characters, far more than one read brings, so the packet has to be put
        // together from many.
        server.Send(new RoomChatRequest { Text = new string('x', 17 * 1024 * 1024) });
        session.PumpUntil(1);
        Assert.Equal(17 * 1024 * 1024, Assert.IsType<RoomChatRequest>(session.Handled[^1]).Text!.Length);
    }

    /// <summary>
    /// A length of 3 cannot hold the four-byte index and -1 is no length. The third has a sound
    /// frame but an unknown type code, and the last is a valid AliveCheck that comes where the
    /// handshake expects something else.
    /// </summary>
    [Theory]
    [InlineData("03000000", typeof(VoskException))]
    [InlineData("FFFFFFFF", typeof(VoskException))]
    [InlineData("09000000 FFFFFFFF 00 01020304", typeof(SerializationException))]
    [InlineData("09000000 FFFFFFFF 00 A0C65E47", typeof(NetworkControllerPreprocessFailedException))]
    public void ABadPacketClosesOnlyThatConnection(string bytes, Type cause)
    {
        Accept();
        socket.Send(Hex(bytes));
        Assert.IsType(cause, status.Events.Next());

        // The same session must be able to connect and sign in after the failure.
        SignIn();
    }

    [Fact]
    public void EveryMutatedFrameEndsItsConnectionAsABadPacketDoes()
    {
        var random = new Random(6);
        var seeds = Types.Select(type => Frame(Filled(type, random))).ToArray();
        Type[] causes =
        [
            typeof(SocketClosedException),
            typeof(SocketErrorException),
            typeof(VoskException),
            typeof(SerializationException),
            typeof(InvalidCastException),
            typeof(ArgumentException),
            typeof(NetworkControllerPreprocessFailedException),
        ];
        var seen = new Dictionary<Type, int>();

        for (int i = 0; i < 1000; i++)
        {
            Accept();
            socket.Send(SerializerTests.Mutate(seeds[random.Next(seeds.Length)], random));
            // Closing at once ends the wait for a frame whose length promises more than was sent.
            socket.Close();
            // One event is taken for each connection, and the check for emptiness after the loop
            // shows that none reported twice.
            var cause = status.Events.Next().GetType();
            Assert.Contains(cause, causes);
            seen[cause] = seen.GetValueOrDefault(cause) + 1;
        }

        Assert.Empty(status.Events);
        // Guards against a run in which the frames fail in one way alone.
        Assert.True(seen.Count >= 4, string.Join(", ", seen));
    }

    public static TheoryData<IMessage> Refusals =>
        [new CompleteHandshakeMessage { Success = false }, new RsaPublicKeyNotify(), new AliveCheck()];

    [Theory]
    [MemberData(nameof(Refusals), DisableDiscoveryEnumeration = true)]
    public void ARefusedHandshakeReportsNotReadyForTheAttemptAndForTheHandshakeBeforeItCloses(IMessage refusal)
    {
        var events = new Inbox();
        // Subscribed before the connection is made, so that the first report is not missed.
        session.NetworkController.Ready += (_, ready) => events.Add(ready.IsAvailable);
        session.NetworkController.ClosedEvent += (_, closed) => events.Add(closed.Exception!);

        Accept();
        socket.Send(Frame(refusal));

        // One false belongs to the attempt and one to the handshake, and the closing comes after
        // both.
        Assert.Equal([false, false], [events.Next(), events.Next()]);
        events.Next<NetworkControllerPreprocessFailedException>();
        status.Events.Next<NetworkControllerPreprocessFailedException>();
        Assert.Empty(events);
    }

    [Fact]
    public void TheClientSocketKeepsThePlatformsDefaultOptions()
    {
        Accept();
        // Reaches into private fields by name, so renaming "current" or "socket" breaks this test
        // at run time and not at compile time.
        var attempt = typeof(VoskTcpClientNetworkController)
            .GetField("current", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(session.NetworkController)!;
        var client = (Socket)
            attempt.GetType().GetField("socket", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(attempt)!;
        Assert.False(client.NoDelay);
    }

    [Fact]
    public void ASilentServerFailsTheHandshakeAfterThirtySeconds()
    {
        Accept();
        // 29.9 seconds change nothing, and 0.2 more pass the limit of thirty.
        clock.Advance(29.9);
        Assert.Empty(status.Events);
        clock.Advance(0.2);
        status.Events.Next<NetworkControllerPreprocessFailedException>();
    }

    [Fact]
    public void AServerThatNeverAsksFailsTheAuthentication()
    {
        ExchangeKeysByHand();
        socket.Send(Frame(new CompleteHandshakeMessage { Success = true }));
        // The session reads the last handshake message on its own time, so one big step could come
        // before the wait for authentication has begun. Small steps go on until it gives up.
        Eventually.True(() =>
        {
            clock.Advance(1);
            return status.Events.Count > 0;
        });
        status.Events.Next<NetworkControllerPreprocessFailedException>();
    }

    [Fact]
    public void WhatAnAbandonedAttemptReportsLateLeavesTheNextOneAlone()
    {
        ExchangeKeysByHand();
        // The bytes 200 and 0 are half of a length prefix, which leaves the first attempt in the
        // middle of a read.
        socket.Send([.. Frame(new CompleteHandshakeMessage { Success = true }), 200, 0]);
        // Kept here because Connect puts the new connection in the field.
        using var abandoned = socket;
        clock.Advance(25);

        Connect<InfoAuthenticate>();
        Assert.Equal("closed", status.Events.Next());
        server.Send(Welcome);
        Assert.Equal(["room 7", "ready"], [status.Events.Next(), status.Events.Next()]);
        abandoned.Close(timeout: 0);
        // 25 + 6 = 31 seconds after the first attempt its time would be up, and this must not
        // touch the second one, which sends its probe as usual.
        clock.Advance(6);

        atServer.Next<AliveCheck>();
        Assert.True(session.NetworkReady);
        Assert.Empty(status.Events);
    }

    [Fact]
    public void ProbesMeasureLatencyAndAnUnansweredOneClosesAtTheFourthCheck()
    {
        SignIn();
        clock.Advance(3);
        atServer.Next<AliveCheck>();
        // The answer comes 1.25 seconds after the probe, which gives the latency of 1250 ms.
        clock.Advance(1.25);
        server.Send(new AliveCheck());
        Eventually.True(() => session.LatencyMilliseconds == 1250);

        // Completes the second three seconds, when the next probe goes out. This one gets no
        // answer.
        clock.Advance(1.75);
        atServer.Next<AliveCheck>();
        for (int check = 0; check < 3; check++)
            clock.Advance(3);
        Assert.True(session.NetworkReady);
        // The fourth check since the unanswered probe, 12 seconds after it, closes the connection.
        clock.Advance(3);

        status.Events.Next<SocketClosedException>();
        // No more probes were sent while one was outstanding.
        Assert.Empty(atServer);
        Assert.Equal(0, session.FrameMove());
    }

    [Fact]
    public void AFailureWhileProbingStaysWithTheSessionAndNotWithTheTimer()
    {
        SignIn();
        // Makes the status log fail when it hears of the closing. The clock's steps must still
        // return normally, and the session must be able to connect again.
        status.FailsOnClose = true;
        clock.Advance(3);
        atServer.Next<AliveCheck>();
        for (int check = 0; check < 4; check++)
            clock.Advance(3);

        status.Events.Next<SocketClosedException>();
        Assert.False(session.NetworkReady);
        Assert.Empty(status.Events);
        Connect<SessionKeyAuthenticate>();
    }

    [Fact]
    public void AFullQueueStopsTheReadingUntilTheMainThreadMakesRoomAndLosesNothing()
    {
        SignIn();
        clock.Pass(1250);
        for (int i = 0; i < 300; i++)
            server.Send(new VoskMessage { Index = i });
        // Sent behind the 300 messages, so the latency stays 0 until reading has got past them.
        server.Send(new AliveCheck());

        // The 257th message waits for room, and the answer behind it is not read yet.
        Eventually.True(() => session.QueuedCount == 256);
        Assert.Equal(0, session.LatencyMilliseconds);
        // Comes from the main thread, which must not wait for room that it alone can make. It goes
        // in past the limit, behind 0 to 255 and ahead of the waiting 256.
        session.Enqueue(new VoskMessage { Index = 300 });

        // One call handles at most 16 messages, so the queue of 257 takes several.
        Assert.Equal(16, session.FrameMove());
        session.PumpUntil(301);
        Assert.Equal(
            [.. Enumerable.Range(0, 256), 300, .. Enumerable.Range(256, 44)],
            session.Handled.Cast<VoskMessage>().Select(each => each.Index)
        );
        Eventually.True(() => session.LatencyMilliseconds == 1250);
        Assert.True(session.NetworkReady);
    }

    [Fact]
    public void TheServerDropsAPeerThatSkipsTheKeyExchangeOrStopsReading()
    {
        // A plain client in place of the session, which would do the key exchange properly.
        using var intruder = new TcpClient("127.0.0.1", session.Port);
        Serve(listener.AcceptSocket());
        intruder.Client.Send(Frame(new InfoAuthenticate()));
        Eventually.True(() => server.IsClosed);
        // The message was dropped with its sender and did not reach the handler.
        Assert.Empty(atServer);

        using var deaf = new TcpClient("127.0.0.1", session.Port);
        Serve(listener.AcceptSocket());
        // Unread data fills the socket buffers first, so the connection closes after some sends
        // and not at the first. A hundred is the upper bound.
        for (int megabytes = 0; megabytes < 100 && !server.IsClosed; megabytes++)
            server.SendSerialized(new byte[1 << 20]);
        Assert.True(server.IsClosed);
    }

    /// <summary>
    /// Connect has to return before the handshake is done, because the same thread then accepts the
    /// connection. No key exchange takes place here.
    /// </summary>
    private void Accept()
    {
        session.Connect();
        socket = listener.AcceptSocket();
        // Small writes leave without delay, which the tests that cut frames rely on.
        socket.NoDelay = true;
        socket.ReceiveTimeout = (int)Eventually.Patience.TotalMilliseconds;
    }

    private void Serve(Socket accepted)
    {
        // The handler is set before Start, so no early message is lost.
        server = new(accepted) { Handler = atServer.Add };
        server.Start();
    }

    /// <summary>
    /// Waits for the first message past the key exchange, which is InfoAuthenticate for a new
    /// session and SessionKeyAuthenticate for one with a key.
    /// </summary>
    private T Connect<T>()
    {
        Accept();
        Serve(socket);
        return atServer.Next<T>();
    }

    private void SignIn()
    {
        var info = Assert.IsType<ZarnVoskBattleAuthenticateInfo>(Connect<InfoAuthenticate>().AuthenticateInfo);
        Assert.Equal("token", info.Token);
        server.Send(Welcome);
        // Takes both events off the log, so that a test starts with none pending.
        Assert.Equal(["room 7", "ready"], [status.Events.Next(), status.Events.Next()]);
    }

    /// <summary>
    /// Opens the exchange, answers the client's first reply and takes in its second, after which
    /// the cipher is there. The caller still has to send CompleteHandshakeMessage, in plain bytes.
    /// </summary>
    private VoskXorEncryptor ExchangeKeysByHand()
    {
        Accept();
        var exchange = new ServerKeyExchange();
        socket.Send(Frame(exchange.Open()));
        socket.Send(Frame(exchange.Answer(Receive(null))));
        exchange.Answer(Receive(null));
        return exchange.Encryptor!;
    }

    private object Receive(IEncryptor? cipher)
    {
        // Disposing the reader leaves the socket open for the next call.
        using var stream = new BinaryReader(new NetworkStream(socket, ownsSocket: false));
        int length = stream.ReadInt32(),
            offset = 0;
        // The length is put back in front because DeserializePacket expects the whole frame.
        byte[] frame = [.. BitConverter.GetBytes(length), .. stream.ReadBytes(length)];
        return Decode(VoskNetworkControllerBase.DeserializePacket(frame, frame.Length, ref offset, cipher)!.Body)!;
    }
}
