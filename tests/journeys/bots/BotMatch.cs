using Zarn.Client.Battle.Rules.Maps;

namespace Zarn.Journeys.Bots;

/// <summary>A local match of four bots a side, watched from an observer's seat, that notes what each bot does.</summary>
internal sealed class BotMatch
{
    private const int ObserverSlot = 16;

    private BotMatch() { }

    /// <summary>
    /// Sight is judged as the shots see it: after everyone has moved and fired, and before the cameras ease over
    /// steps at the end of the frame, which can lift or drop the eye by some centimetres.
    /// </summary>
    private static BotMatch? Watched
    {
        get;
        set
        {
            if (!isHooked)
                World.Hook(FramePhase.AfterUpdate, () => Watched?.Bots.ForEach(bot => bot.Look()));
            (field, isHooked) = (value, true);
        }
    }

    private static bool isHooked;

    public List<Conduct> Bots { get; } = [];

    public int Red { get; private set; }

    public int Blue { get; private set; }

    public static BotMatch Play(Game game, int map, int seed, int redLevel, int blueLevel, int? blueStage = null)
    {
        Rng.Seed(seed);
        Seat(map, redLevel, blueLevel, blueStage);
        U_Lobby.instance.View(false);
        U_Game_Loading.instance.View(true);
        game.Click("U_RandomHelp/btn_ok");
        game.AwaitPlay();

        var (match, battle) = (new BotMatch(), U_Game.instance);
        match.Bots.AddRange(AIStateManager.instance.m_BotList.Select(bot => new Conduct(bot)));
        Watched = match;
        game.Until(
            () =>
            {
                match.Bots.ForEach(bot => bot.Watch());
                return battle.CurBattleProcess == BattleProcess.End;
            },
            limit: GameManager.instance.GetPlayTime() + 5
        );
        Watched = null;

        (match.Red, match.Blue) = (battle.score.count_red, battle.score.count_blue);
        game.Until(() => !U_Game.isActive());
        return match;
    }

    private static void Seat(int map, int redLevel, int blueLevel, int? blueStage)
    {
        var (room, me) = (DataManager.instance.room, DataManager.instance.player);
        BotManager.instance.ClearBotList();
        (room.MODE, room.MAP, room.ListMPlayer) = (TYPE_ROOM.MODE_TRAINING_SINGLE, map, [me]);
        room.SLOT = new int[M_ROOM.SlotCount];
        (room.SLOT[ObserverSlot], me.STATUS) = (me.ID, STATE_PLAYER.PLAY);
        room.SetTimeFinishGame(GameManager.instance.GetPlayTime() + 5);
        AIStateManager.instance.adminState = AdminState.MASTER;
        foreach (var slot in new[] { 4, 5, 6, 7, 8, 9, 10, 11 })
        {
            room.MODE_INFO = slot < 8 ? redLevel : blueLevel;
            var stage = slot < 8 ? null : TableManager.instance.singleMode.Find(row => row.ID == blueStage);
            BotManager.instance.AddBot(
                slot,
                stage is null ? BotManager.BOT_TYPE.NORMAL : BotManager.BOT_TYPE.CUSTOM,
                stage
            );
        }
    }

    internal sealed class Conduct(FsmAiState bot)
    {
        private string Doing() =>
            bot.Brain is not { } brain
                ? "no brain"
                : $"{brain.State}, path {bot.navMeshAgent.HasPath} to {bot.navMeshAgent.Destination}, "
                    + $"target {brain.Target?.Entity.Position} seen {brain.Target is { } target && bot.player.CanSee(target)}";

        private static readonly QueryFilter Walls = QueryFilter.Obstacles(GameLayers.WorldMask);

        private Vector3 last = bot.Entity.Position;
        private Vector3 anchor;
        private float anchorTime;
        private float lastSight;
        private (PlayerCommon? Target, Vector3 Chest) previous;

        public TYPE_TEAM Team { get; } = bot.player.Team;
        public float Walked { get; private set; }
        public int Shots { get; private set; }
        public int BlindShots { get; private set; }
        public int Deaths { get; private set; }
        public int Respawns { get; private set; }
        public (float Seconds, Vector3 Where, string Doing) LongestStall { get; private set; }

        /// <summary>How far from its side's nearest spawn point the bot was at each death.</summary>
        public List<float> DeathsFromSpawn { get; } = [];

        /// <summary>
        /// A bot may move and fire before its target moves in the same frame, so the target counts as seen where it
        /// is or where it stood at the end of the last frame.
        /// </summary>
        public void Look()
        {
            if (bot.Brain?.Target is not { } target)
                return;
            var eye = bot.player.p_cam.MyTransform.Position;
            var isSeen =
                !PhysicsScene.Linecast(eye, target.ChestPosition, Walls)
                || previous.Target == target && !PhysicsScene.Linecast(eye, previous.Chest, Walls);
            if (isSeen)
                lastSight = Clock.Time;
        }

        private float FromOwnSpawn(Vector3 position)
        {
            int first = Team == TYPE_TEAM.RED ? 1 : 9;
            return Enumerable
                .Range(first, 8)
                .Select(number => Map.instance.GetRespawnPos(TYPE_RESPAWN.P, number))
                .Where(point => point._name.Length > 0)
                .Min(point => Vector3.Distance(point._position, position));
        }

        public void Watch()
        {
            var (player, position) = (bot.player, bot.Entity.Position);
            var step = Vector3.Distance(last, position);
            if (step > 3)
                Respawns++;
            else
                Walked += step;
            last = position;

            var fired = player.ShotsFired != Shots;
            if (fired && Clock.Time > lastSight + 0.05f)
                BlindShots++;
            previous = bot.Brain?.Target is { } target ? (target, target.ChestPosition) : default;
            if (player.info.DeadCount > Deaths)
                DeathsFromSpawn.Add(FromOwnSpawn(position));
            (Shots, Deaths) = (player.ShotsFired, player.info.DeadCount);

            var hasNobodyToFight = U_Game.instance.ListPlayer.TrueForAll(other =>
                other.Team == Team || other.info.Dead
            );
            // A bot that waits out its target's protection after a respawn holds its fire, and is not stuck.
            var waitsForTarget = bot.Brain?.Target is { } chased && chased.GetInvincible();
            if (
                anchorTime == 0
                || fired
                || player.info.Dead
                || hasNobodyToFight
                || waitsForTarget
                || Vector3.Distance(anchor, position) > 1.5f
            )
                (anchor, anchorTime) = (position, Clock.Time);
            if (Clock.Time - anchorTime > LongestStall.Seconds)
                LongestStall = (Clock.Time - anchorTime, position, Doing());
        }
    }
}
