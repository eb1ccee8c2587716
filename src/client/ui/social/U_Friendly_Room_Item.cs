using Newtonsoft.Json.Linq;

namespace Zarn.Client.Ui.Social;

/// <summary>
/// Where another player is: offline, in the lobby or in a room of some mode. It asks the lobby server again every few
/// seconds for as long as it is shown, and its game button takes the player to that room.
/// </summary>
public class U_Friendly_Room_Item : Component
{
    /// <summary>Marks a target-user answer that carries room data.</summary>
    public const int RoomAnswerCode = 85;

    public M_ROOM room = new();
    public Label? txt_name;
    public Label? txt_status;
    public Button? btn_game;
    public Button? btn_chat;
    public bool isRoomJoin;
    public STATE_PLAYER_LOCATION location = STATE_PLAYER_LOCATION.OFF;
    public TYPE_ROOM mode;
    public M_ID item = new();
    public Widget? img_secret;
    public JObject? roomInfo;

    private Button? rowButton;
    private float untilNextAsk;
    private bool isPolling;

    private static VoskNetworkManager Network => VoskNetworkManager.Inst;

    /// <summary>Shows this player, at first where the host's record last saw them, and starts asking.</summary>
    public void Watch(M_ID who, STATE_PLAYER_LOCATION seen)
    {
        if (item.ID != who.ID)
            (roomInfo, room) = (null, new M_ROOM());
        item = who;
        img_secret?.Entity.SetActive(roomInfo is not null && room.PASSWORD > 0);
        if (roomInfo is null)
            SetStatus((int)seen, 0, 0);
        GetPlayerStatus();
    }

    /// <summary>Stops asking, as when the row is lent to another kind of list.</summary>
    public void Stop()
    {
        (isPolling, roomInfo, item) = (false, null, new M_ID());
        ResetCB();
        img_secret?.Entity.SetActive(false);
        Show("");
        setButtonColor(Color.White);
    }

    /// <summary>Asks where the player is, and again every refresh interval of the server's settings.</summary>
    public void GetPlayerStatus()
    {
        mode = TYPE_ROOM.NONE;
        Network.RequestTargetUserInfo(item.ID, SetPlayerStatus);
        (isPolling, untilNextAsk) = (true, Math.Max(1, DataManager.instance.configData.REFRESH_ROOM));
    }

    /// <summary>Every row hears every answer; each keeps only its own player's.</summary>
    public void SetPlayerStatus(JObject? answer)
    {
        if (answer is null || (int?)answer["CODE"] != RoomAnswerCode || (int?)answer["GUID"] != item.ID)
            return;
        roomInfo = answer;
        var (roomId, channel, password) = ((int)answer["ROOM"]!, (int)answer["CHANNEL"]!, (int)answer["PW"]!);
        img_secret?.Entity.SetActive(password > 0);
        SetStatus(roomId, channel, (int)answer["MODE"]!);
        ResetCB();
        room.MODE = mode;
        (room.CHANNEL, room.NO, room.PASSWORD) = (channel, roomId, password);
    }

    /// <summary>The status is a room id: -1 offline, 0 the lobby, above that a room of the given mode.</summary>
    public void SetStatus(int status, int channel, int mode)
    {
        location = (STATE_PLAYER_LOCATION)Math.Min(status, (int)STATE_PLAYER_LOCATION.BATTLE);
        this.mode = mode > 0 ? RoomStructConverter.GetTYPE_ROOM((RoomType)mode) : TYPE_ROOM.NONE;
        switch (status)
        {
            case 0:
                setButtonColor(Color.White);
                SetEnableRoomJoin(false);
                Show(Localization.Get("PLAYER_LOCATION_" + STATE_PLAYER_LOCATION.LOBBY));
                ChatActive(true);
                break;
            case -1:
                setButtonColor(new Color(0.8f, 0.8f, 0.8f, 1));
                SetEnableRoomJoin(false);
                Show(
                    item.TIME > 0
                        ? Localization.Format(
                            "PLAYER_LAST_LOGIN",
                            TimeManager.getRemainStringTiny(
                                Clock.UtcNow - DateTimeOffset.FromUnixTimeSeconds(item.TIME).UtcDateTime
                            )
                        )
                        : Localization.Get("PLAYER_LOCATION_" + STATE_PLAYER_LOCATION.OFF)
                );
                ChatActive(false);
                break;
            default:
                setButtonColor(Color.White);
                // A clan match is joined through its party, never from the friends window.
                SetEnableRoomJoin(!(U_Friend.isActive() && this.mode == TYPE_ROOM.MODE_CLAN_TEAM));
                Show(UIRoomDefine.GetRoomModeTitle(this.mode));
                ChatActive(true);
                break;
        }
    }

    public void GoBattle()
    {
        if (btn_game is not { Interactable: true } || !isRoomJoin || roomInfo is null)
            return;
        Network.RequestTargetRoomInfo((int)roomInfo["CHANNEL"]!, (int)roomInfo["ROOM"]!, CbRoomInfo);
    }

    public void CbRoomInfo(M_ROOM? room)
    {
        if (room is null || roomInfo is null)
            return;
        Network.CallbackTargetRoomInfoResponse -= CbRoomInfo;
        if (EnableGoBattile(room))
            GoRoom(room);
    }

    public bool EnableGoBattile(M_ROOM room)
    {
        if (room.EanbleJoin(DataManager.instance.player) is not { Length: > 0 } reason)
            return true;
        U_Message.instance.View(reason);
        return false;
    }

    public virtual void GoRoom(M_ROOM room) => U_Room_Loading.instance.View(room, quick: false);

    public void ShowPlayerInfo() => U_PlayerCard.instance.View(item.ID);

    public void ResetCB() => Network.CallbackTargetUserInfoResponse -= SetPlayerStatus;

    public void SetEnableRoomJoin(bool on)
    {
        isRoomJoin = on;
        btn_game?.Entity.SetActive(on);
    }

    /// <summary>The row's own button takes the colour's brightness, so that an absent player's row is dimmed.</summary>
    public void setButtonColor(Color color)
    {
        if (rowButton is not null)
            rowButton.Widget.Alpha = color.A * Math.Max(color.R, Math.Max(color.G, color.B));
    }

    public void ChatActive(bool on) => btn_chat?.Entity.SetActive(on);

    /// <summary>Asks again once the interval has passed; a hidden row does not update, so it does not ask.</summary>
    protected override void OnUpdate()
    {
        if (!isPolling || (untilNextAsk -= Clock.UnscaledDelta) > 0)
            return;
        GetPlayerStatus();
    }

    /// <summary>
    /// Takes its widgets from the row it is added to: the row's own button and its lines. A row with buttons of its
    /// own may keep them, and then enables them by where the player is instead of having them shown and hidden here.
    /// </summary>
    public void Take(Button row, Label name, Label status, Widget secret, Button? game = null, Button? chat = null)
    {
        (rowButton, txt_name, txt_status, img_secret) = (row, name, status, secret);
        (btn_game, btn_chat) = (game, chat);
    }

    protected override void OnDestroy() => ResetCB();

    private void Show(string text)
    {
        if (txt_status is not null)
            txt_status.Text = text;
    }
}
