namespace Zarn.Client.Ui.Lobby;

/// <summary>Room invitations and bans, which the friends window and the player card act on.</summary>
public static class InvitationHandleable
{
    [DispatchHandler]
    public static void HandleMessage(InviteRoomNotify notify) =>
        U_Friend.instance.OnEvent(UIDefine.UIMsg.FRIEND_INVITE_POPUP, notify);

    /// <summary>Everyone in the room hears of a ban; an empty one answers a ban that the server did not carry out.</summary>
    [DispatchHandler]
    public static void HandleMessage(BanRoomUserNotify notify)
    {
        var data = DataManager.instance;
        U_PlayerCard.OnBanned(notify.TargetUserGuid);
        if (data.IsMyPlayerID(notify.TargetUserGuid))
            BattleNetworkEventHandleable.Evict(() => NetworkNotice.Popup("ME_BAN"));
        else if (data.room.GetPlayer(notify.TargetUserGuid) is { } banned)
            NetworkNotice.Toast("PLAYER_BAN", banned.NAME);
    }
}
