namespace Zarn.Client.Web;

public partial class HttpManager
{
    private readonly RemainTime CheckCallTimeByLetterIsNew = new();

    public static void WWWFriendNew(Action<bool> cbIsNew) =>
        WWW_ISOK(
            "friend_new",
            null,
            (error, json) =>
            {
                if (error != null)
                    GameServices.Notices.Toast(
                        Localization.Exists(error.TKEY) ? Localization.Get(error.TKEY) : error.MSG
                    );
                cbIsNew(NumberText.Read(Member(json, "NEW_COUNT")) > 0);
            }
        );

    public static void WWW_Friend(Action<List<M_FRIEND>?> cbFriend) =>
        WWW_String(
            "friend_list",
            null,
            json =>
            {
                var friends = MyJson.TryDeserialize<List<M_FRIEND>>(json);
                if (friends != null)
                    DataManager.instance.friends = friends;
                cbFriend(friends);
            }
        );

    public static void WWW_AddFriend(int uid) =>
        WWW_ISOK(
            "friend_add",
            new { GUID = uid },
            (error, json) =>
            {
                if (error != null || string.IsNullOrEmpty(json))
                    return;
                GameServices.Notices.Toast(Localization.Get("FRIEND_5"));
                MyJson.UpdatePlayerMoney(json);
                FriendHelper.ADD_FRIEND_TIME = InSeconds(DataManager.instance.DEV.CK_FRIEND_INVITE_TIME);
            }
        );

    public static void WWW_RemoveFriend(int uid) =>
        WWW_Bool(
            "friend_del",
            new { GUID = uid },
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
        WWW_String(
            new CountNewLetters(),
            json =>
            {
                var news = MyJson.TryDeserialize<M_FREQUENT>(json);
                if (news != null)
                    DataManager.instance.frequent = news;
                cbIsNew(news != null);
            }
        );
    }

    public static void WWW_FIND(TYPE_FIND find, string name, Action<TYPE_FIND, M_ERROR?, string?> cb) =>
        WWW_ISOK("find", new { TYPE = find, NAME = name }, (error, json) => cb(find, error, json));

    public static void WWW_INVITE_DENY(int friend, int clan, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("deny_invite", new { FRIEND_DENY = friend, CLAN_DENY = clan }, cb);

    /// <summary>The Unix time that many seconds from now.</summary>
    private static long InSeconds(int seconds) => TimeManager.instance.getUnixTime() + seconds;
}
