namespace Zarn.Messaging.Web;

/// <summary>The friends, those asked and those asking, as rows of the friends screen.</summary>
[WebCode("friend_list")]
public sealed record ListFriends : IWebRequest<List<FriendList>>;

/// <summary>How many players ask to be friends, as a number's text.</summary>
[WebCode("friend_new")]
public sealed record CountFriendRequests : IWebRequest<FriendRequestCount>;

/// <summary>TYPE 0 asks the player GUID, 1 accepts GUID's request, 2 asks the player called NAME.</summary>
[WebCode("friend_add")]
public sealed record AddFriend(int? GUID = null, string? NAME = null, int? TYPE = null) : IWebRequest<Done>;

/// <summary>TYPE 0 (or none) ends a friendship, 1 refuses a request.</summary>
[WebCode("friend_del")]
public sealed record RemoveFriend(int GUID = 0, int? TYPE = null) : IWebRequest<Done>;

/// <summary>TYPE 0 stars a friend, 1 takes the star away.</summary>
[WebCode("friend_bookmark")]
public sealed record BookmarkFriend(int GUID = 0, int TYPE = 0) : IWebRequest<Done>;

/// <summary>A player's card.</summary>
[WebCode("user_info")]
public sealed record PlayerCard(int GUID = 0) : IWebRequest<CardShown>;

/// <summary>The accounts of some players of the platform's network, as friend-list rows.</summary>
[WebCode("user_for_quorbsn_list")]
public sealed record PlayersBySerials(long[]? QUORBSN_LIST) : IWebRequest<List<FriendList>>;

/// <summary>The members of the own clan, as friend-list rows.</summary>
[WebCode("user_for_MyClan_list")]
public sealed record ListClanFriends : IWebRequest<List<FriendList>>;

/// <summary>Refuses (1) or accepts (0) friend requests and clan invitations.</summary>
[WebCode("deny_invite")]
public sealed record DenyInvitations(int FRIEND_DENY, int CLAN_DENY) : IWebRequest<Done>;

/// <summary>Invites a player into the caller's clan.</summary>
[WebCode("clan_invite")]
public sealed record InviteToClan(int GUID = 0) : IWebRequest<Balance>;

/// <summary>Looks a player (TYPE 0) or a clan (1) up by name.</summary>
[WebCode("find")]
public sealed record FindByName(int TYPE, string NAME) : IWebRequest<Found>;

/// <summary>The id of the player or clan that was found.</summary>
public sealed record Found(int? ID);

/// <summary>
/// A relation as both of the client's readers take it: one knows GUID and TYPE, the other ID and FRIEND_TYPE.
/// </summary>
/// <param name="TIME">When the other was last online, in ticks.</param>
/// <param name="STATE">Where the other is: offline, in the lobby or in a match.</param>
/// <param name="QUORBSN">The other's serial on the platform's network, or 0 when it was not asked by serial.</param>
/// <param name="REGDATE">When the relation began, in the round-trip form.</param>
public sealed record FriendList(
    int GUID,
    int ID,
    string NAME,
    long TIME,
    int TYPE,
    int FRIEND_TYPE,
    int EXP,
    int STATE,
    long QUORBSN,
    PlayerClan CLAN,
    string REGDATE
);

/// <summary>How many players ask to be friends, as a number's text.</summary>
public sealed record FriendRequestCount(string NEW_COUNT);

/// <summary>A player's card: what the player has equipped, the record and clan, and whether invitations are taken.</summary>
/// <param name="RECORD">Every statistic by name, the zeros too.</param>
public sealed record CardShown(
    int ID,
    string NAME,
    IReadOnlyDictionary<string, int> RECORD,
    Holdings INVEN,
    PlayerClan CLAN,
    bool FRIEND_DENY,
    bool CLAN_DENY
);
