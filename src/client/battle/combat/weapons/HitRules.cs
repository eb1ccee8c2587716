namespace Zarn.Client.Battle.Combat.Weapons;

/// <summary>Decides what a hit does, applies it and tells the other clients, whose handlers check nothing.</summary>
internal static class HitRules
{
    private const float CriticalFactor = 1.5f;
    private const float HeadshotModeFactor = 0.25f;
    private const float GrenadePowerFactor = 1.2f;

    private static bool IsHeadshotMode => DataManager.instance.room.MODE == TYPE_ROOM.MODE_HEADSHOT;

    /// <summary>A gun's or a knife's hit, on the shooter's owner.</summary>
    public static void Shoot(PlayerCommon shooter, T_WEAPON_DATA weapon, PlayerHit target, Wound wound)
    {
        if (!target.IsEnemyOf(shooter))
            return;
        if (target.MyPlayer is not { } victim)
        {
            target.Damaged?.Invoke(shooter, Math.Max(1, (int)(Power(shooter, weapon) * wound.Share)));
            return;
        }
        if (victim.GetInvincible() || Evades(victim, shooter))
            return;
        if (wound.Head > 0 && weapon.TYPE != TYPE_WEAPON.KNIFE && !IsHeadshotMode && HelmetSaves(victim, shooter))
            wound = wound with { Head = 0 };
        if (wound.Share == 0)
            return;

        // A beak is at head height, so every peck would be a head shot.
        if (shooter.isChicken())
            wound = new Wound(0, wound.Share, 0);
        bool isCritical = !shooter.isChicken() && Rng.Percent(weapon.CRITICAL);
        float damage = Power(shooter, weapon) * wound.Factor * (isCritical ? CriticalFactor : 1);
        var zone = IsHeadshotMode && wound.Head > 0 ? PlayerHit.TYPE.HEAD : wound.Zone;
        if (IsHeadshotMode)
            damage = zone == PlayerHit.TYPE.HEAD ? victim.info.HP : damage * HeadshotModeFactor;
        Deal(
            new Blow(
                shooter.UID,
                weapon,
                shooter.p_cam.MyTransform.Position,
                zone,
                Math.Max(1, (int)damage),
                isCritical,
                zone == PlayerHit.TYPE.HEAD
            ),
            victim
        );
        if (victim.info.Dead && weapon.TYPE == TYPE_WEAPON.KNIFE)
            shooter.Arsenal.RefillPrimary();
        if (shooter.IsMainPlayer)
            U_Game.instance.play_ui.ui_button.set_CountBullet();
    }

    /// <summary>A grenade's blast, on the victim's owner.</summary>
    public static void Blast(int throwerId, T_WEAPON_DATA grenade, Vector3 center, PlayerBase victim)
    {
        if (victim.info.Dead || victim.GetInvincible() || !victim.IsOwned || !victim.Entity.ActiveInTree)
            return;
        var game = U_Game.instance;
        if (
            victim.IsMainPlayer
            && game.b_boostGrenade
            && throwerId != victim.UID
            && game.isTeamMate(throwerId, victim.UID)
        )
            return;
        float closeness = 1 - Vector3.Distance(center, victim.ChestPosition) / InGameMananger.Inst.M67_Range;
        if (
            closeness <= 0
            || (
                PhysicsScene.Linecast(center, victim.ChestPosition, PlayerCommon.Walls)
                && PhysicsScene.Linecast(center, victim.t_head.Position, PlayerCommon.Walls)
            )
        )
            return;
        bool isStronger = game.getPlayer(throwerId)?.isSpecialAbility(TYPE_CHARACTER.GRENADE_POWER) == true;
        float damage = Roll(grenade) * closeness * (isStronger ? GrenadePowerFactor : 1);
        Deal(new Blow(throwerId, grenade, center, PlayerHit.TYPE.BODY, Math.Max(1, (int)damage), false, false), victim);
    }

    private static int Roll(T_WEAPON_DATA weapon) => Rng.Range(weapon.DAMAGE_MIN, weapon.DAMAGE_MAX + 1);

