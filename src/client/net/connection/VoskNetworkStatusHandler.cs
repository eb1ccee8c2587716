using Zarn.Messaging.Client;

namespace Zarn.Client.Net.Connection;

/// <summary>
/// Turns the sessions' callbacks, which come from any thread, into events in the queues of the manager's current
/// sessions. A callback of a session that is no longer current is dropped, and none creates the manager.
/// </summary>
public sealed class VoskNetworkStatusHandler : IVoskNetworkStatusHandler
{
    private static VoskNetworkManager? Manager => VoskNetworkManager.Instanciated ? VoskNetworkManager.Inst : null;

    public void OnCompleteLobbyAuthenticate(ZarnVoskLobbySessionInitializeInfo? info) =>
        Manager?.Lobby?.Queue(new CompleteLobbyAuthenticate(info));

    public void OnLobbySessionReady(LobbySession session)
    {
        if (Manager?.Lobby is { } lobby && lobby == session)
            lobby.Queue(new LobbySessionReady());
    }

    public void OnLobbySessionClosed(LobbySession session, Exception? e)
    {
        if (Manager?.Lobby is { } lobby && lobby == session)
            lobby.Queue(new LobbySessionClosed(e, Environment.StackTrace));
    }

    /// <summary>Tells the lobby server the joined room from this network thread, before the game hears of it.</summary>
    public void OnCompleteBattleAuthenticate(ZarnVoskBattleSessionInitializeInfo? info)
    {
        if (Manager is not { Battle: { } battle } manager)
            return;
        if (
            info?.RoomInfo is { RoomIndex: not null, RoomOption: not null } room
            && manager.Lobby is { NetworkReady: true } lobby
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
        battle.Queue(new CompleteBattleAuthenticate(info));
    }

    /// <summary>
    /// Drops the battle session here and now, so that its closed callback, which follows, finds it gone; the notice
    /// goes through the lobby's queue, since the battle's goes with its session.
    /// </summary>
    public void OnBattleAttachRoomFailed()
    {
        if (Manager is not { } manager)
            return;
        manager.DropBattle();
        manager.Lobby?.Queue(new BattleAttachRoomFailed());
    }

    public void OnBattleSessionReady(BattleSession session)
    {
        if (Manager?.Battle is { } battle && battle == session)
            battle.Queue(new BattleSessionReady());
    }

    public void OnBattleSessionClosed(BattleSession session, Exception? e)
    {
        if (Manager?.Battle is { } battle && battle == session)
            battle.Queue(new BattleSessionClosed(e, Environment.StackTrace));
    }

    public void OnLobbyMessageHandleException(LobbySession session, object message, Exception e) =>
        LogFailure(nameof(LobbySession), session.Id, message, e);

    public void OnBattleMessageHandleException(BattleSession session, object message, Exception e) =>
        LogFailure(nameof(BattleSession), session.Id, message, e);

    private static void LogFailure(string session, long id, object message, Exception e) =>
        Log.Error($"{session}<{id}> Message<{message.GetType().FullName}> Handle Failure: {e}");
}
