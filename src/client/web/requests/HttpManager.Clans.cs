namespace Zarn.Client.Web;

public partial class HttpManager
{
    public static void WWW_Clan(int cid, Action<M_ERROR?, string?>? cb) => WWW_ISOK("clan_info", new { ID = cid }, cb);

    /// <summary>Fetches the own clan and stores it, but only for a caller who gives a callback.</summary>
    public static void WWW_MYCLAN(int cid, Action<M_ERROR?, string?>? cbClan) =>
        WWW_Clan(
            cid,
            (error, json) =>
            {
                if (cbClan != null && error == null && MyJson.TryDeserialize<M_CLAN>(json) is { } clan)
                    Player.CLAN = clan;
                cbClan?.Invoke(error, json);
            }
        );

    public static void WWW_ClanWeekReward(Action<M_ERROR?, string?>? cb) => WWW_ISOK("clan_week_reward", null, cb);

    public static void WWW_ClanRename(int id, string name, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("clan_rename", new { ID = id, NAME = name }, cb);

    public static void WWW_ClanReMark(int _id, int[] _mark, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("clan_remark", new { ID = _id, MARK = _mark }, cb);

    public static void WWW_UniqueClanMark(int _id, int _All, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("unique_clan_mark", new { ID = _id, ALL = _All }, cb);

    public static void WWW_ClanReFlag(int _ID, int _NATION, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("clan_nation", new { ID = _ID, NATION = _NATION }, cb);

    public static void WWW_ClanExpand(int id, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("clan_slot", new { ID = id }, cb);

    public static void WWW_ClanNotice(int _id, int _type, string _text, Action<bool> cb) =>
        WWW_Bool(
            "clan_notice",
            new
            {
                ID = _id,
                TYPE = _type,
                TEXT = _text,
            },
            cb
        );

    public static void WWW_ClanUnionLog(int _id, int _offset, Action<string?> cb) =>
        WWW_String("clan_msg_union_log", new { ID = _id, OFFSET = _offset }, cb);

    public static void WWW_ClanBoards(int _id, int _offset, Action<string?> cb) =>
        WWW_String("clan_msg_list", new { ID = _id, OFFSET = _offset }, cb);

    public static void WWW_ClanLogs(int _id, int _offset, Action<string?> cbBoard) =>
        WWW_Text("clan_log", new { ID = _id, OFFSET = _offset }, cbBoard);

    public static void WWW_ClanSearch(int _type, object? _value, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("clan_search", new Dictionary<string, object?> { ["TYPE"] = _type, ["VALUE"] = _value }, cb);

    public static void WWW_ClanCreate(string name, int _nation, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("clan_make", new { NAME = name, NATION = _nation }, cb);

    public static void WWW_ClanMemberGradeChange(M_CLAN_MEMBER member, TYPE_CLAN_MEMBER type, Action<bool> cb) =>
        WWW_Bool(
            "clan_grade",
            new
            {
                member.ID,
                member.GUID,
                TYPE = type,
            },
            cb
        );

    public static void WWW_ClanExit(int _id, Action<bool> cb) => WWW_Bool("clan_exit", new { ID = _id }, cb);

    public static void WWW_ClanRemove(int _id, Action<bool> cb) => WWW_Bool("clan_remove", new { ID = _id }, cb);

    public static void WWW_ClanBoard_MSG_Remove(int _clanID, int _uid, Action<string?> cb_msg_remove) =>
        WWW_Text("clan_msg_remove", new { ID = _clanID, UID = _uid }, cb_msg_remove);

    public static void WWW_ClanBoardWrite(int _id, string _text, Action<string?> cb) =>
        WWW_Text("clan_msg_write", new { ID = _id, TEXT = _text }, cb);

    public static void WWW_ClanMembers(int cid, Action<string?> cb) => WWW_Text("clan_members", new { ID = cid }, cb);

    public static void WWW_ClanInvite(int cid, int uid, Action<M_ERROR?, string?> cb) =>
        WWW_ISOK(
            new InviteToClan(uid),
            (error, json) =>
            {
                if (error == null)
                    FriendHelper.ADD_CLAN_TIME = InSeconds(DataManager.instance.DEV.CK_CLAN_INVITE_TIME);
                cb(error, json);
            }
        );

    public static void WWW_ClanJoin(int id, Action<bool> cb) => WWW_Bool("clan_join", new { ID = id }, cb);

    public static void WWW_ClanRank(int _Id, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("clan_rank", new { ID = _Id }, cb);

    public static void WWW_ClanRankList(int _type, int _startId, int _count, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK(
            "clan_rank_list",
            new
            {
                TYPE = _type,
                START_ID = _startId,
                COUNT = _count,
            },
            cb
        );

    /// <summary>As <see cref="WWW_String"/>, but an empty body counts as none.</summary>
    private static void WWW_Text(string protocol, object obj, Action<string?> cb) =>
        WWW_String(protocol, obj, text => cb(text is "" ? null : text));
}
