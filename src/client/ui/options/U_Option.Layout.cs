/*
 * Builds the widgets of the options screen and keeps those that are read or filled later. Build
 * lays out a dialog with a column of tabs and a page for each, then a hidden popup for the
 * languages; the methods for the pages return the entity that is switched on and off, and Build
 * collects these in tabContents. No saved option is read here: Init fills the widgets at each
 * opening, and the handlers given to the tabs and buttons take the player's choices. Level enters
 * its sliders in levels, from which FitLevels sets their widths, so the pages must be built before
 * FitLevels first runs.
 */
namespace Zarn.Client.Ui.Options;

public sealed partial class U_Option
{
    /// <summary>The sliders, with the widths they have in a 16:9 window.</summary>
    private readonly List<(Slider Slider, float Width)> levels = [];
    /// <summary>
    /// This list and the next two run in step: BuildLanguagePopup adds one entry to each for every
    /// language, so one index picks the check mark, the font hint and the name of the same
    /// language.
    /// </summary>
    private readonly List<Entity> m_listLanguageSelect = [];
    private readonly List<Label> m_listFontHint = [];
    private readonly List<Label> m_listLanguageName = [];
    /// <summary>
    /// Held in the order of TapType, because ShowPanel compares an index in this array with the
    /// number of the chosen tab.
    /// </summary>
    private Entity[] tabContents = [];
    /// <summary>
    /// Build assigns the widget fields, and until it has run they are null in spite of their types.
    /// A bar knows its tabs by position, so the order in which they are added gives the index
    /// passed to Show its meaning.
    /// </summary>
    private TabBar tabs = null!,
        sound = null!,
        notice = null!,
        quality = null!,
        windowMode = null!,
        toggleFriendOrFoeByAlly = null!;
    private TabBar m_togglePreset = null!,
        run = null!,
        moving = null!,
        shooting = null!;
    private TabBar gyro = null!,
        acceleration = null!,
        smartAim = null!;
    /// <summary>
    /// The two volumes have a callback and are heard while they are dragged. The other three have
    /// none, and UI_Exit copies their values into the options.
    /// </summary>
    private Slider sliderBGM = null!,
        sliderVoice = null!,
        touch_slider = null!,
        zoom_slider = null!,
        gyro_slider = null!;
    private Slider sliderAimMoveingLeftRight = null!,
        sliderAimMoveingUpDown = null!,
        sliderZoomAimMovingLeftRight = null!,
        sliderZoomAimMovingUpDown = null!;
    private Slider sliderSmartAimSensitivity = null!,
        sliderAccelerationSpeed = null!;
    private Button btnGyroBalance = null!,
        btnUnregisterService = null!;
    private Label txtLanguage = null!,
        txtConnectType = null!,
        txtUserInfo = null!,
        txtLogout = null!,
        txtBuildInfo = null!,
        txtAccountInfo = null!;
    private Sprite sprConnectType = null!;
    private Entity m_objLanguagePopup = null!,
        gyroMissing = null!,
        shootingLocked = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("OPTION_TITLE", btn_Exit, width: 1136, height: 624);
        var help = dialog.Header.IconButton("btn_help", "icon_help", "OPTION_HELP", btn_UIHelp, Tone.Quiet).Entity;
        help.SiblingIndex = 2;
        help.Add<U_Option_Help>();
        dialog.TitleLabel.Inside().HitArea("btn_build_info", ShowBuildInfo).Dock(Anchor.Left).Size(120, 40).IsSilent =
            true;

        var body = dialog.Row(Space.L).Grow().AlignItems(Align.Stretch);
        var side = body.Column().Width(184);
        // The tabs are added in the order of TapType, since ShowPanel lights the one at (int)tab:
        // General is 0 and Display is 3.
        tabs = side.Tabs(vertical: true);
        tabs.Tab("tab_general", "OPTION_TAB_GENERAL", Btn_GeneralTap, "icon_settings");
        tabs.Tab("tab_operation", "OPTION_TAB_OPERATION", Btn_OperationTap, "icon_gamepad");
        tabs.Tab("tab_aim", "OPTION_TAB_AIM", Btn_AimTap, "icon_target");
        tabs.Tab("tab_display", "OPTION_TAB_DISPLAY", Btn_DisplayTap, "icon_display");
        side.Spacer();
        // OnOpen blanks this label and the next, so a text set in them does not outlast the next
        // opening.
        txtBuildInfo = side.Hint().Named("txt_build_info");
        txtAccountInfo = side.Hint().Named("txt_account_info");
        body.Box(Palette.Line).Width(1);

