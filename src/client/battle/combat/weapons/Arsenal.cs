/*
 * Drives one player's weapon in hand through shots, reloads, swaps and throws. Update is the frame
 * path: it advances the animation, refills after a reload, lets Scope or Shoot act on a held
 * trigger and calls RunDry on an empty magazine. Shoot checks IsReady, then passes the shot to
 * Ballistics. The animation state, player.IsShot, select_weapon and nextShot together decide what
 * may start next, so each action sets them in a fixed order. An owner is checked for rounds and
 * animation state, while a copy skips most checks and spends no rounds.
 */
namespace Zarn.Client.Battle.Combat.Weapons;

/// <summary>A player's weapons in use: the trigger, reloads, swaps and throws. A copy replays them for show.</summary>
internal sealed class Arsenal(PlayerCommon player)
{
    private const float ReloadSeconds = 2;
    private const float SwapSeconds = 0.5f;
    private const float ThrowSeconds = 0.55f;
    private const float BoltSeconds = 1.5f;
    private const int BurstLength = 3;

    /// <summary>
    /// The Clock.Time from which the next shot may leave; 0 means there is no wait.
    /// </summary>
    private float nextShot;
    private int burst;
    /// <summary>
    /// Equals the selected slot except after a swap, when it keeps the old slot so that SlotInSight
    /// can still show it.
    /// </summary>
    private int previousSlot;

    public SniperScope Scope { get; } = new(player);
    public int ShotsFired { get; private set; }
    public bool IsAiming => player.IsShot || Scope.IsRaised || Anim.State == AnimState.ThrowReady;

    /// <summary>During a swap the old weapon goes down before the new one comes up.</summary>
    public TYPE_SLOT SlotInSight =>
        (TYPE_SLOT)(
            Anim is { State: AnimState.Change, Progress: < WeaponMotion.SwapLow }
                ? previousSlot
                : player.info.select_weapon
        );

    private AnimManager Anim => player.AnimMgr;

    /// <summary>A chicken's peck is reported under its knife.</summary>
    private T_WEAPON_DATA? Weapon => player.isChicken() ? player.WeaponIn(TYPE_SLOT.KNIFE) : player.GetCurWeaponData();

    /// <summary>Gives fresh copies of the loadout, with full magazines.</summary>
    public void Rearm()
    {
        Drop();
        var rows = player.ListWeaponData;
        rows.Clear();
        // Empty slots stay in the list as nulls, because rows are looked up by slot number.
        // Cloning keeps the counts spent in battle out of the equipped rows.
        rows.AddRange(player.MPlayer.CurBattleEquipWeapons.Select(row => row?.getClone()));
        if (DataManager.instance.room.MODE != TYPE_ROOM.MODE_TRAINING_SINGLE)
            rows[(int)TYPE_SLOT.THROW] ??= TableManager.instance.getGrenade()?.getClone();
        foreach (var row in rows.OfType<T_WEAPON_DATA>())
        {
            row.IsMainPlayer = player.IsMainPlayer;
            row.BULLET_CNT = row.BULLET_MAX;
        }
        nextShot = 0;
        // The first filled slot comes up, or -1 if the loadout is empty.
        Hold(player.isChicken() ? (int)TYPE_SLOT.NONE : rows.FindIndex(row => row != null));
    }

    /// <summary>
    /// Releases the trigger locally and, unlike CeaseFire, broadcasts nothing and works on a copy
    /// too.
    /// </summary>
    public void Drop()
    {
        Scope.Close();
        player.IsShot = false;
    }

    /// <summary>
    /// Takes a slot up at once, with no swap time or sound. Setting both slots alike leaves no old
    /// weapon to show.
    /// </summary>
    public void Hold(int slot)
    {
        previousSlot = player.info.select_weapon = slot;
        var weapon = player.GetCurWeaponData();
        player.cross.Reset();
        Anim.PlayAnimByIdle(weapon?.TYPE ?? TYPE_WEAPON.NONE, weapon?.ANI_IDLE ?? false, weapon?.ANI ?? "");
    }

    public void Swap(int slot)
    {
        int before = player.info.select_weapon;
        if (slot == before)
            return;
        Scope.Close();
        CeaseFire();
        // Hold overwrites previousSlot and starts the idle animation, so the old slot is put back
        // and the Change state entered only after it.
        Hold(slot);
        (previousSlot, nextShot) = (before, 0);
        Anim.Enter(AnimState.Change, SwapSeconds);
        CombatSounds.Play(SoundDefine.GetWeaponChange, player);
    }

