/*
 * Checks how Enemy, a copy of a player run by another client, follows the reports it is sent.
 * Report feeds positions through PermanentSync and Status feeds health and weapon slot through
 * StatusSync, and the tests then let time pass and look at the copy. Start runs in the
 * constructor, before each test.
 */
namespace Zarn.Client.Tests.Combat;

public class ReplicaTests : Arena
{
    public ReplicaTests() => Start();

    [Fact]
    public void ACopyGlidesToNearPlacesSnapsToFarOnesAndIgnoresNonsense()
    {
        Report(0, 5);
        Report(1, 5, yaw: 350);
        Play(0.05f);
        // After 0.05 seconds the copy is still on its way from 0 to 1.
        Assert.InRange(Enemy.Entity.Position.X, 0.3f, 0.6f);
        // A yaw of 350 is the same as -10, and the copy turns the short way there, being about
        // halfway at -5.
        Assert.InRange(Enemy.Yaw, -7, -3);
        Play(0.1f);
        Report(float.NaN, 5);
        Report(float.MaxValue, 5);
        Report(2, 5, yaw: float.PositiveInfinity);
        Play(0.2f);
        // One bad number voids a whole report: the X of 2 that came with an infinite yaw is not
        // taken either.
        Assert.Equal(new Vector3(1, 0, 5), Enemy.Entity.Position);

        Report(9, 5);
        // A jump of 8 takes effect at once, with no time played in between.
        Assert.Equal(9, Enemy.Entity.Position.X);
    }

    [Fact]
    public void ACopyShowsItsFireButHurtsNobodyAndNeverRunsDry()
    {
        Enemy.LookAt(Own.ChestPosition);
        Enemy.IsShot = true;
        Play(5);
        // About ten shots a second for five seconds, with no gap for a reload.
        Assert.InRange(Enemy.ShotsFired, 49, 51);
        Assert.Equal(Own.HP_MAX, Own.info.HP);
    }

    [Fact]
    public void StatusNeverKillsAndRevivesOnlyWhenItStillShowsLifeASecondOn()
    {
        Status(hp: 0);
        // Slot 99 does not exist, so the report is dropped whole and health stays 0 instead of
        // rising to 70.
        Status(hp: 70, slot: 99);
        Assert.Equal((0, false), (Enemy.info.HP, Enemy.info.Dead));

        Enemy.setDead(default, TYPE_WEAPON.RIFLE, PlayerHit.TYPE.BODY, Own.UID, Rifle, false);
        Status(hp: 20);
        Play(0.5f);
        // The earlier report of 20 is contradicted within the second, so it must not bring the
        // copy back.
        Status(hp: 0);
        Play(2);
        Assert.True(Enemy.info.Dead);
        Status(hp: 60, slot: 1);
        Frame();
        Assert.Equal((60, 1, false), (Enemy.info.HP, Enemy.info.select_weapon, Enemy.info.Dead));
    }

    [Fact]
    public void ACopyThatArrivesDeadIsNeitherSeenNorHit()
    {
        Enemy.InitializeBattleDataNotify(
            new BattleData
            {
                UserGuid = Enemy.UID,
                PositionZ = 5,
                HpMax = 100,
            }
        );
        Play(0.1f);
        Assert.True(Enemy.info.Dead);
        Assert.False(Enemy.srenderers[0].Enabled);
        // The copy is placed straight ahead at Z 5, yet the aim finds no hit box there.
        Assert.Null(InGameMananger.Inst.CurAimPlayerHit);
    }

    private void Report(float x, float z, float yaw = 0) =>
        Enemy.PermanentSync(
            new PermanentSync
            {
                PositionX = x,
                PositionZ = z,
                RotationY = yaw,
            }
        );

    private void Status(short hp, byte slot = 0) =>
        Enemy.StatusSync(
            new StatusSync
            {
                Hp = hp,
                HpMax = 100,
                SelectWeapon = slot,
            }
        );
}