        var pages = body.Group("pages").Grow();
        // The order is that of the tabs again. With Aim chosen, ShowPanel activates entry 2 and
        // deactivates the other three; a page put in another place would appear under the wrong
        // tab.
        tabContents = [BuildGeneral(pages), BuildOperation(pages), BuildAim(pages), BuildDisplay(pages)];
        // The general page alone starts active, in line with the default tab of View. ShowPanel
        // sets the state of all the pages anew at each opening.
        foreach (var content in tabContents.Skip(1))
            content.SetActive(false);
        BuildLanguagePopup(ui);
        // The subscription serves later changes of the window, and the direct call below serves
        // the shape it has now. Without a current root there is no subscription, and the widths
        // stay as that one call leaves them.
        UiRoot.Current?.Reshaped.Add(FitLevels);
        FitLevels();
    }

    /// <summary>A narrow window narrows the sliders, so that the names beside them keep their words whole.</summary>
    private void FitLevels()
    {
        // At four fifths of the default width the share is 0.8, so a slider of 360 becomes 288.
        // Below 0.6 it shrinks no further and keeps 216, and in a window wider than the default it
        // stays at 360.
        var share = Math.Clamp(UiRoot.Width / Display.DefaultLayoutWidth, 0.6f, 1);
        // The width comes from the list and not from the slider's present size, so that repeated
        // calls do not shrink it again and again, and a window that is widened gets the full
        // sliders back.
        foreach (var (slider, width) in levels)
            slider.Width(width * share);
    }

    private Entity BuildGeneral(Layout pages)
    {
        var page = pages.Column(12).Named("content_general");
        page.Section("OPTION_SECTION_SOUND");
        sound = OnOff(page.Setting("OPTION_SOUND"), "sound", Btn_SoundOn_Off, Btn_SoundOff_Off);
        sliderBGM = Level(page, "OPTION_BGM", "slider_bgm", OnChangeBGM, width: 360);
        sliderVoice = Level(page, "OPTION_SFX", "slider_sfx", OnChangeSFX, width: 360);

        page.Section("OPTION_SECTION_GAME").Pad(0, Space.M, 0, 0);
        txtLanguage = page.Setting("OPTION_LANGUAGE")
            .Button("btn_language", "OPTION_LANGUAGE", btn_Language, icon: "icon_globe")
            .AtLeast(216)
            .Label;
        notice = OnOff(
            page.Setting("OPTION_NOTICE", "OPTION_NOTICE_HINT"),
            "notice",
            Btn_NoticeOn_Off,
            Btn_NoticeOff_Off
        );
        page.Setting("GIFT_TITLE", "OPTION_COUPON_HINT")
            .Button("btn_coupon", "OPTION_COUPON", btn_Coupon, icon: "icon_gift")
            .AtLeast(216);
        return page;
    }

    private Entity BuildOperation(Layout pages)
    {
        var scroll = pages.Scroll("content_operation", gap: 12);
        scroll.Entity.Get<Widget>()!.Fill();
        var page = scroll.Content.Inside();
        page.Section("OPTION_SECTION_PRESETS");
        m_togglePreset = page.Tabs();
        // Eight names in one row leave each too little room in a narrow window; two rows of four leave it in any.
        m_togglePreset.Widget.Arrangement = new GridArrangement(4, 2, rowHeight: null);
        // Zip pairs these with the presets by position, so they must stand in the order of the
        // enum's values: the first preset gets OnClickBtnDefault1, the fifth OnClickBtnCustom1. It
        // ends with the shorter sequence, so a value past the eighth gets no tab.
        Action[] selectors =
        [
            OnClickBtnDefault1,
            OnClickBtnDefault2,
            OnClickBtnDefault3,
            OnClickBtnDefault4,
            OnClickBtnCustom1,
            OnClickBtnCustom2,
            OnClickBtnCustom3,
            OnClickBtnCustom4,
        ];
        foreach (var (preset, select) in Enum.GetValues<M_OPTION.CTRL_PRESET>().Zip(selectors))
        {
            // A name longer than its share of the row takes two lines.
            var tab = m_togglePreset
                .Tab($"preset_{preset}", U_OptionPopup.NameKey(preset), select)
                .Pad(Space.XS, 0)
                .Grow();
            tab.Label!.Fit = TextFit.Wrap;
        }
        var actions = page.Row();
        actions.Hint("OPTION_PRESET_HINT").Grow();
        actions
            .Button("btn_keypad", "OPTION_LAYOUT_EDIT", btn_KeyPad, icon: "icon_edit")
            .Entity.Add<U_Option_ConfigKeyPad>();
        actions.Button("btn_save_preset", "OPTION_PRESET_SAVE", OnClickBtnShowOptionPopup, icon: "icon_save");

        page.Section("OPTION_SECTION_MOVING").Pad(0, Space.S, 0, 0);
        run = page.Setting("OPTION_RUN").Tabs();
        run.Tab("run_straight", "OPTION_RUN_A", Btn_RunStraight).Tooltip("OPTION_RUN_A_DESC");
        run.Tab("run_directions", "OPTION_RUN_B", Btn_Run4Direction).Tooltip("OPTION_RUN_B_DESC");
        run.Tab("run_auto", "OPTION_RUN_C", Btn_RunAuto).Tooltip("OPTION_RUN_B_DESC");
        moving = page.Setting("OPTION_MOVING", "OPTION_MOVING_HINT").Tabs();
        moving.Tab("moving_pad", "OPTION_MOVING_PAD", Btn_MovingPadType);
        moving.Tab("moving_floating", "OPTION_MOVING_FLOATING", Btn_MovingFloatingType);

        page.Section("OPTION_SECTION_FIRING").Pad(0, Space.S, 0, 0);
        // Setting hands back the label of the hint as well, and its entity is kept so that the
        // hint can be switched apart from the bar of fire modes.
        var fireMode = page.Setting("OPTION_SHOOT", "OPTION_SHOOT_HINT", out var lockedHint);
        shootingLocked = lockedHint!.Entity;
        shooting = fireMode.Tabs();
        shooting.Tab("shoot_auto", "OPTION_SHOOT_AUTO", Btn_ShootingAuto).Tooltip("OPTION_SHOOT_DESC_AUTO");
        shooting.Tab("shoot_button", "OPTION_SHOOT_BUTTON", Btn_ShootingButton).Tooltip("OPTION_SHOOT_DESC_BUTTON");
        shooting.Tab("shoot_top", "OPTION_SHOOT_TOP", Btn_ShootingTop).Tooltip("OPTION_SHOOT_DESC_TOP");
        shooting.Tab("shoot_tab", "OPTION_SHOOT_TAB", Btn_ShootingBoubleTap).Tooltip("OPTION_SHOOT_DESC_TAB");
        BuildKeys(page);
        // The scroll itself is returned and not its content, so that switching the page off takes
        // the whole scrolling area with it.
        return scroll.Entity;
    }

    /// <summary>The aim page sets two columns of sliders side by side, so each leaves its name more room.</summary>
    private const float AimLevelWidth = 152;

    /// <summary>
    /// No slider on this page has a callback, so moving one changes only its figure until its value
    /// is collected. ShowPanel therefore calls UpdateCtrlPresetByUI before it refills the page, and
    /// UI_Exit calls it before saving.
    /// </summary>
    private Entity BuildAim(Layout pages)
    {
        var page = pages.Row(40).Named("content_aim").AlignItems(Align.Start);
        var left = page.Column().Grow();
        left.Section("OPTION_SECTION_SENSITIVITY");
        touch_slider = Level(left, "OPTION_TOUCH", "slider_touch", width: AimLevelWidth);
        zoom_slider = Level(left, "OPTION_ZOOM", "slider_zoom", width: AimLevelWidth);
        left.Section("OPTION_SECTION_AIM_MOVING").Pad(0, Space.M, 0, 0);
        sliderAimMoveingLeftRight = Level(left, "OPTION_AIM_X", "slider_aim_x", width: AimLevelWidth);
        sliderAimMoveingUpDown = Level(left, "OPTION_AIM_Y", "slider_aim_y", width: AimLevelWidth);
        sliderZoomAimMovingLeftRight = Level(left, "OPTION_AIM_ZOOM_X", "slider_zoom_x", width: AimLevelWidth);
        sliderZoomAimMovingUpDown = Level(left, "OPTION_AIM_ZOOM_Y", "slider_zoom_y", width: AimLevelWidth);

        var right = page.Column().Grow();
        right.Section("OPTION_SECTION_ASSIST");
        smartAim = OnOff(right.Setting("OPTION_SMART_AIM"), "smart_aim", Btn_SmartAimOn, Btn_SmartAimOff);
        sliderSmartAimSensitivity = Level(right, "OPTION_STRENGTH", "slider_smart_aim", width: AimLevelWidth);
        acceleration = OnOff(
            right.Setting("OPTION_ACCELERATION"),
            "acceleration",
            Btn_AimAccelerationMoveOn,
            Btn_AimAccelerationMoveOff
        );
        sliderAccelerationSpeed = Level(right, "OPTION_SPEED", "slider_acceleration", width: AimLevelWidth);
        right.Section("OPTION_SECTION_GYRO").Pad(0, Space.M, 0, 0);
        gyro = OnOff(right.Setting("OPTION_GYRO"), "gyro", Btn_GryoOn, Btn_GryoOff);
        gyro_slider = Level(right, "OPTION_SENSITIVITY", "slider_gyro", width: AimLevelWidth);
        var calibration = right.Row().Justify(Align.End);
        // The hint shares its row with the calibration button. Init shows it when UseGyro() is
        // false, and then also disables that button and the gyro slider.
        gyroMissing = calibration.Hint("OPTION_GYRO_CONFIG_4").Grow().Entity;
        btnGyroBalance = calibration.Button("btn_gyro_balance", "OPTION_GYRO_CALIBRATE", btn_GyroBalance);
        return page;
    }

    private Entity BuildDisplay(Layout pages)
    {
        var page = pages.Column(12).Named("content_display");
        page.Section("OPTION_SECTION_PICTURE");
        quality = page.Setting("OPTION_QUALITY", "OPTION_QUALITY_HINT").Tabs();
        // Low stands at index 0 and standard at 1. Init passes Show the negation of LOW_QUALITY,
        // so swapping these two lines would light the wrong one.
        quality.Tab("quality_low", "OPTION_QUALITY_LOW", Btn_QaulityLow_Off);
        quality.Tab("quality_standard", "OPTION_QUALITY_STANDARD", Btn_QualityStandard_Off);
        toggleFriendOrFoeByAlly = page.Setting("OPTION_ALLY", "OPTION_ALLY_HINT").Tabs();
        // The three positions are the stored numbers: none is 0, simple 1 and all 2. Init passes
        // FriendOrFoeByAlly to Show as it is, so a new choice needs the same number in its handler
        // as its place here.
        toggleFriendOrFoeByAlly.Tab("ally_none", "OPTION_ALLY_NONE", btn_FriendOrFoe_Ally_None);
        toggleFriendOrFoeByAlly.Tab("ally_simple", "OPTION_ALLY_SIMPLE", btn_FriendOrFoe_Ally_Simple);
        toggleFriendOrFoeByAlly.Tab("ally_all", "OPTION_ALLY_ALL", btn_FriendOrFoe_Ally_All);
        windowMode = page.Setting("OPTION_WINDOW", "OPTION_WINDOW_HINT").Tabs();
        windowMode.Tab("window_windowed", "OPTION_WINDOWED", () => SetFullscreen(false));
        windowMode.Tab("window_fullscreen", "OPTION_FULLSCREEN", () => SetFullscreen(true));

        page.Section("OPTION_SECTION_ACCOUNT").Pad(0, Space.M, 0, Space.S);
        var account = page.ListRow("account").Height(88);
        sprConnectType = account.Icon("icon_account_guest", 48);
        var texts = account.Column(0).Grow();
        txtConnectType = texts.Value().Wrapped();
        txtUserInfo = texts.Value(TextStyle.Hint).Verbatim();
        // An e-mail address and the account's code each keep a whole line.
        txtUserInfo.Fit = TextFit.Wrap;
        btnUnregisterService = account.Button(
            "btn_unregister",
            "OPTION_UNREGISTER",
            btn_UnregisterService,
            Tone.Danger
        );
        var logout = account.Button("btn_logout", "OPTION_SOCIAL", btn_Logout);
        logout.Entity.Add<U_Option_Logout>();
        txtLogout = logout.Label;
        var services = page.Setting("OPTION_SERVICES", "OPTION_SERVICES_HINT");
        services.Button("btn_service", "OPTION_SERVICE_CENTER", btn_ServiceCenter).Entity.Add<U_Option_Service>();
        services.Button("btn_allow_push", "OPTION_ALLOW_PUSH", btn_AllowPush);
        return page;
    }

    private void BuildLanguagePopup(Layout ui)
    {
        // The popup is a group of its own beside the options dialog and not a child of one of its
        // pages, so switching tabs does not touch it. OnDisable hides it, so that it is not still
        // open when the screen returns.
        var popup = ui.Group(UIDefine.GetOptionLanguagePopup).Hidden();
        m_objLanguagePopup = popup;
        var dialog = popup.Dialog("OPTION_LANGUAGE");
        var grid = dialog.Grid(columns: 2);
        // Names and text keys count from 1 while the lists count from 0: the first language has
        // btn_Language1 and OPTION_LANGUAGE_1, but entry 0 in each list. The order of Languages
        // thus decides which text key belongs to which language.
        foreach (var (index, language) in Languages.Index())
        {
            // Each pass of the loop has its own language variable, so every button's handler keeps
            // the language of its own row.
            var button = grid.RowButton($"btn_Language{index + 1}", () => ChangeLanguage(language))
                .AtLeast(height: 56)
                .Pad(Space.M, Space.S);
            // As high as the hint needs once it wraps.
            button.Widget.FixedHeight = null;
            var row = button.Inside();
            // The language's own name comes first and whole; the font it lacks is told beneath it.
            var names = row.Column(0).Grow();
            m_listLanguageName.Add(names.Text($"OPTION_LANGUAGE_{index + 1}"));
            m_listFontHint.Add(names.Caption().Wrapped().Named("font").Hidden());
            m_listLanguageSelect.Add(row.Icon("icon_check").Named("select").Tint(Palette.Action).Entity);
        }
        dialog.Footer.Button("btn_Exit", "OPTION_DONE", HideLanguagePopup, Tone.Primary);
    }

    /// <summary>
    /// Makes a pair of tabs with off at index 0 and on at index 1, although the handlers are passed
    /// the other way round. For the name "sound" the tabs are sound_off and sound_on. Init calls
    /// Show with a bool for these bars, so off has to stay first.
    /// </summary>
    private static TabBar OnOff(Layout setting, string name, Action on, Action off)
    {
        var pair = setting.Tabs();
        pair.Tab($"{name}_off", "OPTION_OFF", off);
        pair.Tab($"{name}_on", "OPTION_ON", on);
        return pair;
    }

    /// <summary>A slider with its position beside it, from 0 to 100.</summary>
    private Slider Level(Layout page, string key, string name, Action? onChange = null, float width = 184)
    {
        var setting = page.Setting(key);
        var slider = setting.Slider(name, onChange).Width(width);
        // The full width is recorded beside the slider, because FitLevels scales from it. A slider
        // made without this entry would keep its width in a narrow window.
        levels.Add((slider, width));
        var figure = setting.Value("0", TextStyle.Heading).Width(32).RightAligned();
        // The slider's value runs from 0 to 1 and is rounded for display only: 0.456 is shown as
        // 46, while the options receive 0.456. The figure reads 0 until the first change is
        // reported.
        slider.Changed.Add(() => figure.Text = $"{slider.Value * 100:0}");
        return slider;
    }
}
