namespace Zarn.Server.Web.Areas;

internal sealed partial class ClanArea
{
    private void MapBoard(WebApi api)
    {
        api.Map<ClanBoard>(Board);
        api.Map<ClanLog>(Log);
        api.Map<ClanBoardAndLog>(BoardAndLog);
        api.Map<WriteClanPost>(Write);
        api.Map<RemoveClanPost>(RemovePost);
    }

    /// <summary>
    /// A page of posts, newest first, with the notice. OFFSET counts pages; TIME texts sort as the times do, so the
    /// client's sort by text keeps this order. A page past the last is empty.
    /// </summary>
    private object Board(ApiCall call, ClanBoard page)
    {
        var clan = Managed(call, page.ID, Clans.Member);
        return new { NOTICE = clan.Notice, BOARD = Posts(call, clan, page.OFFSET) };
    }

    /// <summary>The same page of the board and of the log together, with the notice.</summary>
    private object BoardAndLog(ApiCall call, ClanBoardAndLog page)
    {
        var clan = Managed(call, page.ID, Clans.Member);
        return new
        {
            NOTICE = clan.Notice,
            BOARD = Posts(call, clan, page.OFFSET),
            LOG = Events(call, clan, page.OFFSET),
        };
    }

    private object Posts(ApiCall call, Clan clan, int offset)
    {
        var posts = offset < 0 ? [] : call.Store.ClanBoards.Posts(clan.Id, offset, Rules.PageSize);
        return posts
            .Select(post => new
            {
                UID = post.Uid,
                WRITER_GUID = post.Writer,
                WRITER_NAME = post.WriterName,
                TEXT = post.Text,
                TIME = post.Time,
            })
            .ToList();
    }

    private object Log(ApiCall call, ClanLog page)
    {
        return Events(call, Managed(call, page.ID, Clans.Member), page.OFFSET);
    }

    private object Events(ApiCall call, Clan clan, int offset)
    {
        var events = offset < 0 ? [] : call.Store.ClanBoards.Events(clan.Id, offset, Rules.PageSize);
        return events
            .Select(entry => new
            {
                TEXT = new { K = entry.Key, P = entry.Parameters.Length == 0 ? [] : entry.Parameters.Split('\n') },
                TIME = entry.Time,
            })
            .ToList();
    }

    private object Write(ApiCall call, WriteClanPost order)
    {
        var clan = Managed(call, order.ID, Clans.Member);
        var time = TimeText(call);
        var uid = call.Store.ClanBoards.Write(clan.Id, call.AccountId, CheckText(order.TEXT), time);
        return new { UID = uid, TIME = time };
    }

    /// <summary>Writers remove their own posts; the master and staff remove anybody's.</summary>
    private object RemovePost(ApiCall call, RemoveClanPost order)
    {
        var clan = Managed(call, order.ID, Clans.Member);
        var post = call.Store.ClanBoards.Post(clan.Id, order.UID) ?? throw ClanRefusals.NoSuchPost();
        if (post.Writer != call.AccountId && clan.Grade < Clans.Staff)
            throw ClanRefusals.NotYourPost();
        call.Store.ClanBoards.Remove(post.Uid);
        return new { UID = post.Uid };
    }
}
