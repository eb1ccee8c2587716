/*
 * Checks how shots, pecks, grenades and hits reported by other clients turn into lost health,
 * death, score and a fresh life. The tests call Start first and then act through three players:
 * Own, who shoots, Mate on the same side, and Enemy. ShootAt returns the health a shot took, which
 * is compared with Damage or a multiple of it. Play, Frame and Until let game time pass between an
 * action and its check, so their order is part of the scenario. Hits from other clients enter as
 * Hit packets given straight to OthersBroadSubPacketHandleable.
 */
namespace Zarn.Client.Tests.Combat;

public class DamageTests : Arena
{
    [Fact]
    public void ABodyThatTheFallenViewComesIntoIsNotDrawnAndOneFarOffIs()
    {
        Start();
        Enemy.setDead(Own.ChestPosition, TYPE_WEAPON.RIFLE, PlayerHit.TYPE.BODY, Own.UID, Rifle, false);
        Play(2);
        var corpse = Enemy.Body;
        // Only the height is set to zero. X and Z stay those of the hips, so Own dies right beside
        // the corpse.
        Own.Teleport(corpse.Rig[Joint.Hips].Position with { Y = 0 }, 0);
        Play(0.5f);
        Die();
        Play(1.5f);

        // The fallen view lies by the corpse's legs, a hand's breadth above them.
        Assert.True(Vector3.Distance(Own.t_eye.Position, corpse.Rig[Joint.Hips].Position) < 1);
        Assert.All(corpse.Renderers, renderer => Assert.False(renderer.Enabled));
        // Mate is the counterexample: bodies are hidden for being near the view, not because Own
        // is dead.
        Assert.All(Mate.Body.Renderers, renderer => Assert.True(renderer.Enabled));
    }

    [Fact]
    public void WallsInvincibilityAndComradeshipStopAShot()
    {
        Start();
        var wall = Block(new(0, 1, 3), new(2, 4, 0.1f));
        Assert.Equal(0, ShootAt(Enemy.ChestPosition));
        // The wall has to go before the next shot, or a zero could come from it and not from the
        // invincibility.
        wall.DestroyNow();

        Enemy.SetInvincible(true);
        Assert.Equal(0, ShootAt(Enemy.ChestPosition));
        Enemy.SetInvincible(false);

        ShootAt(Mate.ChestPosition);
        Assert.Equal(Mate.HP_MAX, Mate.info.HP);
        // The same shot at full Damage shows that the zeros above came from the wall and the
        // invincibility, not from a miss.
        Assert.Equal(Damage, ShootAt(Enemy.ChestPosition));
    }

    [Fact]
    public void AHelmetStopsOneHeadShotAndIsBackNextLife()
    {
        Start();
        Enemy.info.HeadDefence = 100;
        Assert.Equal(0, ShootAt(Enemy.t_head.Position));
        // A cap this close to the floor has come off the head, so the next head shot counts three
        // times Damage.
        Assert.InRange(Enemy.t_cap!.Position.Y, -0.3f, 0.6f);
        Assert.Equal(Damage * 3, ShootAt(Enemy.t_head.Position));

        Enemy.setRespawn(PlayerBase.AtBody, 1);
        Assert.True(Enemy.t_cap.IsInside(Enemy.Entity) && Enemy.info.HeadDefence > 0);
    }

    [Fact]
    public void AnEvadedShotDoesNothingAndSaysSo()
    {
        Start();
        // An AVOID of 100 makes the evasion certain, so the result does not hang on chance.
        Enemy.getCharacterData()!.AVOID = 100;
        Trigger(true);
        // The round still counts as fired, while neither damage nor a hit value is recorded.
        Assert.Equal((1, 0, 0f), (Own.ShotsFired, Dealt, Own.HitValue));
        Assert.True(Game.effect_ui.Entity.Find(nameof(U_Game_Effect.EFFECT.MISS))!.ActiveSelf);
    }

