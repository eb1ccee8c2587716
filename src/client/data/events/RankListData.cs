using System.Globalization;

namespace Zarn.Client.Data.Events;

/// <summary>The entries of one ranking fetched so far, by position, and the window of positions they cover.</summary>
public sealed class RankListData
{
    /// <summary>The renewal stamp of the reply that made it; −1 when that reply had none, 0 after a failed request.</summary>
    public long RefreshTime;

    /// <summary>The position of the first entry covered, from 1.</summary>
    public int StartListIndex = 1;

    /// <summary>The position of the last entry asked for so far.</summary>
    public int EndListIndex = 1;

    /// <summary>The ranking has no entries beyond those held.</summary>
    public bool IsEndData;

    /// <summary>Sorted by position, each position once.</summary>
    public List<M_RANK> ListRank = [];

    public bool Holds(int id) => ListRank.Exists(entry => entry.ID == id);
}

/// <summary>The player's own entry in one ranking, with the stamp of the rankings it was read from.</summary>
public readonly record struct UserRankData(long RefreshTime, M_RANK MRank)
{
    /// <summary>The own entries that the reply carries, by own type, each with the stamp of its ranking.</summary>
    public static Dictionary<int, UserRankData> Of(PlayerPlaces places)
    {
        (int Type, RankEntry? Entry, string Stamp)[] rows =
        [
            (6, places.USER_ACCUM_EXP_RANK_INFO, places.USER_ACCUM_EXP_RANK_TIME),
            (7, places.USER_ACCUM_KD_RANK_INFO, places.USER_ACCUM_KD_RANK_TIME),
            (8, places.USER_ACCUM_WR_RANK_INFO, places.USER_ACCUM_WR_RANK_TIME),
            (9, places.USER_WEEK_KD_RANK_INFO, places.USER_WEEK_KD_RANK_TIME),
            (10, places.USER_WEEK_WR_RANK_INFO, places.USER_WEEK_WR_RANK_TIME),
        ];
        var own = new Dictionary<int, UserRankData>();
        foreach (var (type, entry, stamp) in rows)
            if (entry != null)
                own[type] = new(Stamp(stamp), M_RANK.Of(entry));
        return own;
    }

    /// <summary>A ranking's stamp as the server writes it, as text; 0 when the text is no number.</summary>
    public static long Stamp(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stamp) ? stamp : 0;
}

/// <summary>One request for a page of a ranking, and what its reply must know of it.</summary>
/// <param name="Start">The first position asked for.</param>
/// <param name="SaveStart">The first position a new cache covers.</param>
/// <param name="SaveEnd">The last position a new cache covers.</param>
/// <param name="IsDescending">Pages downward, towards higher positions.</param>
public sealed record RankPageRequest(int Type, int Start, int SaveStart, int SaveEnd, bool IsDescending)
{
    public bool IsFirstAdd { get; set; }
    public int TargetScrollIndex { get; set; }
}

/// <summary>The cached rankings of every type, and how a page's reply joins them.</summary>
public sealed class RankingCache
{
    public const int PageSize = 30;

    public Dictionary<int, RankListData> m_dicRank { get; } = [];

    public RankListData? Of(int type) => m_dicRank.GetValueOrDefault(type);

    /// <summary>Both ends of the wanted window are held, from the rankings that the own entry was read from.</summary>
    public bool IsHit(RankPageRequest request, UserRankData? own) =>
        Of(request.Type) is { } cached
        && cached.Holds(request.Start)
        && cached.Holds(request.SaveEnd)
        && own is { } entry
        && entry.RefreshTime == cached.RefreshTime;

    /// <summary>Empties the type's list after a failed request; its stamp of 0 makes the next reply start afresh.</summary>
    public void Reset(int type)
    {
        if (Of(type) is { } cached)
            (cached.ListRank, cached.RefreshTime, cached.StartListIndex, cached.EndListIndex) = ([], 0, 1, 1);
        else
            m_dicRank[type] = new() { RefreshTime = 0 };
    }

    /// <summary>Joins a page's reply to the cache; one that could not be read has the stamp −1 and no entries.</summary>
    /// <returns>True when the rankings were renewed, which dropped every cached list.</returns>
    public bool Merge(RankPageRequest request, PlayerRankPage? page) =>
        Merge(
            request,
            page == null ? -1 : UserRankData.Stamp(page.USER_RANK_TIME),
            page == null ? null : [.. page.USER_RANK_INFOS.Select(entry => M_RANK.Of(entry))]
        );

    /// <summary>Joins a reply to the cache.</summary>
    /// <param name="entries">The reply's entries, or null when it carried none.</param>
    /// <returns>True when the rankings were renewed, which dropped every cached list.</returns>
    public bool Merge(RankPageRequest request, long stamp, List<M_RANK?>? entries)
    {
        var type = request.Type;
        var renewed = Of(type) is { } held && held.RefreshTime != stamp;
        var (saveStart, saveEnd) = (request.SaveStart, request.SaveEnd);
        if (renewed)
        {
            m_dicRank.Clear();
            request.IsFirstAdd = true;
            // The bounds of the request describe the old cache; the new one covers only what this reply brings.
            var received = entries?.OfType<M_RANK>().Select(entry => entry.ID).ToList() ?? [];
            (saveStart, saveEnd) =
                received.Count > 0 ? (received.Min(), received.Max()) : (request.Start, request.Start + PageSize - 1);
        }
        if (entries is null)
            return renewed;

        if (!request.IsFirstAdd)
            request.TargetScrollIndex = request.IsDescending ? (Of(type)?.ListRank.Count ?? 0) - 1 : entries.Count + 2;
        if (request.IsDescending && entries.Count == 0 && Of(type) is { } ended)
            ended.IsEndData = true;
        foreach (var entry in entries.OfType<M_RANK>())
        {
            if (Of(type) is { } cached)
            {
                if (!cached.Holds(entry.ID))
                    cached.ListRank.Add(entry);
            }
            else
                m_dicRank[type] = Created([entry]);
        }
        if (Of(type) is null)
            m_dicRank[type] = Created([]);
        m_dicRank[type].ListRank.Sort((a, b) => a.ID.CompareTo(b.ID));
        return renewed;

        RankListData Created(List<M_RANK> list) =>
            new()
            {
                RefreshTime = stamp,
                StartListIndex = saveStart,
                EndListIndex = saveEnd,
                ListRank = list,
            };
    }
}
