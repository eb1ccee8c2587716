/*
 * Holds the figures of one match from reset to report. InitBattleRecord clears them, the counting
 * methods raise them during play, and the summary methods fill in the rest at the end. Report
 * copies whatever the fields hold at that moment, so the summary has to be complete before it is
 * called. The same counters also yield the personal score through getPersonalPoint, which can be
 * asked at any time.
 */
using Newtonsoft.Json;

namespace Zarn.Client.Data.Match;

/// <summary>The own player's record of one match. Its fields, in this order, are the figures of its report.</summary>
public partial class M_PLAY_RECORD
{
    private const int PointsPerKill = 3;

    /// <summary>
    /// In seconds, between 0 and the match's play time where the summary writes it.
    /// </summary>
    public int COUNT_TIME;
    public TYPE_WIN WIN;
    public TYPE_ROOM MODE;
    public int PASSWORD;
    /// <summary>
    /// Head count of the own side, with BTEAM for the opposing one; in a chicken match the sides
    /// are chickens and humans.
    /// </summary>
    public int ATEAM;
    public int BTEAM;
    /// <summary>
    /// Place within the own side, starting at 1: at most 4 in a team match, at most ATEAM in a
    /// chicken match.
    /// </summary>
    public int MYRANK;
    public RoomTeamType TEAM = RoomTeamType.Undefined;
    /// <summary>
    /// Chains that reached two kills; COUNT_MULTI holds those that reached three, and COUNT_SPECIAL
    /// each kill from the fourth on.
    /// </summary>
    public int COUNT_DOUBLE;
    public int COUNT_MULTI;
    public int COUNT_SPECIAL;
    public int RIFLE;
    public int MACHINE;
    /// <summary>
    /// Semi-automatic snipers are counted here too.
    /// </summary>
    public int SNIPER;
    public int PISTOL;
    public int SHOTGUN;
    public int KNIFE;
    /// <summary>
    /// Enemies only: a grenade that kills its thrower goes to SUICIDE, one that kills a team-mate
    /// to TEAM_KILL.
    /// </summary>
    public int GRENADE;
    public int DUALPISTOLS;
    /// <summary>
    /// Comes on top of the weapon's own counter, so a headshot kill raises two figures.
    /// </summary>
    public int HEADSHOT;
    public int TEAM_KILL;
    public int SUICIDE;
    public int DEATH;
    public int ASSIST;
    /// <summary>
    /// Keeps its earlier value when the match ends without a main player.
    /// </summary>
    public int MAX_HP;
    public int THROW_GRENADE_COUNT;
    public int FIRST_WEAPON_BULLET_COUNT;
    public int SECOND_WEAPON_BULLET_COUNT;
    public int AI_LEVEL;
    public int AI_COUNT;
    public int USER_RESULT;
    /// <summary>
    /// The red side's score, with the blue side's in TOTAL_DEATH, and not a sum of the own
    /// counters.
    /// </summary>
    public int TOTAL_KILL;
    public int TOTAL_DEATH;
    /// <summary>
    /// Stays empty unless the room master reports a clan match.
    /// </summary>
    public string VS_CLAN_NAME = "";
    public int CLAN_MASTER_ID;
    public int CLAN_WIN_ID;
    public int CLAN_LOST_ID;
    public int CLAN_IS_DRAW;
    /// <summary>
    /// This and the three rankings below are averages over a side, cut to whole numbers.
    /// </summary>
    public int MYTEAM_NORMALRANK;
    public int OTHERTEAM_NORMALRANK;
    public int OTHERTEAM_LEAGUERANK;
    public int OTHERTEAM_CLANRANK;
    public int HIT_REWARD_COUNT;
    public int MAP;
    public int PLAY_TIME;
    public int BATTLE_INDEX;
    public int BATTLE_SERVER_ID;
    public int ROOM_ID;
    /// <summary>
    /// Written only in single mode, and only when the stage exists in the tables.
    /// </summary>
    public int SINGLE_MODE_MAP_ID;
    public int DEM_WIN_ROUND_COUNT;
    public int DEM_PLANT_BOMB_COUNT;
    public int DEM_DEFUSE_BOMB_COUNT;

    /// <summary>Kills since the last death.</summary>
    [JsonIgnore]
    public int ChainKillCount;

    public readonly record struct PersonalScore(
        int point_kill,
        int point_headshot,
        int point_assist,
        int point_multikill
    )
    {
        /// <summary>
        /// Computed from the four parts on each read, so it cannot drift from them.
        /// </summary>
        public int point_total => point_kill + point_headshot + point_assist + point_multikill;
    }

    /// <summary>Whether the last kill was a headshot, and whether it was made with the knife, for the chains of
    /// either kind.</summary>
    internal bool isHeadOld,
        isKnifeKillOld;

