namespace Zarn.Journeys.Modes;

/// <summary>
/// A match of real clients. They arrive in turn as red and blue, and the first is the master. Players are put in place
/// directly, since walking there is the guests' journeys' business; all that they do there goes through the controls.
/// </summary>
internal sealed class ObjectiveMatch : IDisposable
{
    private const int MapId = 1;

    private readonly Journey journey;
    private readonly TYPE_ROOM mode;
    private int arrivals;

    public ObjectiveMatch(TYPE_ROOM mode, int players, int matchSeconds = 180)
    {
        (this.mode, journey) = (mode, new(matchSeconds));
        for (var i = 0; i < players; i++)
            Enter();
        Start();
    }

    public static U_Game Battle => U_Game.instance;

    public static PlayerMain Me => Battle.MainPlayer!;

    public List<Player> Players { get; } = [];

    public Player Master => Players[0];

    public static void StandAt(Game game, Vector3 place)
    {
        Me.Teleport(place, Me.Yaw);
        game.Play(0.3f);
    }

    /// <summary>Goes to where there is a clear view of a place from that far away, and looks at it.</summary>
    public static void Face(Game game, Vector3 place, float distance, float height = 1)
    {
        var target = place + Vector3.UnitY * height;
        var floor = NavGrid.Current!;
        var spot = Enumerable
            .Range(0, 36)
            .Select(step =>
                floor.Nearest(place + Angles.Euler(0, step * 10, 0).Rotate(Vector3.UnitZ * distance), range: 2)
            )
            .Where(cell => cell != NavGrid.None && !floor.IsEdge(cell))
            .Select(floor.PositionOf)
            .First(each =>
                MathF.Abs((each - place).Flat().Length() - distance) < 0.4f && HasView(each) && IsFree(each)
            );
        StandAt(game, spot);
        Assert.True(game.AimAt(() => target));

        bool HasView(Vector3 feet) =>
            !PhysicsScene.Linecast(feet + Vector3.UnitY * 1.6f, target, QueryFilter.Obstacles(GameLayers.WorldMask));

        // Nobody else stands there, or anywhere on the way to the place.
        bool IsFree(Vector3 feet) =>
            Battle.ListPlayer.TrueForAll(other =>
                other == Me
                || Vector3.Distance(other.Entity.Position, place) < 1
                || Angles.Between((other.Entity.Position - place).Flat(), (feet - place).Flat()) > 40
            );
    }

    /// <summary>Holds the trigger, and the aim against the recoil.</summary>
    /// <remarks>
    /// The end is another client's report, so the clock keeps to real time meanwhile: the server credits a kill only
    /// to a shot of the last few seconds, and game time that outran the reports would make every shot old.
    /// </remarks>
    public static void FireUntil(Game game, Func<Vector3> point, Func<bool> isDone, float limit = 30)
    {
        game.Hold(MouseButton.Left);
        game.UntilOthers(
            () =>
            {
                if (!isDone())
                    game.AimAt(point);
                return isDone();
            },
            limit
        );
        game.Release(MouseButton.Left);
    }

    /// <summary>Shoots a player in the chest until they are dead.</summary>
    public static void Kill(Player victim, Player by)
    {
        var (id, place) = victim.Ask(_ => (Me.UID, Me.Entity.Position));
        by.Do(game =>
        {
            var target = Battle.getPlayer(id)!;

            // Turning to the place first is input, as a player watching for his target gives: the scripts before
            // may have left this client standing untouched for most of the minute after which a match removes the idle.
            Face(game, place, distance: 3);
            game.UntilOthers(() =>
                !target.info.Dead && !target.GetInvincible() && Vector3.Distance(target.Entity.Position, place) < 0.5f
            );
            Face(game, target.Entity.Position, distance: 3);
            FireUntil(game, () => target.Entity.Position + Vector3.UnitY, () => target.info.Dead);
        });
        victim.Do(game => game.UntilOthers(() => Me.info.Dead));
    }

    /// <summary>Launches one more client, and takes it to the waiting room. Anyone but the master readies up.</summary>
    public Player Enter()
    {
        var (mode, isMaster) = (this.mode, arrivals == 0);
        var player = journey
            .Launch($"player{++arrivals}")
            .Do(game =>
            {
                game.SignIn();
                if (isMaster)
                {
                    game.CreateRoom(mode, MapId);
                    return;
                }
                game.EnterRoom(mode);
                game.Click("U_Room/btn_ready_no");
            });
        Players.Add(player);
        return player;
    }

    /// <summary>Brings someone into the running match by an observer's seat. They are not one of the players.</summary>
    public Player Observe()
    {
        var mode = this.mode;
        return journey
            .Launch("observer")
            .Do(game =>
            {
                game.SignIn();
                game.EnterRoom(mode);
                game.Click("U_Room/btn_watch_no");
                game.Until(Battle.IsObserverSlot);
                game.Click("U_Room/btn_ready_no");
                game.Until(() => U_Game.isActive() && !U_Game_Loading.isActive() && Battle.UIPlayer != null);
            });
    }

    public void Start()
    {
        var count = Players.Count;
        Master.Do(game =>
        {
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() >= count - 1);
            game.StartMatch();
        });
        Each(game =>
        {
            game.AwaitPlay();
            game.Until(() => Battle.ListPlayer.Count == count);
        });
    }

    public void Leave(Player player)
    {
        Players.Remove(player);
        player.Do(game =>
        {
            game.Press(Key.Escape);
            game.Click("U_Popup/btn_ok");
            game.Until(() => !U_Game.isActive() && !VoskNetworkManager.Inst.CanUseBattle);
        });
    }

    public void Each(Action<Game> script) => Players.ForEach(player => player.Do(script));

    /// <summary>Waits until everyone has received all that anyone has sent so far, by two round trips each.</summary>
    public void Settle()
    {
        for (var pass = 0; pass < 2; pass++)
            Each(game =>
            {
                var network = VoskNetworkManager.Inst;
                network.SendToBattle(
                    new RoomUserInfoRequest { RoomUserGuid = DataManager.instance.player.ID },
                    typeof(RoomUserInfoResponse)
                );
                game.Until(() => !network.IsAwaitingResponse);
            });
    }

    /// <summary>What every client says, which has to be the same.</summary>
    public T Agreed<T>(Func<Game, T> question)
    {
        Settle();
        return Assert.Single(Players.Select(player => player.Ask(question)).Distinct());
    }

    /// <summary>Moves the master's clock on, which the others follow.</summary>
    public void SkipTo(float secondsLeft) =>
        Master.Do(_ => Battle.OnEvent(UIDefine.UIMsg.INGAME_PLAYTIME_CHEAT, secondsLeft));

    /// <summary>Waits for the whistle, and checks that each client records the outcome for its own side.</summary>
    public void AssertWinner(TYPE_TEAM? winner)
    {
        var side = winner ?? TYPE_TEAM.FREE;
        Each(game =>
        {
            game.Until(() => Battle.CurBattleProcess == BattleProcess.End, limit: 60);
            var expected =
                side == TYPE_TEAM.FREE ? TYPE_WIN.DRAW
                : side == Me.Team ? TYPE_WIN.WIN
                : TYPE_WIN.LOSE;
            Assert.Equal(expected, Battle.record.WIN);
        });
    }

    public void PlayAgain()
    {
        Each(game =>
        {
            game.LeaveResult();
            if (!DataManager.instance.room.IsMaster() && DataManager.instance.player.STATUS != STATE_PLAYER.READY)
                game.Click("U_Room/btn_ready_no");
        });
        Start();
    }

    public void Dispose() => journey.Dispose();
}
