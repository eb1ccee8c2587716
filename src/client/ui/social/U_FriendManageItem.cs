namespace Zarn.Client.Ui.Social;

/// <summary>A friend on the management tab: delete after a confirmation, star, card.</summary>
public sealed class U_FriendManageItem : U_FriendBaseItem
{
    private Label? m_txtLogoutTime;

    protected override void OnBind()
    {
        m_btnStar?.Entity.SetActive(true);
        Show(Slot!.btn_delete);
        m_txtLogoutTime = Slot.txt_status;
    }

    public override void BindData()
    {
        base.BindData();
        if (Data is not null && m_txtLogoutTime is not null)
        {
            m_txtLogoutTime.Text = Absence(Data);
            m_listStatus.FirstOrDefault()?.SetActive(true);
        }
    }

    public override void OnDelete()
    {
        if (Data is not { } friend)
            return;
        Confirm(
            "FRIEND_UI_017",
            Localization.Format("FRIEND_DELETE_POPUP_001", friend.NAME),
            () => Actions.Delete(friend)
        );
    }
}
