namespace Zarn.Client.Web;

public partial class HttpManager
{
    /// <summary>Calls back with the clan, or with the error; an empty or unreadable reply gives no clan.</summary>
    public static void WWW_Clan(int cid, Action<M_ERROR?, M_CLAN?> cb) =>
        WWW_Reply(new ClanInfo(cid), (error, card) => cb(error, card == null ? null : M_CLAN.Of(card)));

    /// <summary>Fetches the own clan and stores it, but only for a caller who gives a callback.</summary>
    public static void WWW_MYCLAN(int cid, Action<M_ERROR?, M_CLAN?>? cbClan) =>
        WWW_Clan(
            cid,
            (error, clan) =>
            {
                if (cbClan != null && clan != null)
                    Player.CLAN = clan;
                cbClan?.Invoke(error, clan);
            }
        );

    public static void WWW_ClanWeekReward(Action<M_ERROR?, ClanWeekReward?> cb) =>
        WWW_Reply(new ClaimClanWeekReward(), cb);

    /// <summary>Renames the clan and applies the balance that the reply carries; calls back with the error or none.</summary>
    public static void WWW_ClanRename(int id, string name, Action<M_ERROR?>? cb) =>
        WWW_Reply(new RenameClan(id, name), Paying(cb));

    /// <summary>Changes the clan's mark and applies the balance that the reply carries; calls back with the error or none.</summary>
    public static void WWW_ClanReMark(int _id, int[] _mark, Action<M_ERROR?>? cb) =>
        WWW_Reply(new ChangeClanMark(_id, _mark), Paying(cb));

    public static void WWW_UniqueClanMark(int _id, int _All, Action<M_ERROR?, EarnedClanMarks?> cb) =>
        WWW_Reply(new EarnClanMarks(_id, _All), cb);

    /// <summary>Changes the clan's flag and applies the balance that the reply carries; calls back with the error or none.</summary>
    public static void WWW_ClanReFlag(int _ID, int _NATION, Action<M_ERROR?>? cb) =>
        WWW_Reply(new ChangeClanFlag(_ID, _NATION), Paying(cb));

    /// <summary>Makes room for another member. Calls back with the error, or with the reply (null when it is empty or unreadable).</summary>
    public static void WWW_ClanExpand(int id, Action<M_ERROR?, ClanExpanded?> cb) => WWW_Reply(new ExpandClan(id), cb);

    public static void WWW_ClanNotice(int _id, int _type, string _text, Action<bool> cb) =>
        WWW_Bool(new SetClanNotice(_id, _type, _text), cb);

    /// <summary>Calls back with the posts and the log lines, or with null after any failure or for an unreadable reply.</summary>
    public static void WWW_ClanUnionLog(int _id, int _offset, Action<M_CLAN_BOARD_AND_LOG?> cb) =>
        WWW_Typed(
            new ClanBoardAndLog(_id, _offset),
            page => cb(page == null ? null : new(page.NOTICE, page.BOARD, Lines(page.LOG)))
        );

    /// <summary>Calls back with the page, or with null after any failure or for an empty reply.</summary>
    public static void WWW_ClanBoards(int _id, int _offset, Action<ClanBoardPage?> cb) =>
        WWW_Typed(new ClanBoard(_id, _offset), cb);

    /// <summary>Calls back with the page of log lines, or with null after any failure or for an empty or unreadable reply.</summary>
    public static void WWW_ClanLogs(int _id, int _offset, Action<List<M_CLAN_LOG>?> cbBoard) =>
        WWW_Typed(new ClanLog(_id, _offset), lines => cbBoard(lines == null ? null : Lines(lines)));

    private static List<M_CLAN_LOG> Lines(List<ClanLogLine> lines) =>
        lines.ConvertAll(line => new M_CLAN_LOG
        {
            TEXT = new() { K = line.TEXT.K, P = line.TEXT.P },
            TIME = line.TIME,
        });

    /// <summary>Calls back with the clans found, or with the error; an unreadable reply finds none.</summary>
    public static void WWW_ClanSearch(int _type, object? _value, Action<M_ERROR?, List<M_CLAN_SEARCH>?> cb) =>
        WWW_Reply(new SearchClans(_type, _value), cb);

