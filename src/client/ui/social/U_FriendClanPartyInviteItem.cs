namespace Zarn.Client.Ui.Social;

/// <summary>A clan member of the clan party's list; its list's actions invite into the party.</summary>
public sealed class U_FriendClanPartyInviteItem : U_FriendInviteItem;