    [Theory]
    [InlineData(Rifle, true)]
    [InlineData(1, false)]
    public void AHitThatAnotherClientDealtIsTakenHereAndALethalOneOfAKnownWeaponKills(int weapon, bool dies)
    {
        Start();
        // Builds a body hit from Mate on Enemy. The damage is cast to a short, so it has to fit in
        // 16 bits.
        Hit received(int damage, int weaponId) =>
            new()
            {
                Id = Enemy.UID,
                ShooterId = Mate.UID,
                WeaponId = weaponId,
                Damage = (short)damage,
                ShooterPositionZ = 1,
                HitType = (byte)PlayerHit.TYPE.BODY,
            };

        OthersBroadSubPacketHandleable.HandleSubPacket(received(Damage, Rifle));
        Assert.Equal((Damage, false), (Dealt, Enemy.info.Dead));

        // The damage equals all the health left. Health falls to 0 for both weapons, but with
        // weapon id 1 Enemy is not marked dead.
        OthersBroadSubPacketHandleable.HandleSubPacket(received(Enemy.info.HP, weapon));
        Assert.Equal((0, dies), (Enemy.info.HP, Enemy.info.Dead));
    }

    /// <summary>A hit on a body that is already dead kills it no second time, yet it still flinches from it.</summary>
    [Fact]
    public void AHitOnTheDeadPlaysItsReactionAndNoSecondDeath()
    {
        Start();
        Enemy.setDead(Mate.ChestPosition, TYPE_WEAPON.RIFLE, PlayerHit.TYPE.BODY, Mate.UID, Rifle, false);
        // The visible labels are counted before the hit, so an equal count afterwards means that
        // no further kill was announced.
        var feed = Game.message_ui.Entity.GetAllInChildren<Label>().Count(label => label.Entity.ActiveInTree);

        OthersBroadSubPacketHandleable.HandleSubPacket(
            new Hit
            {
                Id = Enemy.UID,
                ShooterId = Mate.UID,
                WeaponId = Rifle,
                Damage = Damage,
                ShooterPositionZ = 1,
                HitType = (byte)PlayerHit.TYPE.BODY,
            }
        );

        Assert.Equal((0, true), (Enemy.info.HP, Enemy.info.Dead));
        Assert.NotEqual(Vector3.Zero, Enemy.AnimMgr.Push);
        Assert.Equal(feed, Game.message_ui.Entity.GetAllInChildren<Label>().Count(label => label.Entity.ActiveInTree));
    }

    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    public void EnoughDamageBeforeAMatesKillIsAnAssist(int percent, int assists)
    {
        Start();
        // Health is sized so that one shot takes about the given percentage. With a Damage of 30,
        // for example, 30 percent gives 100 health, and 29 gives 3000 / 29 = 103, of which the
        // shot takes just under 30 percent.
        Enemy.info.HP = Enemy.HP_MAX = Damage * 100 / percent;
        ShootAt(Enemy.ChestPosition);
        // Mate kills twice, but Own's shot fell in the first life only. The expected count stays
        // at 1 at most, so damage must not carry over into the next life.
        for (int life = 0; life < 2; life++)
        {
            Enemy.setDead(Mate.ChestPosition, TYPE_WEAPON.RIFLE, PlayerHit.TYPE.BODY, Mate.UID, Rifle, false);
            Enemy.setRespawn(PlayerBase.AtBody, 1);
        }
        Assert.Equal(assists, Game.record.ASSIST);
    }

    [Fact]
    public void AChickenPecksWithItsOwnPowerAndADashEndsWithItsPeck()
    {
        Start(Knife);
        DataManager.instance.room.MODE = TYPE_ROOM.MODE_CHICKEN_PHOBIA;
        // Init has to run again after the mode changes, because the cast below needs the chicken
        // feature in Own.Feature.
        Own.Init(Own.MPlayer, Own.getCharacterData()!.ID, false);
        var feature = (FeatureChickenPhobia)Own.Feature;
        (feature.IsChicken, feature.ChickenStatInfo) = (true, new ChickenStat { AttackPower = 11, AttackRange = 6 });
        // A peck at the head deals the plain 11 of AttackPower, without the tripling a head shot
        // gets elsewhere.
        Assert.Equal(11, ShootAt(Enemy.t_head.Position));

        var skills = Game.chicken_ui.SKILL_SYSTEM;
        feature.IsUsingSkill = true;
        Own.FlyDash(speed: 2, height: 8);
        Play(0.7f);
        // A speed of 2 over 0.7 seconds gives 1.4, the middle of this range.
        Assert.InRange(Own.Entity.Position.Z, 1.3f, 1.5f);
        Own.LookAt(Enemy.ChestPosition);
        Trigger(true);
        Assert.Equal((11 + skills.FlyDashAttackPower, false), (Dealt, feature.IsUsingSkill));
    }

