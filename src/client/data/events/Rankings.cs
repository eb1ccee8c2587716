/*
 * Holds the client's form of ranking entries and their nested player and clan details, together
 * with a league tier's data. The two factories copy server entries field by field: one for player
 * rankings, with battle totals and clan, the other for the solo challenge, with a score instead.
 * RankingCache keeps the resulting records in its lists, while UserRankData pairs the player's own
 * entry with the stamp of its ranking.
 */
namespace Zarn.Client.Data.Events;

public class M_RANK : MyJson
{
    /// <summary>
    /// The position in the ranking, from 1, not a player id. RankingCache sorts by it, drops an
    /// entry whose position it already holds, and takes the window of a renewed ranking from its
    /// lowest and highest values.
    /// </summary>
    public int ID;
    public int RANK;
    public int TOTAL;
    public M_RANK_USER_INFO? USER_INFO_SUMMARY;

    /// <summary>The score of a solo challenge ranking's entry; the player rankings leave it 0.</summary>
    public int SCORE;

    /// <summary>A place in a player ranking, as the server sent it.</summary>
    public static M_RANK Of(RankEntry entry)
    {
        // The entry must carry a player summary, since it is read here without a test; only the
        // clan may be null, and it then stays null in the copy.
        var (player, clan) = (entry.USER_INFO_SUMMARY, entry.USER_INFO_SUMMARY.CLAN_INFO);
        return new()
        {
            ID = entry.ID,
            RANK = entry.RANK,
            TOTAL = entry.TOTAL,
            USER_INFO_SUMMARY = new()
            {
                USER_GUID = player.USER_GUID,
                NAME = player.NAME,
                EXP = player.EXP,
                KILL = player.KILL,
                DEATH = player.DEATH,
                WIN = player.WIN,
                LOSE = player.LOSE,
                DRAW = player.DRAW,
                CLAN_INFO =
                    clan == null
                        ? null
                        : new()
                        {
                            NAME = clan.NAME,
                            MARK = clan.MARK,
                            NATION = clan.NATION,
                        },
            },
        };
    }

    /// <summary>A place in the solo challenge's ranking of the day, as the server sent it.</summary>
    public static M_RANK Of(SoloRankEntry entry) =>
        new()
        {
            ID = entry.ID,
            RANK = entry.RANK,
            TOTAL = entry.TOTAL,
            SCORE = entry.SCORE,
            USER_INFO_SUMMARY = new()
            {
                USER_GUID = entry.USER_INFO_SUMMARY.USER_GUID,
                NAME = entry.USER_INFO_SUMMARY.NAME,
                EXP = entry.USER_INFO_SUMMARY.EXP,
            },
        };

    /// <summary>
    /// False when either the summary or its clan is missing, so an entry built from a SoloRankEntry
    /// gives false.
    /// </summary>
    public bool ValidClanInfo() => USER_INFO_SUMMARY?.CLAN_INFO != null;

    public string ShowRankToString() => GlobalFunction.ShowPercentToString(RANK, TOTAL);
}

public class M_RANK_USER_INFO : MyJson
{
    public int USER_GUID;
    public string NAME = "";
    public int EXP;
    public int KILL;
    public int DEATH;
    public int WIN;
    public int LOSE;
    public int DRAW;
    public M_RANK_CLAN_INFO? CLAN_INFO;
}

public class M_RANK_CLAN_INFO : MyJson
{
    public string NAME = "";
    public int[] MARK = [];
    public int NATION;
}

/// <summary>A league tier.</summary>
public class M_REAGUE
{
    public int CAP;
    public int RANK;
    public List<M_REWARD> REWARD = [];
}
