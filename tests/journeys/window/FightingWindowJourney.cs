/*
 * Plays one client through a training match and then a match against bots, waiting on live game
 * state rather than on fixed times. Play is the script: in the first room it runs Move, Fire for
 * the guns and the knife, Throw and DieAndRespawn, then it leaves and runs Climb and FaceABot in a
 * second room. The steps pass no results to each other but read the game through Own and Robot,
 * and each starts from where the last left the player. So the order counts: Throw expects exactly
 * one grenade on record, and FaceABot looks out from the roof that Climb reaches.
 */
using Zarn.Journeys.Combat;

namespace Zarn.Journeys.Window;

/// <summary>
/// On the training ground, in a real window and in real time, every move and every kind of weapon is worked with the
/// X server's keys and mouse. ZARN_SHOTS keeps a picture of each.
/// </summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class FightingWindowJourney
{
    private const int Knife = 85011;
    private const int DesertTown = 3;

    /// <summary>Each kind of gun, in the slot that holds it, and whether the second is tried as well.</summary>
    private static readonly (int Primary, int Second, bool FiresSecond)[] Loadouts =
    [
        (80011, 83011, true),
        (81011, 83511, true),
        (82011, 83011, false),
        (82511, 83011, false),
        (84011, 83011, false),
        (86011, 83011, false),
    ];

    /// <summary>
    /// Looked up anew on each use, so it follows the player from the first match into the second;
    /// it can be used only once a match has made its main player.
    /// </summary>
    private static PlayerMain Own => U_Game.instance.MainPlayer!;

    /// <summary>
    /// Used on the training ground only, since index 0 throws on an empty list.
    /// </summary>
    private static PlayerBase Robot => U_Game.instance.ListRobot[0];

    [WindowFact]
    public void Every_move_and_weapon_works_from_the_keyboard_and_mouse()
    {
        RealWindow.PlayJourney(Play);
    }

    private static void Play(string folder, string server)
    {
        using var window = new RealWindow(folder, server);
        var (game, shots) = (window.Game, window);
        try
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.TRAINING);
            game.StartMatch();
            game.Until(() => !Own.GetInvincible());
            shots.Picture("idle");

            Move(game, shots);
            // Six primaries and two seconds make eight guns. The later rows repeat 83011, which
            // the first row has already fired, so their flag is false.
            foreach (var (primary, second, firesSecond) in Loadouts)
            {
                // Nothing else changes the weapons within a life; the buttons show what is in hand.
                Own.AddCustomWeapon(primary, second, Knife);
                U_Game.instance.play_ui.ui_button.init_ChangeButton();
                U_Game.instance.play_ui.ui_button.set_CountBullet();
                game.Until(() => Own.AnimMgr.IsAtEase);
                Fire(game, shots, TYPE_SLOT.PRIMARY);
                if (firesSecond)
                    Fire(game, shots, TYPE_SLOT.SECOND);
            }
            // Every loadout carries the same knife, so it is tried once, with the last of them
            // still equipped.
            Fire(game, shots, TYPE_SLOT.KNIFE);
            Throw(game, shots);
            DieAndRespawn(game, shots);

            game.Press(Key.Escape);
            game.Click("U_Popup/btn_ok");
            game.Until(() => !U_Game.isActive());
            game.CreateRoom(TYPE_ROOM.MODE_AI, map: DesertTown);
            game.StartMatch();
            Climb(game, shots);
            FaceABot(game, shots);
        }
        finally
        {
            // Runs after a failure too, and before the window is disposed, because that is
            // declared outside the try. The X server would otherwise hold a key or button down
            // beyond this window's life.
            foreach (var key in new[] { Key.W, Key.Shift })
                Hands.Current.Key(key, false);
            Hands.Current.Button(MouseButton.Left, false);
        }
    }

    private static void Move(Driver game, RealWindow shots)
    {
        var start = Own.Entity.Position;
        game.Hold(Key.W);
        game.Until(() => Own.AnimMgr.Stride > 0.5f);
        shots.Picture("walk");
        game.Hold(Key.Shift);
        // The status changes at once but the pose blends in, so the picture waits for both.
        game.Until(() => Own.info.MoveStatus == MOVE_STATUS.Run && Own.AnimMgr.Sprint > 0.9f);
        shots.Picture("run");
        // How far the legs have come by the time the run is drawn depends on how long the frames took, so the run
        // goes on until the walk is long enough or the wait ends.
        game.Until(() => Vector3.Distance(start, Own.Entity.Position) > 2, limit: 5);
        game.Release(Key.Shift);
        game.Release(Key.W);
        Assert.True(
            Vector3.Distance(start, Own.Entity.Position) > 2,
            $"It walked from {start} to {Own.Entity.Position}."
        );

        game.Press(Key.Space);
        // This is a height in the world, not a rise from the start, so it suits only ground that
        // lies lower than 0.6.
        game.Until(() => Own.Entity.Position.Y > 0.6f);
        shots.Picture("jump");
        game.Until(() => Own.IsGrounded);

        game.Press(Key.C);
        game.Until(() => Own.IsSitDown() && Own.AnimMgr.Crouch > 0.9f);
        shots.Picture("crouch");
        // The same key toggles the crouch, and the weapon steps after this are to start standing.
        game.Press(Key.C);
        game.Until(() => !Own.IsSitDown());
    }

    /// <summary>Up the stairs to the inn's roof, from their foot, before the bots come near.</summary>
    private static void Climb(Driver game, RealWindow shots)
    {
        game.Until(() => !Own.GetInvincible());
        // W alone does the climbing, so the spot and the facing must line up with the stairs: Z
        // has to rise from -25.5 past -16.5, and Y from 0 past 3.3.
        Own.Teleport(new(-18.9f, 0, -25.5f), 0);
        game.Frames(2);
        game.Hold(Key.W);
        game.Until(() => Own.Entity.Position.Y > 1.5f, limit: 10);
        shots.Picture("climb");
        game.Until(() => Own.Entity.Position.Y > 3.3f && Own.Entity.Position.Z > -16.5f, limit: 10);
        game.Release(Key.W);
        shots.Picture("roof");
    }

    /// <summary>Waits on the roof for a bot to come into sight, and looks at it.</summary>
    private static void FaceABot(Driver game, RealWindow shots)
    {
        // Gives the first living enemy in plain sight within 25 units, or null; the wait below
        // asks again until there is one.
        PlayerCommon? Seen() =>
            U_Game.instance.ListPlayer.Find(other =>
                other.Team != Own.Team
                && !other.info.Dead
                && Own.CanSee(other)
                && Vector3.Distance(other.Entity.Position, Own.Entity.Position) < 25
            );
        game.Until(() => Seen() is not null, limit: 60);
        // Keeps hold of one bot, so that the aim follows its moving chest and does not jump to
        // another that comes into sight.
        var bot = Seen()!;
        game.AimAt(() => bot.ChestPosition);
        shots.Picture("bot");
    }

    /// <summary>Puts the weapon of a slot in hand, then kills the robot with it.</summary>
    private static void Fire(Driver game, RealWindow shots, TYPE_SLOT slot)
    {
        game.Press(
            slot switch
            {
                TYPE_SLOT.PRIMARY => Key.Digit1,
                TYPE_SLOT.SECOND => Key.Digit2,
                _ => Key.Digit3,
            }
        );
        // The key may start no change, as when the weapon is already in hand, and then there is no
        // swap to picture.
        if (Own.AnimMgr.State == AnimState.Change)
        {
            game.Until(() => Own.AnimMgr.Progress > 0.3f);
            shots.Picture($"swap-{slot.ToString().ToLowerInvariant()}");
        }
        game.Until(() => Own.info.select_weapon == (int)slot && Own.AnimMgr.IsAtEase);
        var weapon = Own.GetCurWeaponData()!;
        var name = weapon.TYPE.ToString().ToLowerInvariant();
        // The robot may still be dead from the previous weapon, which would satisfy the kill
        // condition below without a shot.
        game.Until(() => !Robot.info.Dead, limit: 10);
        if (weapon.TYPE == TYPE_WEAPON.KNIFE)
            Approach(game, Robot);

        int before = Own.ShotsFired;
        // A scoped weapon zooms while the button is held and fires when it is let go; the others
        // fire while it is held.
        if (Own.HasScope)
        {
            Assert.True(game.AimAt(() => Robot.t_head.Position), "The view did not turn to the robot's head.");
            game.Hold(MouseButton.Left);
            game.Until(() => Own.p_cam.isReadyShot());
            game.Play(0.2f);
            Assert.Equal(
                (10f, true),
                (Own.p_cam.cam.FieldOfView, U_Game.instance.play_ui.img_sniper.Entity.ActiveSelf)
            );
            // The scope blacks out much of the screen. With 0.8 allowed, a picture that is 70%
            // black passes, while one that is 70% of a brighter colour still fails.
            shots.Picture($"zoom-{name}", blackShare: 0.8f);
            game.Release(MouseButton.Left);
            shots.Picture($"fire-{name}");
        }
        else
        {
            Assert.True(game.AimAt(() => Robot.ChestPosition), "The view did not turn to the robot.");
            game.Hold(MouseButton.Left);
            game.Until(() => Own.ShotsFired > before);
            shots.Picture($"fire-{name}");
        }
        Assert.Equal(AnimState.Shot, Own.AnimMgr.State);
        game.ShootUntil(Robot, () => Robot.info.Dead);
        shots.Picture($"kill-{name}");
        // The count is read afresh after the kill. A weapon that has already begun to reload
        // passes whatever its count is.
        if (weapon.TYPE != TYPE_WEAPON.KNIFE)
            Assert.True(
                Own.GetCurWeaponData()!.BULLET_CNT < weapon.BULLET_MAX || Own.AnimMgr.State == AnimState.Reload
            );
        if (weapon.TYPE != TYPE_WEAPON.KNIFE)
        {
            game.Press(Key.R);
            game.Until(() => Own.AnimMgr.State == AnimState.Reload && Own.AnimMgr.Progress > 0.4f, limit: 5);
            shots.Picture($"reload-{name}");
        }
        // The next call may swap weapons, so the reload or swing has to finish first.
        game.Until(() => Own.AnimMgr.IsAtEase, limit: 5);
    }

    /// <summary>Walks up to arm's length of someone.</summary>
    private static void Approach(Driver game, PlayerBase other)
    {
        game.Hold(Key.W);
        // W walks where the player looks, so the view is corrected on each turn of the loop.
        // AimError is in degrees: an error of 3 becomes 3 × CountsPerDegree mouse counts.
        while (Vector3.Distance(Own.Entity.Position, other.Entity.Position) > 1.4f)
            game.Look(MatchSteps.AimError(Own, other.ChestPosition) * MatchSteps.CountsPerDegree);
        game.Release(Key.W);
    }

    /// <summary>
    /// Holding G readies the grenade and releasing it throws; the grenade's presence in the world
    /// then tells flight from explosion.
    /// </summary>
    private static void Throw(Driver game, RealWindow shots)
    {
        game.Until(() => !Robot.info.Dead, limit: 10);
        Assert.True(game.AimAt(() => Robot.Entity.Position + Vector3.UnitY * 2));
        game.Hold(Key.G);
        game.Until(() => Own.AnimMgr.State == AnimState.ThrowReady && Own.AnimMgr.Progress >= 1);
        shots.Picture("throw-ready");
        game.Release(Key.G);
        game.Until(() => World.Find<Grenade>() is not null);
        game.Play(0.2f);
        shots.Picture("throw");
        game.Until(() => World.Find<Grenade>() is null, limit: 10);
        shots.Picture("explosion");
        // An exact count, so this must come before the grenades of DieAndRespawn.
        Assert.Equal(1, U_Game.instance.record.THROW_GRENADE_COUNT);
    }

    /// <summary>A grenade at the own feet, then the wait for the next life.</summary>
    private static void DieAndRespawn(Driver game, RealWindow shots)
    {
        game.Until(() => !Own.GetInvincible() && Own.AnimMgr.IsAtEase);
        // The knife left the player within 1.4 units of the robot, so it backs off for a second
        // first.
        game.Hold(Key.S);
        game.Play(1);
        game.Release(Key.S);
        // From a level view, steps of 20 degrees would go -20, -40, -60, -80 and stop at the
        // fourth.
        while (Own.rotSpine > -75)
            game.Look(new(0, -20 * MatchSteps.CountsPerDegree));
        // One may leave the thrower standing, when it bounces far enough.
        for (int grenade = 0; !Own.info.Dead; grenade++)
        {
            // Checked before each throw: grenades 0 to 3 are allowed, and a player still alive
            // after the fourth fails here.
            Assert.True(grenade < 4, $"Four grenades at its feet left {Own.info.HP} HP, looking at {Own.rotSpine}°.");
            game.Hold(Key.G);
            game.Until(() => Own.AnimMgr.State == AnimState.ThrowReady);
            game.Release(Key.G);
            // Surviving is no failure yet, so this wait may run out and the loop throws again.
            game.TryUntil(() => Own.info.Dead, limit: InGameMananger.Inst.M67_Time + 1);
        }
        game.Play(0.6f);
        shots.Picture("dead");
        // Exactly one death also shows that nothing killed the player earlier in the match.
        Assert.Equal(1, Own.info.DeadCount);
        game.AwaitPlay();
        game.Until(() => !Own.info.Dead);
        Assert.Equal(Own.HP_MAX, Own.info.HP);
        shots.Picture("respawn");
    }
}