    [Fact]
    public void InHeadShotModeOnlyTheHeadCounts()
    {
        Start(mode: TYPE_ROOM.MODE_HEADSHOT);
        Enemy.info.HeadDefence = 100;
        // A chest shot still takes a quarter of Damage, rounded down, whereas the head shot below
        // kills in spite of a HeadDefence of 100.
        Assert.Equal(Damage / 4, ShootAt(Enemy.ChestPosition));
        ShootAt(Enemy.t_head.Position);
        Assert.True(Enemy.info.Dead);
    }

    [Fact]
    public void CrouchingTakesTheHitBoxesBehindCover()
    {
        Start();
        Block(new(0, 0.7f, 4.3f), new(2, 1.4f, 0.2f));
        // The standing head's place is kept, so the second shot goes to the same point after the
        // head has sunk below it.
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
        // From the starting distance the knife does not reach, which makes the move closer
        // necessary.
        Assert.Equal(0, ShootAt(Enemy.ChestPosition));
        // Enemy stands 0.45 to the side of the point struck at, so the kill also shows that a stab
        // catches a body beside its line.
        Enemy.Teleport(new(0.45f, 0, 2), 180);
        // With health equal to Damage, a single body hit is enough to kill.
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
        // With its physics off, the grenade stays where the next line puts it until it goes off.
        grenade.Get<RigidBody>()!.Enabled = false;
        grenade.Position = new(0, 0.1f, 6);
        if (isCovered)
            Block(new(0, 1, 3), new(2, 4, 0.1f));
        Play(0.5f);

        Assert.True(grenade.IsDestroyed);
        // In cover both bounds are 0, so no damage at all is accepted. In the open the thrower is
        // hurt by the grenade too.
        Assert.InRange(Own.HP_MAX - Own.info.HP, isCovered ? 0 : 39, isCovered ? 0 : 47);
        // Enemy loses nothing here, because the blast takes health only from players that this
        // client owns.
        Assert.Equal(0, Dealt);
        // A second press in the same life throws nothing, so the count stays at 1.
        Hold(Key.G, 0.3f);
        Assert.Equal(1, Game.record.THROW_GRENADE_COUNT);
    }

    [Fact]
    public void TheOwnDeathIsCountedOnceAndTheNextLifeIsFresh()
    {
        Start();
        Hold(Key.C);
        // The trigger stays down through the death until after the two seconds, so an unchanged
        // shot count shows that the dead do not fire.
        Trigger(true);
        Play(0.5f);
        Die();
        // The second call meets a player who is already dead and must not raise the counts.
        Die();
        int shots = Own.ShotsFired;
        Play(2);
        Trigger(false);
        Assert.Equal((1, 1, shots), (Game.record.DEATH, Own.info.DeadCount, Own.ShotsFired));
        Assert.Equal(1, Own.WeaponKD.WEAPON_KD_LIST[0].DEATH);
        Assert.InRange(Own.t_eye.Position.Y, 0.2f, 0.7f);

        Until(() => !Own.info.Dead);
        Assert.Equal((Own.HP_MAX, Weapon.BULLET_MAX, false), (Own.info.HP, Weapon.BULLET_CNT, Own.IsSitDown()));
        // Until returns the seconds it waited, so this measures how long the protection lasts, to
        // within 0.1.
        Assert.Equal(GlobalConst.InvincibleTime, Until(() => !Own.GetInvincible(), seconds: 5), 0.1f);
    }

    [Fact]
    public void ARespawnedPlayerIsSparedShotsAndGrenadesUntilItsProtectionEnds()
    {
        Start();
        Die();
        Until(() => !Own.info.Dead);
        var chest = Own.Entity.GetAllInChildren<PlayerHit>().First(box => box.Zone == PlayerHit.TYPE.BODY);
        int shot()
        {
            // Health is refilled before each shot, so the difference returned is the damage of
            // that shot alone.
            Own.info.HP = Own.HP_MAX;
            HitRules.Shoot(Enemy, Weapon, chest, new Wound(0, 1, 0));
            return Own.HP_MAX - Own.info.HP;
        }

        Assert.True(Own.GetInvincible());
        Assert.Equal((0, 0), (shot(), Blast(Enemy)));
        Until(() => !Own.GetInvincible(), seconds: 5);
        // The same attacks hurt now, so the zeros above were due to the protection.
        Assert.True(shot() > 0);
        Assert.True(Blast(Enemy) > 0);
    }
}
