/*
 * Holds fixed values beside a few static ones that can change, which makes it shared state for the
 * whole client. Constants are compiled into the code that uses them, while the timing fields and
 * the addresses are read at run time. The layer names tie it to GameLayers, which registers the
 * layers that the mask lists name. The two URLs in use fall back to the live addresses.
 */
namespace Zarn.Client.Foundation;

/// <summary>The limits, identifiers, shared texts and service addresses of the client.</summary>
public static class GlobalConst
{
    public const string AppVersion = "1.9.0";

    public const int DrillFiledMapID = 1000;
    public const int TutorialMapID = 1001;
    public const int TraningSingleModeID = 10000;
    public const int CharIDByZombie = 62018;
    public const int CharIDByZombieBoss = 69993;
    public const string BigHeadWeaponName = "m7";

    /// <summary>
    /// Both teams together: two times MaxCountBattleUser. GlobalFunction.GetTeamBySlotIndex draws
    /// its team borders from these two numbers, so change them as a pair.
    /// </summary>
    public const int MaxCountBattlePlayer = 16;
    public const int MaxCountBattleUser = 8;
    public const int MaxCountObserver = 2;
    public const int MaxRecentUser = 20;
    public const int MinUserName = 2;
    public const int CouponNumCount = 10;
    public const int HitRewardMaxByRound = 100;
    public const int HitRewardJewelMax = 1;
    public const float BombClear_BombMaxHp = 200f;

    // Seconds.
    public const int LimitTimeJoin = 20;
    public const int PingCycleInRoom = 3;
    public const int TimeAutoReady = 3;
    public const float InvincibleTime = 4f;
    public const float MinRequestFriendTime = 30f;

    /// <summary>
    /// Both paths end in a slash, so a relative path can be appended directly.
    /// </summary>
    public const string PathAbsolute = "Assets/_AssetBundle/SubPath/";
    public const string PathResource = "Assets/Resources/";

    public const string _AniCharLayName = "NEW";
    public const string _GameSuicide = "GAME_SUICIDE";
    public const string _GameTeamKill = "GAME_TEAMKILL";
    public const string _FFFFFF = "[FFFFFF]";
    public const string _FF0000 = "[FF0000]";
    public const string _FFD4D7FF = "[FFD4D7FF]";
    public const string _C6FBFFFF = "[C6FBFFFF]";
    public const string _UnlitTextureShader = "Unlit/Texture";
    public const string _MobileDiffuseShader = "Mobile/Diffuse";
    public const string _BulletLine = "BulletLine";
    public const string _BulletLine_1st = "BulletLine_1st";
    /// <summary>
    /// GameLayers registers its player layer under this constant. The other layer names are written
    /// out in both places and must match letter for letter.
    /// </summary>
    public const string _MaskLayerNamePlayer = "PLAYER";
    public const string _CallShot = "callShot";

    public const string KeyOfferwallAppLaunch = "01_AppLaunch";
    public const string KeyOfferwallDownLoadStart = "02_DownLoadStart";
    public const string KeyOfferwallPlay = "03_play";
    public const string KeyOfferwallQUORBSN_Complete = "04_QUORBSN_Complete";
    public const string KeyOfferwallTutorialStart = "05_Tutorial_Start";
    public const string KeyOfferwallTutorialEnd = "06_Tutorial_End";
    public const string KeyOfferwallTutorialAIStart = "07_Tutorial_AI_Start";
    public const string KeyOfferwallTutorialAIEnd = "08_Tutorial_AI_End";
    public const string KeyOfferwallTutorialTDMStart = "Tutorial_TDM_Start";
    public const string KeyOfferwallPvPGame = "PvP_Game";

    // The layers that a ray ignores.
    public static readonly string[] _maskLayersDefault =
    [
        "EMBLEM",
        "HARDPOINT",
        "Ignore Raycast",
        "UI",
        "UI_FX",
        "SMART AIM",
    ];
    /// <summary>
    /// The default list without SMART AIM, so a ray that uses it can hit the aim assist's layer.
    /// </summary>
    public static readonly string[] _maskLayersNoSmart = ["EMBLEM", "HARDPOINT", "Ignore Raycast", "UI", "UI_FX"];
    /// <summary>
    /// Unlike the default list, this one ignores PLAYER and leaves EMBLEM and HARDPOINT to be hit.
    /// </summary>
    public static readonly string[] _maskLayersChicken = ["SMART AIM", "PLAYER", "Ignore Raycast", "UI", "UI_FX"];

    // Defaults that the constants table replaces when it has a row of the same name.
    public static float RespawnTime = 4f;
    /// <summary>
    /// These are fields because a constant could not be replaced at run time. A value copied out
    /// before the table is read keeps the default.
    /// </summary>
    public static float BombClear_RespawnTime = 10f;
    public static float BombClear_RespawnIncreaseTime = 7f;
    public static float BombClear_RespawnPossibleTime = 60f;
    public static float BombClear_BombPosPublicTime = 60f;
    public static float RevivalPossibleDis = 2f;
    public static float RevivalDelayTime = 1f;
    public static float Sound3DMaxDistance = 15f;

    // The host fills the addresses in from its settings before the game starts.
    public static string CDNUrl { get; set; } = "";
    public static string LiveUrl { get; set; } = "";
    public static string LivePatchUrl { get; set; } = "";
    public static string StageUrl { get; set; } = "";
    public static string StagePatchUrl { get; set; } = "";
    public static string GLStageUrl { get; set; } = "";
    public static string GLStagePatchUrl { get; set; } = "";
    public static string iOSUrl { get; set; } = "";
    /// <summary>
    /// Has no storage of its own: it follows LivePatchUrl, so a change there shows here too.
    /// </summary>
    public static string iOSPatchUrl => LivePatchUrl;
    public static string DevUrl { get; set; } = "";
    /// <summary>
    /// Follows StagePatchUrl in the same way.
    /// </summary>
    public static string DevPatchUrl => StagePatchUrl;
    public static string JUBOPreviewImageUrl { get; set; } = "";

    public static TYPE_BUILD eBuildType { get; set; } = TYPE_BUILD.LIVE;

    /// <summary>The web API in use: the live one until the version check has chosen.</summary>
    public static string WebServerURL
    {
        // The backing field is null until the first assignment. Until then each read looks LiveUrl
        // up anew, so an address filled in late is still picked up; after an assignment, changes
        // to LiveUrl no longer matter.
        get => field ?? LiveUrl;
        set;
    }

    /// <summary>The content server in use: the live one until the version check has chosen.</summary>
    public static string PatchURL
    {
        // Works as WebServerURL does, and is chosen separately: setting one leaves the other on
        // its live address.
        get => field ?? LivePatchUrl;
        set;
    }
}
