namespace Zarn.Client.Ui.Options;

public sealed partial class U_Option
{
    private static readonly GameLanguage[] Languages =
    [
        GameLanguage.Korean,
        GameLanguage.English,
        GameLanguage.Indonesian,
        GameLanguage.Thai,
        GameLanguage.Vietnamese,
        GameLanguage.ChineseTraditional,
    ];

    /// <summary>A guest is offered the account menu, anyone else the way out.</summary>
    internal static string LogoutKey => IsGuest ? "OPTION_SOCIAL" : "OPTION_LOGOUT";

    private static bool IsGuest => MenuServices.Platform.LoginType == LOGIN_TYPE.Guest;

    /// <summary>Shows or clears the line with the build and the account, for support.</summary>
    public void ShowBuildInfo()
    {
        var (show, jubo) = (txtBuildInfo.Text.Length == 0, MenuServices.Platform);
        txtBuildInfo.Text = show ? GlobalFunction.GetBuildInfo() : "";
        txtAccountInfo.Text = show
            ? $"QUORBSN : {jubo.GetQUORBSN()}, QuorbACode : {jubo.GetQuorbACode()}, Account Type{MenuServices.Platform.LoginType}"
            : "";
    }

    private void ShowAccount()
    {
        var (nameKey, icon) = MenuServices.Platform.LoginType switch
        {
            LOGIN_TYPE.Facebook => ("OPTION_FACEBOOK", "icon_account_facebook"),
            LOGIN_TYPE.GoogleSignIn => ("OPTION_GOOGLE", "icon_account_google"),
            _ => ("OPTION_GUEST", "icon_account_guest"),
        };
        sprConnectType.SpriteName = icon;
        txtLogout.Key = LogoutKey;
        txtConnectType.Text = IsGuest
            ? Localization.Get("OPTION_GUEST_INFO_01")
            : Localization.Format("OPTION_ACCOUNT_CONNECT", Localization.Get(nameKey));
        btnUnregisterService.Entity.SetActive(!IsGuest);
        var email = MenuServices.Platform.GetEMail();
        txtUserInfo.Text = (string.IsNullOrEmpty(email) ? "" : $"{email}\n") + MenuServices.Platform.GetQuorbACode();
    }

    private void btn_Logout()
    {
        if (IsGuest)
            MenuServices.Platform.ShowAccountMenu();
        else
            Ask("MSG_TITLE_LOGOUT", "LOGIN_OUT_TEXT", MenuServices.Root.Logout);
    }

    private void btn_UnregisterService() =>
        Ask("MSG_TITLE_UNREGISTER", "LOGIN_UNREGISTER_TEXT", MenuServices.Platform.UnregisterService);

    private static void Ask(string titleKey, string textKey, DefaultDelegate onYes) =>
        U_Popup.instance.View(ePopupKind.NORMAL_2, new PopupData(titleKey, Localization.Get(textKey), onYes));

    private void btn_ServiceCenter() => MenuServices.Platform.BasePlate();

    private void btn_AllowPush() => MenuServices.Platform.ShowPushNSms();

    private void btn_Coupon()
    {
        int[] lengths = [GlobalConst.CouponNumCount, GlobalConst.CouponNumCount];
        U_Popup.instance.View(
            ePopupKind.INPUT_2_NONCLOSE,
            new PopupData("GIFT_TITLE", "GIFT_INPUT_LABEL_01", delInput: SendCouponNumber, value: lengths)
        );
    }

    private void SendCouponNumber(string text) =>
        HttpManager.WWW_CouponUse(
            text,
            MenuServices.Platform.GetQuorbToken(),
            error =>
            {
                if (error is not null)
                {
                    U_Popup.instance.Confirm("MSG_TITLE_ERROR", error.ToString());
                    return;
                }
                // The coupon's gold and gems go straight to the balance, so the top bar shows them at once.
                HttpManager.WWW_MyMoney(_ => { });
                U_Popup.instance.Confirm(
                    "MSG_TITLE_NOTICE",
                    Localization.Get("GIFT_TEXT_01"),
                    "OK",
                    CBSuccessCoupon,
                    isBlockBackKey: true
                );
            }
        );

    /// <summary>Dismissing the notice has brought the coupon's popup back.</summary>
    private void CBSuccessCoupon() => U_Popup.instance.UnView();

    private void btn_Language()
    {
        if (U_Game.isActive())
        {
            U_Message.instance.View(Localization.Get("Notify_Lang_Exception_001"));
            return;
        }
        m_objLanguagePopup.SetActive(true);
        BackKey.Add(HideLanguagePopup);
    }

    private void HideLanguagePopup()
    {
        m_objLanguagePopup.SetActive(false);
        BackKey.Remove(HideLanguagePopup);
    }

    private void ChangeLanguage(GameLanguage language)
    {
        if (language == LocalizeMgr.instance.LocalizeLanguage)
            return;
        LocalizeMgr.instance.LocalizeLanguage = language;
        DataManager.instance.LoadLanguage();
        GameUIManager.instance.UIRootTurnChange();
        // Labels of a key follow by themselves; what the screens behind wrote from code is written again now.
        U_Top.instance.ShowUserTexts();
        if (U_Lobby.isActive())
            U_Lobby.instance.ShowTexts();
        ShowAccount();
        ShowLanguage();
    }

    /// <summary>
    /// The font that the machine must have for a language, when none of its fonts draws that language's letters. The
    /// game carries only Latin letters; the others come from the system's fonts.
    /// </summary>
    internal static string? FontNeeded(GameLanguage language, Func<int, bool> canDraw) =>
        language switch
        {
            GameLanguage.Korean when !canDraw('한') => CjkFont,
            GameLanguage.ChineseTraditional or GameLanguage.ChineseSimplified when !canDraw('體') => CjkFont,
            GameLanguage.Thai when !canDraw('ก') => "Noto Sans Thai (fonts-noto-core)",
            _ => null,
        };

    private const string CjkFont = "Noto Sans CJK (fonts-noto-cjk)";

    /// <summary>
    /// The language's name in Latin letters, which the game draws itself: the list shows it where the machine has no
    /// font for the language's own script, so that the language can still be found.
    /// </summary>
    internal static string LatinName(GameLanguage language) =>
        language switch
        {
            GameLanguage.Korean => "Korean",
            GameLanguage.Thai => "Thai",
            GameLanguage.ChineseTraditional => "Chinese (Traditional)",
            GameLanguage.ChineseSimplified => "Chinese (Simplified)",
            GameLanguage.Indonesian => "Bahasa Indonesia",
            GameLanguage.Vietnamese => "Tiếng Việt",
            _ => "English",
        };

    private void ShowLanguage()
    {
        foreach (var (index, hint) in m_listFontHint.Index())
        {
            var font = FontNeeded(Languages[index], Font.IsDrawable);
            hint.Text = font is null ? "" : Localization.Format("OPTION_LANGUAGE_FONT", font);
            hint.Entity.SetActive(font is not null);
            if (font is null)
                m_listLanguageName[index].Key = $"OPTION_LANGUAGE_{index + 1}";
            else
                m_listLanguageName[index].Text = LatinName(Languages[index]);
        }
        var current = Array.IndexOf(Languages, LocalizeMgr.instance.LocalizeLanguage);
        txtLanguage.Key = current < 0 ? "OPTION_LANGUAGE" : $"OPTION_LANGUAGE_{current + 1}";
        foreach (var (index, marker) in m_listLanguageSelect.Index())
            marker.SetActive(index == current);
    }
}
