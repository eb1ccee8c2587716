/*
 * Fills a room with one person and five guests, starts the match, hands the person to the
 * autopilot and waits until IsWorthSeeing approves of the view before taking the picture. The
 * theory's cases differ in mode, map and picture name, while the lobby and mode pictures use the
 * same names in each.
 */
namespace Zarn.Journeys.Content;

/// <summary>Plays until there is something to see, and takes the README's pictures. docs/pictures.sh runs this.</summary>
public sealed class ReadmePictures
{
    [PicturesTheory]
    [InlineData("match", TYPE_ROOM.TEAM, 1)]
    [InlineData("hard-point", TYPE_ROOM.MODE_HARDPOINT, 16)]
    [InlineData("emblem", TYPE_ROOM.MODE_EMBLEM, 7)]
    [InlineData("chicken-phobia", TYPE_ROOM.MODE_CHICKEN_PHOBIA, 3)]
    public void A_fight(string picture, TYPE_ROOM mode, int map)
    {
        const int guests = 5;
        using var journey = new Journey();
        var person = journey.Launch();
        journey.LaunchGuests(guests);
        person.Do(game =>
        {
            game.SignIn();
            game.Play(1.5f);
            game.Screenshot("lobby.jpg");
            game.OpenModeSelect();
            game.Play(1);
            game.Screenshot("modes.jpg");

            game.CreateRoom(mode, map);
            // The match starts once all the guests are ready, so that none is missing from the
            // fight.
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() == guests);
            game.StartMatch();
            Autopilot.Engage(level: 4);
            game.Play(12);
            game.Until(IsWorthSeeing, limit: 160);
            game.Screenshot($"{picture}.jpg");
        });
    }

    /// <summary>
    /// Asks for a battle in play, a player who has fired and has more than half the health left, an
    /// open view, and a living opponent who is visible, near the aim and between 3.5 and 12 away.
    /// Without a battle or a main player the pattern fails and the answer is false.
    /// </summary>
    private static bool IsWorthSeeing() =>
        U_Game.instance is { CurBattleProcess: BattleProcess.Play, MainPlayer: { } me } battle
        && me.IsShot
        && me.info.HP > me.HP_MAX / 2
        && HasOpenView(me.p_cam.MyTransform)
        && battle.ListPlayer.Exists(other =>
            other != me
            && (other.Team != me.Team || other.isChicken())
            && !other.info.Dead
            && Vector3.Distance(other.ChestPosition, me.ChestPosition) is > 3.5f and < 12
            && MatchSteps.AimError(me, other.ChestPosition).Length() < 12
            && me.CanSee(other)
        );

    /// <summary>
    /// Sends five lines to points 3.5 ahead, at -2.6, -1.3, 0, 1.3 and 2.6 to the side. One blocked
    /// line is enough to reject the view.
    /// </summary>
    private static bool HasOpenView(Entity eye) =>
        Enumerable
            .Range(-2, 5)
            .All(step =>
                !PhysicsScene.Linecast(eye.Position, eye.ToWorld(new(step * 1.3f, 0, 3.5f)), 1 << Layers.Default)
            );

    private sealed class PicturesTheoryAttribute : TheoryAttribute
    {
        /// <summary>
        /// A null reason lets the theory run, and a text skips it.
        /// </summary>
        public PicturesTheoryAttribute() => Skip = Game.IsDrawn ? null : "Only takes pictures: see docs/pictures.sh";
    }
}
