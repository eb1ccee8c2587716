/*
 * Moves the player's settings between the shared option record and the widgets of the screen.
 * OnOpen loads the control presets, and Init fills the widgets from the record and shows the asked
 * tab. From then on some handlers write straight into the record, while the sliders and the chosen
 * quality wait in the screen. UI_Exit collects what has waited, saves the record and only then
 * applies the quality, so its steps depend on their order.
 */
namespace Zarn.Client.Ui.Options;

/// <summary>The options screen. Some edits act at once; the rest are applied and saved when it leaves the stack.</summary>
public sealed partial class U_Option : Screen<U_Option, U_Option.TapType>
{
    private const int TopBarDepthWhileOpen = 5;

    /// <summary>
    /// The tab shown last. The help button passes its number on, so that U_OptionAid opens on the
    /// page for the same tab.
    /// </summary>
    private TapType _tapType;

    /// <summary>The quality that is chosen on the screen; it takes effect at the exit.</summary>
    private bool isQuailityLow;

    /// <summary>
    /// The numbers serve as indexes into the tab bar, into tabContents and into the pages of
    /// U_OptionAid. A tab that is added or moved must change place in all three.
    /// </summary>
    public enum TapType
    {
        General,
        Operation,
        Aim,
        Display,
    }

    private static M_OPTION Option => DataManager.instance.option;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView, TapType tapType = TapType.General) => Show(isView, tapType);

    /// <summary>
    /// The help, the preset popup, the button editor and the gyro screen are closed along with the
    /// options, so that none of them is left open without the screen it belongs to. The top bar
    /// gets back the depth that OnOpen changed.
    /// </summary>
    protected override void OnClose()
    {
        ApplyOptionByData();
        U_OptionAid.instance.View(U_OptionAid.Hidden);
        U_OptionPopup.instance.View(false);
        U_Option_Button.instance.View(false);
        U_Option_Gyro.instance.View(false);
        U_Top.instance.SetDepthByOrigin();
    }

    protected override void OnOpen(TapType tapType)
    {
        // The presets are loaded before Init, which fills the control panel and would otherwise
        // work from what was there before.
        Option.LoadCtrlPreset();
        Init(tapType);
        txtBuildInfo.Text = txtAccountInfo.Text = "";
        U_Top.instance.SetDepth(TopBarDepthWhileOpen);
    }

    public override void btn_Exit()
    {
        U_Top.instance.btn_Exit();
        if (DataManager.instance.room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA)
            U_Game.instance.play_ui.ui_button.SetChickenButton();
    }

    public override void UI_Exit()
    {
        Close();
        // The server gets the setting inverted: 0 when notices are wanted and 1 when they are not.
        HttpManager.WWW_PushSetting(Option.PUSH ? 0 : 1, null);
        UpdateCtrlPresetByUI();
        (Option.BGM_SOUND, Option.VOICE_SOUND) = (sliderBGM.Value, sliderVoice.Value);
        (Option.TOUCH_SENSOR, Option.ZOOM_SENSOR, Option.GYRO_SENSOR) = (
            touch_slider.Value,
            zoom_slider.Value,
            gyro_slider.Value
        );
        // The choice of quality enters the record only here. It has to come before Save, which
        // stores it, and before ApplyQuality, which reads it from the record and not from the
        // field.
        Option.LOW_QUALITY = isQuailityLow;
        // A match lays its buttons out as it starts, so only the one under way needs them now.
        if (U_Game.isActive())
            U_Game.instance.play_ui.ui_button.init();
        SoundMgr.Inst.Mute(!Option.SND);
        Option.Save();
        ApplyQuality();
    }

    /// <summary>Rebuilds the plates over the players of a running match.</summary>
    public void ApplyOptionByData()
    {
        if (U_Game.isActive())
            U_Game.instance.ui_TargetInfo.Init(U_Game.instance.ListPlayer);
    }

    public void OnChangeBGM() => SoundMgr.Inst.SetVolume(Option.BGM_SOUND = sliderBGM.Value, isBGM: true);

    public void OnChangeSFX() => SoundMgr.Inst.SetVolume(Option.VOICE_SOUND = sliderVoice.Value, isBGM: false);

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.IGNOREDISPOSABLE;

    // The stack may hide the screen without a word.
    protected override void OnDisable()
    {
        HideLanguagePopup();
        EndAwaiting();
    }

    private static void ApplyQuality()
    {
        if (!U_Lobby.isActive())
            foreach (var player in BattleServices.Root.Holder.GetAllInChildren<PlayerBase>())
                player.changeShader(Option.LOW_QUALITY);
        // Both sides tell whether quality is low, so equality means that the display already has
        // what the record asks for, and nothing more is to be done.
        if (Option.LOW_QUALITY == (Display.Quality == Quality.Low))
            return;
        // On a device with little memory the level is not changed in the running game; the player
        // gets a notice whose button quits it. UI_Exit has saved the record by then, so the choice
        // outlasts the quit.
        if (Brontal.Manager.IsLowMemoryDevice())
            U_Popup.instance.Confirm(
                "MSG_TITLE_NOTICE",
                Localization.Get("MSG_TEXT_ERROR_QUIT"),
                "OK",
                () => Application.Quit()
            );
        else
            Option.ChangeQualityLevel();
    }

    private void Init(TapType tab)
    {
        (sliderBGM.Value, sliderVoice.Value) = (Option.BGM_SOUND, Option.VOICE_SOUND);
        (touch_slider.Value, zoom_slider.Value, gyro_slider.Value) = (
            Option.TOUCH_SENSOR,
            Option.ZOOM_SENSOR,
            Option.GYRO_SENSOR
        );
        notice.Show(Option.PUSH);
        sound.Show(Option.SND);
        gyro.Show(Option.GYRO);
        // The field takes over the stored value, so an exit without a new choice writes back the
        // same one. Stored low gives Show false, the first tab; otherwise the second is lit.
        quality.Show(!(isQuailityLow = Option.LOW_QUALITY));
        toggleFriendOrFoeByAlly.Show(Option.FriendOrFoeByAlly);
        gyroMissing.SetActive(!UseGyro());
        gyro_slider.Interactable = btnGyroBalance.Interactable = UseGyro();
        ShowShootingType();
        ShowAccount();
        ShowLanguage();
        // This must come before ShowPanel, which begins by writing the sliders into the record.
        // Unfilled sliders would overwrite the loaded preset with their old positions.
        initCtrlPresetPanel();
        ShowPanel(tab);
    }

    /// <summary>The aim sliders go into the record first, because showing a tab refills them from it.</summary>
    private void ShowPanel(TapType tab)
    {
        UpdateCtrlPresetByUI();
        _tapType = tab;
        tabs.Show((int)tab);
        foreach (var (index, content) in tabContents.Index())
            content.SetActive(index == (int)tab);
        initCtrlPresetPanel();
        ShowKeys();
        ShowWindowMode();
    }

    private void Btn_GeneralTap() => ShowPanel(TapType.General);

    private void Btn_OperationTap() => ShowPanel(TapType.Operation);

    private void Btn_AimTap() => ShowPanel(TapType.Aim);

    private void Btn_DisplayTap() => ShowPanel(TapType.Display);

    private void Btn_SoundOn_Off() => SetSound(true);

    private void Btn_SoundOff_Off() => SetSound(false);

    /// <summary>
    /// Stores the wish and acts on it in one step: SetSound(false) sets SND to false and calls
    /// Mute(true).
    /// </summary>
    private static void SetSound(bool isOn) => SoundMgr.Inst.Mute(!(Option.SND = isOn));

    private void Btn_NoticeOn_Off() => Option.PUSH = true;

    /// <summary>Notices that the game scheduled are dropped with the wish for them.</summary>
    private void Btn_NoticeOff_Off()
    {
        Option.PUSH = false;
        MenuServices.Platform.CancelAllLocalPush();
    }

    private void Btn_QualityStandard_Off() => isQuailityLow = false;

    private void Btn_QaulityLow_Off()
    {
        // The tip appears only on the change from standard to low, so pressing low again does not
        // repeat it. The field must be set after this test, or the tip would never be shown.
        if (!isQuailityLow)
            btn_Quality();
        isQuailityLow = true;
    }

    private static void btn_Quality() => U_Message.instance.View(Localization.Get("OPTION_LOW_QUALITY_TIP"));

    private void btn_FriendOrFoe_Ally_None() => Option.FriendOrFoeByAlly = 0;

    private void btn_FriendOrFoe_Ally_Simple() => Option.FriendOrFoeByAlly = 1;

    private void btn_FriendOrFoe_Ally_All() => Option.FriendOrFoeByAlly = 2;

    private void btn_UIHelp() => U_OptionAid.instance.View((int)_tapType);
}
