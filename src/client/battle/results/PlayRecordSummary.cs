/*
 * Turns the state of the room, the score and the players into the summary fields of the own
 * player's record. The method set picks the team or the chicken phobia summary, and both lead to a
 * rank from Place and to averaged rankings of the two sides. SetAiBattleModeInfo and
 * SetWebServerLog add fields for bot matches and the server log. In chicken phobia SetWebServerLog
 * copies the time that set has stored, so set has to run first.
 */
namespace Zarn.Client.Battle.Results;

/// <summary>Fills in the summary of the own player's record from the battle under way, when the match ends.</summary>
public static class PlayRecordSummary
{
    /// <summary>
    /// The lowest rank getMyRank gives out: a sixth place is reported as 4.
    /// </summary>
    private const int PlacesPerTeam = 4;

    private static U_Game Game => U_Game.instance;
    private static M_ROOM Room => DataManager.instance.room;
    private static M_PLAYER Own => DataManager.instance.player;

    extension(M_PLAY_RECORD record)
    {
        /// <summary>Fills in the summary when the match ends.</summary>
        public void set()
        {
            if (Game.IsObserverSlot())
                return;
            if (Room.IsTeamMode())
                SummariseTeamMatch(record);
            else if (Room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA)
                SummariseChickenMatch(record);
            // Filled in every mode, also those without a summary above; 0 when there is no player.
            record.HIT_REWARD_COUNT = (int)(Game.MainPlayer.OrNull()?.HitValue ?? 0);
        }

        // AI_COUNT is added to, so a second call on the same record counts the bots again; the
        // other fields are overwritten.
        public void SetAiBattleModeInfo()
        {
            record.AI_LEVEL = Room.MODE_INFO;
            // The position in AI_Info is the slot. An entry counts if it is above zero and its
            // slot belongs to blue.
            record.AI_COUNT += Room
                .AI_Info.Index()
                .Count(seat => seat.Item > 0 && Room.GetTeamBySlot(seat.Index) == TYPE_TEAM.BLUE);
            record.TOTAL_KILL = Game.score.count_red;
            record.TOTAL_DEATH = Game.score.count_blue;

            var scores = Game.score.list;
            // Best balance of kills and deaths first. This reorders the score's own list, and the
            // order of equals is not defined.
            scores.Sort((a, b) => (b.kill - b.death).CompareTo(a.kill - a.death));
            int place = scores.FindIndex(entry => entry.id == Own.ID) + 1;
            // Small matches are moved to the lower places: alone gives 4, and two players get 3
            // and 4. From three entries on, the place stands as it is.
            record.USER_RESULT = scores.Count switch
            {
                1 => 4,
                2 => place + 2,
                _ => place,
            };
        }

        // Demolition keeps the PLAY_TIME already in the record.
        public void SetWebServerLog()
        {
            if (Room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA)
                record.PLAY_TIME = record.COUNT_TIME;
            else if (Room.MODE != TYPE_ROOM.MODE_DEMOLITION)
                record.PLAY_TIME = WithinMatch((int)Room.GamePlayTime().TotalSeconds);
            (record.MAP, record.BATTLE_INDEX, record.BATTLE_SERVER_ID, record.ROOM_ID) = (
                Room.MAP,
                Room.BATTLE_INDEX,
                Room.CHANNEL,
                Room.NO
            );
        }
    }

    extension(M_PLAY_RECORD)
    {
        // Ranks the player within his own team only, by comparing the team of each score entry
        // with his.
        internal static int getMyRank(GameScore score, M_ROOM room, M_PLAYER my)
        {
            var team = room.GetTeam(my.ID, true);
            return Math.Min(Place(score, room.MODE, my.ID, id => room.GetTeam(id, true) == team), PlacesPerTeam);
        }
    }

    /// <summary>
    /// MODE and WIN are written before SummariseClans reads them; in demolition WIN must already be
    /// in the record.
    /// </summary>
    private static void SummariseTeamMatch(M_PLAY_RECORD record)
    {
        var team = Room.GetTeam(Own.ID, true);
        record.TEAM = RoomStructConverter.GetRoomTeamType(team);
        (record.MODE, record.PASSWORD) = (Room.MODE, Room.PASSWORD);
        // Demolition writes its own time and outcome, over all its rounds.
        if (record.MODE != TYPE_ROOM.MODE_DEMOLITION)
        {
            record.COUNT_TIME = WithinMatch((int)Room.GamePlayTime().TotalSeconds);
            record.WIN = GlobalFunction.GetWinType();
        }
        // The own side counts as at least 1, even if nobody on it is playing now; the other side
        // may be 0.
        record.ATEAM = Math.Clamp(Room.GetCountTeamPlaying(team), 1, GlobalConst.MaxCountBattleUser);
        record.BTEAM = Room.GetCountTeamPlaying(team == TYPE_TEAM.RED ? TYPE_TEAM.BLUE : TYPE_TEAM.RED);
        record.MYRANK = M_PLAY_RECORD.getMyRank(Game.score, Room, Own);
        // Keeps the value already recorded when there is no player to ask.
        record.MAX_HP = Game.MainPlayer.OrNull()?.HP_MAX ?? record.MAX_HP;
        if (
            record.MODE == TYPE_ROOM.MODE_SINGLE
            && TableManager.instance.singleMode.Exists(stage => stage.ID == Room.MODE_INFO)
        )
            record.SINGLE_MODE_MAP_ID = Room.MODE_INFO;

        SummariseClans(record);
        // Splits the members into own team and others. A lookup answers a missing side with an
        // empty sequence, not an error.
        var sides = Room.ListMPlayer.ToLookup(player => Room.GetTeam(player.ID, true) == team, player => player.RECORD);
        AverageRankings(record, own: sides[true], others: sides[false]);
    }

