/*
 * Turns the HUD's buttons into actions of the player and keeps the button pictures in step with
 * them. Most handlers go through Controlled and do nothing while it is null. InitPlayUI resets the
 * buttons, applies the bonuses and then puts a weapon in hand. Running spans two calls,
 * btn_RunStart and btn_RunEnd, which share the run flags with SetRunImage. set_NoOperation takes
 * an idle player out of the match.
 */
namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>Beyond this many units from the shown player, small effects are left out.</summary>
    private const float EffectRange = 35;

    private const float IdleKickAfter = 60;

    /// <summary>A longer gap is a clock that jumped, not a player who walked away.</summary>
    private const float IdleKickUntil = 100;
    private const float ToastTime = 1.5f;

    private static readonly Color UnselectedWeapon = new(0.5f, 0.5f, 0.5f, 0.7f);

    /// <summary>
    /// Set by OnRunClick and cleared by the next btn_RunStart.
    /// </summary>
    public bool IsClickRunBtn;
    public bool IsPressRunBtn;
    /// <summary>
    /// Flipped by each btn_RunStart while the run option is Auto; other run options leave it as it
    /// is.
    /// </summary>
    public bool IsAutoRun = true;

    /// <summary>Seconds of play, for the grenade's recharge.</summary>
    public float time_recharge;

    private U_Game_Button Buttons => play_ui.ui_button;

    /// <summary>Readies the play HUD for the start of a match or a life.</summary>
    public bool InitPlayUI()
    {
        // Outside demolition there must be a player to show. Without one the method fails before
        // it has touched any button.
        if (!IsDemolition && UIPlayer == null)
            return false;
        play_ui.SetOutOfSight(false);
        play_ui.TweenHit.SetActive(false);
        Buttons.btn_throw.SetActive(false);
        Buttons.ShowStance(isCrouched: false);
        Buttons.btn_shot_button.Interactable = true;
        SetRunImage(Option.RUN);
        // An observer's HUD counts as ready here, with no bonuses and no weapon chosen.
        if (IsObserverSlot() || MainPlayer is not { } player)
            return true;

        // Skipping this for demolition and zombies leaves bonusesDue as it was. It runs before
        // set_CountBullet, which then follows the raised ammunition.
        if (!IsDemolition && !player.isZombie())
            ApplyBonuses();
        // A mode with a weapon limit sets the slot directly through EquipWeapon; otherwise the
        // choice goes through btnWeapon, which can turn it down.
        if (PlayedMode.Info?.Limit is { } limit)
            EquipWeapon(limit.UseWeaponSlot);
        else
            btn_Weapon1();
        Buttons.set_CountBullet();
        return true;
    }

    public void btn_Weapon1() => SelectWeapon((int)TYPE_SLOT.PRIMARY);

    public void btn_Weapon2() => SelectWeapon((int)TYPE_SLOT.SECOND);

    public void btn_Weapon3() => SelectWeapon((int)TYPE_SLOT.KNIFE);

    /// <summary>Selecting the weapon in hand reloads it.</summary>
    public void btn_Reload()
    {
        if (Controlled is { } player)
            player.btnWeapon(player.info.select_weapon);
    }

    public void EquipWeapon(TYPE_SLOT selectIndex)
    {
        MainPlayer?.SetWeaponSlot((int)selectIndex);
        set_WeaponImage((int)selectIndex);
    }

    public void set_WeaponImage(int sel)
    {
        // A slot that is none of these three greys all three buttons.
        _set_WeaponImage(sel == (int)TYPE_SLOT.PRIMARY, Buttons.btn_w1);
        _set_WeaponImage(sel == (int)TYPE_SLOT.SECOND, Buttons.btn_w2);
        _set_WeaponImage(sel == (int)TYPE_SLOT.KNIFE, Buttons.btn_w3);
        Buttons.RefreshShootUI();
    }

    /// <summary>The weapon in hand shows in full; the others are greyed, whether the pointer rests on them or not.</summary>
    public void _set_WeaponImage(bool flag, Button btn) => btn.Icon.Color = flag ? Color.White : UnselectedWeapon;

    /// <summary>
    /// An empty slot gives false, because null does not match the pattern.
    /// </summary>
    public bool isNoneBullet(TYPE_SLOT slot) => OwnWeapon(slot) is { BULLET_CNT: 0, BULLET_TOTAL: 0 };

    /// <summary>The own player's row in that slot, which lasts for this life.</summary>
    public T_WEAPON_DATA? OwnWeapon(TYPE_SLOT slot) => MainPlayer?.WeaponIn(slot);

    /// <summary>
    /// With no player shown, every position counts as too far. At exactly 35 units the effect is
    /// still in range.
    /// </summary>
    public bool isLongRange(Vector3 pos) =>
        UIPlayer is not { } player || Vector3.Distance(player.Entity.Position, pos) > EffectRange;

    public void btn_RunStart()
    {
        if (Controlled is not { } player)
            return;
        IsClickRunBtn = false;
        IsPressRunBtn = true;
        // In Auto a press switches running on or off and it outlasts the release; otherwise the
        // picture shows running only until btn_RunEnd.
        if (Option.RUN == M_OPTION.TYPE_RUN.Auto)
        {
            IsAutoRun = !IsAutoRun;
            SetRunImage(Option.RUN);
        }
        else
            Buttons.ShowPace(isRunning: true);

        JOYSTICK.sliderRun = false;
        // Running starts upright, and btn_UpDown refuses to crouch while the status is Run.
        player.btn_UpDown(false);
        Buttons.ShowStance(isCrouched: false);
        player.info.MoveStatus = MOVE_STATUS.Run;
        if (player.HasScope)
            player.CancelSpinderMode();
    }

    public void OnRunClick()
    {
        if (Controlled != null)
            IsClickRunBtn = true;
    }

    public void btn_RunEnd()
    {
        if (Controlled is not { } player)
            return;
        IsPressRunBtn = false;
        Fire.Broadcast(player.UID, Fire.Stop, TYPE_SLOT.NONE);
        player.typeSnidperAction = TYPE_SNIPER_ACTION.NONE;
        SetRunImage(Option.RUN);
    }

    /// <summary>
    /// Shows running only for Auto that is switched on, so btn_RunEnd keeps the running picture
    /// there and drops it for the other options.
    /// </summary>
    public void SetRunImage(M_OPTION.TYPE_RUN type) => Buttons.ShowPace(type == M_OPTION.TYPE_RUN.Auto && IsAutoRun);

    public void btn_UpDown()
    {
        if (Controlled is not { } player || player.info.MoveStatus == MOVE_STATUS.Run)
            return;
        player.btn_UpDown(!player.IsSitDown());
        // Reads the stance back from the player instead of assuming that the change took place.
        Buttons.ShowStance(player.IsSitDown());
    }

    public void btn_Jump() => Controlled?.btn_Jump();

    public void btn_Throw_Ready() => Controlled?.btn_Throw_Ready();

    public void btn_Throw()
    {
        if (Controlled is not { } player)
            return;
        // For a player with the chicken skill the button uses that skill, and no grenade is
        // thrown.
        if (player.isSkillChicken())
        {
            chicken_ui.SKILL_SYSTEM.UseSkill();
            return;
        }
        player.btn_Throw();
        if (player.isSniper())
            player.CancelSpinderMode();
    }

    public void btn_Chat()
    {
        // Observers may chat only in demolition, and only if the mode allows chat at all; everyone
        // else gets a short message.
        if (m_BattleMode?.CanChat() == true && (!IsObserverSlot() || IsDemolition))
            BattleServices.Chat.View(true);
        else
            U_Message.instance.View(Localization.Get("MSG_TEXT_OBSERVER_CHAT"), ToastTime);
    }

    public void btn_Option() => BattleServices.Options.Open();

    public void btn_GameUIHelp() => U_Game_Aid.instance.View(true);

    public void btn_Score_On() => setGameScore(true, false);

    public void btn_Score_Off() => setGameScore(false, false);

    private void SelectWeapon(int slot)
    {
        // The highlight moves only once the player has accepted the change.
        if (Controlled?.btnWeapon(slot) == true)
            set_WeaponImage(slot);
    }

    private void set_NoOperation()
    {
        if (MainPlayer is not { IsMainPlayer: true } player || player.GetInvincible())
            return;
        // Only a gap from 60 to 100 seconds, both included, leads to the exit: 59 stays, 75
        // leaves, 130 stays.
        if (Clock.Time - JOYSTICK.last_time is < IdleKickAfter or > IdleKickUntil)
            return;
        // Leaves without the question that UI_Exit asks. The tutorial is ended afterwards, because
        // set_End_Resource looks at whether it is in progress to choose the user state it reports.
        confirm_Exit();
        if (BattleServices.Tutorial.InProgress)
            BattleServices.Tutorial.End();
        U_Message.instance.View(Localization.Get("LOCALIZE_26"), ToastTime);
    }

    private void set_GreanadeRecharge() => time_recharge += Clock.Delta;
}
