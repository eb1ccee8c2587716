using System.Globalization;

namespace Zarn.Client.Ui.Social;

/// <summary>The add tab: a request by code or by name, checked here before anything is sent.</summary>
public sealed class U_FriendAddItem : U_FriendBaseItem
{
    public const int NickLimit = 12;

    private TextInput? m_inputCode;
    private TextInput? m_inputNick;
    private Label? m_txtOwnerCode;

    public override bool Initialize(Entity row)
    {
        if (row.Get<U_FriendAddSlot>() is not { } slot)
            return false;
        slot.Controller = this;
        m_Root = row;
        row.SetActive(true);
        (m_inputCode, m_inputNick) = (slot.input_code, slot.input_nick);
        m_txtOwnerCode = slot.txt_message;
        m_inputCode.Placeholder.Key = "FRIEND_UI_021";
        m_inputNick.Placeholder.Key = "FRIEND_UI_006";
        return true;
    }

    public override void BindData()
    {
        if (m_txtOwnerCode is not null)
            m_txtOwnerCode.Text = DataManager.instance.player.ID.ToString(CultureInfo.InvariantCulture);
    }

    public override void Terminate()
    {
        (m_inputCode, m_inputNick, m_txtOwnerCode) = (null, null, null);
        m_Root = null;
    }

    /// <summary>The button beside the code field.</summary>
    public void OnAskByCode()
    {
        if (m_inputCode is not null)
            AskByCode(m_inputCode.Text);
    }

    /// <summary>The button beside the name field.</summary>
    public void OnAskByName()
    {
        if (m_inputNick is not null)
            AskByName(m_inputNick.Text);
    }

    private void AskByCode(string typed)
    {
        if (typed.Length == 0)
            Toast("FRIEND_NOTIFY_013");
        else if (!int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            Toast("FRIEND_NOTIFY_010");
        else if (id == DataManager.instance.player.ID)
            Toast("FRIEND_NOTIFY_014");
        else
            Friends.OnEvent(UIDefine.UIMsg.FRIEND_ADD_REQUEST, new FriendObject(id, null));
    }

    private void AskByName(string typed)
    {
        if (typed == DataManager.instance.player.NAME)
            Toast("FRIEND_NOTIFY_014");
        else if (typed.Length < GlobalConst.MinUserName)
            Toast("FRIEND_NOTIFY_011");
        else if (typed.Length > NickLimit)
            Toast("FRIEND_NOTIFY_012");
        else
            Friends.OnEvent(UIDefine.UIMsg.FRIEND_ADD_REQUEST_NICK, typed);
    }

    private static void Toast(string key) => U_Message.instance.View(Localization.Get(key));
}
