/*
 * Checks how hard point and emblem matches are scored, and that the clients agree on it. Each test
 * drives the players of an ObjectiveMatch through zone captures, kills and emblem claims, then
 * compares totals through Agreed, which first lets messages in flight arrive. A third player joins
 * midway and is from then on asked along with the others. The totals build on one another, so a
 * step added or moved changes the sums expected further down.
 */
using static Zarn.Journeys.Modes.ObjectiveMatch;

namespace Zarn.Journeys.Modes;

public class PointModeJourneys
{
    private static PointMode Mode => (PointMode)Battle.GetBattleMode!;

    private static Vector3 Zone => Battle.hardpoint_ui.Zones[0].Entity.Position;

    /// <summary>
    /// The cast makes this usable in an emblem match only.
    /// </summary>
    private static List<Emblem> Emblems => ((BattleModeEmblem)Mode).GetAllEmblems();

    [Fact]
    public void Hard_point_scores_the_zone_and_kills_for_everyone_alike_and_an_idle_match_is_drawn()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_HARDPOINT, players: 2);
        var (red, blue) = (match.Players[0], match.Players[1]);
        red.Do(game =>
        {
            game.Play(0.5f);
            game.Screenshot("hardpoint-start");
            Face(game, Zone, distance: 7);
            game.Screenshot("hardpoint-zone");
            Assert.Equal(0, Mode.Total(TYPE_TEAM.RED));
            // Seven metres away the total was still 0; from three metres it rises, so the zone's
            // edge lies between the two.
            Face(game, Zone, distance: 3);
            game.Until(() => Mode.Total(TYPE_TEAM.RED) >= 3);
            game.Play(0.4f);
            game.Screenshot("hardpoint-capturing");
        });

        // An enemy in the zone scores too, and stops when killed there.
        blue.Do(game =>
        {
            Face(game, Zone, distance: 2.5f);
            game.Until(() => Mode.Total(TYPE_TEAM.BLUE) >= 2);
        });
        Kill(blue, by: red);
        var blueTotal = match.Agreed(_ => Mode.Total(TYPE_TEAM.BLUE));
        blue.Do(game => game.AwaitPlay());

        match.Enter().Do(game => game.AwaitPlay());
        // Red steps back out of the zone, or its total would go on rising while the clients are
        // compared.
        red.Do(game => Face(game, Zone, distance: 7));
        Assert.Equal(blueTotal, match.Agreed(_ => Mode.Total(TYPE_TEAM.BLUE)));
        var captured = red.Ask(_ => Battle.getScorePlayer(Me.UID).hardpoint_score);
        // Red's total is its zone score plus one for killing blue: a zone score of 5 would make 6.
        Assert.Equal(captured + 1, match.Agreed(_ => Mode.Total(TYPE_TEAM.RED)));
        match.SkipTo(3);
        match.AssertWinner(TYPE_TEAM.RED);

        match.PlayAgain();
        match.SkipTo(3);
        // Nobody is moved into the zone in this second match, so null, meaning a draw, is expected
        // of each client.
        match.AssertWinner(null);
    }

    [Fact]
    public void An_emblem_goes_to_its_first_claim_and_a_late_joiner_counts_those_it_never_saw()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_EMBLEM, players: 2);
        var (red, blue) = (match.Players[0], match.Players[1]);
        Kill(blue, by: red);
        var spot = red.Ask(game =>
        {
            var place = Assert.Single(Emblems).Entity.Position;
            game.AimAt(() => place + Vector3.UnitY);
            game.Play(1.5f);
            game.Screenshot("emblem-dropped");
            return place;
        });

        red.Do(game =>
        {
            Me.Teleport(spot, Me.Yaw);
            game.Until(() => Emblems.Count == 0);
            game.Play(0.3f);
            game.Screenshot("emblem-taken");
        });

        // A claim that crossed the first one on its way.
        blue.Do(game =>
        {
            game.AwaitPlay();
            GetEmblemPoint.Broadcast(Me.UID, Me.UID, 1, (int)TYPE_TEAM.BLUE);
        });
        // Red already holds the emblem, so blue's later claim must add nothing on any client.
        Assert.Equal(0, match.Agreed(_ => Mode.Total(TYPE_TEAM.BLUE)));
        // Seven for the enemy's emblem and one for the kill make 8.
        Assert.Equal(7 + 1, match.Agreed(_ => Mode.Total(TYPE_TEAM.RED)));

        // Blue leaves one lying until a third player has joined, then takes it; red saves its own next one for a point.
        Kill(red, by: blue);
        red.Do(game => game.AwaitPlay());
        match.Enter().Do(game => game.AwaitPlay());
        blue.Do(game => StandAt(game, Emblems[0].Entity.Position));
        // Blue has taken the earlier emblem by now, so the one this kill drops is what red finds
        // at index 0.
        Kill(red, by: blue);
        red.Do(game =>
        {
            game.AwaitPlay();
            StandAt(game, Emblems[0].Entity.Position);
        });

        Assert.Equal(7 + 2, match.Agreed(_ => Mode.Total(TYPE_TEAM.BLUE)));
        Assert.Equal(7 + 1 + 1, match.Agreed(_ => Mode.Total(TYPE_TEAM.RED)));
        // Both sides stand at 9 here, blue with 7 + 2 and red with 7 + 1 + 1; this kill breaks the
        // tie for blue.
        Kill(red, by: blue);
        match.SkipTo(3);
        match.AssertWinner(TYPE_TEAM.BLUE);
    }
}
