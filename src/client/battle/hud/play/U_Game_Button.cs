/*
 * Shows, hides and labels the own player's weapon, throw, reload, stance and run buttons, reading
 * the player and the weapons anew through the U_Game singleton on each call. For an observer slot
 * init hides the whole piece and stops; otherwise it sets up the shooting mode and calls
 * init_ChangeButton, which shows the human set of buttons and then lets SetChickenButton cut it
 * down. Ammunition flows through set_CountBullet, which writes the real numbers and then calls
 * set_BulletUnlimit to replace them where ammunition is endless.
 */
namespace Zarn.Client.Battle.Hud.Play;

/// <summary>The sticks and buttons that control the own player, and the ammunition counts on them.</summary>
public sealed partial class U_Game_Button : Piece
{
    /// <summary>
    /// Written into the weapons as a real count, while the labels show EndlessText instead.
    /// </summary>
    private const int Endless = 9999;
    private const string EndlessText = "∞";

    private static U_Game Game => U_Game.instance;
    private static M_ROOM Room => DataManager.instance.room;
    private static M_OPTION Option => DataManager.instance.option;
    /// <summary>
    /// The pattern also fails on null, so this is false while there is no room.
    /// </summary>
    private static bool IsFirstTutorial => Room is { MODE: TYPE_ROOM.MODE_NEW_TUTORIAL, MAP: U_Game.FirstTutorialMap };

    public void init()
    {
        Entity.SetActive(!Game.IsObserverSlot());
        if (!Entity.ActiveSelf)
            return;
        BattleServices.Options.ShowShootingType(Option.GetShootMode());
        RefreshShootUI();
        init_ChangeButton();
    }

    public void init_ChangeButton()
    {
        ShowWaeponButton(true);
        btn_reload.SetActive(true);
        btn_updown.SetActive(true);
        btn_run.SetActive(true);
        if (Game.MainPlayer is { } player)
            Game.set_WeaponImage(player.info.select_weapon);
        // Has to come last: for a chicken it hides what the lines above have just shown, and for a
        // human it does nothing.
        SetChickenButton();
    }

    public bool IsAbleShootUI() => Option.GetShootMode() == M_OPTION.TYPE_SHOOT.MANUAL;

    public void RefreshShootUI()
    {
        btn_shot_button.SetActive(IsAbleShootUI());
        lblShootMode.Key = Option.GetShootMode() switch
        {
            M_OPTION.TYPE_SHOOT.AUTO => "AUTO",
            M_OPTION.TYPE_SHOOT.SEMI => "SEMI",
            _ => "MANUAL",
        };
    }

    public void btn_ShootMode()
    {
        // With no player or no current weapon the tap is ignored, except in chicken phobia, where
        // a player may be without weapons.
        if (Game.MainPlayer?.GetCurWeaponData() is null && Room.MODE != TYPE_ROOM.MODE_CHICKEN_PHOBIA)
            return;
        // Cycles AUTO, SEMI, MANUAL and back to AUTO; a value outside these three stays as it is.
        var next = Option.GetShootMode() switch
        {
            M_OPTION.TYPE_SHOOT.AUTO => M_OPTION.TYPE_SHOOT.SEMI,
            M_OPTION.TYPE_SHOOT.SEMI => M_OPTION.TYPE_SHOOT.MANUAL,
            M_OPTION.TYPE_SHOOT.MANUAL => M_OPTION.TYPE_SHOOT.AUTO,
            var fixedMode => fixedMode,
        };
        BattleServices.Options.ShowShootingType(next);
        // Reads the mode from the options and not from next, so it follows the call that hands
        // next over.
        RefreshShootUI();
        Game.btn_ShotEnd();
    }

    public void ShowWaeponButton(bool isShow)
    {
        ShowWeapon(btn_w1, TYPE_SLOT.PRIMARY, isShow);
        ShowWeapon(btn_w2, TYPE_SLOT.SECOND, isShow);
        ShowWeapon(btn_w3, TYPE_SLOT.KNIFE, isShow);
        // Without a throw weapon the count is null, and null > 0 is false, so the button hides
        // just as it does at a count of 0.
        btn_throw.SetActive(isShow && Game.OwnWeapon(TYPE_SLOT.THROW)?.BULLET_CNT > 0);
    }

