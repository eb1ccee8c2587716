using System.Net;
using System.Net.Sockets;
using Zarn.Messaging.Client;

namespace Zarn.Client.Net.Connection;

/// <summary>The game's link to the lobby server and the battle server. Main thread only.</summary>
public sealed partial class VoskNetworkManager : PersistentComponentSingleton<VoskNetworkManager>, IDisposable
{
    public static ISessionScreens Screens { get; set; } = null!;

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
        if (Resolve(host, port) is not { } address)
        {
            NetworkNotice.Busy(false);
            NetworkNotice.Popup("DISCONNECT");
            return;
        }

        Screens.HideChat();
        var data = DataManager.instance;
        NowLobbyConnecting = true;
        Lobby = new(
            new ZarnVoskLobbyAuthenticateInfo { UserGuid = data.player.ID, Token = data.LobbyServerToken },
            address,
            port,
            new()
        );
        Lobby.Connect();
    }

    public void ConnectBattle(string? host, int port, string? token)
    {
        DisconnectBattle();
        NetworkNotice.Busy(true);
        if (Resolve(host, port) is not { } address)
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
        Battle = new(info, address, port, new());
        Battle.Connect();
    }

    public void DisconnectLobby()
    {
        StopRoutine(co_LobbyServerReconnect);
        Drop(Lobby);
        Lobby = null;

        // The dropped session's events, which would clear this, are never handled.
        NowLobbyConnecting = false;
    }

    public void DisconnectBattle()
    {
        StopRoutine(co_BattleServerReconnect);
        ResetBattleDataCache();
        Drop(Battle);
        Battle = null;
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
        Battle?.FrameMove();
        CheckReservedResponse();
    }

    protected override void DestroyInSingleton()
    {
        // The busy overlay may be gone already.
        reservedResponses.Clear();
        DisconnectAll();
    }

    private static IPAddress? Resolve(string? host, int port)
    {
        if (string.IsNullOrEmpty(host) || port is < 1 or > IPEndPoint.MaxPort)
            return null;
        if (IPAddress.TryParse(host, out var literal))
            return literal;
        try
        {
            return Dns.GetHostAddresses(host).MinBy(address => address.AddressFamily != AddressFamily.InterNetwork);
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            Log.Warning($"Cannot resolve {host}: {failure.Message}");
            return null;
        }
    }
}
