using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Zarn.Client.Data.Events;

/// <summary>A page of a ranking and the stamp of the ranking it was taken from, -1 when the reply gave none.</summary>
public sealed record RankPage(long Stamp, List<M_RANK?>? Entries)
{
    public static readonly RankPage None = new(-1, null);
}

/// <summary>Reads the replies of the ranking requests.</summary>
public static class RankReplies
{
    /// <summary>The own types, each with the keys of its entry and its stamp in the own-rank reply.</summary>
    public static readonly (int Type, string Entry, string Stamp)[] OwnKeys =
    [
        (6, "USER_ACCUM_EXP_RANK_INFO", "USER_ACCUM_EXP_RANK_TIME"),
        (7, "USER_ACCUM_KD_RANK_INFO", "USER_ACCUM_KD_RANK_TIME"),
        (8, "USER_ACCUM_WR_RANK_INFO", "USER_ACCUM_WR_RANK_TIME"),
        (9, "USER_WEEK_KD_RANK_INFO", "USER_WEEK_KD_RANK_TIME"),
        (10, "USER_WEEK_WR_RANK_INFO", "USER_WEEK_WR_RANK_TIME"),
    ];

    /// <summary>Stores each own entry that the reply carries; the others stay as they were.</summary>
    /// <returns>False when the reply could not be read, which changes nothing.</returns>
    public static bool ReadOwn(string? json, Dictionary<int, UserRankData> own)
    {
        if (MyJson.TryDeserialize<JObject>(json) is not { } reply)
            return false;
        foreach (var (type, entryKey, stampKey) in OwnKeys)
        {
            if (reply[entryKey] is not JObject entry || entry.ToObject<M_RANK>() is not { } rank)
                continue;
            own[type] = new(reply.ContainsKey(stampKey) ? Stamp(reply[stampKey]) : -1, rank);
        }
        return true;
    }

    /// <returns>The stamp, and the entries or null when the reply had none.</returns>
    public static RankPage ReadPage(string? json)
    {
        if (MyJson.TryDeserialize<JObject>(json) is not { } reply)
            return RankPage.None;
        var stamp = reply["USER_RANK_TIME"] is { Type: not JTokenType.Null } time ? Stamp(time) : -1;
        var entries = reply["USER_RANK_INFOS"] is JArray list ? list.Select(Entry).ToList() : null;
        return new(stamp, entries);

        static M_RANK? Entry(JToken token) => token is JObject entry ? entry.ToObject<M_RANK>() : null;
    }

    private static long Stamp(JToken? token) =>
        long.TryParse(token?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stamp) ? stamp : 0;
}
