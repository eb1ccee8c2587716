/*
 * Plays bomb-clear matches to both outcomes: red destroying the bomb, and blue lasting until the
 * clock runs out. ObjectiveMatch starts the clients and supplies the static helpers such as Kill,
 * Face and FireUntil, while the bomb's state is read through Mode in whichever client runs the
 * delegate. Steps in Do and Ask follow one another, so each player's action builds on the state
 * that the one before left in the shared match.
 */
using static Zarn.Journeys.Modes.ObjectiveMatch;

namespace Zarn.Journeys.Modes;

public class BombClearJourneys
{
    /// <summary>
    /// The cast holds only in a client that has a bomb-clear match running, so read this inside a
    /// delegate given to a player or the match.
    /// </summary>
    private static BattleModeBombClear Mode => (BattleModeBombClear)Battle.GetBattleMode!;

    private static Vector3 Bomb => Mode.Bomb!.Entity.Position;

    [Fact]
    public void Red_wins_by_destroying_the_bomb_which_only_it_can_hurt_and_which_then_moves()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_BOMBCLEAR, players: 2);
        var (red, blue) = (Side(match, TYPE_TEAM.RED)[0], Side(match, TYPE_TEAM.BLUE)[0]);
        var firstSite = match.Agreed(_ => Bomb);
        match.Master.Do(game => game.Screenshot("bombclear-start"));
        // The attackers' check list marks each step as the match reaches it: the search from the start.
        red.Do(_ => Assert.Equal([true, false, false], Battle.MissionList!.Ticks));

        blue.Do(game =>
        {
            Face(game, Bomb, distance: 3, height: 0.8f);
            // Blue stands close and fires five shots, and the second after them leaves time for
            // any damage to arrive. The check below then still wants 200 health and a bomb not
            // found.
            FireUntil(game, () => Mode.Bomb!.Center.Position, () => Me.ShotsFired >= 5);
            game.Play(1);
            Face(game, Bomb, distance: 6);
        });
        Assert.Equal((false, 200), match.Agreed(_ => (Mode.IsBombFound, (int)Mode.BombHP)));

        red.Do(game =>
        {
            Face(game, Bomb, distance: 4, height: 0.8f);
            game.Until(() => Mode.IsBombFound);
            // Red stops once more than 30 of the 200 health is gone, which leaves the bomb alive
            // but damaged for the player who enters later.
            FireUntil(game, () => Mode.Bomb!.Center.Position, () => Mode.BombHP < 170);
            game.Play(1);
        });
        match.Master.Do(game => game.Screenshot("bombclear-found"));
        red.Do(game =>
        {
            Assert.Equal([true, true, false], Battle.MissionList!.Ticks);
            // The third mark follows within 4 seconds although the bomb still stands, as the
            // health range checked below shows.
            game.Until(() => Battle.MissionList!.Ticks.SequenceEqual([true, true, true]), limit: 4);
        });
        Kill(blue, by: red);
        match
            .Enter()
            .Do(game =>
            {
                game.AwaitPlay();
                game.Until(() => Mode.IsBombFound && Battle.score.count_red == 1);
            });
        // The newcomer is included here, so it must have received the damage done before it came:
        // below 170, where red stopped, but above 0.
        Assert.InRange(match.Agreed(_ => Mode.BombHP), 1, 169);

        red.Do(game =>
        {
            Face(game, Bomb, distance: 4, height: 0.8f);
            FireUntil(game, () => Mode.Bomb!.Center.Position, () => Mode.BombHP == 0, limit: 50);
        });
        match.Master.Do(game => game.Screenshot("bombclear-destroyed"));
        red.Do(_ => Assert.Equal([true, true, true], Battle.MissionList!.Ticks));
        match.AssertWinner(TYPE_TEAM.RED);

        match.PlayAgain();
        Assert.NotEqual(firstSite, match.Agreed(_ => Bomb));
        Assert.Equal((false, 200), match.Agreed(_ => (Mode.IsBombFound, (int)Mode.BombHP)));
    }

    [Fact]
    public void A_team_mate_revives_for_as_long_as_it_holds_the_key_and_blue_wins_on_time()
    {
        // With 85 seconds on the clock, the first fall and revival have about 26 seconds before
        // the last minute begins.
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_BOMBCLEAR, players: 3, matchSeconds: 85);
        var (doctor, enemy, patient) = (match.Players[0], match.Players[1], match.Players[2]);
        var id = patient.Ask(_ => Me.UID);

        Kill(patient, by: enemy);
        doctor.Do(game =>
        {
            Face(game, Body(id), distance: 5, height: 0.3f);
            game.Screenshot("bombclear-fallen");
            HoldRevival(game, id, seconds: 1.2f);
            Assert.True(Battle.getPlayer(id)!.info.Dead);
            HoldRevival(game, id, seconds: 2);
        });
        patient.Do(game =>
        {
            game.AwaitPlay();
            // Half health is expected here, after the 2-second hold; the 3.1-second hold further
            // down has to give full health.
            Assert.InRange((float)Me.info.HP / Me.HP_MAX, 0.45f, 0.55f);
        });

        // In the last minute only a team-mate can bring anyone back.
        doctor.Do(game => game.Until(() => Mode.GetCurrentPlayTime < 59));
        Kill(patient, by: enemy);
        doctor.Do(game =>
        {
            // Eighteen seconds without help show that the patient does not come back by itself at
            // this stage.
            game.Play(18);
            Assert.True(Battle.getPlayer(id)!.info.Dead);
            HoldRevival(game, id, seconds: 3.1f);
        });
        patient.Do(game =>
        {
            game.Until(() => !Me.info.Dead && Battle.UIPlayer == Me && Battle.play_ui.Entity.ActiveInTree);
            Assert.Equal(Me.HP_MAX, Me.info.HP);
        });

        match.Each(game => game.Until(() => Mode.IsBombFound));
        match.Each(game => game.Look(Vector2.One));
        match.AssertWinner(TYPE_TEAM.BLUE);
    }

    private static List<Player> Side(ObjectiveMatch match, TYPE_TEAM team) =>
        match.Players.FindAll(player => player.Ask(_ => Me.Team) == team);

    /// <summary>
    /// Takes the place on the ground from spin but the height from the entity, so that the heights
    /// given to Face count from the entity's level.
    /// </summary>
    private static Vector3 Body(int id) =>
        Battle.getPlayer(id)!.spin.Position with
        {
            Y = Battle.getPlayer(id)!.Entity.Position.Y,
        };

    /// <summary>
    /// Holds the key for the given seconds beside the fallen player, who must still be known to
    /// this client. The screenshot is taken before the release, and its name carries tenths of a
    /// second: 1.2 gives "12".
    /// </summary>
    private static void HoldRevival(Game game, int id, float seconds)
    {
        Face(game, Body(id), distance: 1.5f, height: 0.6f);
        game.Play(0.2f);
        game.Hold(Key.E);
        game.Play(seconds);
        game.Screenshot($"bombclear-reviving-{seconds * 10:0}");
        game.Release(Key.E);
        game.Play(0.2f);
    }
}
