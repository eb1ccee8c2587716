namespace Zarn.Client.Tests.Combat;

public class DamageTests : Arena
{
    [Fact]
    public void WallsInvincibilityAndComradeshipStopAShot()
    {
        Start();
        var wall = Block(new(0, 1, 3), new(2, 4, 0.1f));
        Assert.Equal(0, ShootAt(Enemy.ChestPosition));
        wall.DestroyNow();

        Enemy.SetInvincible(true);
        Assert.Equal(0, ShootAt(Enemy.ChestPosition));
        Enemy.SetInvincible(false);

        ShootAt(Mate.ChestPosition);
        Assert.Equal(Mate.HP_MAX, Mate.info.HP);
        Assert.Equal(Damage, ShootAt(Enemy.ChestPosition));
    }

    [Fact]
    public void AHelmetStopsOneHeadShotAndIsBackNextLife()
    {
        Start();
        Enemy.info.HeadDefence = 100;
        Assert.Equal(0, ShootAt(Enemy.t_head.Position));
        Assert.InRange(Enemy.t_cap!.Position.Y, -0.3f, 0.6f);
        Assert.Equal(Damage * 3, ShootAt(Enemy.t_head.Position));

        Enemy.setRespawn(PlayerBase.AtBody, 1);
        Assert.True(Enemy.t_cap.IsInside(Enemy.Entity) && Enemy.info.HeadDefence > 0);
    }

    [Fact]
    public void InHeadShotModeOnlyTheHeadCounts()
    {
        Start(mode: TYPE_ROOM.MODE_HEADSHOT);
        Enemy.info.HeadDefence = 100;
        Assert.Equal(Damage / 4, ShootAt(Enemy.ChestPosition));
        ShootAt(Enemy.t_head.Position);
        Assert.True(Enemy.info.Dead);
    }

    [Fact]
    public void CrouchingTakesTheHitBoxesBehindCover()
    {
        Start();
        Block(new(0, 0.7f, 4.3f), new(2, 1.4f, 0.2f));
        var head = Enemy.t_head.Position;
        Assert.Equal(Damage * 3, ShootAt(head));
        Enemy.btn_UpDown(true);
        Play(0.5f);
        Assert.Equal(0, ShootAt(head));
        Assert.InRange(Enemy.t_head.Position.Y, 0.9f, 1.2f);
    }

    [Fact]
    public void AKnifeKillRefillsThePrimary()
    {
        Start(Knife);
        var primary = Own.WeaponIn(TYPE_SLOT.PRIMARY)!;
        primary.BULLET_CNT = 3;
        Assert.Equal(0, ShootAt(Enemy.ChestPosition));
        Enemy.Teleport(new(0.45f, 0, 2), 180);
        Enemy.info.HP = Damage;
        Frame();
        ShootAt(new(0, 1.2f, 2));
        Assert.Equal((true, primary.BULLET_MAX), (Enemy.info.Dead, primary.BULLET_CNT));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGrenadeHurtsOwnedPlayersInItsSight(bool isCovered)
    {
        Start();
        Own.rotSpine = -80;
        Hold(Key.G, 0.3f);
        Play(1.2f);
        var grenade = World.Find<Grenade>()!.Entity;
        grenade.Get<RigidBody>()!.Enabled = false;
        grenade.Position = new(0, 0.1f, 6);
        if (isCovered)
            Block(new(0, 1, 3), new(2, 4, 0.1f));
        Play(0.5f);

        Assert.True(grenade.IsDestroyed);
        Assert.InRange(Own.HP_MAX - Own.info.HP, isCovered ? 0 : 39, isCovered ? 0 : 47);
        Assert.Equal(0, Dealt);
        Hold(Key.G, 0.3f);
        Assert.Equal(1, Game.record.THROW_GRENADE_COUNT);
    }

    [Fact]
    public void TheOwnDeathIsCountedOnceAndTheNextLifeIsFresh()
    {
        Start();
        Hold(Key.C);
        Trigger(true);
        Play(0.5f);
        for (int i = 0; i < 2; i++)
            Own.setDead(Enemy.ChestPosition, TYPE_WEAPON.RIFLE, PlayerHit.TYPE.BODY, Enemy.UID, Rifle, false);
        int shots = Own.ShotsFired;
        Play(2);
        Trigger(false);
        Assert.Equal((1, 1, shots), (Game.record.DEATH, Own.info.DeadCount, Own.ShotsFired));
        Assert.Equal(1, Own.WeaponKD.WEAPON_KD_LIST[0].DEATH);
        Assert.InRange(Own.t_eye.Position.Y, 0.2f, 0.7f);

        Until(() => !Own.info.Dead);
        Assert.Equal((Own.HP_MAX, Weapon.BULLET_MAX, false), (Own.info.HP, Weapon.BULLET_CNT, Own.IsSitDown()));
        Assert.Equal(GlobalConst.InvincibleTime, Until(() => !Own.GetInvincible(), seconds: 5), 0.1f);
    }
}
