/*
 * Completes the record with what is known only at the end of a match: time, outcome, team sizes,
 * place, clans and average rankings. The method set chooses the team or the chicken summary by the
 * room's mode, and both draw on Place, AverageRankings and WithinMatch. SetWebServerLog adds the
 * play time and the battle's identity, and must follow set in a chicken match because it copies
 * COUNT_TIME. SetAiBattleModeInfo fills the figures of a match against AI on its own.
 */
namespace Zarn.Client.Data.Match;

public partial class M_PLAY_RECORD
{
    private const int PlacesPerTeam = 4;

    /// <summary>Fills in the summary when the match ends.</summary>
    public void set()
    {
        if (Game.IsObserverSlot())
            return;
        if (Room.IsTeamMode())
            SummariseTeamMatch();
        else if (Room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA)
            SummariseChickenMatch();
        // Written for every mode, also one that has no summary of its own; 0 without a main
        // player.
        HIT_REWARD_COUNT = (int)(Game.MainPlayer.OrNull()?.HitValue ?? 0);
    }

    public void SetAiBattleModeInfo()
    {
        AI_LEVEL = Room.MODE_INFO;
        // The index in AI_Info serves as the slot number, and only positive entries in blue slots
        // count.
        AI_COUNT = Room
            .AI_Info.Index()
            .Count(seat => seat.Item > 0 && Room.GetTeamBySlot(seat.Index) == TYPE_TEAM.BLUE);
        TOTAL_KILL = Game.score.count_red;
        TOTAL_DEATH = Game.score.count_blue;

        var scores = Game.score.list;
        // Sorts the game's own score list in place, best kills minus deaths first, so later
        // readers see the new order. 10 kills with 4 deaths (6) rank below 7 with none (7).
        scores.Sort((a, b) => (b.kill - b.death).CompareTo(a.kill - a.death));
        int place = scores.FindIndex(entry => entry.id == Own.ID) + 1;
        // With two entries the places become 3 and 4, a lone entry gives 4, and from three on the
        // place stands as it is. An own ID missing from the list makes the place 0.
        USER_RESULT = scores.Count switch
        {
            1 => 4,
            2 => place + 2,
            _ => place,
        };
    }

    public void SetWebServerLog()
    {
        if (Room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA)
            PLAY_TIME = COUNT_TIME;
        else if (Room.MODE != TYPE_ROOM.MODE_DEMOLITION)
            PLAY_TIME = WithinMatch((int)Room.GamePlayTime().TotalSeconds);
        (MAP, BATTLE_INDEX, BATTLE_SERVER_ID, ROOM_ID) = (Room.MAP, Room.BATTLE_INDEX, Room.CHANNEL, Room.NO);
    }

    private void SummariseTeamMatch()
    {
        var team = Room.GetTeam(Own.ID, true);
        TEAM = RoomStructConverter.GetRoomTeamType(team);
        (MODE, PASSWORD) = (Room.MODE, Room.PASSWORD);
        // Demolition writes its own time and outcome, over all its rounds.
        if (MODE != TYPE_ROOM.MODE_DEMOLITION)
        {
            COUNT_TIME = WithinMatch((int)Room.GamePlayTime().TotalSeconds);
            WIN = GlobalFunction.GetWinType();
        }
        // The own side counts as at least 1, while the other side may be 0.
        ATEAM = Math.Clamp(Room.GetCountTeamPlaying(team), 1, GlobalConst.MaxCountBattleUser);
        BTEAM = Room.GetCountTeamPlaying(team == TYPE_TEAM.RED ? TYPE_TEAM.BLUE : TYPE_TEAM.RED);
        MYRANK = getMyRank(Game.score, Room, Own);
        MAX_HP = Game.MainPlayer.OrNull()?.HP_MAX ?? MAX_HP;
        if (
            MODE == TYPE_ROOM.MODE_SINGLE
            && TableManager.instance.singleMode.Exists(stage => stage.ID == Room.MODE_INFO)
        )
            SINGLE_MODE_MAP_ID = Room.MODE_INFO;

        // Needs MODE and WIN, which are set above.
        SummariseClans();
        // A lookup returns an empty sequence for a key it lacks, so a side without players reaches
        // AverageRankings as empty instead of throwing.
        var sides = Room.ListMPlayer.ToLookup(player => Room.GetTeam(player.ID, true) == team, player => player.RECORD);
        AverageRankings(own: sides[true], others: sides[false]);
    }

