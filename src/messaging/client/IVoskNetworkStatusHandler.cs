namespace Zarn.Messaging.Client;

/// <summary>How the sessions report to the game. Any thread may call these, and they must not block.</summary>
public interface IVoskNetworkStatusHandler
{
    void OnCompleteLobbyAuthenticate(ZarnVoskLobbySessionInitializeInfo? info);

    void OnLobbyMessageHandleException(LobbySession session, object message, Exception e);

    void OnLobbySessionReady(LobbySession session);

    void OnLobbySessionClosed(LobbySession session, Exception? e);

    void OnCompleteBattleAuthenticate(ZarnVoskBattleSessionInitializeInfo? info);

    void OnBattleAttachRoomFailed();

    void OnBattleMessageHandleException(BattleSession session, object message, Exception e);

    void OnBattleSessionReady(BattleSession session);

    void OnBattleSessionClosed(BattleSession session, Exception? e);
}
