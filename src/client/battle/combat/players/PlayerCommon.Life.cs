/*
 * Takes a player through death and back to life. setDead lays the body down, clears the state of
 * that life and lets the owner report it; setRespawn goes through Spawn, which restores health,
 * weapons and position. Both turn on info.Dead: setDead returns early while it is set, and StandUp
 * clears it.
 */
namespace Zarn.Client.Battle.Combat.Players;

public abstract partial class PlayerCommon
{
    /// <summary>Acts once a life. Only the victim's owner reports the death, so that nothing is counted twice.</summary>
    public override void setDead(
        Vector3 shooterPosition,
        TYPE_WEAPON weaponType,
        PlayerHit.TYPE hitType,
        int shooterId,
        int weaponId,
        bool headshot
    )
    {
        if (info.Dead)
            return;
        var game = U_Game.instance;
        arsenal.Drop();
        FallDown(shooterPosition, weaponType, headshot);
        Feature.OnDead();
        mover.Halt();
        replica.Forget();
        invincibility.Set(false);
        CombatSounds.Die(this);

        game.setAssistPlayerDead(this, shooterId);
        RunChickenDeathHooks();
        game.GetBattleMode?.OnPlayerKilled(this, shooterId, headshot);
        if (IsOwned)
            new DeathReport(this, shooterId, weaponType, weaponId, hitType, headshot).Send();
        game.OnEvent(UIDefine.UIMsg.INGAME_PLAYER_DEAD, UID);
    }

    /// <param name="respawnInfo">A battle slot, for its spawn point, or <see cref="PlayerBase.AtBody"/>.</param>
    public override void setRespawn(byte respawnInfo, float hpRate)
    {
        // A rate that is NaN or infinite counts as full health; others are held between 0 and 1.
        Spawn(respawnInfo, float.IsFinite(hpRate) ? MathX.Clamp01(hpRate) : 1);
        U_Game.instance.setAssistDataClear(this);
        Feature.OnRespawn();
    }

    internal void MoveToSpawnPoint(int slot)
    {
        // Slots count from 0 and points from 1, so slot 0 asks for point 1. With no map or an
        // unnamed point the player stays put.
        if (Map.instance.OrNull()?.GetRespawnPos(TYPE_RESPAWN.P, slot + 1) is { _name.Length: > 0 } point)
            setRespawnInfo(point._position, point._rotation);
    }

    /// <summary>For a copy that was dead already when this client first heard of it.</summary>
    internal void Vanish()
    {
        (info.Dead, info.HP, info.DeadTime) = (true, 0, Clock.UnscaledTime);
        AnimMgr.Enter(AnimState.Dead);
        Body.SetSolid(false);
        Body.IsVanished = true;
    }

    private void Spawn(byte respawnInfo, float hpRate)
    {
        // Read before StandUp switches the ragdoll off.
        var restingPlace = Body.Ragdoll.Floor;
        HP_MAX = Chicken?.MaxHP ?? AIData?.hp ?? getCharacterData()?.HP ?? 1;
        MOVE_SPEED = WALK_SPEED;
        // With 150 points at most, a rate of 0.5 gives 75, and a rate of 0 still leaves 1, so
        // nobody stands up without health.
        StandUp(Math.Max(1, (int)(HP_MAX * hpRate)));
        mover.Reset();
        arsenal.Rearm();
        // Placing the player where the body lay comes first, so that a revival, or a spawn point
        // that is not found, ends there.
        Teleport(restingPlace, Yaw);
        if (respawnInfo != AtBody)
            MoveToSpawnPoint(respawnInfo);
        rotSpine = 0;
        cross.Settle();
        p_cam.init();
        if (IsOwned && respawnInfo != AtBody)
            invincibility.Start();
    }

    private void RunChickenDeathHooks()
    {
        var chickens = U_Game.instance.chicken_ui;
        if (Feature is FeatureChickenPhobia)
            chickens.CHICKEN_PHOBIA_MANAGER.OnPlayerDead(this);
        else if (AIData?.type == T_AI_CHARACTER.AI_TYPE.Chicken)
            chickens.CHICKEN_PHOBIA_MANAGER.PlayDeadParticle(this);
        if (isChicken())
            chickens.SKILL_SYSTEM.HideUseSkillParticle(UID);
    }
}
