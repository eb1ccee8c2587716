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
}

/// <summary>The solo challenge's reward tables, of the day and of the week.</summary>
public sealed class M_SD_REWARDS
{
    public List<M_SD_REWARD>? DAY_REWARD;
    public List<M_SD_REWARD>? WEEK_REWARD;
}

/// <summary>
/// A reward of the solo challenge taken: the position taken (RES_DAY_IDX or RES_WEEK_IDX), what it gave when the reply
/// says, and the position that can be taken next (DAY_IDX or WEEK_IDX).
/// </summary>
public sealed class M_SD_CLAIM
{
    public int? RES_DAY_IDX;
    public int? RES_WEEK_IDX;
    public M_REWARD? REWARD;
    public int? DAY_IDX;
    public int? WEEK_IDX;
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
}

/// <summary>What a zombie match paid, when it paid anything.</summary>
public sealed record M_ZB_RESULT(M_ZB_REWARD? REWARD);
