namespace Zarn.Client.Ui.Social;

/// <summary>A clan member of the clan party's list, invited into the party.</summary>
public sealed class U_FriendClanPartyInviteItem : U_FriendInviteItem
{
    protected override void Invite(int id) => Friends.OnEvent(UIDefine.UIMsg.FRIEND_INVITE_CLAN_PARTY, id);
}