    public void set_CountBullet()
    {
        ShowRounds(TYPE_SLOT.PRIMARY, txt_primary_1, txt_primary_2);
        ShowRounds(TYPE_SLOT.SECOND, txt_secondary_1, txt_secondary_2);
        // A chicken's throw button stands for its skill, so a grenade count must not change it.
        if (Game.OwnWeapon(TYPE_SLOT.THROW) is { } grenade && Game.MainPlayer?.isChicken() != true)
        {
            txt_grenade.Text = grenade.BULLET_CNT.ToString();
            btn_throw.SetActive(grenade.BULLET_CNT > 0);
        }
        // Comes after the grenade check, to win over a count of 0, and before set_BulletUnlimit,
        // which tops grenades up only while this button is active.
        if (IsFirstTutorial)
            btn_throw.SetActive(true);
        set_BulletUnlimit();
    }

    public void set_BulletUnlimit()
    {
        if (Room.MODE != TYPE_ROOM.TRAINING && !IsFirstTutorial)
            return;
        // Changes the weapon itself and not just the label, so each call fills the reserve up
        // again; an empty slot is skipped.
        Game.OwnWeapon(TYPE_SLOT.PRIMARY)?.BULLET_TOTAL = Endless;
        Game.OwnWeapon(TYPE_SLOT.SECOND)?.BULLET_TOTAL = Endless;
        txt_primary_2.Text = txt_secondary_2.Text = EndlessText;
        // Outside the first tutorial, a human whose grenades are at 0 has had this button hidden
        // by set_CountBullet, and so gets no endless ones.
        if (!btn_throw.Entity.ActiveSelf)
            return;
        Game.OwnWeapon(TYPE_SLOT.THROW)?.BULLET_CNT = Endless;
        txt_grenade.Text = EndlessText;
    }

    /// <summary>A chicken has no weapons; its throw button uses its skill, whose picture the button's swap shows.</summary>
    public void SetChickenButton()
    {
        if (Game.MainPlayer is not { } player || !player.isChicken())
            return;
        ShowWaeponButton(false);
        btn_reload.SetActive(false);
        btn_updown.SetActive(false);
        btn_run.SetActive(player.getChickenType() != ChickenType.CHICK);
        btn_throw.SetActive(player.isSkillChicken());
    }

    /// <summary>Flashes the primary weapon, whose magazine a knife kill has refilled.</summary>
    public void AddPrimaryBullet()
    {
        btn_w1_Tween.Enabled = true;
        btn_w1_Tween.Restart();
        Tween.RestartAll(btn_w1_aObj);
        // Drops the pending end, so that a new flash gets its full time: calls at 0 and 0.6
        // seconds end the flash at 1.6 and not at 1.
        CancelInvoke(InvokeEndPrimaryBullet);
        Invoke(InvokeEndPrimaryBullet, 1);
    }

    public void ShowStance(bool isCrouched) => spr_sitdown.SpriteName = isCrouched ? "btn_gamedown" : "btn_gameup_no";

    /// <summary>
    /// Without a player the comparison with true fails, so the human pictures are used.
    /// </summary>
    public void ShowPace(bool isRunning) =>
        spr_run.SpriteName = (Game.MainPlayer?.isChicken() == true, isRunning) switch
        {
            (true, true) => "btn_gamechickenrun_no",
            (true, false) => "btn_gamechickenwalk_no",
            (false, true) => "btn_gamerun_no",
            (false, false) => "btn_gamewalk_no",
        };

    private static void ShowWeapon(Button button, TYPE_SLOT slot, bool isShow)
    {
        // Hiding and an empty slot both give null, which switches the button off and clears its
        // picture.
        var weapon = isShow ? Game.OwnWeapon(slot) : null;
        button.SetActive(weapon is not null);
        button.Icon.SpriteName = weapon?.RESOURCE_NAME.Replace(" ", "");
    }

    private static void ShowRounds(TYPE_SLOT slot, Label magazine, Label reserve)
    {
        // An empty slot leaves the labels with their last text.
        if (Game.OwnWeapon(slot) is not { } weapon)
            return;
        magazine.Text = weapon.BULLET_CNT.ToString();
        reserve.Text = weapon.BULLET_TOTAL.ToString();
    }

    /// <summary>
    /// Stopping the tween can leave the icon at any point of the flash, so its colour is set back
    /// to white before set_WeaponImage runs for the selected weapon.
    /// </summary>
    private void InvokeEndPrimaryBullet()
    {
        btn_w1_Tween.Enabled = false;
        btn_w1.Icon.Color = Color.White;
        btn_w1_aObj.SetActive(false);
        if (Game.MainPlayer is { } player)
            Game.set_WeaponImage(player.info.select_weapon);
    }
}
