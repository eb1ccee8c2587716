/*
 * Checks firing, ammunition, reloading, swapping, scopes, automatic modes and recoil with real
 * weapons from the tables. Start hands Own a weapon, and Trigger, Hold and posted input work it as
 * a player would. Play and Until then let time run, and the shot counter, the magazine and the
 * camera show the outcome. Until also returns the seconds waited, which is how reload, swap and
 * recovery times are measured.
 */
namespace Zarn.Client.Tests.Combat;

public class WeaponTests : Arena
{
    /// <summary>One weapon of each type that is held, at a slow and at a fast frame rate.</summary>
    public static TheoryData<int, int> Weapons
    {
        get
        {
            var cases = new TheoryData<int, int>();
            // Nine weapons at two frame rates make 18 cases.
            foreach (int weapon in new[] { Rifle, 81021, Sniper, 82511, 84011, 86011, 83011, 83511, Knife })
            foreach (int fps in new[] { 30, 144 })
                cases.Add(weapon, fps);
            return cases;
        }
    }

    [Theory, MemberData(nameof(Weapons))]
    public void EachTypeKeepsItsRateItsAmmunitionAndItsDamageByZone(int weapon, int fps)
    {
        Fps = fps;
        Start(weapon);
        // Enemy is brought to 1.5 so that the knife reaches as well.
        Enemy.Teleport(new(0, 0, 1.5f), 180);
        Play(0.2f);
        int full = Weapon.GetBulletTotalCount();
        Assert.Equal(Damage * 3, ShootAt(Enemy.t_head.Position));
        Assert.Equal(Damage, ShootAt(Enemy.ChestPosition));
        // A quarter of a unit above the feet the shot meets the legs, which take their own, lower
        // damage.
        Assert.InRange(ShootAt(Enemy.Entity.Position + Vector3.UnitY * 0.25f), 27, 28);

        if (weapon != Knife)
        {
            Assert.Equal(Weapon.BULLET_MAX - 3, Weapon.BULLET_CNT);
            Hold(Key.R);
            Assert.Equal(2, Until(() => Weapon.BULLET_CNT == Weapon.BULLET_MAX), 0.1f);
            // Only the three rounds fired are missing from the total, so a reload moves rounds
            // into the magazine and adds none.
            Assert.Equal(full - 3, Weapon.GetBulletTotalCount());
        }

        Own.LookAt(Enemy.ChestPosition);
        Trigger(true);
        const float Seconds = 4 / 3f;
        Play(Seconds);
        bool hasScope = Own.isSniper() || Own.IsSemiSniper();
        // The first shot goes off at once and the rest follow at SPEED_SHOT per minute. At 600
        // that is 1 + 4/3 * 10 = 14.33, so 14 shots. Scoped weapons fire nothing while the trigger
        // is held, so 0 is due.
        float due = hasScope ? 0 : 1 + Seconds * Weapon.SPEED_SHOT / 60;
        // The three aimed shots from above are taken off. The margin of 0.01 matters when the sum
        // is whole: at 450 it is 11, and 10 or 11 shots both pass.
        Assert.InRange(Own.ShotsFired - 3, (int)(due - 0.01f), (int)(due + 0.01f));
    }

    [Fact]
    public void AnImpactIsFiredWhereTheBulletStruckAtItsOwnSizeHoweverNearItIs()
    {
        Start();
        var impact = ParticleManager.instance.Entity.Find("bullet")!;
        var (near, turn) = (
            Game.UIPlayer!.t_eye.ToWorld(new(0, 0, 0.3f)),
            Quaternion.CreateFromYawPitchRoll(0.4f, 0, 0)
        );

        ParticleManager.instance.setBulletHit(near, turn);

        Assert.Equal((near, Vector3.One), (impact.Position, impact.LocalScale));
        Assert.True(Quaternion.Dot(turn, impact.Rotation) > 0.9999f);
    }