    /// <summary>The figures of the match as they are sent to be paid.</summary>
    public ReportMatch Report() =>
        new()
        {
            COUNT_TIME = COUNT_TIME,
            WIN = (int)WIN,
            MODE = (int)MODE,
            PASSWORD = PASSWORD,
            ATEAM = ATEAM,
            BTEAM = BTEAM,
            MYRANK = MYRANK,
            TEAM = (int)TEAM,
            COUNT_DOUBLE = COUNT_DOUBLE,
            COUNT_MULTI = COUNT_MULTI,
            COUNT_SPECIAL = COUNT_SPECIAL,
            RIFLE = RIFLE,
            MACHINE = MACHINE,
            SNIPER = SNIPER,
            PISTOL = PISTOL,
            SHOTGUN = SHOTGUN,
            KNIFE = KNIFE,
            GRENADE = GRENADE,
            DUALPISTOLS = DUALPISTOLS,
            HEADSHOT = HEADSHOT,
            TEAM_KILL = TEAM_KILL,
            SUICIDE = SUICIDE,
            DEATH = DEATH,
            ASSIST = ASSIST,
            MAX_HP = MAX_HP,
            THROW_GRENADE_COUNT = THROW_GRENADE_COUNT,
            FIRST_WEAPON_BULLET_COUNT = FIRST_WEAPON_BULLET_COUNT,
            SECOND_WEAPON_BULLET_COUNT = SECOND_WEAPON_BULLET_COUNT,
            AI_LEVEL = AI_LEVEL,
            AI_COUNT = AI_COUNT,
            USER_RESULT = USER_RESULT,
            TOTAL_KILL = TOTAL_KILL,
            TOTAL_DEATH = TOTAL_DEATH,
            VS_CLAN_NAME = VS_CLAN_NAME,
            CLAN_MASTER_ID = CLAN_MASTER_ID,
            CLAN_WIN_ID = CLAN_WIN_ID,
            CLAN_LOST_ID = CLAN_LOST_ID,
            CLAN_IS_DRAW = CLAN_IS_DRAW,
            MYTEAM_NORMALRANK = MYTEAM_NORMALRANK,
            OTHERTEAM_NORMALRANK = OTHERTEAM_NORMALRANK,
            OTHERTEAM_LEAGUERANK = OTHERTEAM_LEAGUERANK,
            OTHERTEAM_CLANRANK = OTHERTEAM_CLANRANK,
            HIT_REWARD_COUNT = HIT_REWARD_COUNT,
            MAP = MAP,
            PLAY_TIME = PLAY_TIME,
            BATTLE_INDEX = BATTLE_INDEX,
            BATTLE_SERVER_ID = BATTLE_SERVER_ID,
            ROOM_ID = ROOM_ID,
            SINGLE_MODE_MAP_ID = SINGLE_MODE_MAP_ID,
            DEM_WIN_ROUND_COUNT = DEM_WIN_ROUND_COUNT,
            DEM_PLANT_BOMB_COUNT = DEM_PLANT_BOMB_COUNT,
            DEM_DEFUSE_BOMB_COUNT = DEM_DEFUSE_BOMB_COUNT,
        };

    /// <summary>
    /// Resets in place, so holders of this object keep a valid reference. A new public field is
    /// carried along by the JSON with its initial value, but it also needs a line of its own in
    /// Report to be sent.
    /// </summary>
    public void InitBattleRecord()
    {
        MyJson.ToUpdate(MyJson.Serialize(new M_PLAY_RECORD()), this);
        // ChainKillCount is marked JsonIgnore and so is missing from the JSON; without this call a
        // chain would run on into the next match.
        EndChain();
    }

    public void Add_FIRST_WEAPON_BULLET_COUNT() => FIRST_WEAPON_BULLET_COUNT++;

    public void Add_SECOND_WEAPON_BULLET_COUNT() => SECOND_WEAPON_BULLET_COUNT++;

    public void Add_ThrowGrenadeCount() => THROW_GRENADE_COUNT++;

    public void add_Death()
    {
        DEATH++;
        EndChain();
    }

    private void EndChain()
    {
        ChainKillCount = 0;
        isHeadOld = isKnifeKillOld = false;
    }

    /// <summary>
    /// Each kill gives 3 points, each headshot, assist and counted multi-kill 1; SUICIDE and
    /// TEAM_KILL give none. Five rifle kills in one life with 2 headshots and 1 assist make 15 + 2
    /// + 1 + 4 = 22, the 4 being one double, one triple and two special kills.
    /// </summary>
    public PersonalScore getPersonalPoint() =>
        new(
            PointsPerKill * (RIFLE + MACHINE + SNIPER + PISTOL + SHOTGUN + KNIFE + GRENADE + DUALPISTOLS),
            HEADSHOT,
            ASSIST,
            COUNT_DOUBLE + COUNT_MULTI + COUNT_SPECIAL
        );
}
