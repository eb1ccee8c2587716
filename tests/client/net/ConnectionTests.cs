/*
 * Runs the real network manager against two loopback ScriptedServers, one as lobby and one as
 * battle server. The constructor prepares services, tables and the player, then connects the
 * lobby, so each test begins with a live lobby session and no battle session. Messages from the
 * servers take effect while the world is stepped: Hear sends one and steps until it has been
 * handled, Pass moves the clock on, and Shows looks for a text on the screen. Logged errors
 * collect in one queue that Dispose requires to be empty, so a test that provokes errors must
 * check and clear them itself.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Zarn.Client.App;
using Zarn.Client.Data;
using Zarn.Client.Net.Connection;
using Zarn.Client.Net.Connection.SubPackets;
using Zarn.Client.Tests.Foundation;
using Zarn.Client.Ui.Framework;
using Zarn.Engine.Platform;
using Zarn.Engine.Scene;
using Zarn.Messaging.Catalogue;
using Zarn.Messaging.Client;
using Zarn.Messaging.Serialization;
using Zarn.Messaging.Transport;
using Zarn.Toolkit;

namespace Zarn.Client.Tests.Net;

/// <summary>The real manager, handlers and overlays, against a lobby and a battle server that the test speaks for.</summary>
public sealed class ConnectionTests : FreshWorld, IDisposable
{
    private const int OwnId = 100_001;

    private readonly ScriptedServer lobby = new();
    private readonly ScriptedServer battle = new();
    /// <summary>
    /// Concurrent because errors can be logged from network threads while the test thread reads.
    /// </summary>
    private readonly ConcurrentQueue<string> errors = [];

    /// <summary>
    /// The order matters: the error listener is attached before anything connects, so that failures
    /// during sign-in are caught, and the player's id and token are set before ConnectLobby.
    /// </summary>
    public ConnectionTests()
    {
        GameClient.CreateServices();
        LoadTables();
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        Log.ErrorLogged += errors.Enqueue;
        Data.player.ID = OwnId;
        Data.LobbyServerToken = "token";
        VoskNetworkManager.Initialize();
        Network.ConnectLobby("localhost", lobby.Port);
        StepUntil(() => !Network.NowLobbyConnecting);
    }

    private static VoskNetworkManager Network => VoskNetworkManager.Inst;
    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// Implementing the interface again makes the test runner call this method, and the plain
    /// Dispose call inside it reaches the inherited one. The listener is detached first, so errors
    /// from the teardown do not count. The check comes last, so that its failure cannot skip the
    /// closing of the servers.
    /// </summary>
    void IDisposable.Dispose()
    {
        Log.ErrorLogged -= errors.Enqueue;
        Dispose();
        lobby.Dispose();
        battle.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// Two equal requests open two waits and the one answer closes one of them. The other is still
    /// open after 7.9 seconds and has expired after 8.1, which places the limit at about 8 seconds.
    /// </summary>
    [Fact]
    public void EachAnswerEndsOneWaitAndAnUnansweredRequestExpires()
    {
        Network.SendToLobby(new ChangeChannelRequest(), typeof(ChangeChannelResponse));
        Network.SendToLobby(new ChangeChannelRequest(), typeof(ChangeChannelResponse));
        Hear(new ChangeChannelResponse { Success = true });
        Pass(7.9f);
        Assert.True(U_LoadingBar.isActive());

        Pass(0.2f);

        Assert.False(U_LoadingBar.isActive());
        Assert.True(Shows("ERROR_SERVER_NO_RESPONSE"));
    }

    [Fact]
    public void AnAnswerAwaitedFromADroppedSessionStillExpiresWithItsToast()
    {
        Network.SendToLobby(new ChangeChannelRequest(), typeof(ChangeChannelResponse));
        // Dropping both sessions does not end the wait; the bar stays until the same limit of
        // about 8 seconds brings the toast.
        Network.DisconnectBattle();
        Network.DisconnectLobby();
        Assert.True(U_LoadingBar.isActive());
        Pass(7.9f);
        Assert.False(Shows("ERROR_SERVER_NO_RESPONSE"));

        Pass(0.2f);

        Assert.False(U_LoadingBar.isActive());
        Assert.True(Shows("ERROR_SERVER_NO_RESPONSE"));
    }

    [Fact]
    public void AQuestionWaitsForItsOwnReplyAndAnInvitationForNothing()
    {
        LobbyQuestions.ChangeChannel(7);
        Assert.True(U_LoadingBar.isActive());
        Hear(new ChangeChannelResponse { Success = true, ChatChannelId = 7 });
        Assert.False(U_LoadingBar.isActive());

        // An invitation has no reply to wait for, so the bar must not come up at all.
        LobbyQuestions.InviteToRoom(100122);
        Assert.False(U_LoadingBar.isActive());
    }

    [Fact]
    public void AQuestionToAServerWithoutASessionWaitsForNothing()
    {
        // Only the lobby is connected here, so a question meant for the battle server finds no
        // session. It must not open a wait that nothing could answer.
        LobbyQuestions.LeaveRoom();
        Assert.False(U_LoadingBar.isActive());
    }

    [Fact]
    public void OnlyTheLoopbackTextSkipsTheLookUpAndEveryAddressIsKeptInItsOrder()
    {
        // The literal address gives exactly one entry, while a name gives whatever the system's
        // look-up returns, in the same order. With 0 as the second argument the list is empty even
        // for a name that resolves.
        Assert.Equal([IPAddress.Loopback], VoskNetworkManager.Resolve("127.0.0.1", 1));
        Assert.Equal(Dns.GetHostAddresses("localhost"), VoskNetworkManager.Resolve("localhost", 1));
        Assert.Empty(VoskNetworkManager.Resolve("localhost", 0));
    }

    [Fact]
    public void AFailingNetworkAlarmIsNotLoggedAndTheTimerGoesOn()
    {
        var timer = VoskGlobalTimer.Timer;
        var ran = new ManualResetEventSlim();
        // The first alarm is due at once and throws; the second is due 20 milliseconds later on
        // the same timer. That it runs at all shows that the exception did not end the timer.
        timer.Add(new OneShotAlarm(_ => throw new InvalidOperationException("alarm"), timer.Now));
        timer.Add(new OneShotAlarm(_ => ran.Set(), timer.Now.AddMilliseconds(20)));

        Assert.True(ran.Wait(TimeSpan.FromSeconds(60)));
        Assert.Empty(errors);
    }

    [Fact]
    public void TheLobbyHearsOfTheJoinedRoomFromTheNetworkBeforeTheGameHandlesIt()
    {
        battle.Welcome = new InfoAuthenticateComplete
        {
            Success = true,
            SessionKey = "key",
            SessionInitializeInfo = new ZarnVoskBattleSessionInitializeInfo
            {
                RoomInfo = new()
                {
                    RoomIndex = new() { RoomId = 4 },
                    RoomType = RoomType.Team,
                    RoomOption = new() { Password = 12 },
                },
            },
        };
        Network.ConnectBattle("127.0.0.1", battle.Port, "token");

        // SpinWait does not step the world, so the game cannot have handled the join yet. The
        // notice must have been sent from the network side.
        Assert.True(
            SpinWait.SpinUntil(() => lobby.Received.OfType<UserRoomInfoNotify>().Any(), TimeSpan.FromSeconds(60))
        );
        var told = lobby.Received.OfType<UserRoomInfoNotify>().Single().UserRoomInfo!;
        Assert.Equal((4, RoomType.Team, (short)12), (told.RoomIndex!.RoomId, told.RoomType, told.RoomPassword));
    }

    /// <summary>
    /// An empty host cannot be looked up, and 70,000 lies above the highest port, 65,535.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("127.0.0.1", 70_000)]
    public void AnUnusableLobbyAddressIsToldAndDoesNotBlockTheNextTry(string host, int port)
    {
        Network.ConnectLobby(host, port);
        // Checked without a step in between, so the failure must be shown before ConnectLobby
        // returns.
        Assert.True(Shows("DISCONNECT"));

        // Would not get through if the failed try had left the manager believing that it was still
        // connecting.
        Network.ConnectLobby("127.0.0.1", lobby.Port);
        StepUntil(() => Network.IsLobbyNetworkReady);
    }

    [Fact]
    public void ARejoinOfferIsMadeOnceAndARefusedOneIsForgotten()
    {
        // While a rematch is already under way, an offer must not open the popup.
        Data.TypeReMatch = TYPE_REMATCH.GameResult;
        Hear(new RejoinRoomNotify());
        Assert.False(U_Popup.isActive());

        Data.TypeReMatch = TYPE_REMATCH.None;
        // Confirming answers this first offer: its -4 gives the same toast as a join refused with
        // -4. The usable offer behind it has not replaced it, and no battle session is opened.
        Hear(new RejoinRoomNotify { Result = -4 });
        Hear(new RejoinRoomNotify { BattleServerIp = "127.0.0.1", BattleServerPort = battle.Port });
        Assert.True(Shows("INTRUSION_INFO_01"));
        U_Popup.instance.btn_Confirm();

        Assert.True(Shows("CO-OP_NOTIFY_009"));
        Assert.Equal((TYPE_REMATCH.None, false), (Data.TypeReMatch, Network.CanUseBattle));
    }

    [Fact]
    public void ALostLobbyResumesQuietlyAndARefusedKeyAsksForARestart()
    {
        lobby.HangUp();
        // Both conditions are needed. Right after the hang-up the client is not connecting yet, so
        // the second alone could hold too early; the key's arrival proves that a new try was made.
        StepUntil(() => lobby.Received.OfType<SessionKeyAuthenticate>().Any() && !Network.NowLobbyConnecting);
        Assert.True(Network.IsLobbyNetworkReady);
        Assert.False(U_Popup.isActive() || U_LoadingBar.isActive());

        // Set before the hang-up, because the client may come back with its key at once.
        lobby.AcceptsKeys = false;
        lobby.HangUp();
        StepUntil(() => Shows("ERROR_NETWORK_EXPIRE"));
        // The single full sign-in is the one from the constructor, so a refused key does not start
        // another.
        Assert.Single(lobby.Received.OfType<InfoAuthenticate>());
    }

    [Fact]
    public void AQuitNoticeShowsItsReasonAndLeavesTheSessionsAsTheyAre()
    {
        Hear(new QuitNotify { Text = "ME_BAN" });
        Assert.True(Shows("ME_BAN"));
        Assert.True(Network.IsLobbyNetworkReady);

        // The lobby still resumes by key after a quit notice, and the reason stays on the screen
        // through it.
        lobby.HangUp();
        StepUntil(() => lobby.Received.OfType<SessionKeyAuthenticate>().Any() && Network.IsLobbyNetworkReady);
        Assert.True(Shows("ME_BAN"));
    }

    /// <summary>
    /// With false the server refuses the seat; with true it accepts but names no room. Both must
    /// end in the same toast and a dropped session.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedSeatOrAMissingRoomDropsTheBattleSession(bool isAuthenticated)
    {
        battle.Welcome = new InfoAuthenticateComplete
        {
            Success = isAuthenticated,
            FailureReason = BattleAuthenticator.AttachRoomFailed,
        };
        // Sent without waiting for its marker, since the outcome depends on a battle connection
        // that follows it.
        lobby.Send(new JoinRoomNotify { BattleServerIp = "127.0.0.1", BattleServerPort = battle.Port });

        StepUntil(() => Shows("PARTY_JOIN_NOTIFY_004"));

        // The loading bar of the connect is left to hide by itself.
        Assert.False(Network.CanUseBattle);
        Assert.True(U_LoadingBar.isActive());
        Assert.Empty(lobby.Received.OfType<UserRoomInfoNotify>());
    }

    /// <summary>
    /// A refused seat drops the battle session where the network reports it, and the lobby's queue carries the notice;
    /// the notice itself only tells.
    /// </summary>
    [Fact]
    public void ARefusedSeatDropsTheBattleSessionAtOnceAndTheLobbyTellsOfIt()
    {
        Network.ConnectBattle("127.0.0.1", battle.Port, "token");

        // Dispatching the notice shows the toast but leaves the session usable.
        Network.Dispatch(new BattleAttachRoomFailed());
        Assert.True(Network.CanUseBattle);
        Assert.True(Shows("PARTY_JOIN_NOTIFY_004"));
        // Takes the first toast off the screen, so that the one found below must come from the
        // second path.
        U_Message.instance.View(null, 1.5f);

        // Called as the network would call it: the session is gone on return, while the toast
        // needs steps because it passes through the lobby's queue.
        new VoskNetworkStatusHandler().OnBattleAttachRoomFailed();
        Assert.False(Network.CanUseBattle);
        StepUntil(() => Shows("PARTY_JOIN_NOTIFY_004"));
    }

    [Fact]
    public void ABattleConnectionThatEndsForGoodLeavesTheLoadingBarOfAnOpenWait()
    {
        LobbyQuestions.ChangeChannel(7);

        // The open wait belongs to a lobby question, so a battle connection that fails must not
        // hide the bar for it.
        Network.Dispatch(new BattleSessionClosed(new SocketErrorException(SocketError.ConnectionRefused)));

        Assert.True(U_LoadingBar.isActive());
    }

    [Fact]
    public void ASeatThatTheExpiredEquipmentForbidsDropsTheBattleAndLeavesTheLoadingBarOfAnOpenWait()
    {
        // Puts an expired weapon into the first equipment slot.
        Data.player.INVEN.ListEquipWeapon[0] = new M_WEAPON { EXPIRE = "1" };
        LobbyQuestions.ChangeChannel(7);

        // The room is otherwise complete, with a map from the loaded table and full slot arrays,
        // so the expired weapon is what keeps the player out.
        Network.Dispatch(
            new CompleteBattleAuthenticate(
                new ZarnVoskBattleSessionInitializeInfo
                {
                    RoomInfo = new()
                    {
                        RoomIndex = new() { RoomId = 4 },
                        RoomType = RoomType.Team,
                        RoomOption = new() { MapId = TableManager.instance.ListMap[0].ID },
                        Slot = new int[M_ROOM.SlotCount],
                        SlotUserState = new RoomUserState[M_ROOM.SlotCount],
                    },
                }
            )
        );

        Assert.False(U_Room.isActive());
        Assert.True(U_LoadingBar.isActive());
    }

    /// <summary>
    /// The first two results are refusals with a toast each. The result 0 comes without a server
    /// address, so it grants no place either and has its own text.
    /// </summary>
    [Theory]
    [InlineData(-4, "CO-OP_NOTIFY_009")]
    [InlineData(-6, "PRIVATE_ROOM_ERROR_02")]
    [InlineData(0, "JuboErrorCode_10004")]
    public void AJoinThatGrantsNoUsablePlaceSaysWhy(int result, string toast)
    {
        Hear(new JoinRoomNotify { Result = result });

        Assert.True(Shows(toast));
        Assert.False(Network.CanUseBattle);
    }

    [Fact]
    public void AnotherPlayerCannotSpeakAsTheServerThroughARelay()
    {
        var serializer = new VoskAutoGenSerializer();
        var quit = serializer.Serialize(new QuitNotify { Text = "ME_BAN" });
        // Wraps the notice in 2,000 relays, one inside the other. A decoder that recursed without
        // a limit could exhaust the stack, which would end the whole test process.
        var nested = Enumerable
            .Range(0, 2000)
            .Aggregate(quit, (inner, _) => serializer.Serialize(new BattleBroadcast { SubPacketData = inner }));
        // Besides the two packets: no payload, one byte, which is shorter than the five that
        // precede a packet's fields, and five bytes with no fields behind them. Dispose also
        // requires that none of these is logged as an error.
        byte[]?[] payloads = [quit, nested, null, [1], [0, 1, 2, 3, 4]];

        foreach (var payload in payloads)
            Hear(new BattleBroadcast { SubPacketData = payload });

        Assert.False(U_Popup.isActive());
    }

    [Fact]
    public void BattleTrafficThatArrivesBeforeTheBattleIsIgnored()
    {
        var serializer = new VoskAutoGenSerializer();
        // These are not awaited one by one. The marker of the first Hear below travels behind them
        // on the same connection, so they have been handled before errors is checked.
        foreach (var subPacket in MessageSerializer.CreateOneOfEach().OfType<ZarnSubPacket>())
            lobby.Send(new BattleUserToHostRelay { SubPacketData = serializer.Serialize(subPacket) });
        IMessage[] messages =
        [
            new InitializeBattleDataNotify(),
            new PermanentSync(),
            new StatusSync(),
            new DemRoundEndNotify(),
            new KillDeathRecordNotify(),
            new ModeOptionNotify { ModeOptions = [1, 0] },
        ];
        foreach (var message in messages)
            Hear(message);

        Assert.Empty(errors);
    }

    [Fact]
    public void AMessageThatFailsIsLoggedAndThePumpGoesOn()
    {
        // This type has no handler, while the empty RoomInfoNotify has one that fails. Each Hear
        // returns only once its marker is handled, which shows that the pump survived both
        // failures.
        Hear(new CheckRejoinRoomNotify());
        Hear(new RoomInfoNotify());

        Assert.Collection(
            errors,
            error =>
                Assert.Matches(
                    @"^LobbySession<\d+> Message<.*CheckRejoinRoomNotify> Handle Failure: .*HandlerNotFound",
                    error
                ),
            error => Assert.Contains("RoomInfoNotify> Handle Failure", error)
        );
        // Needed because Dispose fails the test if any error is left.
        errors.Clear();
    }

    [Fact]
    public void AQueryCallsBackOnceForEachAnswerAndWithNothingWhenThereIsNoRoom()
    {
        List<string> answers = [];
        Action<M_ROOM?> onRoom = room => answers.Add(room is null ? "no room" : string.Join(",", room.SLOT.Take(6)));
        // The room callback is passed twice and the user callback once, yet two answers of each
        // kind give two calls each. So one answer does not call a callback twice, and a callback
        // still hears the second answer.
        Network.RequestTargetRoomInfo(0, 1, onRoom);
        Network.RequestTargetRoomInfo(0, 2, onRoom);
        Network.RequestTargetUserInfo(
            7,
            user => answers.Add(user is null ? "no user" : $"{user["GUID"]} in {user["ROOM"]}")
        );

        Hear(new TargetRoomInfoResponse());
        Hear(
            new TargetRoomInfoResponse
            {
                RoomInfo = new() { PlaySlotUserCount = 2, AvailableSlotCount = 3 },
            }
        );
        Hear(new TargetUserInfoResponse { Success = true, TargetUserInfo = new() });
        Hear(
            new TargetUserInfoResponse
            {
                Success = true,
                TargetUserInfo = new() { Guid = 7 },
                TargetUserRoomInfo = new() { RoomIndex = new() { RoomId = 3 } },
            }
        );

        // Two users and three available places give 10, 10, 0, 0, 0, and the sixth place, beyond
        // those five, reads 1.
        Assert.Equal(["no room", "10,10,0,0,0,1", "no user", "7 in 3"], answers);
    }

    [Fact]
    public void AResetDropsEveryWaitingCallbackAndLogsHowManyItDropped()
    {
        var (before, log) = (Log.Sink, new KeptLog());
        Log.Sink = log;
        List<string> answers = [];
        Network.RequestTargetUserInfo(7, _ => answers.Add("first"));
        Network.RequestTargetUserInfo(7, _ => answers.Add("second"));
        Network.RequestTargetRoomInfo(0, 1, _ => answers.Add("room"));

        Network.ResetCallbackTargetUserInfo();
        Network.ResetCallbackTargetRoomInfo();
        // The third reset finds nothing waiting and must log nothing, which is why only the counts
        // 2 and 1 are expected.
        Network.ResetCallbackTargetUserInfo();
        Log.Sink = before;
        // Answers that arrive after the reset find no callback and are dropped without an error.
        Hear(new TargetUserInfoResponse());
        Hear(new TargetRoomInfoResponse());

        Assert.Equal(["[DEBUG-CB]:2", "[DEBUG-CB]:1"], log.Lines.Where(line => line.StartsWith("[DEBUG-CB]")));
        Assert.Empty(answers);
    }

    [Fact]
    public void PartyNoticesKeepTheRecordCurrent()
    {
        var party = Data.clanParty;
        // Without a party record a join is ignored and must not create one.
        Hear(new JoinClanPartyNotify { NewClanPartySlotInfo = Member(1, "Early") });
        Assert.Null(party.CLANPARTYINFO);

        party.CLANPARTYINFO = new() { MasterUserGuid = 5 };
        Hear(new JoinClanPartyNotify { NewClanPartySlotInfo = Member(1, "Ada") });
        Hear(new JoinClanPartyNotify { NewClanPartySlotInfo = Member(2, "Bo") });
        Hear(new ChangeClanPartySlotStateNotify { SlotIndex = 3, SlotState = ClanPartySlotState.Close });
        Hear(new DelegateClanPartyMasterNotify { MasterUserGuid = OwnId });
        Hear(new BanClanPartyMemberNotify { BannedSlotIndex = 1 });

        Assert.True(Shows("CLAN_RECORD_TEXT_4", "Ada"));
        // Slots 1 and 2 were filled and slot 1 was banned, so slot 2 remains. The states are
        // compared from index 1 because slots count from 1: the banned one is open again, the
        // second is taken and the third is closed.
        Assert.Equal([2], party.CLANPARTYINFO.ClanPartySlotInfos!.Keys);
        Assert.Equal(
            [ClanPartySlotState.Open, ClanPartySlotState.User, ClanPartySlotState.Close],
            party.SLOTSTATE[1..]
        );

        // The slot number also serves as the member's user id.
        static ClanPartySlotInfo Member(int slot, string name) =>
            new()
            {
                SlotIndex = slot,
                State = ClanPartySlotState.User,
                MemberInfo = new()
                {
                    UserInfo = new() { Guid = slot, CodeName = name },
                },
            };
    }

    /// <summary>
    /// Compares the whole localized text, so a key shown with other arguments does not match.
    /// </summary>
    private static bool Shows(string key, params object[] arguments) =>
        UiRoot
            .Current!.Entity.GetAllInChildren<Label>()
            .Exists(label => label.Text == Localization.Format(key, arguments));

    /// <summary>Has the lobby server say something, and waits until a marker sent behind it has been handled.</summary>
    private void Hear(IMessage message)
    {
        var isHeard = false;
        lobby.Send(message);
        lobby.Send(new Marker());
        // Setting this after the send is soon enough, because the marker's handler runs only while
        // the world is stepped below.
        Marker.Heard = () => isHeard = true;
        StepUntil(() => isHeard);
    }

    private void Pass(float seconds)
    {
        // Subtracting 0.1 leaves a small float remainder, which the 0.01 bound swallows: 7.9 gives
        // 79 steps and 0.2 gives 2. The wall clock and the world advance together in each step.
        for (var left = seconds; left > 0.01f; left -= 0.1f)
        {
            Wall.Advance(0.1f);
            World.Step(0.1f);
        }
    }

    public sealed class Marker : WireMessage
    {
        /// <summary>
        /// Runs before the first marker is created, so the type is known to the serializer and has
        /// its handler before one is sent. Without the binding, each marker would be logged as a
        /// message without a handler.
        /// </summary>
        static Marker()
        {
            MessageSerializer.Register<Marker>();
            ZarnDispatcher.BindHandlers(typeof(Marker));
        }

        public static Action? Heard { get; set; }

        [DispatchHandler]
        public static void HandleMessage(Marker _) => Heard?.Invoke();
    }
}