    [Fact]
    public void TappingIsNoFasterThanHolding()
    {
        Start(83011);
        // The trigger goes down on even turns and up on odd ones, so the button changes state as
        // fast as this loop can make it.
        for (int i = 0; i < Fps; i++)
            Trigger(i % 2 == 0);
        Assert.InRange(Own.ShotsFired, 5, Weapon.SPEED_SHOT / 60);
    }

    [Fact]
    public void AHeldTriggerFiresOnAfterTheReloadUntilTheReserveIsGone()
    {
        Start();
        (Weapon.BULLET_CNT, Weapon.BULLET_TOTAL) = (2, 3);
        // The trigger is pressed just once. Two rounds in the magazine and three in reserve make
        // five shots, with the reload in between.
        Trigger(true);
        Play(6);
        Assert.Equal((5, 0), (Own.ShotsFired, Weapon.GetBulletTotalCount()));
        Assert.Equal(5, Game.record.FIRST_WEAPON_BULLET_COUNT);
    }

    [Fact]
    public void ASwapCancelsAReloadAndTakesHalfASecond()
    {
        Start();
        Weapon.BULLET_CNT = 1;
        // One second is less than the two a reload takes, so the swap comes in the middle of it.
        Hold(Key.R, 1);
        Hold(Key.Digit2);
        // The press is posted without playing any time, so Until measures the delay from this
        // moment.
        Inputs.PostMouseButton(MouseButton.Left, true);
        Assert.Equal(0.5f, Until(() => Own.ShotsFired == 1), 0.05f);
        Play(2);
        // Two more seconds would have finished the reload. The count of 1 shows that it was
        // dropped and did not go on in the background.
        Assert.Equal(1, Own.WeaponIn(TYPE_SLOT.PRIMARY)!.BULLET_CNT);
    }

    [Fact]
    public void ANewSetHandedOverInMidLifeIsPicturedOnTheWeaponButtons()
    {
        Start();
        var buttons = Game.play_ui.ui_button;
        var before = buttons.btn_w1.Icon.SpriteName;
        Own.AddCustomWeapon(80021, 83011, Knife);
        Frame();
        Assert.NotEqual(before, buttons.btn_w1.Icon.SpriteName);
        Assert.Equal(
            (Own.WeaponIn(TYPE_SLOT.PRIMARY)!.RESOURCE_NAME, Own.WeaponIn(TYPE_SLOT.SECOND)!.RESOURCE_NAME),
            (buttons.btn_w1.Icon.SpriteName, buttons.btn_w2.Icon.SpriteName)
        );
    }

    [Fact]
    public void ASniperFiresOnlyOnReleaseFromTheScope()
    {
        Start(Sniper);
        Trigger(true);
        // Letting go before the scope is up fires nothing.
        Trigger(false);
        Assert.Equal(0, Own.ShotsFired);

        Trigger(true);
        Play(2);
        Assert.Equal(
            (0, 10f, true, false),
            (Own.ShotsFired, Own.p_cam.cam.FieldOfView, Game.play_ui.img_sniper.Entity.ActiveSelf, Own.t_arm.ActiveSelf)
        );
        Trigger(false);
        Assert.Equal(
            (1, 50f, false, true),
            (Own.ShotsFired, Own.p_cam.cam.FieldOfView, Game.play_ui.img_sniper.Entity.ActiveSelf, Own.t_arm.ActiveSelf)
        );
        // After the shot it takes 1.5 seconds until the animation allows another.
        Assert.Equal(1.5f, Until(Own.AnimMgr.CanShotAniState), 0.05f);
    }

