/*
 * Moves the control settings between Option and the widgets of the option screen. The toggle
 * handlers write their choice to Option at once, while the slider values reach it only through
 * UpdateCtrlPresetByUI. Loading a preset goes the other way: Option is refilled first, then
 * initCtrlPresetPanel rewrites the widgets from it. The fire mode stands apart, because it can be
 * changed only while a player exists in a running game, and the weapon in hand may alter the
 * request.
 */
namespace Zarn.Client.Ui.Options;

public sealed partial class U_Option
{
    /// <summary>
    /// The position in this array is the index given to the shooting toggle, so the order must
    /// match the toggle's buttons: AUTO is 0 and TAB is 3.
    /// </summary>
    private static readonly M_OPTION.TYPE_SHOOT[] OfferedFireModes =
    [
        M_OPTION.TYPE_SHOOT.AUTO,
        M_OPTION.TYPE_SHOOT.MANUAL,
        M_OPTION.TYPE_SHOOT.TOP,
        M_OPTION.TYPE_SHOOT.TAB,
    ];

    /// <summary>
    /// Scale between the acceleration slider and the stored speed. Saving multiplies by it and
    /// showing divides by it, so a slider at 0.5 stores half of this speed and comes back as 0.5;
    /// both sides must use the same factor.
    /// </summary>
    private static float FastestAcceleration => M_OPTION.FastestAimAcceleration;

    private static PlayerMain? OwnPlayer => U_Game.isActive() ? U_Game.instance.MainPlayer.OrNull() : null;

    public static bool UseGyro() => Inputs.HasGyroscope;

    /// <summary>Stores a fire mode for the weapon in hand. A request for semi-automatic fire gets what that weapon allows.</summary>
    public void UpdateShootingTypeUI(M_OPTION.TYPE_SHOOT requested)
    {
        // Nothing is stored without a player, or when InPlaceOfSemi returns null for want of
        // weapon data. The toggle is redrawn even then, so it falls back to the mode still in
        // force.
        if (
            OwnPlayer is { } player
            && (requested == M_OPTION.TYPE_SHOOT.SEMI ? InPlaceOfSemi(player) : requested) is { } mode
        )
            Option.SetShootMode(mode);
        ShowShootingType();
    }

    /// <summary>Copies the aim sliders into the active control settings.</summary>
    public void UpdateCtrlPresetByUI()
    {
        Option.AIMACEELERATION_SPEED = sliderAccelerationSpeed.Value * FastestAcceleration;
        Option.SMART_AIM_SENSOR = sliderSmartAimSensitivity.Value;
        Option.AIM_MOVING_LEFT_RGITH_SENSOR = sliderAimMoveingLeftRight.Value;
        Option.AIM_MOVING_UP_DOWN_SENSOR = sliderAimMoveingUpDown.Value;
        Option.ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR = sliderZoomAimMovingLeftRight.Value;
        Option.ZOOM_AIM_MOVING_UP_DOWN_SENSOR = sliderZoomAimMovingUpDown.Value;
    }

    /// <summary>Keeps the active control settings in a preset, which becomes the selected one.</summary>
    public void SaveSelectPreset(M_OPTION.CTRL_PRESET preset)
    {
        // The selection is set before saving because Option.SaveSelectPreset is not told which
        // preset to use.
        Option.SelectedCtrlPreset = (int)preset;
        Option.SaveSelectPreset();
        m_togglePreset.Show(Option.SelectedCtrlPreset);
    }

    private static M_OPTION.TYPE_SHOOT? InPlaceOfSemi(PlayerMain player)
    {
        // Checked before the weapon, so this room mode gives MANUAL even when there is no weapon
        // data.
        if (DataManager.instance.room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA)
            return M_OPTION.TYPE_SHOOT.MANUAL;
        // A sniper type already in SEMI switches to AUTO, and from any other mode it gets MANUAL.
        // A rifle or machine gun gets SEMI only with a SemiAutoTime above 0; at 0 it falls through
        // to MANUAL.
        return player.GetCurWeaponData() switch
        {
            null => null,
            { TYPE: TYPE_WEAPON.SNIPER or TYPE_WEAPON.SEMISNIPER }
                when Option.GetShootMode() == M_OPTION.TYPE_SHOOT.SEMI => M_OPTION.TYPE_SHOOT.AUTO,
            { TYPE: TYPE_WEAPON.RIFLE or TYPE_WEAPON.MACHINE, SemiAutoTime: > 0 } => M_OPTION.TYPE_SHOOT.SEMI,
            _ => M_OPTION.TYPE_SHOOT.MANUAL,
        };
    }

    private void ShowShootingType()
    {
        // SEMI is not among the offered modes, so IndexOf yields -1 for it and no offered position
        // is passed.
        shooting.Show(Array.IndexOf(OfferedFireModes, Option.GetShootMode()));
        shooting.Interactable = OwnPlayer is not null;
        shootingLocked.SetActive(OwnPlayer is null);
    }

