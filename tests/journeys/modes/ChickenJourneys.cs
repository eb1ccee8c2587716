/*
 * Plays chicken matches among four launched clients, or one person with guests, and checks who
 * wins and what each client sees of the others. Start launches and seats the four, Begin takes
 * them from the waiting room to the first chicken, Defeat stages a fight at a spawn point, and
 * AwaitEnd and Outcome carry the match to its result. Battle and Me belong to the client that runs
 * the delegate, so values cross between clients only as results of Ask, such as a UID or a
 * position.
 */
namespace Zarn.Journeys.Modes;

public class ChickenJourneys
{
    private static U_Game Battle => U_Game.instance;

    private static PlayerMain Me => Battle.MainPlayer!;

    [Fact]
    public void The_chickens_win_by_pecking_every_human_and_the_next_match_starts_afresh()
    {
        using var journey = new Journey();
        var players = Start(journey);
        // Who turns first is not known beforehand, so the clients are asked. Single also fails the
        // test if there is not exactly one chicken.
        var host = players.Single(player => player.Ask(_ => Me.isChicken()));
        var humans = players.Where(player => player != host).ToArray();
        // Taken before anyone falls, as the base for the check that the remaining human gains 20
        // maximum health once the other has turned.
        var health = humans[1].Ask(_ => Me.HP_MAX);

        Defeat(humans[0], by: host, point: 5);
        humans[0]
            .Do(game =>
            {
                game.Play(3);
                game.Screenshot("chicken-select");
                game.Click("btn_defender");
                game.Until(() => Me.getChickenType() == ChickenType.DEFENDER && !Me.info.Dead);
                // The skill has to be off its cooldown, or pressing G would not raise the maximum
                // health within the one second allowed below.
                game.Until(() => Battle.chicken_ui.SKILL_SYSTEM.GetSkillCoolTime() == 0);
                var normal = Me.HP_MAX;
                game.Press(Key.G);
                game.Until(() => Me.HP_MAX > normal, limit: 1);
                game.Play(0.5f);
                game.Screenshot("chicken-skill");
                game.Until(() => Me.HP_MAX == normal);
            });
        Assert.Equal(health + 20, humans[1].Ask(_ => Me.HP_MAX));

        // A chicken that was once a human pecks like any other.
        Defeat(humans[1], by: humans[0], point: 7);

        // The autopilot chooses a chicken by itself and hunts the last human down.
        humans[1].Do(_ => Autopilot.Engage());
        AwaitEnd(players);
        // The autopilot is switched off so that it does not go on playing for this client in the
        // second match.
        humans[1].Do(_ => World.Find<Autopilot>()!.Disengage());
        // All four win, since the humans who were pecked have ended on the chickens' side.
        Assert.All(players, player => Assert.Equal(TYPE_WIN.WIN, player.Ask(Outcome)));

        foreach (var player in players)
            player.Do(game => game.LeaveResult());
        // Begin presses the ready buttons of the waiting room, so everyone must have left the
        // result first. A single chicken afterwards shows that those turned in the last match are
        // human again.
        Begin(players);
        Assert.Single(players, player => player.Ask(_ => Me.isChicken()));
    }

