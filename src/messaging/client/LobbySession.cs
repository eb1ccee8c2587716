using System.Net;

namespace Zarn.Messaging.Client;

/// <summary>A session with the lobby server. Without a timer it uses the process-wide one.</summary>
public abstract class LobbySession(
    ZarnVoskLobbyAuthenticateInfo authenticateInfo,
    IPAddress address,
    int port,
    IVoskNetworkStatusHandler? networkStatusHandler,
    VoskTimer? timer = null
)
    : ZarnVoskClientSession(
        new LobbyAuthenticateManager(authenticateInfo, networkStatusHandler, timer ?? VoskGlobalTimer.Timer),
        address,
        port,
        aliveCheckInterval: TimeSpan.FromSeconds(30),
        aliveTimeout: TimeSpan.FromSeconds(100),
        networkStatusHandler,
        timer ?? VoskGlobalTimer.Timer
    )
{
    protected override void OnReady() => NetworkStatusHandler?.OnLobbySessionReady(this);

    protected override void OnClosed(Exception? exception) =>
        NetworkStatusHandler?.OnLobbySessionClosed(this, exception);
}

public sealed class LobbyAuthenticateManager(
    ZarnVoskLobbyAuthenticateInfo authenticateInfo,
    IVoskNetworkStatusHandler? networkStatusHandler,
    VoskTimer timer
)
    : AuthenticateManager(connection => new LobbyAuthenticator(
        connection,
        authenticateInfo,
        networkStatusHandler,
        timer
    ));

public sealed class LobbyAuthenticator(
    INetworkController networkController,
    ZarnVoskLobbyAuthenticateInfo authenticateInfo,
    IVoskNetworkStatusHandler? networkStatusHandler,
    VoskTimer timer
)
    : ClientAuthenticator<ZarnVoskLobbyAuthenticateInfo>(
        networkController,
        ZarnVoskClientSession.AuthenticateTimeoutMilliseconds,
        timer
    )
{
    protected override ZarnVoskLobbyAuthenticateInfo Authenticate() => authenticateInfo;

    protected override void OnCompleteInfoAuthenticate(
        bool success,
        SessionInitializeInfo? sessionInitailizeInfo,
        string? failureReason
    )
    {
        if (success)
            networkStatusHandler?.OnCompleteLobbyAuthenticate(
                sessionInitailizeInfo as ZarnVoskLobbySessionInitializeInfo
            );
    }
}
