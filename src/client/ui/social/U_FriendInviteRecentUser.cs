namespace Zarn.Client.Ui.Social;

/// <summary>Someone met in a recent match. Nobody knows where they are, so the button is always offered.</summary>
public sealed class U_FriendInviteRecentUser : U_FriendInviteItem
{
    public void BindRecentUserData(M_PLAYER player) =>
        Data = new M_FRIEND
        {
            ID = player.ID,
            NAME = player.NAME,
            EXP = player.RECORD.EXP,
            CLAN = player.CLAN,
        };

    public override void BindData()
    {
        base.BindData();
        HidePresence();
        m_btnInvite.Interactable = true;
    }
}