    [Fact]
    public void The_humans_win_by_lasting_and_a_late_joiner_is_a_chicken_who_sees_the_others()
    {
        using var journey = new Journey();
        var players = Start(journey);
        var host = players.Single(player => player.Ask(_ => Me.isChicken()));
        var hostId = host.Ask(_ => Me.UID);

        // A chicken that is shot comes back, and only the first may come back as the host.
        Defeat(host, by: players.First(player => player != host), point: 5);
        host.Do(game =>
        {
            game.Click("btn_host");
            game.Until(() => Me.getChickenType() == ChickenType.HOST && !Me.info.Dead);
        });

        // The chick has a model of its own, so this puts each model aside and takes it up again.
        var watcher = players.First(player => player != host);
        // The host type is worn at this point, so starting with the chick makes each of the four
        // steps a real change, and the last one restores the host that the late joiner looks for.
        foreach (var type in new[] { ChickenType.CHICK, ChickenType.HOST, ChickenType.CHICK, ChickenType.HOST })
        {
            var health = host.Ask(_ =>
            {
                Battle.chicken_ui.ChangeCharacter(type);
                // The health is read in the same call as the change, and the watcher then has to
                // arrive at that very number.
                return Me.info.HP;
            });
            watcher.Do(game =>
            {
                game.Until(() => Battle.getPlayer(hostId)!.getChickenType() == type);
                game.Screenshot($"chicken-{type}");
                game.Until(() => Battle.getPlayer(hostId)!.info.HP == health);
                // One body for each of the four players: a model put aside must neither stay
                // behind as an extra body nor take the player's own away.
                Assert.Equal(4, World.FindAll<PlayerBody>().Count);
            });
        }

        var late = journey
            .Launch("late")
            .Do(game =>
            {
                Join(game);
                game.Click("U_Room/btn_ready_no");
                game.AwaitPlay();
                game.Until(() => Me.getChickenType() == ChickenType.RUNNER);
                game.Until(() => Battle.getPlayer(hostId)?.getChickenType() == ChickenType.HOST);
            });
        Player[] everyone = [.. players, late];
        // The late joiner raises the total to five: it and the host are the two chickens, and the
        // three others are still human.
        foreach (var player in everyone)
            player.Do(game => game.Until(() => (Battle.getChickenCount(), Battle.getHumanCount()) == (2, 3)));

        AwaitEnd(everyone);
        Assert.All(
            everyone,
            player => Assert.Equal(player == host || player == late ? TYPE_WIN.LOSE : TYPE_WIN.WIN, player.Ask(Outcome))
        );
    }

    [Fact]
    public void The_humans_win_when_the_only_chicken_leaves()
    {
        using var journey = new Journey();
        var players = Start(journey);
        var host = players.Single(player => player.Ask(_ => Me.isChicken()));

        // Closing the client takes the only chicken out of the match, and Outcome then waits on
        // each human's client for the end.
        host.Close();

        Assert.All(players.Where(player => player != host), human => Assert.Equal(TYPE_WIN.WIN, human.Ask(Outcome)));
    }

