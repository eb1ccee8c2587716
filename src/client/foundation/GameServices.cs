namespace Zarn.Client.Foundation;

/// <summary>
/// What the folders below the screens ask of them. The records, the tables, the web and the sessions name no screen:
/// they call these, and the start-up fills them in before anything runs.
/// </summary>
public static class GameServices
{
    public static INotices Notices { get; set; } = null!;

    public static INavigation Navigation { get; set; } = null!;

    public static IPlatform Platform { get; set; } = null!;

    public static IBattleQuery Battle { get; set; } = null!;
}

/// <summary>The toast, the one modal popup and the busy overlay.</summary>
public interface INotices
{
    public const float ToastSeconds = 1.5f;

    public const float BusySeconds = 10;

    /// <summary>A short text that hides itself, shown as it stands. A new one replaces the one that is shown.</summary>
    void Toast(string? text, float seconds = ToastSeconds);

    /// <summary>A notice with one button. Title and button are localisation keys; the text is shown as it stands.</summary>
    void Confirm(
        string title,
        string text,
        string button = "OK",
        DefaultDelegate? onOk = null,
        bool backKeyConfirms = false
    );

    /// <summary>A question with two buttons. The title is a localisation key; the text is shown as it stands.</summary>
    void Ask(string title, string text, DefaultDelegate? onYes);

    /// <summary>Asks for a short text. Title and message are localisation keys.</summary>
    void AskText(string title, string message, DelegateString onInput);

    /// <summary>Whether the popup is open.</summary>
    bool PopupShown { get; }

    /// <summary>Lets the back key no longer press the popup's confirm button.</summary>
    void ReleaseBackKey();

    /// <summary>Blocks the interface while a request is under way, hiding by itself after the seconds given.</summary>
    void Busy(bool busy, float hideAfterSeconds = BusySeconds);
}

/// <summary>Moves between the game's screens.</summary>
public interface INavigation
{
    /// <summary>Goes back to the start of the game, as after a fatal error.</summary>
    void Restart();

    /// <summary>Shows what a bought box held, and answers whether it did; it calls back once it is closed.</summary>
    /// <param name="bonusStart">The place of the first bonus draw among the rewards, or -1 when there is none.</param>
    bool ShowBoxResult(List<M_REWARD>? rewards, int bonusStart, string title, DefaultDelegate? onClosed);

    /// <summary>Shows the top bar's mark of a new letter, as when progress towards an achievement arrives.</summary>
    void MarkNewLetter();

    /// <summary>Marks, or clears, the top bar's friends button for a new friend request.</summary>
    void MarkNewFriend(bool isNew);

    /// <summary>How far the tutorial has come; zero before its first step.</summary>
    int TutorialStep { get; }

    /// <summary>Gives a screen its inactive panel under the interface root; null for a component that is no screen,
    /// and while there is no root.</summary>
    T? Place<T>()
        where T : Component;
}

/// <summary>The device's account service.</summary>
public interface IPlatform
{
    /// <summary>The player's country, as the account service told it at the first asking.</summary>
    QuorbCountry Country { get; }

    /// <summary>The player's country as the account service tells it now.</summary>
    QuorbCountry GetCountry();

    void SetLocale(GameLanguage language);

    void UnlockAchievement(AchieveData achievement);
}

/// <summary>What the tables and the records ask of the battle under way.</summary>
public interface IBattleQuery
{
    /// <summary>How the match ends for the own player.</summary>
    TYPE_WIN GetWinType();

    /// <summary>The result's headline.</summary>
    string GetWinTypeToString(TYPE_WIN result);

    /// <summary>Where the shown player sees a point, in the interface's units; z is negative behind the camera.</summary>
    Vector3 WorldToScreenPoint(Vector3 world, float moveHeight);

    /// <summary>What the own player's buff of a kind adds, while it applies.</summary>
    float GetStatByBuffSkill(T_BUFF_SKILL.STYPE type);

    /// <summary>The slot of the weapon that the own player holds; the primary one outside a match.</summary>
    TYPE_SLOT SelectedSlot { get; }
}
