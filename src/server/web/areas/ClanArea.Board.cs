namespace Zarn.Server.Web.Areas;

internal sealed partial class ClanArea
{
    private void MapBoard(WebApi api)
    {
        api.Map<ClanBoard, ClanBoardPage>(Board);
        api.Map<ClanLog, List<ClanLogLine>>(Log);
        api.Map<ClanBoardAndLog, ClanBoardAndLogPage>(BoardAndLog);
        api.Map<WriteClanPost, ClanPostWritten>(Write);
        api.Map<RemoveClanPost, ClanPostRemoved>(RemovePost);
    }

    /// <summary>
    /// A page of posts, newest first, with the notice. OFFSET counts pages; TIME texts sort as the times do, so the
    /// client's sort by text keeps this order. A page past the last is empty.
    /// </summary>
    private ClanBoardPage Board(ApiCall call, ClanBoard page)
    {
        var clan = Managed(call, page.ID, Clans.Member);
        return new(clan.Notice, Posts(call, clan, page.OFFSET));
    }

    /// <summary>The same page of the board and of the log together, with the notice.</summary>
    private ClanBoardAndLogPage BoardAndLog(ApiCall call, ClanBoardAndLog page)
    {
        var clan = Managed(call, page.ID, Clans.Member);
        return new(clan.Notice, Posts(call, clan, page.OFFSET), Events(call, clan, page.OFFSET));
    }

    private List<M_CLAN_BOARD> Posts(ApiCall call, Clan clan, int offset)
    {
        var posts = offset < 0 ? [] : call.Store.ClanBoards.Posts(clan.Id, offset, Rules.PageSize);
        return posts
            .Select(post => new M_CLAN_BOARD
            {
                UID = post.Uid,
                WRITER_GUID = post.Writer,
                WRITER_NAME = post.WriterName,
                TEXT = post.Text,
                TIME = post.Time,
            })
            .ToList();
    }

    private List<ClanLogLine> Log(ApiCall call, ClanLog page)
    {
        return Events(call, Managed(call, page.ID, Clans.Member), page.OFFSET);
    }

    private List<ClanLogLine> Events(ApiCall call, Clan clan, int offset)
    {
        var events = offset < 0 ? [] : call.Store.ClanBoards.Events(clan.Id, offset, Rules.PageSize);
        return events
            .Select(entry => new ClanLogLine(
                new(entry.Key, entry.Parameters.Length == 0 ? [] : entry.Parameters.Split('\n')),
                entry.Time
            ))
            .ToList();
    }

    private ClanPostWritten Write(ApiCall call, WriteClanPost order)
    {
        var clan = Managed(call, order.ID, Clans.Member);
        var time = TimeText(call);
        var uid = call.Store.ClanBoards.Write(clan.Id, call.AccountId, CheckText(order.TEXT), time);
        return new(uid, time);
    }

    /// <summary>Writers remove their own posts; the master and staff remove anybody's.</summary>
    private ClanPostRemoved RemovePost(ApiCall call, RemoveClanPost order)
    {
        var clan = Managed(call, order.ID, Clans.Member);
        var post = call.Store.ClanBoards.Post(clan.Id, order.UID) ?? throw ClanRefusals.NoSuchPost();
        if (post.Writer != call.AccountId && clan.Grade < Clans.Staff)
            throw ClanRefusals.NotYourPost();
        call.Store.ClanBoards.Remove(post.Uid);
        return new(post.Uid);
    }
}