    /// <summary>Only the room master reports the outcome of a clan match.</summary>
    private void SummariseClans()
    {
        VS_CLAN_NAME = "";
        // Cleared before the check, so that a player who is not master, or a match that is no clan
        // match, reports no clan outcome.
        CLAN_MASTER_ID = CLAN_WIN_ID = CLAN_LOST_ID = CLAN_IS_DRAW = 0;
        if (!Room.IsMaster() || !Room.isClanMode(MODE))
            return;

        VS_CLAN_NAME = Room.ListMPlayer.Find(player => player.CLAN.NAME != Own.CLAN.NAME)?.CLAN.NAME ?? "";
        CLAN_MASTER_ID = Room.MASTER;
        CLAN_IS_DRAW = WIN == TYPE_WIN.DRAW ? 1 : 0;
        // Any outcome but a loss names the own clan as winner, a draw included, so the two IDs
        // must be read together with CLAN_IS_DRAW. With own clan 7 and enemy 9, a loss gives
        // winner 9 and loser 7; a draw gives 7 and 9 with the draw flag at 1.
        int enemy = DataManager.instance.clanParty.EnemyClanId;
        (CLAN_WIN_ID, CLAN_LOST_ID) = WIN == TYPE_WIN.LOSE ? (enemy, Own.CLAN.ID) : (Own.CLAN.ID, enemy);
    }

    private void SummariseChickenMatch()
    {
        // Elapsed time is the full time less what remains: 300 seconds with 120 left gives 180.
        COUNT_TIME = WithinMatch(GameManager.instance.GetPlayTime() - (int)Room.RemainFinishTime().TotalSeconds);
        (MODE, PASSWORD, WIN) = (Room.MODE, Room.PASSWORD, GlobalFunction.GetWinType());
        int chickens = Game.getChickenCount();
        int humans = Game.getHumanCount();
        (ATEAM, BTEAM) = IsChicken(Own) ? (chickens, humans) : (humans, chickens);
        // ATEAM must be set by now, since it caps the place.
        MYRANK = getMyRankForChickenPhobia(Game.score, Own, ATEAM);
        VS_CLAN_NAME = "";
        // Two empty sides make all four rankings come from the own record.
        AverageRankings(own: [], others: []);
    }

    /// <summary>The own record stands in for a side that has nobody.</summary>
    private void AverageRankings(IEnumerable<M_RECORD_PLAYER> own, IEnumerable<M_RECORD_PLAYER> others)
    {
        // Average throws on an empty sequence of numbers, hence the default. The casts cut off the
        // fraction, so 3 and 4 average to 3.
        others = others.DefaultIfEmpty(Own.RECORD);
        MYTEAM_NORMALRANK = (int)own.DefaultIfEmpty(Own.RECORD).Average(record => record.MYTEAM_NORMALRANK);
        OTHERTEAM_NORMALRANK = (int)others.Average(record => record.NORMALRANK);
        OTHERTEAM_LEAGUERANK = (int)others.Average(record => record.LEAGUERANK);
        OTHERTEAM_CLANRANK = (int)others.Average(record => record.CLANRANK);
    }

    internal static int getMyRank(GameScore score, M_ROOM room, M_PLAYER my)
    {
        var team = room.GetTeam(my.ID, true);
        return Math.Min(Place(score, room.MODE, my.ID, id => room.GetTeam(id, true) == team), PlacesPerTeam);
    }

    private static int getMyRankForChickenPhobia(GameScore score, M_PLAYER my, int myTeamCount)
    {
        // Players who can no longer be found count for neither side.
        int place = Place(
            score,
            Room.MODE,
            my.ID,
            id => Game.getPlayer(id) is { } other && IsChicken(other.MPlayer) == IsChicken(my)
        );
        // The lower bound is applied last, so the place is 1 even when the team count is 0.
        return Math.Max(1, Math.Min(place, myTeamCount));
    }

    /// <summary>One more than the number of team-mates who did better. Equals share a place.</summary>
    private static int Place(GameScore score, TYPE_ROOM mode, int ownId, Func<int, bool> isTeamMate)
    {
        // Training, or a missing own entry, gives first place.
        if (mode == TYPE_ROOM.TRAINING || score.list.Find(entry => entry.id == ownId) is not { } own)
            return 1;
        return 1 + score.list.Count(entry => isTeamMate(entry.id) && Merit(entry).CompareTo(Merit(own)) > 0);

        (int, int, int) Merit(ScoreUser entry)
        {
            int objective = mode switch
            {
                TYPE_ROOM.MODE_EMBLEM => entry.emblem_point,
                TYPE_ROOM.MODE_HARDPOINT => entry.hardpoint_score,
                _ => 0,
            };
            // Tuples compare from left to right: objective points with kills, then kills, then
            // fewer deaths. At 5 kills each, a team-mate with 2 deaths beats the own 3, which
            // makes the own place 2. The own entry equals itself and is not counted.
            return (entry.kill + objective, entry.kill, -entry.death);
        }
    }

    private static bool IsChicken(M_PLAYER player) => Game.chicken_ui.CHICKEN_PHOBIA_MANAGER.IsPlayerChicken(player);

    /// <summary>
    /// Keeps a time between 0 and the match's play time, so a late or negative clock reading cannot
    /// leave that range.
    /// </summary>
    private static int WithinMatch(int seconds) => Math.Max(0, Math.Min(seconds, GameManager.instance.GetPlayTime()));
}