    [Theory]
    [InlineData(Rifle, M_OPTION.TYPE_SHOOT.AUTO, 19, 21)]
    [InlineData(Rifle, M_OPTION.TYPE_SHOOT.SEMI, 11, 12)]
    [InlineData(Sniper, M_OPTION.TYPE_SHOOT.AUTO, 1, 1)]
    [InlineData(82511, M_OPTION.TYPE_SHOOT.AUTO, 2, 2)]
    public void AutomaticModesFireAtEnemiesOnly(int weapon, M_OPTION.TYPE_SHOOT mode, int least, int most)
    {
        Start(weapon);
        // The automatic mode gets a full second on a teammate first, so the later shots can only
        // be due to the enemy in the aim.
        Own.LookAt(Mate.ChestPosition);
        Option.SetShootMode(mode);
        Play(1);
        Assert.Equal(0, Own.ShotsFired);
        Own.LookAt(Enemy.ChestPosition);
        // Just under two seconds, so that a shot due at exactly two does not blur the count.
        Play(1.95f);
        Assert.InRange(Own.ShotsFired, least, most);
    }

    [Fact]
    public void AutomaticFireLeavesAHeldSemiSniperScopeToThePlayer()
    {
        Start(82511);
        Own.LookAt(Mate.ChestPosition);
        Option.SetShootMode(M_OPTION.TYPE_SHOOT.AUTO);
        Trigger(true);
        Play(3);
        // After three seconds the scope is ready, but no shot has gone off. Only the release below
        // fires it.
        Assert.Equal((0, true), (Own.ShotsFired, Own.p_cam.isReadyShot()));
        Trigger(false);
        Assert.Equal(1, Own.ShotsFired);
    }

    /// <summary>In an automatic mode a sniper's aimed shot goes off once the zoom counter passes 1, trigger held or not.</summary>
    [Fact]
    public void AutomaticFireLetsOffAHeldSniperShotOnceZoomed()
    {
        Start(Sniper);
        Own.LookAt(Mate.ChestPosition);
        Option.SetShootMode(M_OPTION.TYPE_SHOOT.AUTO);
        Trigger(true);
        Until(() => Own.p_cam.cnt_zoom_time > 1);
        Frame();
        Assert.Equal(1, Own.ShotsFired);
        Trigger(false);
    }

    [Fact]
    public void FiringWidensTheSpreadAndLiftsTheAim()
    {
        Start();
        (Weapon.AIM_MIN, Weapon.AIM_MAX, Weapon.REACTION, Own.rotSpine) = (8, 30, 45, 0);
        Trigger(true);
        Play(1.5f);
        // The spread has grown to AIM_MAX and stops there.
        Assert.Equal(30, Own.cross.GetAimValue());
        // With a REACTION of 45 each shot lifts the aim by one degree, so the angle equals the
        // number of shots.
        Assert.Equal(Own.ShotsFired, Own.rotSpine, 0.01f);
        Trigger(false);
        Hold(Key.C, 1);
        // Crouching narrows the resting spread to 0.7 of AIM_MIN, here 5.6.
        Assert.Equal(8 * 0.7f, Own.cross.GetAimValue());
        // After the burst the aim comes back down to where it was.
        Assert.Equal(0, Own.rotSpine, 0.01f);
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(2, -1)]
    public void AimPulledDownAgainstTheRecoilComesBackNoLowerThanWhereItWas(float pulledShare, float settlesAtShare)
    {
        Start();
        (Weapon.AIM_MIN, Weapon.AIM_MAX, Weapon.REACTION, Own.rotSpine) = (8, 30, 45, 0);
        Trigger(true);
        Play(1);
        Trigger(false);
        // The climb has to be read before more time is played, since the aim starts to sink after
        // the burst.
        var climbed = Own.rotSpine;
        Assert.True(climbed > 5, $"The aim climbed only {climbed} degrees.");
        Own.Turn(0, -climbed * pulledShare);
        Play(2);
        // After a climb of 10, pulling down by half leaves 5, which sinks back to 0. Pulling down
        // by 20 ends at -10, and the aim stays there.
        Assert.Equal(climbed * settlesAtShare, Own.rotSpine, 0.01f);
    }
}
