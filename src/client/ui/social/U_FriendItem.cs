namespace Zarn.Client.Ui.Social;

/// <summary>A friend on the friends tab: whisper, join, star, card.</summary>
public sealed class U_FriendItem : U_FriendBaseItem
{
    private Button? m_btnChat;
    private Button? m_btnGame;
    private Label? m_txtLogoutTime;
    private U_FriendRoomStatus? m_roomStatus;

    protected override void OnBind()
    {
        m_btnStar?.Entity.SetActive(true);
        (m_btnChat, m_btnGame) = (Show(Slot!.btn_chat), Show(Slot.btn_game));
        m_txtLogoutTime = Slot.txt_status;
        m_roomStatus = m_Root!.Get<U_FriendRoomStatus>() ?? m_Root.Add(new U_FriendRoomStatus());
    }

    public override void BindData()
    {
        base.BindData();
        if (Data is null || m_btnChat is null || m_btnGame is null)
            return;
        m_btnChat.Interactable = Data.STATE != UserState.Logout;
        m_btnGame.Interactable = Data.STATE is not (UserState.Logout or UserState.Lobby);
        if (Data.STATE == UserState.Logout && m_txtLogoutTime is not null)
            m_txtLogoutTime.Text = Absence(Data);
        // A clan party is no room: its join goes by the party, and the row only shows the list's presence.
        if (Data.STATE == UserState.ClanParty)
        {
            m_roomStatus?.Stop();
            m_btnGame.Entity.SetActive(true);
        }
        else
            m_roomStatus?.Watch(Data, Actions.JoinGame);
    }

    public override void OnChat()
    {
        if (Data is not null)
            Actions.Whisper(Data.NAME);
    }

    public override void OnGame()
    {
        if (Data is null)
            return;
        if (Data.STATE == UserState.ClanParty)
            Actions.JoinParty(Data);
        else
            m_roomStatus?.GoBattle();
    }
}
