namespace Zarn.Client.Battle.Combat.Players;

/// <summary>The own player.</summary>
public sealed class PlayerMain : PlayerCommon
{
    /// <summary>The hit reward earned in this match.</summary>
    public float HitValue;

    public M_WEAPON_KD_REPORT WeaponKD { get; } = new();

    public TYPE_SLOT GetSelectedEquipWeapon() => (TYPE_SLOT)info.select_weapon;

    public void WeaponKD_AddKill(TYPE_WEAPON weaponType)
    {
        var slot = TableManager.instance.GetSlotByWeaponType(weaponType);
        if (WeaponIn(slot) is { } weapon)
            WeaponKD.AddKill(slot, weapon.ID);
    }

    public bool IsStartReadySniperMotion() => AnimMgr.State != AnimState.Sniper && !IsShot && !p_cam.is_zoom;

    public void ReadySniperMotion() => Arsenal.Scope.Raise();

    public override void setRespawn(byte respawnInfo, float hpRate)
    {
        base.setRespawn(respawnInfo, hpRate);
        var game = U_Game.instance;
        game.set_RageUp();
        // Nothing else brings a player who was revived by a team-mate back into play.
        if (respawnInfo == AtBody && DataManager.instance.room.MODE == TYPE_ROOM.MODE_BOMBCLEAR)
        {
            game.SwapObserver(false);
            game.play_ui.Entity.SetActive(true);
            game.PlayStart(true);
        }
    }

    public override void AnimPlayByHit(Vector3 attackerPosition, PlayerHit.TYPE hitType)
    {
        base.AnimPlayByHit(attackerPosition, hitType);
        ParticleManager.instance.setHit_Effect_Player();
    }

    protected override bool WantsToRun()
    {
        var game = U_Game.instance;
        bool asked = game.IsPressRunBtn || U_Game.JOYSTICK.sliderRun;
        return DataManager.instance.option.RUN switch
        {
            M_OPTION.TYPE_RUN.Auto => game.IsAutoRun && !IsSitDown(),
            M_OPTION.TYPE_RUN.Straight => asked && Angles.Between(Mover.Input, Entity.Forward) < 50,
            _ => asked,
        };
    }

    protected override void StandUpToRun() => U_Game.instance.btn_UpDown();
}

/// <summary>Another user's player, a bot, or the stand-in of an own player who sits a round out.</summary>
public sealed class PlayerThrid : PlayerCommon;
