using Zarn.Messaging.Client;

namespace Zarn.Client.Net.Connection;

/// <summary>
/// Turns one session's callbacks, which come from any thread, into events in that session's queue.
/// It touches nothing else, so a replaced session cannot disturb its successor.
/// </summary>
public sealed class VoskNetworkStatusHandler : IVoskNetworkStatusHandler
{
    public ZarnVoskClientSession Session { get; set; } = null!;

    public void OnCompleteLobbyAuthenticate(ZarnVoskLobbySessionInitializeInfo? info) =>
        Session.Enqueue(new CompleteLobbyAuthenticate(info));

    public void OnLobbySessionReady(LobbySession session) => session.Enqueue(new LobbySessionReady());

    public void OnLobbySessionClosed(LobbySession session, Exception? e) => session.Enqueue(new LobbySessionClosed(e));

    /// <summary>Tells the lobby server the joined room from this network thread, before the game hears of it.</summary>
    public void OnCompleteBattleAuthenticate(ZarnVoskBattleSessionInitializeInfo? info)
    {
        if (
            info?.RoomInfo is { RoomIndex: not null, RoomOption: not null } room
            && VoskNetworkManager.Instanciated
            && VoskNetworkManager.Inst.Lobby is { NetworkReady: true } lobby
        )
        {
            lobby.Send(
                new UserRoomInfoNotify
                {
                    UserRoomInfo = new()
                    {
                        RoomIndex = room.RoomIndex,
                        RoomType = room.RoomType,
                        RoomPassword = room.RoomOption.Password,
                    },
                }
            );
        }
        Session.Enqueue(new CompleteBattleAuthenticate(info));
    }

    public void OnBattleAttachRoomFailed() => Session.Enqueue(new BattleAttachRoomFailed());

    public void OnBattleSessionReady(BattleSession session) => session.Enqueue(new BattleSessionReady());

    public void OnBattleSessionClosed(BattleSession session, Exception? e) =>
        session.Enqueue(new BattleSessionClosed(e));

    public void OnLobbyMessageHandleException(LobbySession session, object message, Exception e) =>
        LogFailure(nameof(LobbySession), session.Id, message, e);

    public void OnBattleMessageHandleException(BattleSession session, object message, Exception e) =>
        LogFailure(nameof(BattleSession), session.Id, message, e);

    private static void LogFailure(string session, long id, object message, Exception e) =>
        Log.Error($"{session}<{id}> Message<{message.GetType().FullName}> Handle Failure: {e}");
}