    [Fact]
    public void One_person_gets_guests_and_plays_through_to_a_second_match()
    {
        using var journey = new Journey();
        var person = journey.Launch();
        journey.LaunchGuests();
        person.Do(game =>
        {
            Join(game);
            // Engaged before the match and left on, so the autopilot plays for the person while
            // the test only watches for a death and the result.
            Autopilot.Engage();
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() == 3);
            game.StartMatch();
            game.Until(() => Battle.score.list.Any(entry => entry.death > 0), limit: 180);
            game.Play(2);
            game.Screenshot("guests-MODE_CHICKEN_PHOBIA");
            game.LeaveResult(limit: 220);

            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() == 3);
            game.StartMatch();
            game.Until(() => Battle.ListPlayer.Any(player => player.isChicken()));
        });
    }

    [Fact]
    public void Against_guests_both_sides_get_to_play_and_a_match_past_ten_seconds_counts_even_for_who_touched_nothing()
    {
        using var journey = new Journey();
        var person = journey.Launch();
        var guests = journey.LaunchGuests();
        person.Do(game =>
        {
            Join(game);
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() == 3);
            game.StartMatch();
        });

        // The person touches nothing from here on.
        var (played, headStart) = guests[0]
            .Ask(game =>
            {
                game.Until(() => Battle.CurBattleProcess == BattleProcess.End, limit: 200);
                // Time played is the match length less what remains: a length of 180 with 120
                // seconds left gives 60. The head start comes from the same client, so both values
                // describe one match.
                return (
                    GameManager.instance.GetPlayTime() - DataManager.instance.room.RemainFinishTime().TotalSeconds,
                    ((ChickenPhobiaModeInfo)GameManager.instance.CurrentModeInfo!).StartSelectCount
                );
            });
        // The first chicken turns only when the humans' head start has run out. How long the guests then outrun
        // it is up to their luck: runs have ended from about half a minute to the full length.
        Assert.InRange(played, headStart, 181);
        // Past its first ten seconds a match is won or lost by everyone in it, by the side they ended on.
        Assert.NotEqual(TYPE_WIN.DRAW, person.Ask(Outcome));
    }

    private static void Join(Game game)
    {
        game.SignIn();
        game.EnterRoom(TYPE_ROOM.MODE_CHICKEN_PHOBIA);
    }

    private static Player[] Start(Journey journey)
    {
        // The clients are launched and seated one after another, so "a" is the first in the room.
        // Begin relies on that order when it lets the first player start the match.
        Player[] players = [.. "abcd".Select(name => journey.Launch($"{name}").Do(Join))];
        Begin(players);
        return players;
    }

    /// <summary>From the waiting room until everybody has seen the first chicken turn.</summary>
    private static void Begin(Player[] players)
    {
        // Everyone but the first player reports ready. The first waits until it sees three of them
        // ready before starting, because their clicks reach its client only after a while.
        foreach (var player in players[1..])
            player.Do(game => game.Click("U_Room/btn_ready_no"));
        players[0]
            .Do(game =>
            {
                game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() >= 3);
                game.StartMatch();
                game.Until(() => game.Shows("sprout feathers"));
                game.Play(0.6f);
                game.Screenshot("chicken-count");
            });
        // Each client hears of the turning on its own, so all are awaited before a test asks who
        // the chicken is.
        foreach (var player in players)
            player.Do(game =>
                game.Until(() =>
                    Battle.ListPlayer.Count == 4 && Battle.ListPlayer.Count(other => other.isChicken()) == 1
                )
            );
    }

    /// <summary>Puts both at a spare spawn point, where the attacker aims and holds the fire button.</summary>
    private static void Defeat(Player victim, Player by, int point)
    {
        // The attacker is placed first, because the victim's spot is worked out from where it then
        // stands and faces: 1.8 units ahead, turned into world coordinates so that another client
        // can use it.
        var spot = by.Ask(_ =>
        {
            var place = Map.instance.GetRespawnPos(TYPE_RESPAWN.P, point);
            Me.setRespawnInfo(place._position, place._rotation);
            return Me.Entity.ToWorld(Vector3.UnitZ * 1.8f);
        });
        var id = victim.Ask(_ =>
        {
            Me.Teleport(spot, 0);
            return Me.UID;
        });
        by.Do(game =>
        {
            var target = Battle.getPlayer(id)!;
            // The victim moved on its own client, so the attacker waits until it sees the victim
            // within 1 unit of the spot and no longer invincible. Shots fired earlier could miss
            // or do nothing.
            game.UntilOthers(() => Vector3.Distance(target.Entity.Position, spot) < 1 && !target.GetInvincible());
            game.AimAt(() => target.ChestPosition);
            game.Screenshot($"chicken-fight-{id}");
            game.Hold(MouseButton.Left);
            // Aiming is part of the condition, so the aim follows the target at each check. The
            // wait ends on death or when AimAt returns false, and the assertion below tells the
            // two apart.
            game.Until(() => target.info.Dead || !game.AimAt(() => target.ChestPosition));
            game.Release(MouseButton.Left);
            Assert.True(target.info.Dead);
        });
    }

    // Idle players are sent out, so everyone stirs now and then.
    private static void AwaitEnd(Player[] players)
    {
        // Twenty turns of 10 seconds allow 200 seconds in all. Running out is not reported here;
        // callers go on to Outcome, which waits for the end itself.
        for (var waited = 0; waited < 200; waited += 10)
        {
            foreach (var player in players)
                player.Do(game => game.Look(Vector2.UnitX));
            if (players[0].Ask(game => game.TryUntil(() => Battle.CurBattleProcess == BattleProcess.End, limit: 10)))
                return;
        }
    }

    /// <summary>
    /// The result is read only after this client has reached the end, as clients may get there at
    /// different moments.
    /// </summary>
    private static TYPE_WIN Outcome(Game game)
    {
        game.Until(() => Battle.CurBattleProcess == BattleProcess.End);
        return Battle.record.WIN;
    }
}
