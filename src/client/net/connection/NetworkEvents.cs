using Zarn.Messaging.Client;

namespace Zarn.Client.Net.Connection;

/// <summary>A change in a session's state. It waits in the session's queue like a message.</summary>
public abstract record VoskNetworkEvent;

public sealed record CompleteLobbyAuthenticate(ZarnVoskLobbySessionInitializeInfo? Info) : VoskNetworkEvent;

public sealed record LobbySessionReady : VoskNetworkEvent;

/// <param name="Stacktrace">The stack of the thread that reported the close; kept, and read by nobody.</param>
public sealed record LobbySessionClosed(Exception? Exception, string Stacktrace = "") : VoskNetworkEvent;

public sealed record CompleteBattleAuthenticate(ZarnVoskBattleSessionInitializeInfo? Info) : VoskNetworkEvent;

public sealed record BattleSessionReady : VoskNetworkEvent;

/// <inheritdoc cref="LobbySessionClosed"/>
public sealed record BattleSessionClosed(Exception? Exception, string Stacktrace = "") : VoskNetworkEvent;

public sealed record BattleAttachRoomFailed : VoskNetworkEvent;
