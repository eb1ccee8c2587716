/*
 * Connects the lower folders, which know only interfaces, to the screens and managers that do the
 * work. Wire runs as a module initializer: it fills the service slots, gives the network manager
 * its message handlers and registers the readers of battle content. After that, the one
 * ScreenServices object serves notices, navigation, platform and session calls by forwarding them
 * to the singletons. A new service interface needs its slot filled in Wire, or its callers find
 * nothing there.
 */
using System.Runtime.CompilerServices;

namespace Zarn.Client.App;

/// <summary>Wires the folders below to those above as the client loads: the screens serve the notices and the
/// navigation, and the battle scene takes the messages that concern it.</summary>
internal sealed class ScreenServices : INotices, INavigation, IPlatform, ISessionScreens
{
    // There is one client to a load context, and no folder may call a service before it is wired.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Wire()
    {
        // Making these objects touches no screen, since their members look up an instance only
        // when called. That is what allows the wiring to run this early.
        var screens = new ScreenServices();
        GameServices.Notices = screens;
        GameServices.Navigation = screens;
        GameServices.Platform = screens;
        GameServices.Battle = new BattleQuery();
        // One object fills all the battle slots.
        var battleScreens = new BattleScreens();
        BattleServices.Root = battleScreens;
        BattleServices.Exits = battleScreens;
        BattleServices.Stage = battleScreens;
        BattleServices.Options = battleScreens;
        BattleServices.Tutorial = battleScreens;
        BattleServices.Chat = battleScreens;
        BattleServices.BonusStage = battleScreens;
        BattleServices.Cards = battleScreens;
        var menuBridges = new MenuBridges();
        MenuServices.Root = menuBridges;
        MenuServices.Platform = menuBridges;
        MenuServices.Marketing = menuBridges;
        VoskNetworkManager.Screens = screens;
        // The order of the array is the order of registration, so where a new set is placed
        // matters: PartyHandleable, at the end, yields to any set above it that handles the same
        // type.
        foreach (var handlerSet in HandlerSets)
            VoskNetworkManager.AddHandlers(handlerSet);
        AddBattleFormats();
    }

    /// <summary>The handlers of the messages that act on the start-up, the screens and the battle scene. Where two
    /// handle one type, the first wins.</summary>
    private static readonly Type[] HandlerSets =
    [
        typeof(BattleHandleable),
        typeof(BattleSyncHandleable),
        typeof(BattleModeDemolitionHandleable),
        typeof(ChatHandleable),
        typeof(LobbyUserHandleable),
        typeof(MatchMakeHandleable),
        typeof(SystemHandleable),
        typeof(AllBroadSubPacketHandleable),
        typeof(OthersBroadSubPacketHandleable),
        typeof(DemolitionModeSubPacketHandleable),
        typeof(BattleNetworkEventHandleable),
        typeof(LobbyNetworkEventHandleable),
        typeof(PartyHandleable),
    ];

    /// <summary>The content files that load as parts of the battle scene.</summary>
    private static void AddBattleFormats()
    {
        // Characters and weapons are both .glb files, and the longer suffix is what tells their
        // readers apart.
        AssetFormats.Register(".character.glb", PlayerTemplate.Read);
        AssetFormats.Register(".weapon.glb", WeaponEffect.ReadTemplate);
        AssetFormats.Register(Engine.Levels.LevelFile.Suffix, Map.Read);
        // A modes file is text, and its name is handed over along with its content.
        AssetFormats.Register(".modes", file => new GameModeInfoData(file.Name, file.ReadText()));
    }

    public void Toast(string? text, float seconds) => U_Message.instance.View(text, seconds);

    /// <summary>
    /// Priority 0, whereas the lost connection popup of AskReStart is shown with 100.
    /// </summary>
    public void Confirm(string title, string text, string button, DefaultDelegate? onOk, bool backKeyConfirms) =>
        U_Popup.instance.Confirm(title, text, button, onOk, 0, backKeyConfirms);

    /// <summary>
    /// Only the yes has a delegate, so the caller is not told of a refusal.
    /// </summary>
    public void Ask(string title, string text, DefaultDelegate? onYes) =>
        U_Popup.instance.View(ePopupKind.NORMAL_2, new(title, text, onYes));

    public void AskText(string title, string message, DelegateString onInput) =>
        U_Popup.instance.View(
            ePopupKind.INPUT_2,
            new()
            {
                strTitle = title,
                strMessage = message,
                delInput = onInput,
            }
        );

    public bool PopupShown => U_Popup.isActive();

    /// <summary>
    /// While this flag is set, the game manager's back key presses the popup's confirm button. Once
    /// it is cleared, the key closes the popup instead.
    /// </summary>
    public void ReleaseBackKey() => U_Popup.instance.IsBlockConfirmBackKey = false;

    public void Busy(bool busy, float hideAfterSeconds) => U_LoadingBar.instance.View(busy, hideAfterSeconds);

    /// <summary>
    /// ReStart rather than GameRestart, because it also ends a running battle and drops its
    /// connection before the title is shown.
    /// </summary>
    public void Restart() => GameManager.instance.ReStart();

    /// <summary>
    /// The lambda converts one delegate type to the other. A null is passed on as null, because a
    /// wrapper around it would fail when the box screen called it.
    /// </summary>
    public bool ShowBoxResult(List<M_REWARD>? rewards, int bonusStart, string title, DefaultDelegate? onClosed) =>
        U_Box_Result.instance.View(rewards, bonusStart, title, onClosed is null ? null : () => onClosed());

    public void MarkNewLetter() => U_Top.instance.SetNew(1);

    public void MarkNewFriend(bool isNew) => U_Top.instance.SetNewFriend(isNew);

    public int TutorialStep => TutorialManager.instance.curProgressSequence;

    public T? Place<T>()
        where T : Component => Screens.Place<T>();

    /// <summary>
    /// Goes through the game manager's property, while GetCountry below asks the platform bridge
    /// directly.
    /// </summary>
    public QuorbCountry Country => GameManager.instance.QuorbCountry;

    public QuorbCountry GetCountry() => JuboMgr.Inst.GetCountry();

    public void SetLocale(GameLanguage language) => JuboMgr.Inst.SetLocale(language);

    public void UnlockAchievement(AchieveData achievement) => JuboMgr.Inst.unlockAchievement(achievement);

    /// <summary>
    /// The same test as the game manager's IsInGame, but it needs no game manager to exist.
    /// </summary>
    public bool BattleShown => U_Game.isActive();

    public void HideChat() => U_Chat_Main.instance.View(false, U_Chat_Main.eMode.NONE);
}
