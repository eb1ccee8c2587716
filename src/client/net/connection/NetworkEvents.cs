using Zarn.Messaging.Client;

namespace Zarn.Client.Net.Connection;

/// <summary>A change in a session's state. It waits in the session's queue like a message.</summary>
public abstract record VoskNetworkEvent;

public sealed record CompleteLobbyAuthenticate(ZarnVoskLobbySessionInitializeInfo? Info) : VoskNetworkEvent;

public sealed record LobbySessionReady : VoskNetworkEvent;

public sealed record LobbySessionClosed(Exception? Exception) : VoskNetworkEvent;

public sealed record CompleteBattleAuthenticate(ZarnVoskBattleSessionInitializeInfo? Info) : VoskNetworkEvent;

public sealed record BattleSessionReady : VoskNetworkEvent;

public sealed record BattleSessionClosed(Exception? Exception) : VoskNetworkEvent;

public sealed record BattleAttachRoomFailed : VoskNetworkEvent;
