/*
 * Checks how pages of rankings are gathered into lists and when a list may be reused. A
 * RankPageRequest names the list, the first place asked for and the range that the list will
 * cover; Merge joins the received entries to that list under a refresh stamp. A different stamp
 * means that the rankings were renewed and the old entries no longer fit. UserRankData holds the
 * player's own entry with its stamp, against which IsHit compares the cached one.
 */
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Data;

public class RankingCacheTests
{
    /// <summary>
    /// Both ends are included, so Entries(20, 49) gives 30 entries, and ID equals RANK so that the
    /// IDs show the order.
    /// </summary>
    private static List<M_RANK?> Entries(int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(id => (M_RANK?)new M_RANK { ID = id, RANK = id })];

    private static List<int> Ids(RankListData list) => [.. list.ListRank.Select(entry => entry.ID)];

    [Fact]
    public void Pages_join_at_both_ends_without_a_duplicate_and_an_empty_page_ends_the_list()
    {
        var cache = new RankingCache();
        // The second page overlaps the first in places 20 to 30, which must appear once. The third
        // brings only 11 entries, yet the list is not marked as ended: that takes an empty page.
        cache.Merge(new(1, 20, 20, 49, IsDescending: true), 7, Entries(20, 49));
        cache.Merge(new(1, 1, 1, 49, IsDescending: false), 7, Entries(1, 30));
        cache.Merge(new(1, 50, 1, 79, IsDescending: true), 7, Entries(50, 60));
        var list = cache.Of(1)!;
        Assert.Equal(Enumerable.Range(1, 60), Ids(list));
        Assert.False(list.IsEndData);

        cache.Merge(new(1, 61, 1, 109, IsDescending: true), 7, []);
        Assert.True(cache.Of(1)!.IsEndData);
    }

    [Theory]
    // Paging down from the top finds the rankings renewed: the new list starts at the page received, so the
    // top can be fetched again by paging up.
    [InlineData(31, 1, 60, true, 31, 60)]
    // Paging up from an own position finds them renewed: the new list ends at the page received.
    [InlineData(55, 55, 114, false, 55, 84)]
    public void A_renewal_seen_while_paging_keeps_only_the_page_and_its_own_bounds(
        int start,
        int saveStart,
        int saveEnd,
        bool isDescending,
        int first,
        int last
    )
    {
        var cache = new RankingCache();
        cache.Merge(new(1, 1, 1, 30, IsDescending: true), 7, Entries(1, 30));
        cache.Merge(new(2, 1, 1, 30, IsDescending: true), 7, Entries(1, 30));

        var request = new RankPageRequest(1, start, saveStart, saveEnd, isDescending);
        // The lists were stored under stamp 7, so a page with 8 discards list 2 as well. The range
        // asked for shrinks to the page, from 1 to 60 down to 31 to 60 in the first row, and Merge
        // marks the request itself as a first add.
        Assert.True(cache.Merge(request, 8, Entries(start, start + 29)));

        var list = cache.Of(1)!;
        Assert.Null(cache.Of(2));
        Assert.True(request.IsFirstAdd);
        Assert.Equal((8L, first, last), (list.RefreshTime, list.StartListIndex, list.EndListIndex));
        Assert.Equal(Enumerable.Range(start, 30), Ids(list));
    }

    [Fact]
    public void A_cached_window_is_reused_only_while_its_stamp_is_the_own_entrys()
    {
        var cache = new RankingCache();
        cache.Merge(new(6, 85, 85, 114, IsDescending: true), 7, Entries(85, 114));
        var again = new RankPageRequest(6, 85, 85, 114, IsDescending: true);
        // The stamp and the window must both match. A window wider by a single place, 115 instead
        // of 114, is a miss even with the right stamp.
        Assert.True(cache.IsHit(again, new UserRankData(7, new M_RANK { ID = 100 })));
        Assert.False(cache.IsHit(again, new UserRankData(8, new M_RANK { ID = 100 })));
        Assert.False(cache.IsHit(again with { SaveEnd = 115 }, new UserRankData(7, new M_RANK { ID = 100 })));

        // A reset list stays in the cache as an empty one with stamp 0, so Of does not return null
        // for it.
        cache.Reset(6);
        Assert.Equal((0L, 1, 1), (cache.Of(6)!.RefreshTime, cache.Of(6)!.StartListIndex, cache.Of(6)!.EndListIndex));
        Assert.Empty(cache.Of(6)!.ListRank);
    }

    [Fact]
    public void The_own_ranks_are_the_entries_that_a_reply_carries_and_an_unreadable_stamp_reads_as_zero()
    {
        // Entries and stamps alternate, one pair for each ranking from 6 on. A pair without an
        // entry is left out whatever its stamp, while the unreadable x costs only the stamp and
        // not the entry.
        var places = new PlayerPlaces(
            Replies.Ranked(12),
            "x",
            Replies.Ranked(2),
            "77",
            null,
            "77",
            null,
            "77",
            null,
            "77"
        );

        var own = UserRankData.Of(places);

        Assert.Equal([6, 7], own.Keys.Order());
        Assert.Equal((0L, 12), (own[6].RefreshTime, own[6].MRank.ID));
        Assert.Equal((77L, 2), (own[7].RefreshTime, own[7].MRank.ID));
    }
}