    /// <summary>
    /// Founds a clan, and applies the balance and the clan that the reply carries to the own player. Calls back with
    /// the error, or with the own clan once the reply is applied (null for an empty or unreadable reply).
    /// </summary>
    public static void WWW_ClanCreate(string name, int _nation, Action<M_ERROR?, M_CLAN?> cb) =>
        WWW_Reply(
            new FoundClan(name, _nation),
            (error, reply) =>
            {
                if (reply == null)
                {
                    cb(error, null);
                    return;
                }
                Player.Take(reply.M_MONEY);
                Player.CLAN ??= new();
                Player.CLAN.Take(reply.M_CLAN);
                cb(null, Player.CLAN);
            }
        );

    public static void WWW_ClanMemberGradeChange(M_CLAN_MEMBER member, TYPE_CLAN_MEMBER type, Action<bool> cb) =>
        WWW_Bool(new ChangeClanGrade(member.ID, member.GUID, (int)type), cb);

    public static void WWW_ClanExit(int _id, Action<bool> cb) => WWW_Bool(new LeaveClan(_id), cb);

    public static void WWW_ClanRemove(int _id, Action<bool> cb) => WWW_Bool(new DissolveClan(_id), cb);

    /// <summary>Calls back with the post removed, or with null after any failure or for an empty reply.</summary>
    public static void WWW_ClanBoard_MSG_Remove(int _clanID, int _uid, Action<ClanPostRemoved?> cb_msg_remove) =>
        WWW_Typed(new RemoveClanPost(_clanID, _uid), cb_msg_remove);

    /// <summary>Calls back with the post written, or with null after any failure or for an empty reply.</summary>
    public static void WWW_ClanBoardWrite(int _id, string _text, Action<ClanPostWritten?> cb) =>
        WWW_Typed(new WriteClanPost(_id, _text), cb);

    /// <summary>Calls back with the members, or with null after any failure or for an empty or unreadable reply.</summary>
    public static void WWW_ClanMembers(int cid, Action<List<M_CLAN_MEMBER>?> cb) =>
        WWW_Typed(
            new ClanMembers(cid),
            members =>
                cb(
                    members?.ConvertAll(member => new M_CLAN_MEMBER
                    {
                        ID = member.ID,
                        NAME = member.NAME,
                        GUID = member.GUID,
                        EXP = member.EXP,
                        LEVEL = (TYPE_CLAN_MEMBER)member.LEVEL,
                        POINTS_ACCUM = member.POINTS_ACCUM,
                        POINTS_WEEK = member.POINTS_WEEK,
                    })
                )
        );

    /// <summary>Invites a player and applies the balance that the reply carries; calls back with the error or none.</summary>
    public static void WWW_ClanInvite(int cid, int uid, Action<M_ERROR?> cb) =>
        WWW_Reply(
            new InviteToClan(uid),
            (error, reply) =>
            {
                if (error == null)
                    FriendHelper.ADD_CLAN_TIME = InSeconds(DataManager.instance.DEV.CK_CLAN_INVITE_TIME);
                if (reply != null)
                    Player.Take(reply.M_MONEY);
                cb(error);
            }
        );

    public static void WWW_ClanJoin(int id, Action<bool> cb) => WWW_Bool(new JoinClan(id), cb);

    public static void WWW_ClanRank(int _Id, Action<M_ERROR?, ClanPlaces?> cb) => WWW_Reply(new ClanRank(_Id), cb);

    public static void WWW_ClanRankList(int _type, int _startId, int _count, Action<M_ERROR?, ClanRankPage?> cb) =>
        WWW_Reply(new ClanRankList(_type, _startId, _count), cb);

    /// <summary>A clan's price paid: the balance that the reply carries is applied once the request is done.</summary>
    private static Action<M_ERROR?, Zarn.Messaging.Web.Balance?>? Paying(Action<M_ERROR?>? cb) =>
        cb == null
            ? null
            : (error, reply) =>
            {
                if (reply != null)
                    Player.Take(reply.M_MONEY);
                cb(error);
            };
}
