/*
 * Turns numbered interface events into calls on the window's friend actions. OnEvent first turns
 * away numbers outside the friends ranges, then picks the action by the event and the type of its
 * argument. Its result tells the sender whether the event belonged here, not whether the action
 * succeeded; web answers come later, through the callbacks of the actions.
 */
namespace Zarn.Client.Ui.Social;

// The numbered events that the rows, the player card and the invitation handlers send the window.
public partial class U_Friend : IUIBase
{
    /// <summary>Answers true for every friends event, also when its action is refused or its argument is not its own.</summary>
    public bool OnEvent(UIDefine.UIMsg eMsg, object? obj)
    {
        // Two number ranges pass: the category's events up to FRIEND_INVITE_ROOM, and those from
        // FRIEND_INFO to FRIEND_JOIN_CLANPARTY. An event added between or after them is refused
        // here, even if it has a case below, until these bounds are changed.
        if (
            !UIDefine.IsEqualCategory(eMsg, UIDefine.UIMsg.FRIEND_LIST)
            || eMsg is > UIDefine.UIMsg.FRIEND_INVITE_ROOM and < UIDefine.UIMsg.FRIEND_INFO
            || eMsg > UIDefine.UIMsg.FRIEND_JOIN_CLANPARTY
        )
            return false;
        // Each case but the first also tests the argument's type. A null or an object of another
        // type matches no case, so nothing runs and nothing is thrown.
        switch (eMsg)
        {
            case UIDefine.UIMsg.FRIEND_LIST:
                WWW_FriendList();
                break;
            case UIDefine.UIMsg.FRIEND_ADD_REQUEST when obj is FriendObject request:
                AskFriend(request);
                break;
            case UIDefine.UIMsg.FRIEND_ADD_REQUEST_NICK when obj is string name:
                AskFriend(name);
                break;
            case UIDefine.UIMsg.FRIEND_ADD_OK when obj is M_FRIEND friend:
                AcceptFriend(friend);
                break;
            case UIDefine.UIMsg.FRIEND_DELETE when obj is M_FRIEND friend:
                DeleteFriend(friend);
                break;
            // Shares the web call of FRIEND_DELETE, but passes type 1 for a refused request where
            // deleting a friend passes 0.
            case UIDefine.UIMsg.FRIEND_DELETE_REQUEST when obj is M_FRIEND friend:
                RefuseFriend(friend);
                break;
            case UIDefine.UIMsg.FRIEND_BOOK_MARK_ADD when obj is M_FRIEND friend:
                StarFriend(friend, true);
                break;
            case UIDefine.UIMsg.FRIEND_BOOK_MARK_DELETE when obj is M_FRIEND friend:
                StarFriend(friend, false);
                break;
            case UIDefine.UIMsg.FRIEND_INVITE_POPUP when obj is InviteRoomNotify invitation:
                ShowInvitation(invitation);
                break;
            // The id must arrive as a boxed int; a long or a string holding the same number does
            // not match.
            case UIDefine.UIMsg.FRIEND_INVITE_ROOM when obj is int id:
                InviteToRoom(id);
                break;
            case UIDefine.UIMsg.FRIEND_INFO when obj is M_FRIEND friend:
                ShowCard(friend);
                break;
            case UIDefine.UIMsg.FRIEND_INVITE_CLAN_PARTY when obj is int id:
                InviteToClanParty(id);
                break;
            case UIDefine.UIMsg.FRIEND_CLANPARTY_INVITE_POPUP when obj is InviteClanPartyNotify invitation:
                ShowInvitation(invitation);
                break;
            case UIDefine.UIMsg.FRIEND_JOIN_GAME when obj is M_FRIEND friend:
                WWW_FriendJoinGame(friend);
                break;
            case UIDefine.UIMsg.FRIEND_JOIN_CLANPARTY when obj is M_FRIEND friend:
                WWW_FriendJoinClanParty(friend);
                break;
        }
        return true;
    }
}
