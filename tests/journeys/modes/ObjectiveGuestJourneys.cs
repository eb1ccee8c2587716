/*
 * Plays the objective modes with real clients whose moves come from the autopilot or from guests.
 * The first test launches one client with its guests and goes from sign-in to a second match. The
 * other two begin with an ObjectiveMatch, already running when its constructor returns, and script
 * each client's part in turn, so a later script relies on where the earlier ones left their
 * players.
 */
using static Zarn.Journeys.Modes.ObjectiveMatch;

namespace Zarn.Journeys.Modes;

public class ObjectiveGuestJourneys
{
    private static M_ROOM Room => DataManager.instance.room;

    [Theory]
    [InlineData(TYPE_ROOM.MODE_BOMBCLEAR)]
    [InlineData(TYPE_ROOM.MODE_HARDPOINT)]
    [InlineData(TYPE_ROOM.MODE_EMBLEM)]
    [InlineData(TYPE_ROOM.MODE_DEMOLITION)]
    public void One_person_gets_guests_and_plays_through_to_the_result_and_into_a_second_match(TYPE_ROOM mode)
    {
        using var journey = new Journey(matchSeconds: 30);
        var person = journey.Launch();
        journey.LaunchGuests();

        person.Do(game =>
        {
            game.SignIn();
            game.EnterRoom(mode);
            // The three guests count as ready and the person starting the match does not, hence
            // the four players expected below.
            game.UntilOthers(() => Room.GetReadyPlayers() == 3);
            Autopilot.Engage();
            game.StartMatch();
            game.Play(12);
            game.Screenshot($"guests-{mode}");
            if (Battle.GetBattleMode is PointMode)
            {
                // Only entries other than this client's own count, so a guest must have scored at
                // the objective.
                game.Until(
                    () =>
                        Battle.score.list.Exists(entry =>
                            entry.id != Me.UID && entry.hardpoint_score + entry.emblem_point > 0
                        ),
                    limit: 170
                );
                Battle.OnEvent(UIDefine.UIMsg.INGAME_PLAYTIME_CHEAT, 3f);
            }

            game.LeaveResult(limit: 700);
            game.UntilOthers(() => Room.GetReadyPlayers() == 3);
            game.StartMatch();
            game.Until(() => Battle.ListPlayer.Count == 4);
        });
    }

    [Fact]
    public void The_autopilot_walks_to_a_site_and_plants_and_as_blue_goes_to_defuse()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_DEMOLITION, players: 2);
        var (red, blue) = (match.Players[0], match.Players[1]);

        // Whoever is not being tested waits further off than a level-1 bot looks. Red's first round goes to this site.
        blue.Do(game =>
        {
            // Steps between two sites by the battle index: 0 gives the site after A, and 1 gives
            // A.
            var site = ObjectiveEffects.FindSite(DemBombSite.A + (Room.BATTLE_INDEX + 1) % 2)!.Position;
            var spawn = Map.instance.GetRespawnPos(TYPE_RESPAWN.P, 1)._position;
            // Each cell is rated by the nearer of site and spawn: 30 and 10 metres rate 10, and
            // lose to 20 and 20.
            var floor = Enumerable.Range(0, NavGrid.Current!.Count).Select(NavGrid.Current.PositionOf);
            StandAt(
                game,
                floor.MaxBy(place => MathF.Min(Vector3.Distance(place, site), Vector3.Distance(place, spawn)))
            );
        });
        red.Do(game =>
        {
            // Kept before the autopilot walks off, so that red can be put back there and leave the
            // site to blue.
            var home = Me.Entity.Position;
            var autopilot = Autopilot.Engage(level: 1);
            game.Until(() => ((BattleModeDemolition)Battle.GetBattleMode!).PlantedSite != DemBombSite.Undefined);
            autopilot.Disengage();
            StandAt(game, home);
        });
        blue.Do(game =>
        {
            Autopilot.Engage(level: 1);
            game.Until(() => game.Shows(Localization.Get("DEM_C4_Disarmed")));
        });
    }

    [Fact]
    public void The_autopilot_revives_a_team_mate_and_then_finds_and_destroys_the_bomb()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_BOMBCLEAR, players: 3);
        var (doctor, enemy, patient) = (match.Players[0], match.Players[1], match.Players[2]);
        var home = enemy.Ask(_ => Me.Entity.Position);
        Kill(patient, by: enemy);
        enemy.Do(game => StandAt(game, home));

        doctor.Do(_ => Autopilot.Engage());
        patient.Do(game => game.Until(() => game.Shows("revived you")));
        // This limit is far below the match's default 180 seconds, so running out the clock is not
        // enough.
        doctor.Do(game => game.Until(() => Battle.CurBattleProcess == BattleProcess.End, limit: 50));
        match.AssertWinner(TYPE_TEAM.RED);
    }
}
