namespace Zarn.Client.Battle.Combat.Players;

public abstract partial class PlayerCommon
{
    /// <summary>This life's weapon rows by slot.</summary>
    public List<T_WEAPON_DATA?> ListWeaponData { get; } = [];

    /// <summary>Whether the trigger is held.</summary>
    public bool IsShot
    {
        get;
        set
        {
            field = value && !info.Dead;
            if (!value)
                ShotEndTime = Clock.RealTime;
        }
    }

    public float ShotEndTime { get; private set; }
    public TYPE_SNIPER_ACTION typeSnidperAction { get; set; } = TYPE_SNIPER_ACTION.NONE;
    public int ShotsFired => arsenal.ShotsFired;

    /// <summary>Degrees added to the cone of every shot.</summary>
    public float ExtraSpread { get; set; }
    public float WeaponRange => Chicken?.AttackRange ?? TableManager.instance.GetRangeByWeaponType(GetCurWeaponType());

    public bool HasScope => isSniper() || IsSemiSniper();
    internal Arsenal Arsenal => arsenal;

    public T_WEAPON_DATA? GetCurWeaponData() => WeaponIn((TYPE_SLOT)info.select_weapon);

    public TYPE_WEAPON GetCurWeaponType() => GetCurWeaponData()?.TYPE ?? TYPE_WEAPON.NONE;

    public T_WEAPON_DATA? WeaponIn(TYPE_SLOT slot) =>
        (uint)slot < ListWeaponData.Count ? ListWeaponData[(int)slot] : null;

    public bool ValidWeaponSlot(TYPE_SLOT slot) => WeaponIn(slot) != null;

    public bool ValidWeaponSlot(int slot) => ValidWeaponSlot((TYPE_SLOT)slot);

    public bool isSniper() => GetCurWeaponType() == TYPE_WEAPON.SNIPER;

    public bool IsSemiSniper() => GetCurWeaponType() == TYPE_WEAPON.SEMISNIPER;

    public bool IsSemiSniperLoopShot() =>
        U_Game.instance.time_sniper_shot is var last
        && (last == 0 || Clock.Time >= last + 70f / (WeaponIn(TYPE_SLOT.PRIMARY)?.SPEED_SHOT ?? 1));

    public Vector3 GetBulletFirePos() => p_cam.MyTransform.Position + GetCameraDir() * 0.2f;

    public Vector3 GetCameraDir() => p_cam.MyTransform.Forward;

    /// <summary>Fires one shot, if the weapon is ready for it.</summary>
    public void callShot() => arsenal.Shoot();

    public void btnReload() => arsenal.Reload();

    public void btn_Throw_Ready() => arsenal.ReadyGrenade();

    public void SetReadyThrow() => arsenal.ReadyGrenade();

    public void btn_Throw() => arsenal.ThrowGrenade();

    /// <summary>Selects a slot, or reloads the one in hand. False while the weapon cannot be changed.</summary>
    public bool btnWeapon(int sel)
    {
        bool isOther = sel != info.select_weapon;
        if (
            isZombie()
            || !Feature.CanSwapWeapon
            || AnimMgr.State is AnimState.Change or AnimState.ThrowReady or AnimState.Dead
        )
            return false;
        if (
            isOther
            && (!ValidWeaponSlot(sel) || (U_Game_Drill_Field.isActive() && !U_Game_Drill_Field.instance.IsIdleState()))
        )
            return false;
        if (typeSnidperAction != TYPE_SNIPER_ACTION.NONE)
            CancelSpinderMode();
        if (isOther)
            arsenal.Swap(sel);
        else
            btnReload();
        return true;
    }

    /// <summary>An empty slot falls back to the first that holds a weapon.</summary>
    public void SetWeaponSlot(int slot) =>
        arsenal.Swap(ValidWeaponSlot(slot) ? slot : ListWeaponData.FindIndex(row => row != null));

    public void SetWeaponIndexByNone() => arsenal.Hold((int)TYPE_SLOT.NONE);

    /// <summary>True when the magazine is empty, in which case it reloads if it can.</summary>
    public bool is_AutoReload()
    {
        if (
            U_Game.instance.IsObserverSlot()
            || GetCurWeaponData() is not { BULLET_CNT: <= 0, TYPE: not TYPE_WEAPON.KNIFE }
        )
            return false;
        arsenal.RunDry();
        return true;
    }

    public void CancelSpinderMode()
    {
        arsenal.Scope.Close();
        arsenal.CeaseFire();
    }

    public void AddCustomWeapon(int w1, int w2, int w3)
    {
        foreach (var (slot, id) in new[] { w1, w2, w3 }.Index())
            MPlayer.SetCurBattleEquipWeapon((TYPE_SLOT)slot, TableManager.instance.GetWeaponData(id));
        arsenal.Rearm();
        // The weapon buttons picture what is in hand, so a new set in mid-life is shown on them at once.
        if (IsMainPlayer)
            U_Game.instance.play_ui.ui_button.ShowWaeponButton(true);
    }

    /// <summary>Deals a bot's shot to the hit box that it struck.</summary>
    public void setHitTargetByBot(PlayerHit target, T_WEAPON_DATA weapon, Wound wound)
    {
        if (U_Game.instance.m_AIMatchNoDamage == 0)
            HitRules.Shoot(this, weapon, target, wound);
    }
}
