/*
 * Plays demolition matches round by round, covering how rounds end, how a newcomer joins, and how
 * players who lose their connection catch up. The tests bring about one ending at a time with
 * Plant, Kill or a skipped clock, and then call AssertRound, which waits until every client agrees
 * on the score and the next round has begun. Each call therefore has to name the running totals of
 * both sides, and the rounds must come in order. Mode is read in the client that runs the
 * delegate.
 */
using Zarn.Messaging.Transport;
using static Zarn.Journeys.Modes.ObjectiveMatch;

namespace Zarn.Journeys.Modes;

public class DemolitionJourneys
{
    private static BattleModeDemolition Mode => (BattleModeDemolition)Battle.GetBattleMode!;

    [Fact]
    public void Five_rounds_end_in_the_five_ways_and_the_third_win_takes_the_match()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_DEMOLITION, players: 2);
        var (red, blue) = (match.Players[0], match.Players[1]);
        red.Do(game =>
        {
            game.Play(0.5f);
            game.Screenshot("demolition-start");

            // A site that does not exist plants nothing.
            VoskNetworkManager.Inst.Dispatch(new DemPlantBombNotify { BombPlantedSite = (DemBombSite)7 });

            // Moving starts the planting afresh.
            Face(game, Site(DemBombSite.A), distance: 1.2f);
            game.Play(2.5f);
            game.Screenshot("demolition-planting");
            game.Hold(Key.W);
            game.Play(0.1f);
            game.Release(Key.W);
            // Progress kept from the 2.5 seconds before the step would make 5.5 seconds by now.
            // The site must still be unplanted, and is planted only when red goes on standing
            // there.
            game.Play(3);
            Assert.Equal(DemBombSite.Undefined, Mode.PlantedSite);
            game.Until(() => Mode.PlantedSite == DemBombSite.A);
            Face(game, Site(DemBombSite.A), distance: 5, height: 0.6f);
            game.Screenshot("demolition-planted");
        });
        // Red has stepped back from its charge, so blue can stand at the site and defuse it, which
        // gives blue the first round.
        blue.Do(game => StandAt(game, Site(DemBombSite.A)));
        AssertRound(match, "BombDefused", red: 0, blue: 1);

        // The planted charge outlasts both its planter and the round's clock.
        Plant(red, DemBombSite.B);
        // The clock runs out first and the planter dies next; either would give blue the round if
        // no charge were planted, as the later rounds show.
        match.SkipTo(0);
        Kill(red, by: blue);
        AssertRound(match, "BombExploded", red: 1, blue: 1);

        Kill(red, by: blue);
        AssertRound(match, "AttakTeamAnnihilated", red: 1, blue: 2);
        Kill(blue, by: red);
        AssertRound(match, "DefenseTeamAnnihilated", red: 2, blue: 2);
        match.SkipTo(1);
        AssertRound(match, "TimeOver", red: 2, blue: 3);

        match.AssertWinner(TYPE_TEAM.BLUE);
        // Red won two rounds and planted at A and at B; blue won three and defused once. Record
        // gives rounds, plants and defuses in that order.
        Assert.Equal((2, 2, 0), red.Ask(Record));
        Assert.Equal((3, 0, 1), blue.Ask(Record));
        red.Do(game =>
        {
            game.Play(1);
            game.Screenshot("demolition-end");
            game.Reach("U_Game_Result/btn_Exit");
            game.Screenshot("demolition-result");
        });
        match.PlayAgain();
        // The second match starts in round 1 with no wins on either side.
        Assert.Equal((1, 0, 0), match.Agreed(Standing));
    }

    [Fact]
    public void A_joiner_watches_the_round_out_and_the_fuse_burns_on_when_the_master_leaves()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_DEMOLITION, players: 3);
        var (blue, red) = (match.Players[1], match.Players[2]);
        match.SkipTo(1);
        AssertRound(match, "TimeOver", red: 0, blue: 1);
        red.Do(game => game.Play(5));
        Plant(red, DemBombSite.A);

        var joiner = match
            .Enter()
            .Do(game =>
            {
                game.Until(() =>
                    U_Game.isActive() && Battle.ListPlayer.Count == 3 && Mode.PlantedSite == DemBombSite.A
                );
                // Until the next round the newcomer has no player of its own, so its view must
                // rest on a real blue player and not on the mode's dummy.
                game.Until(() => Battle.UIPlayer is { Team: TYPE_TEAM.BLUE } watched && watched != Mode.DummyPlayer);
                Assert.Null(Battle.MainPlayer);
            });
        Assert.Equal((2, 0, 1), match.Agreed(Standing));
        Assert.Equal(3, match.Agreed(_ => Battle.ListPlayer.Count));

        match.Leave(match.Master);
        AssertRound(match, "BombExploded", red: 1, blue: 1);
        // Three players again, though the master has left: the two who remain and the newcomer,
        // who now has a player and sees through it.
        match.Each(game => game.Until(() => Battle.ListPlayer.Count == 3 && Battle.UIPlayer == Me));

        // The joiner counts now: blue is not out until both are.
        Kill(blue, by: red);
        blue.Do(game =>
        {
            // The view goes to the first slot of the side, the fallen player's own if it comes first; the bar leads on.
            game.Until(() => Battle.observer_ui.Entity.ActiveInTree && Mode.IsRoundRunning);
            if (Battle.UIPlayer is { info.Dead: true })
            {
                int slot = Battle
                    .ListPlayer.First(player => player is { info.Dead: false, Team: TYPE_TEAM.BLUE })
                    .RoomSlot;
                // The buttons count from 1 within a side's slots. Slot 9 leaves 1 after the
                // division by 8 and gives btn_BlueTeam2; a remainder of 4 or more falls back to
                // the first button.
                game.Click($"btn_BlueTeam{(slot % 8 < 4 ? slot % 8 + 1 : 1)}");
            }
            game.Until(() => Battle.UIPlayer is { info.Dead: false, Team: TYPE_TEAM.BLUE } && Mode.IsRoundRunning);
        });
        Kill(joiner, by: red);
        AssertRound(match, "DefenseTeamAnnihilated", red: 2, blue: 1);

        // A side that has left loses the round, and nothing is left to play for.
        match.Leave(red);
        match.AssertWinner(null);
    }

    [Fact]
    public void Whoever_was_cut_off_catches_up_with_the_rounds_and_an_observer_follows_them()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_DEMOLITION, players: 2);
        var (master, blue) = (match.Players[0], match.Players[1]);
        var observer = match.Observe();

        // The master's first request to end the round is lost.
        master.Do(Cut);
        match.SkipTo(0);
        AssertRound(match, "TimeOver", red: 0, blue: 1);

        blue.Do(Cut);
        match.SkipTo(0);
        // The second round ended around blue's cut, yet blue too must reach round 3 with the score
        // at 0 to 2.
        match.Each(game => game.Until(() => Standing(game) == (3, 0, 2) && Mode.IsRoundRunning));

        master.Do(game =>
        {
            StandAt(game, Site(DemBombSite.B));
            game.Play(3.2f);
        });
        blue.Do(Cut);
        // Blue is cut off after the master has stood at the site for 3.2 seconds. It and the
        // observer must both come to know the planted site, with the standing unchanged.
        foreach (var player in new[] { blue, observer })
            player.Do(game => game.Until(() => Mode.PlantedSite == DemBombSite.B && Standing(game) == (3, 0, 2)));

        // Closes this client's battle connection with a socket error, as if the line had broken.
        // It needs an open connection to close.
        static void Cut(Game _) => VoskNetworkManager.Inst.Battle!.Close(new SocketClosedException());
    }

    private static Vector3 Site(DemBombSite site) => Mode.SiteAt(site)!.Entity.Position;

    private static (int Round, int Red, int Blue) Standing(Game _) => (Mode.GetRound, Mode.RedRounds, Mode.BlueRounds);

    private static (int Rounds, int Plants, int Defuses) Record(Game _) =>
        (Battle.record.DEM_WIN_ROUND_COUNT, Battle.record.DEM_PLANT_BOMB_COUNT, Battle.record.DEM_DEFUSE_BOMB_COUNT);

    /// <summary>
    /// Returns once the planter's own client sees the charge, with the planter moved back to 4
    /// units and facing the site.
    /// </summary>
    private static void Plant(Player player, DemBombSite site) =>
        player.Do(game =>
        {
            StandAt(game, Site(site));
            game.Until(() => Mode.PlantedSite == site);
            Face(game, Site(site), distance: 4);
        });

    /// <summary>Everyone sees the round end for that reason, and then starts the next one alive.</summary>
    private static void AssertRound(ObjectiveMatch match, string reason, int red, int blue)
    {
        match.Each(game =>
        {
            // The sum of wins tells that the round is over, whoever took it; the split is compared
            // below. For red 1 and blue 2, this waits for three decided rounds.
            game.Until(() => Mode.RedRounds + Mode.BlueRounds == red + blue, limit: 35);
            game.Play(0.3f);
            game.Screenshot($"demolition-{reason}");
            // The banner names the side that took the round.
            var winner = reason is "BombExploded" or "DefenseTeamAnnihilated" ? "DEM_Win_Red" : "DEM_Win_Blue";
            Assert.True(game.Shows(Localization.Get(winner)));
            Assert.Equal((red, blue), (Mode.RedRounds, Mode.BlueRounds));
        });
        // The third win ends the match, so there is no next round to wait for.
        if (Math.Max(red, blue) == BattleModeDemolition.RoundsToWin)
            return;
        match.Master.Do(game =>
        {
            // The number of the coming round is one more than the rounds decided: 1 to 2 leads to
            // round 4.
            game.Until(() => Mode.GetRound == red + blue + 1);
            game.Play(1.2f);
            game.Screenshot("demolition-wait");
        });
        match.Each(game =>
        {
            game.AwaitPlay();
            game.Look(Vector2.One);
            Assert.DoesNotContain(Battle.ListPlayer, player => player.info.Dead);
            // Whoever fell and was watching others must be back in its own view, with the playing
            // controls shown.
            Assert.True(Battle.play_ui.Entity.ActiveInTree && Battle.UIPlayer == Me);
        });
    }
}
