namespace Zarn.Client.Data.Events;

/// <summary>The state of the solo challenge.</summary>
public class M_SD_INFO
{
    public T_SD_INFO? INFO;
    public T_SD_RANK? NOW_RANK;
    public T_SD_RANK? WEEKLY_RANK;
}

/// <summary>A reward of the solo challenge, by score (TYPE 0), by a range of ranks (1) or by position (2).</summary>
public class M_SD_REWARD
{
    public M_REWARD? REWARD;
    public int TYPE;
    public int[] RANK = [];

    public string GetRank() =>
        (TYPE, RANK) switch
        {
            (0, [_, var score, ..]) => Localization.Format("COMMON_SCORE", score),
            (1, [_, 1, ..]) => Localization.Format("COMMON_RANK", 1),
            (1, [var first, var last, ..]) => $"{first} ~ {Localization.Format("COMMON_RANK", last)}",
            (2, [_, var position, ..]) => Localization.Format("RANKTEXT_POSITION", position),
            _ => "",
        };

    /// <summary>A row of a reward table, as the server sent it.</summary>
    public static M_SD_REWARD Of(SoloListedReward row) =>
        new()
        {
            REWARD = M_REWARD.Of(row.REWARD),
            TYPE = row.TYPE,
            RANK = row.RANK,
        };
}

public class M_ZB_INFO
{
    public T_ZB_INFO? INFO;
}

public class M_ZB_REWARD
{
    public M_REWARD? REWARD;
    public int TYPE;
    public int COUNT;

    /// <summary>A reward that a zombie match paid, as the server sent it.</summary>
    public static M_ZB_REWARD Of(ZombieReward paid) =>
        new()
        {
            REWARD = M_REWARD.Of(paid.REWARD),
            TYPE = paid.TYPE,
            COUNT = paid.COUNT,
        };
}
