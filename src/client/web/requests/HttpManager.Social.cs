namespace Zarn.Client.Web;

public partial class HttpManager
{
    private readonly RemainTime CheckCallTimeByLetterIsNew = new();

    public static void WWWFriendNew(Action<bool> cbIsNew) =>
        WWW_Reply(
            new CountFriendRequests(),
            (error, reply) =>
            {
                if (error != null)
                    GameServices.Notices.Toast(error.KeyText);
                cbIsNew(NumberText.Read(reply?.NEW_COUNT) > 0);
            }
        );

    /// <summary>Asks for the friends and stores them; a failure keeps those that were known and calls back with null.</summary>
    public static void WWW_Friend(Action<List<M_FRIEND>?> cbFriend) =>
        WWW_Typed(
            new ListFriends(),
            rows =>
            {
                var friends = FriendRows(rows);
                if (friends != null)
                    DataManager.instance.friends = friends;
                cbFriend(friends);
            }
        );

    /// <summary>The members of the own clan, or null when they could not be had.</summary>
    public static void WWW_ClanFriends(Action<List<M_FRIEND>?> cb) =>
        WWW_Typed(new ListClanFriends(), rows => cb(FriendRows(rows)));

    /// <summary>The rows of those players of the platform's network that have accounts here; none after a failure.</summary>
    public static void WWW_PlayersBySerials(long[] serials, Action<List<FriendList>> cb) =>
        WWW_Typed(new PlayersBySerials(serials), rows => cb(rows ?? []));

    private static List<M_FRIEND>? FriendRows(List<FriendList>? rows) =>
        rows?.ConvertAll(row => FriendHelper.Marshaling(row, ""));

    /// <summary>Asks a player, by id, to be a friend (TYPE 0), or accepts their request (1).</summary>
    public static void WWW_FriendAdd(int uid, int type, Action<M_ERROR?> cb) =>
        WWW_Reply(new AddFriend(GUID: uid, TYPE: type), (error, _) => cb(error));

    public static void WWW_FriendAddByName(string name, int type, Action<M_ERROR?> cb) =>
        WWW_Reply(new AddFriend(NAME: name, TYPE: type), (error, _) => cb(error));

    /// <summary>Ends a friendship (TYPE 0) or refuses a request (1).</summary>
    public static void WWW_FriendDelete(int uid, int type, Action<M_ERROR?> cb) =>
        WWW_Reply(new RemoveFriend(uid, type), (error, _) => cb(error));

    /// <summary>Stars a friend (TYPE 0) or takes the star away (1).</summary>
    public static void WWW_FriendBookmark(int uid, int type, Action<M_ERROR?> cb) =>
        WWW_Reply(new BookmarkFriend(uid, type), (error, _) => cb(error));

    public static void WWW_AddFriend(int uid) =>
        WWW_Reply(
            new AddFriend(GUID: uid),
            (error, done) =>
            {
                if (error != null || done == null)
                    return;
                GameServices.Notices.Toast(Localization.Get("FRIEND_5"));
                FriendHelper.ADD_FRIEND_TIME = InSeconds(DataManager.instance.DEV.CK_FRIEND_INVITE_TIME);
            }
        );

    public static void WWW_RemoveFriend(int uid) =>
        WWW_Bool(
            new RemoveFriend(uid),
            removed =>
            {
                if (removed)
                    DataManager.instance.friends.RemoveAll(friend => friend.ID == uid);
            }
        );

    /// <summary>Polls for mail and events. Too soon after the last poll it neither sends nor calls back.</summary>
    public static void WWW_LetterIsNew(Action<bool> cbIsNew)
    {
        if (!MayPoll(instance.CheckCallTimeByLetterIsNew))
            return;
        WWW_Typed(
            new CountNewLetters(),
            reply =>
            {
                // No timed event is held, so the reply's list of them is always empty.
                if (reply != null)
                    DataManager.instance.frequent = new()
                    {
                        NOF_MSG = reply.NOF_MSG,
                        NOF_ADS = reply.NOF_ADS,
                        NOW_TIC = reply.NOW_TIC,
                    };
                cbIsNew(reply != null);
            }
        );
    }

    /// <summary>Calls back with the id found, or null when the reply names none.</summary>
    public static void WWW_FIND(TYPE_FIND find, string name, Action<TYPE_FIND, M_ERROR?, int?> cb) =>
        WWW_Reply(new FindByName((int)find, name), (error, found) => cb(find, error, found?.ID));

    public static void WWW_INVITE_DENY(int friend, int clan, Action<M_ERROR?>? cb) =>
        WWW_Reply(new DenyInvitations(friend, clan), cb == null ? null : (error, _) => cb(error));

    /// <summary>The Unix time that many seconds from now.</summary>
    private static long InSeconds(int seconds) => TimeManager.instance.getUnixTime() + seconds;
}
