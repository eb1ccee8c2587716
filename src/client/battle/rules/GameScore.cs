namespace Zarn.Client.Battle.Rules;

/// <summary>The standing of the match. The top bar follows the two counts.</summary>
public sealed class GameScore
{
    public readonly List<ScoreUser> list = [];
    private int m_count_red;
    private int m_count_blue;

    public int count_red
    {
        get => m_count_red;
        set => Show(ref m_count_red, value);
    }

    public int count_blue
    {
        get => m_count_blue;
        set => Show(ref m_count_blue, value);
    }

    public void setClear()
    {
        count_red = count_blue = 0;
        list.Clear();
    }

    private static void Show(ref int count, int value)
    {
        count = value;
        if (U_Game.isActive())
            U_Game.instance.top_ui.set_TeamScore();
    }
}

/// <summary>One player's line of the scoreboard.</summary>
public sealed class ScoreUser(int id)
{
    public readonly int id = id;
    public int kill;
    public int death;
    public int point;
    public int assist;
    public int respawn;
    public int emblem_point;
    public int hardpoint_score;
}

/// <summary>The damage that the own player has dealt to one victim during that victim's present life.</summary>
public sealed class Assist(PlayerBase victim)
{
    private const int AssistPercent = 30;

    public readonly PlayerBase _p = victim;
    public int DAMAGE;
    public int PERCENT;

    public void setDamage(int damage)
    {
        DAMAGE += damage;
        PERCENT = DAMAGE * 100 / Math.Max(1, _p.HP_MAX);
    }

    public bool isAssist() => PERCENT >= AssistPercent;

    public void clear() => DAMAGE = PERCENT = 0;
}

/// <summary>Who holds the flag, and where it lies otherwise.</summary>
public sealed class FlagInfo
{
    public int flag_count;
    public int flag_id;
    public Vector3 flag_pos;

    public void init() => (flag_count, flag_id, flag_pos) = (0, 0, Vector3.Zero);
}