    /// <summary>A copy's trigger is its owner's to release.</summary>
    public void CeaseFire()
    {
        if (!player.IsOwned)
            return;
        player.IsShot = false;
        Fire.Broadcast(player.UID, Fire.Stop, TYPE_SLOT.NONE);
    }

    public void Update()
    {
        // Read before Advance moves it, so that the pump sounds only in the frame where progress
        // crosses PumpAt.
        float before = Anim.Progress;
        if (Anim.Advance() == AnimState.Reload && player.GetCurWeaponData() is { } reloaded)
            Refill(reloaded);
        if (
            Anim is { State: AnimState.Shot, Progress: >= WeaponMotion.PumpAt }
            && before < WeaponMotion.PumpAt
            && Weapon is { } fired
        )
            CombatSounds.Pump(player, fired);
        if (player.info.Dead)
            return;
        // The fire button ignores its release once play has stopped.
        var phase = U_Game.instance.CurBattleProcess;
        // The own player must let go in any phase but Play; others only at the end of the battle.
        if (player.IsShot && (player.IsMainPlayer ? phase != BattleProcess.Play : phase == BattleProcess.End))
            Drop();
        if (!player.IsShot)
        {
            burst = 0;
            player.cross.Recover();
        }

        // One frame may fire several shots if the interval is shorter than the frame. Each shot
        // moves nextShot on, so IsReady ends the loop.
        if (player.HasScope)
            Scope.Update();
        else
            while (player.IsShot && Shoot()) { }
        // Without the reserve check, a weapon with no rounds left at all would run dry again every
        // frame.
        if (
            player.IsOwned
            && Anim.IsAtEase
            && Weapon is { BULLET_CNT: <= 0, TYPE: not TYPE_WEAPON.KNIFE } empty
            && HasReserve(empty)
        )
            RunDry();
    }

    public bool Shoot()
    {
        if (Weapon is not { } weapon || !IsReady(weapon))
            return false;
        bool isMelee = weapon.TYPE == TYPE_WEAPON.KNIFE;
        // SPEED_SHOT is in shots a minute: 600 gives 0.1 s. A shot due at 5.00 but fired at 5.01
        // in a 0.016 s frame puts the next at 5.10; after a longer pause, counting starts from
        // now. The floor of 1 prevents a division by zero.
        float interval = 60f / Math.Max(1, weapon.SPEED_SHOT);
        // Counting from when the shot was due keeps the rate the same at every frame rate.
        nextShot = (Clock.Time - nextShot < Clock.Delta ? nextShot : Clock.Time) + interval;
        if (player.IsMainPlayer && IsBurstOver(weapon))
            nextShot += weapon.SemiAutoTime;
        ShotsFired++;
        if (player.IsOwned && !isMelee)
            weapon.BULLET_CNT--;

        // The rays read the current cone and aim, so they must be cast before Kick widens the one
        // and lifts the other for the next shot.
        Ballistics.Fire(player, weapon);
        player.cross.Kick(weapon);
        Scope.Close();
        Anim.Shoot(weapon.TYPE == TYPE_WEAPON.SNIPER ? BoltSeconds : MathF.Min(interval, BoltSeconds));
        player.Mover.EndDash();
        if (player.IsMainPlayer)
            CountOwnShot(weapon);
        return true;
    }

    public void Reload()
    {
        if (player.GetCurWeaponData() is not { TYPE: not TYPE_WEAPON.KNIFE } weapon || Anim.State == AnimState.Reload)
            return;
        // A copy skips these checks, since it replays a reload that its owner has already started.
        if (player.IsOwned && (Anim.IsBusy || weapon.BULLET_CNT >= weapon.BULLET_MAX || !HasReserve(weapon)))
            return;
        Scope.Close();
        CeaseFire();
        Anim.Enter(AnimState.Reload, ReloadSeconds);
        CombatSounds.Reload(player, weapon);
        if (player.IsMainPlayer)
            Net.Connection.SubPackets.Reload.Broadcast(player.UID);
    }

    /// <summary>The magazine is empty.</summary>
    public void RunDry()
    {
        Scope.Close();
        // Reload also ceases fire, but only past its own checks. This releases the trigger even
        // when Reload turns back for want of a reserve.
        if (player.IsShot)
            CeaseFire();
        Reload();
        if (player.IsMainPlayer)
            U_Game.instance.EndAimTc();
    }

