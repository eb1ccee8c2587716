/*
 * Holds a player's match results and lifetime counters, and the payout of one match. The win rate
 * and kill/death texts are computed from the counters on each call, so they need no refresh. The
 * equipment weight instead comes from the own player's inventory, whichever record is asked, as
 * the sum of WeightOf for three slots.
 */
namespace Zarn.Client.Data.Player;

public class M_RECORD
{
    public int WIN;
    public int LOSE;
    public int DRAW;
    public int RANK;

    public string Rate() => GlobalFunction.ShowWRToString(WIN, DRAW, LOSE);
}

/// <summary>A player's experience and lifetime statistics.</summary>
public class M_RECORD_PLAYER : M_RECORD
{
    public int KILL;
    public int DEATH;
    public int CLANSHOT;
    public int HEADSHOT;
    public int RIFLE;
    public int MACHINE;
    public int SNIPER;
    public int PISTOL;
    public int SHOTGUN;
    public int KNIFE;
    public int GRENADE;
    public int TEAM;
    public int SUICIDE;
    public int ASSIST;
    public int DUALPISTOLS;
    public int TUTORIAL;
    public int MYTEAM_NORMALRANK;
    public int NORMALRANK;
    public int LEAGUERANK;
    public int CLANRANK;
    public int CLANCONTRIBUTION;
    public int CONDITION;
    public int _EQUIPGRADE;

    public int EXP { get; set; }

    /// <summary>The matching weight of the own player's three equipped weapons.</summary>
    public int EQUIPGRADE
    {
        // Reading recomputes the sum and overwrites _EQUIPGRADE, so a value that was set lasts
        // only until the next read of this property.
        get => _EQUIPGRADE = WeightOf(TYPE_SLOT.PRIMARY) + WeightOf(TYPE_SLOT.SECOND) + WeightOf(TYPE_SLOT.KNIFE);
        set => _EQUIPGRADE = value;
    }

    public M_RECORD_PLAYER getClone() => (M_RECORD_PLAYER)MemberwiseClone();

    public string KDToString() => GlobalFunction.ShowKDToString(KILL, DEATH);

    /// <summary>Whether the kills by weapon type add up. Says so in a toast when they do not.</summary>
    public bool IsRight()
    {
        // Headshots are not part of the sum: 10 kills pass with 7 by RIFLE and 3 by KNIFE,
        // whatever HEADSHOT says.
        if (KILL == RIFLE + MACHINE + SNIPER + PISTOL + SHOTGUN + KNIFE + GRENADE + DUALPISTOLS)
            return true;
        GameServices.Notices.Toast("[#로컬] 비정상 데이터 입니다");
        return false;
    }

    private static int WeightOf(TYPE_SLOT slot)
    {
        var data = DataManager.instance;
        if (data.player.INVEN.GetEquipWeapon(slot)?.GetDATA() is not { } row)
            return 0;
        int[]? byGrade = data.configData.MATCH_EQUIP_GRADE.ElementAtOrDefault((int)slot);
        // The row counts down from G6: a G6 weapon reads entry 0, a grade valued two lower reads
        // entry 2. A missing row or an index outside it weighs 0.
        return byGrade?.ElementAtOrDefault(TYPE_WEAPON_GRADE.G6 - row.GRADE) ?? 0;
    }
}

/// <summary>What one match paid.</summary>
public class M_RECORD_BATTLE
{
    public int WIN;
    public int BATTLE;
    public int EXP;
    public int GOLD;
    public int CLAN;
    public int CLAN_EXP;
    public int CLAN_GOLD;
    public int HIT_GOLD;
    public int HIT_JEWEL;
    public List<M_REWARD> REWARD = [];
}
