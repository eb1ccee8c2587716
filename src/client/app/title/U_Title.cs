using System.Globalization;

namespace Zarn.Client.App.Title;

/// <summary>
/// The title screen, and the chain of steps from launch to the lobby: version file, account SDK, configuration,
/// patch, touch to start, web sign-in, lobby connection. Each step's answer starts the next.
/// </summary>
public partial class U_Title : Screen<U_Title>
{
    protected override Showing ShownAs => Showing.Overlay;

    private const float RetrySeconds = 3;
    private const string GamePlatformKey = "KeyGPGSLogin";
    private const string FirstPermissionKey = "KeyFirstCheckPermission";

    /// <summary>The highest system level on which writing to storage has to be asked for.</summary>
    private const int LastLevelAskingStorage = 18;

    private readonly CDNAuthentication cdnAuth = new();

    protected override void OnCreate()
    {
        VoskNetworkManager.Initialize();
        AndroidUtils.ApkVersion();
        OfferwallMgr.Inst.TrackEvent(GlobalConst.KeyOfferwallAppLaunch, 0, true);
        AttributionMgr.Inst.TrackEvent(eAttributionEvent.OPEN, true, 0);
        HttpManager.instance.ErrorShown += OnWebErrorShown;
    }

    protected override void OnUpdate()
    {
        bool wantsToStart = Inputs.Pressed(Key.Enter) || Inputs.Pressed(Key.Space);
        if (wantsToStart && btnTouchToStart.Entity.ActiveSelf && !U_Popup.isActive())
            Btn_TouchToStart();
    }

    public void View(bool isView)
    {
        Show(isView);
        if (isView)
        {
            txtBuildInfo.Text = GlobalFunction.GetBuildInfo();
            txtPatchVersion.Entity.SetActive(false);
            ShowButtonTouchToStart(false);
            ShowStatus("CONNECTING");
            Connect();
        }
        else if (DataManager.instance.TypeReMatch == TYPE_REMATCH.Reconnect)
        {
            DataManager.instance.ReJoinRoom.ReConnect();
        }
    }

    /// <summary>Offers touch to start. A restart that comes before the patch has ended begins the chain anew.</summary>
    public void ReadyEnterLobby()
    {
        GameManager.instance.ClearBack();
        if (!isPatched)
        {
            StopAllRoutines();
            View(true);
            return;
        }
        Open();
        ShowButtonTouchToStart(true);
    }

    public void ShowButtonTouchToStart(bool show)
    {
        btnTouchToStart.Entity.SetActive(show);
        if (show)
            ShowStatus(null);
    }

    public override void btn_Exit() =>
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData("MSG_TITLE_QUIT", Localization.Get("MSG_TEXT_QUIT"), Application.Quit)
        );

    public void RetryConnection() => Invoke(Connect, RetrySeconds);

    public void JuboLogin() => StartRoutine(FetchVersionFile());

    public void InitJubo()
    {
        JuboMgr.Inst.EnterJubo();
        string key = GlobalFunction.SumGUID(GamePlatformKey);
        if (Prefs.Has(key))
            return;
        Prefs.SetInt(key, 1);
        JuboMgr.Inst.ConnectGamePlatform();
    }

    public void WebServerConnect() => HTTP_Query.ServerConfig(OnServerConfig);

    public void AppStoreUpdate()
    {
        string? page = DataManager.instance.configData.GetCliendUpdate(TYPE_SERVICE.KG);
        Application.OpenAddress(string.IsNullOrEmpty(page) ? GameClient.Settings.StoreAddress : page);
        GameManager.instance.GameQuit(1);
    }

    /// <summary>Asks once per account for the right to write to storage, which only old systems need. True while it asks.</summary>
    public bool CheckPermission()
    {
        string key = GlobalFunction.SumGUID(FirstPermissionKey);
        if (Prefs.Has(key))
            return false;
        Prefs.SetInt(key, 1);
        if (AndroidUtils.GetDeviceSDKLevel() > LastLevelAskingStorage)
            return false;
        Notice(
            Localization.Get("PERMISSION_STORAGE_WRITE"),
            () => CheckPatch(new PatchList(DataManager.instance.configData))
        );
        return true;
    }

    /// <summary>Shows the web server's name, the client's version as three figures and the version of each pack.</summary>
    public void SetPatchVersion()
    {
        var configuration = DataManager.instance.configData;
        string address = GlobalConst.WebServerURL;
        string server = (address.Length > 7 ? address[7..] : "").Split('.')[0].ToUpperInvariant();
        int version = configuration.GetMarket()?.VER ?? 0;
        string packs = string.Join('.', configuration.PATCH_RESOURCE.Select(entry => NumberText.Of(entry.Ver)));
        txtPatchVersion.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"VER {server}:V {version * 0.01f}.{version % 100 * 0.1f}.{version % 10}, P {packs}"
        );
        txtPatchVersion.Entity.SetActive(true);
    }

    public void SelectDevUrl() { }

    public void SelectStageUrl() { }

    private void Connect()
    {
        if (GlobalFunction.IsConnetNetwork())
            JuboLogin();
        else
            Notice(Localization.Get("INTERNET_CONNECTION_CHECK"), RetryConnection);
    }

    private IEnumerator FetchVersionFile()
    {
        var file = new HttpExchange(GlobalConst.CDNUrl);
        yield return file;
        cdnAuth.ParsingURL(file.Text ?? "");
        if (file.Error == null && cdnAuth.IsReadable)
        {
            CheckCDNAuth();
        }
        else
        {
            Log.Warning($"The version file could not be read: {file.Error ?? "its versions are no numbers"}");
            OfferRetry(Localization.Format("TITLE_UNREACHABLE", GameClient.Settings.ServerAddress), JuboLogin);
        }
    }

    private void CheckCDNAuth()
    {
        if (cdnAuth.IsForceUpdateVersion())
        {
            DemandUpdate();
            return;
        }

        (GlobalConst.eBuildType, GlobalConst.WebServerURL, GlobalConst.PatchURL) = cdnAuth.IsAosTestVersion()
            ? (TYPE_BUILD.STAGE, GlobalConst.StageUrl, GlobalConst.StagePatchUrl)
            : (TYPE_BUILD.LIVE, GlobalConst.LiveUrl, GlobalConst.LivePatchUrl);
        HttpManager.UpdateUrl();
        txtBuildInfo.Text = GlobalFunction.GetBuildInfo();
        InitJubo();
    }

    private void OnServerConfig(M_CONFIG_DATA? configuration)
    {
        if (configuration == null)
            OfferRetry(Localization.Get("DISCONNECT"), WebServerConnect);
        else if (configuration.IsClientUpdate(M_CONFIG.ClientVersion))
            DemandUpdate();
        else
            CheckPatch(new PatchList(configuration));
    }

    /// <summary>Shows what the title is waiting for, or with no key nothing.</summary>
    private void ShowStatus(string? key)
    {
        download.SetActive(false);
        status.SetActive(key != null);
        txtContent.Key = key;
    }

    private void DemandUpdate() => Notice(Localization.Get("PACKAGE_UPDATE"), AppStoreUpdate);

    private static void OfferRetry(string problem, Action retry) =>
        Notice(Localization.Format("RETRY", problem), retry);

    /// <summary>Only OK carries the chain on, so the back key presses it instead of closing the popup.</summary>
    private static void Notice(string text, Action ok, string titleKey = "MSG_TITLE_NOTICE") =>
        U_Popup.instance.Confirm(titleKey, text, "OK", ok, 0, true);
}
