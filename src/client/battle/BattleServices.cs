namespace Zarn.Client.Battle;

/// <summary>
/// What the battle scene asks of the screens around it. The battle names no screen: it calls these, and the start-up
/// fills them in before anything runs.
/// </summary>
public static class BattleServices
{
    public static IBattleRoot Root { get; set; } = null!;

    public static IBattleExits Exits { get; set; } = null!;

    public static IBattleStage Stage { get; set; } = null!;

    public static IBattleOptions Options { get; set; } = null!;

    public static IBattleTutorial Tutorial { get; set; } = null!;

    public static IBattleChat Chat { get; set; } = null!;

    public static IBattleBonusStage BonusStage { get; set; } = null!;

    public static IBattleCards Cards { get; set; } = null!;
}

/// <summary>The root of the running game, which outlives every match.</summary>
public interface IBattleRoot
{
    /// <summary>The characters, the map and the effects of a match hang under it.</summary>
    Entity Holder { get; }

    /// <summary>Hears the menus; a player's camera switches it off while its own ear is in use.</summary>
    Ear Ear { get; }
}

/// <summary>The screens that a match leads back to.</summary>
public interface IBattleExits
{
    void ShowRoom();

    /// <summary>Leaves the waiting room for the choice of modes.</summary>
    void LeaveRoom();

    /// <summary>The waiting room's own back button.</summary>
    void BackFromRoom();

    /// <summary>Tells the waiting room that the battle session is gone.</summary>
    void RoomDisconnected();

    /// <summary>Shows a member's ping on the waiting room's item of that member, while the room is open.</summary>
    void ShowRoomPing(int userId, int millisecond);

    void ShowLobby();

    void ShowMatching();

    /// <summary>Leaves the clan match's matching screen.</summary>
    void LeaveMatching();

    /// <summary>Tells the clan match's matching screen that its match is over.</summary>
    void MatchingGameEnded();

    void ShowQuickMatch();

    void ShowWeaponLibrary();

    /// <summary>The top bar's back button: closes the panel on top.</summary>
    void Back();

    /// <summary>Hides the lobby's bars and panels, which a match covers.</summary>
    void HideLobby();
}

/// <summary>The stage on which the menus show the player's character.</summary>
public interface IBattleStage
{
    Camera Camera { get; }

    /// <summary>Where the character stands in the lobby.</summary>
    Entity LobbyCharacterRoot { get; }

    /// <summary>The character that the lobby shows, while there is one.</summary>
    Entity? LobbyCharacter { get; }

    /// <summary>Turns the stage to the result's view and gives the place of the character there.</summary>
    Entity ShowResultStage();
}

/// <summary>The settings screens that a match opens or follows.</summary>
public interface IBattleOptions
{
    void Open();

    /// <summary>Shows the shooting mode as chosen, on the settings and the hud.</summary>
    void ShowShootingType(M_OPTION.TYPE_SHOOT mode);

    /// <summary>Moves and sizes each button that the layout names.</summary>
    void ApplyButtonLayout(List<BTN> layout, IEnumerable<Widget> buttons);

    /// <summary>Starts reading the device's turning.</summary>
    void GyroOn();

    /// <summary>How fast the device turns now.</summary>
    Vector3 Gyro { get; }
}

/// <summary>The tutorial that leads a new player through the first matches.</summary>
public interface IBattleTutorial
{
    bool InProgress { get; }

    /// <summary>Whether the shown step wants the pointer and the keys, which the battle then leaves alone.</summary>
    bool HoldsPointer { get; }

    void NextStep();

    void Start(int sequence, int step);

    /// <summary>Asks whether to leave the tutorial.</summary>
    void AskToEnd();

    /// <summary>Leaves the tutorial without asking.</summary>
    void End();
}

/// <summary>The chat, which stays a screen of its own during a match.</summary>
public interface IBattleChat
{
    void View(bool isView);

    /// <summary>Sends a quick phrase as if it had been typed, through the same flood control.</summary>
    void SendPhrase(string phrase);
}

/// <summary>The offer of a bonus stage, which the result makes after a run of defeats.</summary>
public interface IBattleBonusStage
{
    /// <summary>Whether the offer is open.</summary>
    bool Offered { get; }

    void Offer();

    /// <summary>Whether the stage's room has been asked for, and opens its waiting room when it is entered.</summary>
    bool Entering { get; }

    /// <summary>Whether the match that just ended was a bonus stage.</summary>
    bool IsBonusStage { get; }

    void Clear();
}

/// <summary>The player card, which the scoreboard opens over the match.</summary>
public interface IBattleCards
{
    void OpenCard(int id);
}
