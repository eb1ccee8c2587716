namespace Zarn.Client.Ui.Social;

/// <summary>
/// The friends-tab row's room line and join button. A friend's room is entered by following the friend, which asks
/// for the password that the room's description never carries.
/// </summary>
public sealed class U_FriendRoomStatus : U_Friendly_Room_Item
{
    private M_FRIEND? friend;
    private Action<M_FRIEND> join = _ => { };

    /// <param name="follow">Follows the friend into the room, once the room lets the player in.</param>
    public void Watch(M_FRIEND shown, Action<M_FRIEND> follow)
    {
        (friend, join) = (shown, follow);
        var lastSeen = shown.TIME > 0 ? new DateTimeOffset(shown.TIME, TimeSpan.Zero).ToUnixTimeSeconds() : 0;
        Watch(
            new M_ID
            {
                ID = shown.ID,
                NAME = shown.NAME,
                TIME = lastSeen,
            },
            shown.STATE == UserState.Logout ? STATE_PLAYER_LOCATION.OFF : STATE_PLAYER_LOCATION.LOBBY
        );
    }

    public override void GoRoom(M_ROOM room)
    {
        if (friend is not null)
            join(friend);
    }

    /// <summary>The row's presence tag already says lobby or offline; the line adds only the mode of a room.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        line ??= Entity.Get<FriendListRow>()?.RoomLine;
        line?.SetActive(location >= STATE_PLAYER_LOCATION.ROOM);
    }

    private Entity? line;
}