    public void ReadyGrenade()
    {
        if (player.WeaponIn(TYPE_SLOT.THROW) is not { } grenade || player.isChicken() || player.info.Dead)
            return;
        // HoldsGrenade keeps the owner from pulling a second pin while one grenade is in hand.
        if (player.IsOwned && (grenade.BULLET_CNT <= 0 || Anim.HoldsGrenade))
            return;
        Scope.Close();
        CeaseFire();
        Anim.Enter(AnimState.ThrowReady, ThrowSeconds / 2);
        CombatSounds.Grenade(grenade, eGrenadeState.PIN, player);
        if (player.IsMainPlayer)
            ThrowReady.Broadcast(player.UID);
    }

    /// <summary>
    /// The owner must have gone through ReadyGrenade first; a copy throws whatever its state. Both
    /// spawn the grenade, but only the owner counts it off and broadcasts.
    /// </summary>
    public void ThrowGrenade()
    {
        if (
            player.WeaponIn(TYPE_SLOT.THROW) is not { } grenade
            || (player.IsOwned && Anim.State != AnimState.ThrowReady)
        )
            return;
        Grenade.Throw(player, grenade);
        Anim.Enter(AnimState.Throw, ThrowSeconds);
        if (!player.IsOwned)
            return;
        grenade.BULLET_CNT--;
        CeaseFire();
        Throw.Broadcast(player.UID);
        if (player.IsMainPlayer)
            U_Game.instance.record.Add_ThrowGrenadeCount();
        ShowAmmunition();
    }

    /// <summary>The reward for a kill with the knife.</summary>
    public void RefillPrimary()
    {
        // The rounds are a gift: BULLET_TOTAL is left alone.
        if (player.WeaponIn(TYPE_SLOT.PRIMARY) is not { } primary || player.isChicken())
            return;
        primary.BULLET_CNT = primary.BULLET_MAX;
        if (player.IsMainPlayer)
            U_Game.instance.play_ui.ui_button.AddPrimaryBullet();
    }

    private bool IsReady(T_WEAPON_DATA weapon)
    {
        if (player.info.Dead || weapon.TYPE == TYPE_WEAPON.GRENADE)
            return false;
        // An aimed shot of a copy has happened already, however late the news arrives.
        if (!player.IsOwned)
            return player.HasScope || (Clock.Time >= nextShot && !Anim.IsBusy);
        // A knife needs no rounds; any other weapon needs one in the magazine and no automatic
        // reload under way.
        return Clock.Time >= nextShot
            && (Anim.CanShotAniState() || Anim.State == AnimState.Sniper)
            && (weapon.TYPE == TYPE_WEAPON.KNIFE || !player.is_AutoReload() && weapon.BULLET_CNT > 0);
    }

    /// <summary>
    /// Counts a shot as it answers, so it must be called once per shot. In SEMI mode shots 3, 6, 9
    /// of one trigger pull earn the extra pause; Update restarts the count on release.
    /// </summary>
    private bool IsBurstOver(T_WEAPON_DATA weapon) =>
        weapon.TYPE is TYPE_WEAPON.RIFLE or TYPE_WEAPON.MACHINE
        && DataManager.instance.option.GetShootMode() == M_OPTION.TYPE_SHOOT.SEMI
        && ++burst % BurstLength == 0;

    private bool HasReserve(T_WEAPON_DATA weapon) => player.IsBot || weapon.BULLET_TOTAL > 0;

    private void Refill(T_WEAPON_DATA weapon)
    {
        int missing = weapon.BULLET_MAX - weapon.BULLET_CNT;
        if (player.IsMainPlayer)
        {
            // With 12 of 30 rounds left and 10 in reserve, 18 are missing but 10 go in, making 22.
            // The inner Max keeps the upper bound from falling below 0, on which Clamp would
            // throw. Other players get a full magazine free of charge.
            missing = Math.Clamp(weapon.BULLET_TOTAL, 0, Math.Max(0, missing));
            weapon.AddReserve(-missing);
        }
        weapon.BULLET_CNT += missing;
        ShowAmmunition();
    }

    private void CountOwnShot(T_WEAPON_DATA weapon)
    {
        var game = U_Game.instance;
        game.time_sniper_shot = player.IsSemiSniper() && DataManager.instance.option.IsAutoShootMode() ? Clock.Time : 0;
        if (weapon.SLOT == TYPE_SLOT.PRIMARY)
            game.record.Add_FIRST_WEAPON_BULLET_COUNT();
        else if (weapon.SLOT == TYPE_SLOT.SECOND)
            game.record.Add_SECOND_WEAPON_BULLET_COUNT();
        ShowAmmunition();
    }

    private void ShowAmmunition()
    {
        if (player.IsMainPlayer)
            U_Game.instance.play_ui.ui_button.set_CountBullet();
    }
}
