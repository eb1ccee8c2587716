/*
 * Reacts to the lobby connection's life: authentication names the chat channel, a ready session
 * lets the title go on, and a closed one is retried or ends in a restart. NowLobbyConnecting on
 * the network manager links the last two.
 */
using Zarn.Messaging.Transport;

namespace Zarn.Client.App;

public static class LobbyNetworkEventHandleable
{
    [DispatchHandler]
    public static void HandleNetworkEvent(CompleteLobbyAuthenticate authenticated)
    {
        if (authenticated.Info is { } info)
            U_Chat_Main.instance.setChannelName(info.ChatChannelId, 0);
    }

    [DispatchHandler]
    public static void HandleNetworkEvent(LobbySessionReady _)
    {
        // After a reconnect in mid-game the title is not shown, and only the flag and the busy
        // notice are cleared.
        if (U_Title.isActive())
            U_Title.instance.SuccessLoginLobbyServer();
        VoskNetworkManager.Inst.NowLobbyConnecting = false;
        NetworkNotice.Busy(false);
    }

    /// <summary>A lost connection gets one reconnect; whatever else ends it restarts the game.</summary>
    [DispatchHandler]
    public static void HandleNetworkEvent(LobbySessionClosed closed)
    {
        var network = VoskNetworkManager.Inst;
        // While a connection is still being made, even a closed socket goes on to the restart
        // below, so a failed attempt does not start another.
        if (closed.Exception is SocketClosedException && !network.NowLobbyConnecting)
        {
            network.TryLobbyServerReconnect();
            return;
        }
        Log.Warning($"The lobby connection ended: {closed.Exception?.Message}");
        network.NowLobbyConnecting = false;
        GameManager.instance.AskReStart();
    }
}
