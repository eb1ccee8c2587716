namespace Zarn.Client.Ui.Social;

/// <summary>A request received: accept, refuse after a confirmation, card.</summary>
public sealed class U_FriendRequestItem : U_FriendBaseItem
{
    private Label? m_txtElapseTime;

    protected override void OnBind()
    {
        Show(Slot!.btn_accept);
        Show(Slot.btn_refuse);
        m_txtElapseTime = Slot.txt_elapseTime;
        m_txtElapseTime?.Entity.SetActive(true);
    }

    public override void BindData()
    {
        if (m_Root is null || Data is null)
            return;
        m_txtNickName!.Text = Data.NAME;
        if (m_txtElapseTime is not null)
            m_txtElapseTime.Text = Data.REQUEST_TIME;
        m_mark?.set_Exp(Data.EXP);
        SetClanData();
        foreach (var marker in m_listStatus)
            marker.SetActive(false);
    }

    public override void OnAccept()
    {
        if (Data is { } friend)
            Actions.Accept(friend);
    }

    public override void OnRefuse()
    {
        if (Data is not { } friend)
            return;
        Confirm(
            "FRIEND_UI_016",
            Localization.Format("FRIEND_REJECT_POPUP_001", friend.NAME),
            () => Actions.Refuse(friend)
        );
    }
}
