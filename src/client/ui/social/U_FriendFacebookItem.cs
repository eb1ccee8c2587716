namespace Zarn.Client.Ui.Social;

/// <summary>A platform friend who plays: ask once, card.</summary>
public sealed class U_FriendFacebookItem : U_FriendBaseItem
{
    private Button? m_btnAdd;

    protected override void OnBind() => m_btnAdd = Show(Slot!.btn_friend_add);

    public override void BindData()
    {
        if (m_Root is null || Data is null)
            return;
        m_txtNickName!.Text = Data.NAME;
        m_mark?.set_Exp(Data.EXP);
        SetStatus();
        SetClanData();
        if (m_btnAdd is not null)
            m_btnAdd.Interactable = !DataManager.instance.friends.Exists(friend => friend.ID == Data.ID);
    }

    public override void OnAddFriend()
    {
        if (Data is not null)
            Actions.Ask(
                new FriendObject(
                    Data.ID,
                    _ =>
                    {
                        if (m_btnAdd is not null)
                            m_btnAdd.Interactable = false;
                    }
                )
            );
    }
}
