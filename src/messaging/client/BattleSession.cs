/*
 * Connects a client to the battle server and reports the outcome to an IVoskNetworkStatusHandler.
 * BattleSession gives its base a BattleAuthenticateManager, which builds a BattleAuthenticator for
 * a connection; that one supplies the login record and passes on the server's verdict. Session and
 * authenticator share one handler and one timer. The handler is optional, and without it the
 * events are dropped.
 */
using System.Net;

namespace Zarn.Messaging.Client;

/// <summary>A session with the battle server. Without a timer it uses the process-wide one.</summary>
public abstract class BattleSession(
    ZarnVoskBattleAuthenticateInfo authenticateInfo,
    IPAddress address,
    int port,
    IVoskNetworkStatusHandler? networkStatusHandler,
    VoskTimer? timer = null
)
    : ZarnVoskClientSession(
        new BattleAuthenticateManager(authenticateInfo, networkStatusHandler, timer ?? VoskGlobalTimer.Timer),
        address,
        port,
        aliveCheckInterval: TimeSpan.FromSeconds(3),
        aliveTimeout: TimeSpan.FromSeconds(10),
        networkStatusHandler,
        timer ?? VoskGlobalTimer.Timer
    )
{
    protected override void OnReady() => NetworkStatusHandler?.OnBattleSessionReady(this);

    /// <summary>
    /// The exception can be null, so a handler must not rely on one to explain the closing.
    /// </summary>
    protected override void OnClosed(Exception? exception) =>
        NetworkStatusHandler?.OnBattleSessionClosed(this, exception);
}

/// <summary>
/// Passes a factory instead of an authenticator, because an authenticator is bound to one
/// connection. The login record, handler and timer are the same for each one it builds.
/// </summary>
public sealed class BattleAuthenticateManager(
    ZarnVoskBattleAuthenticateInfo authenticateInfo,
    IVoskNetworkStatusHandler? networkStatusHandler,
    VoskTimer timer
)
    : AuthenticateManager(connection => new BattleAuthenticator(
        connection,
        authenticateInfo,
        networkStatusHandler,
        timer
    ));

public sealed class BattleAuthenticator(
    INetworkController networkController,
    ZarnVoskBattleAuthenticateInfo authenticateInfo,
    IVoskNetworkStatusHandler? networkStatusHandler,
    VoskTimer timer
)
    : ClientAuthenticator<ZarnVoskBattleAuthenticateInfo>(
        networkController,
        ZarnVoskClientSession.AuthenticateTimeoutMilliseconds,
        timer
    )
{
    /// <summary>The reason with which the server refuses a seat.</summary>
    public const string AttachRoomFailed = "AttachRoomFailed";

    /// <summary>
    /// Hands out the instance given at construction, so a later change to that record shows up in
    /// the next login.
    /// </summary>
    protected override ZarnVoskBattleAuthenticateInfo Authenticate() => authenticateInfo;

    /// <summary>
    /// Turns the verdict into at most one handler call. A failure reason other than
    /// AttachRoomFailed makes no call here.
    /// </summary>
    protected override void OnCompleteInfoAuthenticate(
        bool success,
        SessionInitializeInfo? sessionInitailizeInfo,
        string? failureReason
    )
    {
        // The cast yields null when the info is missing or of another type, so even a success can
        // reach the handler without a RoomInfo.
        if (success)
            networkStatusHandler?.OnCompleteBattleAuthenticate(
                sessionInitailizeInfo as ZarnVoskBattleSessionInitializeInfo
            );
        else if (failureReason == AttachRoomFailed)
            networkStatusHandler?.OnBattleAttachRoomFailed();
    }
}