    private static float Power(PlayerCommon shooter, T_WEAPON_DATA weapon)
    {
        if (shooter.Chicken is { } chicken)
            return shooter.Mover.IsDashing
                ? U_Game.instance.chicken_ui.SKILL_SYSTEM.FlyDashAttackPower
                : chicken.AttackPower;
        return shooter.IsMainPlayer
            ? Roll(weapon) + InGameMananger.Inst.GetStatByBuffSkill(T_BUFF_SKILL.STYPE.DAMAGE)
            : Roll(weapon) * (shooter.AIData?.atk ?? 1);
    }

    private static bool Evades(PlayerBase victim, PlayerCommon shooter)
    {
        if (!Rng.Percent(victim.getCharacterData()?.AVOID ?? 0))
            return false;
        if (shooter.IsMainPlayer)
            U_Game.instance.effect_ui.set_Effect(U_Game_Effect.EFFECT.MISS);
        return true;
    }

    private static bool HelmetSaves(PlayerBase victim, PlayerCommon shooter)
    {
        if (victim.IsHelmetProtection || !Rng.Percent(victim.info.HeadDefence))
            return false;
        // At once, or the same helmet could stop more shots while the message is on its way.
        victim.info.HeadDefence = 0;
        if (VoskNetworkManager.Inst.BattleReady)
            ChangeCharacterHead.Broadcast(shooter.UID, victim.UID);
        else
            U_Game.instance.setCreatNoCap(shooter.UID, victim.UID);
        return true;
    }

    private static void Deal(in Blow blow, PlayerBase victim) => Apply(victim, blow, Tell);

    /// <summary>
    /// Takes a hit off the victim and plays what follows: the shown player's notice of it, then the death or the wound.
    /// The shooter's client calls it as it deals the hit, and every other client as it is told of it; the shooter's
    /// client tells the others, and shows its own hit, once the damage is taken and before the death.
    /// </summary>
    public static void Apply(PlayerBase victim, in Blow blow, Action<PlayerBase, Blow>? dealt = null)
    {
        var game = U_Game.instance;
        bool wasDead = victim.info.Dead;
        victim.info.DAMAGE = blow.Damage;
        bool dies = victim.info.HP == 0 && !wasDead;
        dealt?.Invoke(victim, blow);
        if (victim.IsShown)
        {
            game.set_Hit(blow.Origin, dies);
            if (!dies && game.getPlayer(blow.ShooterId) is { } shooter && shooter != victim)
                game.set_HitMessage(shooter);
        }

        if (!dies)
        {
            CombatSounds.Hurt(victim);
            victim.AnimPlayByHit(blow.Origin, blow.Zone);
        }
        else if (blow.Weapon is { } weapon)
            victim.setDead(blow.Origin, weapon.TYPE, blow.Zone, blow.ShooterId, weapon.ID, blow.IsHeadshot);
    }

    private static void Tell(PlayerBase victim, Blow blow)
    {
        if (victim is PlayerCommon)
            Hit.Broadcast(
                victim.UID,
                blow.ShooterId,
                blow.Weapon!.ID,
                Math.Min(blow.Damage, short.MaxValue),
                victim.info.HP,
                blow.Origin,
                blow.Zone,
                blow.IsHeadshot
            );
        if (U_Game.instance.IsMainPlayer(blow.ShooterId) && !victim.IsMainPlayer)
            ShowOwnHit(blow, victim, blow.Weapon!);
    }

    private static void ShowOwnHit(in Blow blow, PlayerBase victim, T_WEAPON_DATA weapon)
    {
        var game = U_Game.instance;
        game.SetHit(victim, blow.Damage, blow.IsCritical);
        CombatSounds.Confirm(weapon, blow.IsHeadshot);
        if (!IsHeadshotMode)
            game.play_ui.SetHitEffect(
                blow.IsCritical ? TextHitMessage.HITTYPE.Critical : TextHitMessage.HITTYPE.Hit,
                0
            );
        else if (!blow.IsHeadshot)
            game.play_ui.SetHitEffect(TextHitMessage.HITTYPE.Damage, -blow.Damage);
        else
        {
            game.play_ui.SetHitEffect(TextHitMessage.HITTYPE.Head, 0);
            game.effect_ui.SetFXHeadShotInHeadShotMode();
        }
    }

    /// <summary>One hit; a hit that this client is told of may name a weapon that it does not know.</summary>
    internal readonly record struct Blow(
        int ShooterId,
        T_WEAPON_DATA? Weapon,
        Vector3 Origin,
        PlayerHit.TYPE Zone,
        int Damage,
        bool IsCritical,
        bool IsHeadshot
    );
}
