namespace Zarn.Client.App;

/// <summary>The root of the running game: it opens the title, routes the back key, and restarts and quits.</summary>
public partial class GameManager : Singleton<GameManager>
{
    // csharpier-ignore
    private static readonly int[] BlockedCountries =
        [32, 68, 76, 152, 156, 170, 250, 276, 356, 380, 484, 604, 620, 643, 724, 792, 818, 826, 858];

    public LOGIN_TYPE LoginType;

    /// <summary>Hears the menus. A player's camera switches it off while its own ear is in use.</summary>
    public Ear audio_listener = null!;

    private QuorbCountry? country;

    /// <summary>The characters of a battle hang under it.</summary>
    public Entity MyTransform => Entity;
    public QuorbCountry QuorbCountry => country ??= JuboMgr.Inst.GetCountry();
    public GameModeInfoData? ModeInfoData
    {
        get => PlayedMode.Data;
        set => PlayedMode.Data = value;
    }

    /// <summary>The settings of the mode that the player is about to play.</summary>
    public ModeInfoBase? CurrentModeInfo
    {
        get => PlayedMode.Info;
        set => PlayedMode.Info = value;
    }

    protected override void OnCreate()
    {
        Register();
        Application.TargetFrameRate = 60;
        Application.KeepScreenAwake = true;
        audio_listener = new Entity("Main Camera") { IsPersistent = true }.Add<Ear>();
        Entity.IsPersistent = true;
    }

    protected override void OnStart() => U_Title.instance.View(true);

    public bool IsInGame() => U_Game.isActive();

    /// <summary>The length of a match in the current room, in seconds.</summary>
    public int GetPlayTime() => PlayedMode.PlayTime();

    public void AddDefeatCount() => DefeatCount.Add();

    /// <summary>Whether the player has lost often enough to be offered the bonus stage.</summary>
    public bool CheckDefeatCount() => DefeatCount.Reached();

    /// <summary>False, with a popup, in the countries where no account may be created.</summary>
    public bool IsCreateAbleCountry()
    {
        if (!BlockedCountries.Contains((int)QuorbCountry))
            return true;
        U_Popup.instance.Confirm("MSG_TITLE_ERROR", Localization.Get("ACCOUNT_BLOCK_TEXT3"), "OK", null);
        return false;
    }

    /// <summary>Opens the page that explains a blocked account.</summary>
    public void OpenUrl()
    {
        var configuration = DataManager.instance.configData;
        string language = QuorbCountry switch
        {
            QuorbCountry.VietNam => "vn",
            QuorbCountry.Thailand => "th",
            QuorbCountry.Taiwan => "tw",
            QuorbCountry.Indonesia => "id",
            QuorbCountry.Korea => "kr",
            _ => "en",
        };
        string notice = configuration.ACCOUNT_BLOCK_NOTICE_URL;
        Application.OpenAddress(
            notice is "" or "NONE" ? configuration.ACCOUNT_BLOCK_NOTICE_FACEBOOK : notice + language
        );
    }

    public void setAvalibleRoom()
    {
        if (U_Lobby.PENALTY_TIME != 0)
            U_Message.instance.View(Localization.Get("MSG_TEXT_PLAY_POSSIBLE"), 1.5f);
    }
}