    /// <summary>Only the room master reports the outcome of a clan match.</summary>
    private static void SummariseClans(M_PLAY_RECORD record)
    {
        // Cleared before the check, so that anyone but the master of a clan match leaves with
        // blank fields.
        record.VS_CLAN_NAME = "";
        record.CLAN_MASTER_ID = record.CLAN_WIN_ID = record.CLAN_LOST_ID = record.CLAN_IS_DRAW = 0;
        if (!Room.IsMaster() || !Room.isClanMode(record.MODE))
            return;

        // The first member of a differently named clan names the opponent; with none the name
        // stays empty.
        record.VS_CLAN_NAME = Room.ListMPlayer.Find(player => player.CLAN.NAME != Own.CLAN.NAME)?.CLAN.NAME ?? "";
        record.CLAN_MASTER_ID = Room.MASTER;
        record.CLAN_IS_DRAW = record.WIN == TYPE_WIN.DRAW ? 1 : 0;
        // A draw fills the ids like a win, with the own clan as winner, so CLAN_IS_DRAW has to be
        // read along with them.
        int enemy = DataManager.instance.clanParty.EnemyClanId;
        (record.CLAN_WIN_ID, record.CLAN_LOST_ID) =
            record.WIN == TYPE_WIN.LOSE ? (enemy, Own.CLAN.ID) : (Own.CLAN.ID, enemy);
    }

    private static void SummariseChickenMatch(M_PLAY_RECORD record)
    {
        // Time played is the match length less what remains: 300 seconds with 120 left gives 180.
        record.COUNT_TIME = WithinMatch(PlayedMode.PlayTime() - (int)Room.RemainFinishTime().TotalSeconds);
        (record.MODE, record.PASSWORD, record.WIN) = (Room.MODE, Room.PASSWORD, GlobalFunction.GetWinType());
        // Counted by what players are now. ATEAM is the own side, and it also caps the rank below.
        int chickens = Game.getChickenCount();
        int humans = Game.getHumanCount();
        (record.ATEAM, record.BTEAM) = IsChicken(Own) ? (chickens, humans) : (humans, chickens);
        record.MYRANK = getMyRankForChickenPhobia(Game.score, Own, record.ATEAM);
        record.VS_CLAN_NAME = "";
        // With both sides empty, each average comes down to the own record.
        AverageRankings(record, own: [], others: []);
    }

    /// <summary>The own record stands in for a side that has nobody.</summary>
    private static void AverageRankings(
        M_PLAY_RECORD record,
        IEnumerable<M_RECORD_PLAYER> own,
        IEnumerable<M_RECORD_PLAYER> others
    )
    {
        // An empty side would leave Average without a value. The casts below cut off the fraction,
        // so ranks 2 and 3 average to 2.
        others = others.DefaultIfEmpty(Own.RECORD);
        record.MYTEAM_NORMALRANK = (int)own.DefaultIfEmpty(Own.RECORD).Average(rank => rank.MYTEAM_NORMALRANK);
        record.OTHERTEAM_NORMALRANK = (int)others.Average(rank => rank.NORMALRANK);
        record.OTHERTEAM_LEAGUERANK = (int)others.Average(rank => rank.LEAGUERANK);
        record.OTHERTEAM_CLANRANK = (int)others.Average(rank => rank.CLANRANK);
    }

    /// <summary>
    /// Team-mates are those of the same kind at this moment; entries whose player is gone are left
    /// out.
    /// </summary>
    private static int getMyRankForChickenPhobia(GameScore score, M_PLAYER my, int myTeamCount)
    {
        int place = Place(
            score,
            Room.MODE,
            my.ID,
            id => Game.getPlayer(id) is { } other && IsChicken(other.MPlayer) == IsChicken(my)
        );
        // The lower bound is applied last, so the rank is 1 even if the team count is 0;
        // Math.Clamp would throw on such bounds.
        return Math.Max(1, Math.Min(place, myTeamCount));
    }

    /// <summary>One more than the number of team-mates who did better. Equals share a place.</summary>
    private static int Place(GameScore score, TYPE_ROOM mode, int ownId, Func<int, bool> isTeamMate)
    {
        // Training, or a player without a score entry, has nothing to compare and takes first
        // place.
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
            // Tuples compare from left to right: 5 kills with 3 objective points beat 7 kills with
            // none, by 8 to 7. Equal sums go to more kills, then to fewer deaths, which is why
            // deaths are negated.
            return (entry.kill + objective, entry.kill, -entry.death);
        }
    }

    private static bool IsChicken(M_PLAYER player) => Game.chicken_ui.CHICKEN_PHOBIA_MANAGER.IsPlayerChicken(player);

    /// <summary>
    /// Holds a time between 0 and the match length: in a match of 600 seconds, 700 becomes 600 and
    /// -5 becomes 0.
    /// </summary>
    private static int WithinMatch(int seconds) => Math.Max(0, Math.Min(seconds, PlayedMode.PlayTime()));
}