    private void initCtrlPresetPanel()
    {
        m_togglePreset.Show(Option.SelectedCtrlPreset);
        run.Show((int)Option.RUN);
        moving.Show((int)Option.MOVING);
        acceleration.Show(Option.AIMACEELERATION);
        smartAim.Show(Option.SMART_AIM);
        sliderAccelerationSpeed.Value = Option.AIMACEELERATION_SPEED / FastestAcceleration;
        sliderSmartAimSensitivity.Value = Option.SMART_AIM_SENSOR;
        sliderAimMoveingLeftRight.Value = Option.AIM_MOVING_LEFT_RGITH_SENSOR;
        sliderAimMoveingUpDown.Value = Option.AIM_MOVING_UP_DOWN_SENSOR;
        sliderZoomAimMovingLeftRight.Value = Option.ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR;
        sliderZoomAimMovingUpDown.Value = Option.ZOOM_AIM_MOVING_UP_DOWN_SENSOR;
    }

    /// <summary>
    /// Slider changes not yet copied by UpdateCtrlPresetByUI are lost here, since the panel is
    /// rewritten from the loaded preset. The button layout is handed over last, because BTN_DATA
    /// must be read after the load.
    /// </summary>
    private void LoadSelectPreset(M_OPTION.CTRL_PRESET preset)
    {
        Option.SelectedCtrlPreset = (int)preset;
        Option.LoadSelectPreset();
        initCtrlPresetPanel();
        U_Option_Button.instance.setData(Option.BTN_DATA, U_Game.instance.play_ui.ui_button.btns);
    }

    private void OnClickBtnDefault1() => LoadSelectPreset(M_OPTION.CTRL_PRESET.DEFAULT1);

    private void OnClickBtnDefault2() => LoadSelectPreset(M_OPTION.CTRL_PRESET.DEFAULT2);

    private void OnClickBtnDefault3() => LoadSelectPreset(M_OPTION.CTRL_PRESET.DEFAULT3);

    private void OnClickBtnDefault4() => LoadSelectPreset(M_OPTION.CTRL_PRESET.DEFAULT4);

    private void OnClickBtnCustom1() => LoadSelectPreset(M_OPTION.CTRL_PRESET.CUSTOM1);

    private void OnClickBtnCustom2() => LoadSelectPreset(M_OPTION.CTRL_PRESET.CUSTOM2);

    private void OnClickBtnCustom3() => LoadSelectPreset(M_OPTION.CTRL_PRESET.CUSTOM3);

    private void OnClickBtnCustom4() => LoadSelectPreset(M_OPTION.CTRL_PRESET.CUSTOM4);

    private void OnClickBtnShowOptionPopup()
    {
        // Copied first, so that Option already holds the slider values on screen when the popup
        // opens.
        UpdateCtrlPresetByUI();
        U_OptionPopup.instance.View(true);
    }

    private void Btn_RunStraight() => SetRun(M_OPTION.TYPE_RUN.Straight);

    private void Btn_Run4Direction() => SetRun(M_OPTION.TYPE_RUN.Directions4);

    private void Btn_RunAuto() => SetRun(M_OPTION.TYPE_RUN.Auto);

    /// <summary>
    /// The assignment is also the argument, so the stored run type and the run image cannot differ.
    /// </summary>
    private static void SetRun(M_OPTION.TYPE_RUN type) => U_Game.instance.SetRunImage(Option.RUN = type);

    private void Btn_MovingPadType() => Option.MOVING = M_OPTION.TYPE_MOVING.PAD_TYPE;

    private void Btn_MovingFloatingType() => Option.MOVING = M_OPTION.TYPE_MOVING.FLOATING_TYPE;

    private void Btn_ShootingAuto() => UpdateShootingTypeUI(M_OPTION.TYPE_SHOOT.AUTO);

    private void Btn_ShootingButton() => UpdateShootingTypeUI(M_OPTION.TYPE_SHOOT.MANUAL);

    private void Btn_ShootingTop() => UpdateShootingTypeUI(M_OPTION.TYPE_SHOOT.TOP);

    private void Btn_ShootingBoubleTap() => UpdateShootingTypeUI(M_OPTION.TYPE_SHOOT.TAB);

    private void Btn_AimAccelerationMoveOn() => Option.AIMACEELERATION = true;

    private void Btn_AimAccelerationMoveOff() => Option.AIMACEELERATION = false;

    private void Btn_SmartAimOn() => Option.SMART_AIM = true;

    private void Btn_SmartAimOff() => Option.SMART_AIM = false;

    private void Btn_GryoOn()
    {
        // Without a gyroscope UseGyro gives false, so the request stores false, the toggle is put
        // back to off, and the tooltip appears.
        gyro.Show(Option.GYRO = UseGyro());
        if (!Option.GYRO)
            ToolTip.Show(Localization.Get("OPTION_GYRO_CONFIG_4"));
    }

    private void Btn_GryoOff() => Option.GYRO = false;

    private void btn_KeyPad() => U_Option_Button.instance.View(true);

    private void btn_GyroBalance() => U_Option_Gyro.instance.View(true);
}
