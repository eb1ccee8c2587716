using System.Net;
using System.Net.Sockets;
using Zarn.Messaging.Client;

namespace Zarn.Client.Net.Connection;

/// <summary>The game's link to the lobby server and the battle server. Main thread only.</summary>
public sealed partial class VoskNetworkManager : PersistentComponentSingleton<VoskNetworkManager>, IDisposable
{
    public static ISessionScreens Screens { get; set; } = null!;

    private static readonly VoskNetworkStatusHandler Status = new();

    // A refused seat drops the battle session from a network thread; the drop waits for the pump's entry to end.
    private readonly Lock battleLock = new();

    public VoskLobbySession? Lobby { get; private set; }
    public VoskBattleSession? Battle { get; private set; }

    /// <summary>A first connect or a reconnect to the lobby server is under way.</summary>
    public bool NowLobbyConnecting { get; set; }

    public bool IsLobbyNetworkReady => Lobby is { NetworkReady: true };
    public bool CanUseBattle => Battle is not null;
    public bool BattleReady => Battle is { NetworkReady: true };

    public void ConnectLobby(string host, int port)
    {
        if (!NowLobbyConnecting)
            DisconnectLobby();
        NetworkNotice.Busy(true);
        if (NowLobbyConnecting)
            return;
        var addresses = Resolve(host, port);
        if (addresses is [])
        {
            NetworkNotice.Busy(false);
            NetworkNotice.Popup("DISCONNECT");
            return;
        }

        Screens.HideChat();
        var data = DataManager.instance;
        var info = new ZarnVoskLobbyAuthenticateInfo { UserGuid = data.player.ID, Token = data.LobbyServerToken };
        NowLobbyConnecting = true;
        Lobby = ConnectToFirst(addresses, address => new VoskLobbySession(info, address, port, Status));
        if (Lobby is null)
            NowLobbyConnecting = false;
    }

    public void ConnectBattle(string? host, int port, string? token)
    {
        DisconnectBattle();
        NetworkNotice.Busy(true);
        var addresses = Resolve(host, port);
        if (addresses is [])
        {
            NetworkNotice.Busy(false);
            NetworkNotice.Toast("JuboErrorCode_10004");
            return;
        }

        var info = new ZarnVoskBattleAuthenticateInfo
        {
            Token = token,
            PlayerNetJsonStr = DataManager.instance.player.getNetJson(),
        };
        Battle = ConnectToFirst(addresses, address => new VoskBattleSession(info, address, port, Status));
    }

    public void DisconnectLobby()
    {
        StopRoutine(co_LobbyServerReconnect);
        Lobby?.Dispose();
        Lobby = null;

        // The dropped session's events, which would clear this, are never handled.
        NowLobbyConnecting = false;
    }

    public void DisconnectBattle()
    {
        StopRoutine(co_BattleServerReconnect);
        ResetBattleDataCache();
        DropBattle();
    }

    /// <summary>Closes and forgets the battle session; safe on any thread.</summary>
    internal void DropBattle()
    {
        VoskBattleSession? dropped;
        lock (battleLock)
            (dropped, Battle) = (Battle, null);
        dropped?.Dispose();
    }

    public void DisconnectAll()
    {
        DisconnectLobby();
        DisconnectBattle();
    }

    public void Dispose() => DestroyNow();

    protected override void OnUpdate()
    {
        Lobby?.FrameMove();
        lock (battleLock)
            Battle?.FrameMove();
        CheckReservedResponse();
    }

    protected override void DestroyInSingleton()
    {
        // The busy overlay may be gone already.
        reservedResponses.Clear();
        DisconnectAll();
    }

    /// <summary>
    /// The addresses of a host, in the order the look-up gives them; only "127.0.0.1" is taken as it stands. None when
    /// the host is no usable address.
    /// </summary>
    internal static IPAddress[] Resolve(string? host, int port)
    {
        if (string.IsNullOrEmpty(host) || port is < 1 or > IPEndPoint.MaxPort)
            return [];
        if (host == "127.0.0.1")
            return [IPAddress.Loopback];
        try
        {
            return Dns.GetHostAddresses(host);
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            Log.Warning($"Cannot resolve {host}: {failure.Message}");
            return [];
        }
    }

    /// <summary>
    /// Connects a new session to each address in turn until one is made and connected without an error. A connection
    /// that then fails is told by the session's closed event, not here. Null when every address raised an error.
    /// </summary>
    private static TSession? ConnectToFirst<TSession>(IPAddress[] addresses, Func<IPAddress, TSession> create)
        where TSession : ZarnVoskClientSession
    {
        foreach (var address in addresses)
        {
            TSession? session = null;
            try
            {
                session = create(address);
                session.Connect();
                return session;
            }
            catch (Exception failure)
            {
                Log.Warning($"Cannot connect to {address}: {failure.Message}");
                session?.Dispose();
            }
        }
        return null;
    }
}
