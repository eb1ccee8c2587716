/*
 * Answers the battle scene's requests for screens, cameras and the tutorial by forwarding each to
 * the singleton that owns it. One object implements all the battle interfaces, and
 * ScreenServices.Wire sets it as each of the battle services. It keeps no state: a member looks
 * its singleton up when it is called, so the object can be made before a screen exists, but a call
 * needs its target to be available by then.
 */
namespace Zarn.Client.App;

/// <summary>The screens that the battle scene asks for, by the services of its own folder.</summary>
internal sealed class BattleScreens
    : IBattleRoot,
        IBattleExits,
        IBattleStage,
        IBattleOptions,
        IBattleTutorial,
        IBattleChat,
        IBattleBonusStage,
        IBattleCards
{
    private static Object3DCameraManager StageManager => Object3DCameraManager.instance;

    /// <summary>
    /// The game manager's own entity, which its OnCreate marks persistent.
    /// </summary>
    public Entity Holder => GameManager.instance.MyTransform;

    /// <summary>
    /// Set in the game manager's OnCreate, and null before that although its type says otherwise.
    /// </summary>
    public Ear Ear => GameManager.instance.audio_listener;

    public void ShowRoom() => U_Room.instance.View(true);

    public void LeaveRoom() => U_Room.instance.UI_Exit();

    public void BackFromRoom() => U_Room.instance.set_Exit();

    public void RoomDisconnected() => U_Room.instance.OnDisconnect();

    /// <summary>
    /// The ping is dropped when the room screen is not active, or when it has no item for that
    /// user.
    /// </summary>
    public void ShowRoomPing(int userId, int millisecond)
    {
        if (U_Room.isActive())
            U_Room.instance.get_PlayerItem(userId)?.set_Ping(millisecond);
    }

    public void ShowLobby() => U_Lobby.instance.View(true);

    public void ShowMatching() => U_Matching.instance.View(true);

    public void LeaveMatching() => U_Matching.instance.UI_Exit();

    public void MatchingGameEnded() => U_Matching.instance.SetGameEndState();

    public void ShowQuickMatch() => U_RoomMake_Quick.instance.View(true);

    public void ShowWeaponLibrary() => U_WeaponLibrary.instance.View(true, 0, TYPE_WEAPON.NONE);

    public void Back() => U_Top.instance.btn_Exit();

    /// <summary>
    /// Closes the panels that can lie over or around the lobby. U_Lobby itself is left as it is.
    /// </summary>
    public void HideLobby()
    {
        U_Top.instance.View(false);
        U_Chat_Main.instance.View(false, U_Chat_Main.eMode.NONE);
        U_PlayerCard.instance.View(false);
        U_Letter.instance.View(false);
        U_Option.instance.View(false, U_Option.TapType.General);
    }

    public Camera Camera => StageManager.ui3dObjectCamera;

    public Entity LobbyCharacterRoot => StageManager.lobby_Root_Character;

    /// <summary>
    /// OrNull gives the caller a plain null to test when there is no character to use.
    /// </summary>
    public Entity? LobbyCharacter => U_Back.instance.add_character.objCharacter.OrNull();

    /// <summary>
    /// The camera is moved to the result position first, so the character returned is the one it
    /// now faces.
    /// </summary>
    public Entity ShowResultStage()
    {
        StageManager.SetCameraLocation(Object3DCameraManager.CAMERALOCATION.GAMERESULT);
        return StageManager.GameResultCharacter;
    }

    public void Open() => U_Option.instance.View(true, U_Option.TapType.General);

    public void ShowShootingType(M_OPTION.TYPE_SHOOT mode) => U_Option.instance.UpdateShootingTypeUI(mode);

    public void ApplyButtonLayout(List<BTN> layout, IEnumerable<Widget> buttons) =>
        U_Option_Button.instance.setData(layout, buttons);

    public void GyroOn() => U_Option_Gyro.instance.set_GyroOn();

    public Vector3 Gyro => U_Option_Gyro.instance.get_Gyro();

    public bool InProgress => TutorialManager.instance.IsProgress();

    /// <summary>
    /// Active is tested first, so that the tutorial screen is asked about the pointer only while it
    /// shows.
    /// </summary>
    public bool HoldsPointer => U_Tutorial.isActive() && U_Tutorial.instance.HoldsPointer;

    public void NextStep() => TutorialManager.instance.SetNextStep();

    public void Start(int sequence, int step) => TutorialManager.instance.StartTutorialSequence(sequence, step);

    public void AskToEnd() => U_Tutorial.instance.EndPopup();

    public void End() => U_Tutorial.instance.EndPopupConfirm();

    public void View(bool isView) => U_Chat_Main.instance.View(isView, U_Chat_Main.eMode.NONE);

    public void SendPhrase(string phrase) => U_Chat_Main.instance.SetReservedWord(phrase);

    /// <summary>
    /// Read from the panel's own entity, so there is no second flag to keep in step with Offer and
    /// Clear.
    /// </summary>
    public bool Offered => U_BonusMode.instance.Entity.ActiveSelf;

    public void Offer() => U_BonusMode.instance.View(true);

    public bool Entering => U_BonusMode.instance.IsEntering;

    public bool IsBonusStage => U_BonusMode.instance.IsBonusMode();

    public void Clear() => U_BonusMode.instance.Clear();

    public void OpenCard(int id) => U_PlayerCard.instance.View(id);
}
