/*
 * Picks, fills and hides the item that handles a kind of popup, and holds the requests that wait.
 * View hides the old item, binds the kind's item to its window from Template, shows the window and
 * hands over the data. An item that closes itself comes back through OnEvent as POPUP_UNVIEW, and
 * UnView then closes the popup and views the newest waiting request.
 */
namespace Zarn.Client.Ui.Framework.Popups;

public sealed partial class U_Popup
{
    /// <summary>
    /// One item per kind, created on first use and refilled by later requests, so SetData must
    /// overwrite whatever the previous request left behind.
    /// </summary>
    private readonly Dictionary<ePopupKind, U_PopupBaseItem> m_dicItem = [];

    /// <summary>Requests that come back, the latest first, as popups are dismissed.</summary>
    private readonly Stack<PopupData> m_stackPopupData = [];

    private U_PopupBaseItem? shownItem;

    public enum ePopupKind
    {
        /// <summary>
        /// Starting at -1 puts NORMAL_1 at 0, the default value of the enum.
        /// </summary>
        None = -1,
        NORMAL_1,
        NORMAL_2,
        INPUT_2,
        INPUT_2_NONCLOSE,
        FRIEND_INVITE,
        FRIEND_SCENEOBJECT,
        FRIEND_CLANPARTY,
    }

    /// <summary>Shows a request in its kind's window, in place of whatever was shown. A kind with no window only hides the item shown.</summary>
    public void View(ePopupKind kind, PopupData data)
    {
        HideItems();
        if ((m_dicItem.GetValueOrDefault(kind) ?? CreateItem(kind)) is not { } item)
            return;
        m_dicItem[kind] = item;
        var window = Template(kind);
        if (!item.Initialize(window))
        {
            item.Terminate();
            m_dicItem.Remove(kind);
            return;
        }
        Show(window.Root);
        item.SetData(data);
        // Set only after Show, which calls HideItems and would clear it again. U_Popup.OnUpdate
        // passes the frame time to this item.
        shownItem = item;
    }

    /// <summary>Hides the popup without running a callback, and shows the next pending request.</summary>
    public void UnView()
    {
        Close();
        if (m_stackPopupData.TryPop(out var data))
            View(data.ePopupKind, data);
    }

    public void UnViewCheckPriority() => UnView();

    public bool IsHasNextPopup() => m_stackPopupData.Count > 0;

    public bool OnEvent(UIDefine.UIMsg eMsg, object? obj = null)
    {
        // A push only stores the request, and a later unview shows it. After pushing A and then B,
        // the first unview brings B and the second brings A.
        if (eMsg == UIDefine.UIMsg.POPUP_PUSH_DATA && obj is PopupData data)
            m_stackPopupData.Push(data);
        else if (eMsg == UIDefine.UIMsg.POPUP_UNVIEW)
            UnView();
        else
            return false;
        return true;
    }

    protected override void OnDestroy()
    {
        foreach (var item in m_dicItem.Values)
            item.Terminate();
    }

    private static U_PopupBaseItem? CreateItem(ePopupKind kind) =>
        kind switch
        {
            ePopupKind.NORMAL_2 => new U_PopupNormalBtn2Item(),
            ePopupKind.INPUT_2 => new U_PopupNickNameInputItem(),
            ePopupKind.INPUT_2_NONCLOSE => new U_PopupInputNonCloseItem(),
            ePopupKind.FRIEND_INVITE => new U_PopupFriendInviteItem(),
            ePopupKind.FRIEND_SCENEOBJECT => new U_PopupSceneObjectItem(),
            ePopupKind.FRIEND_CLANPARTY => new U_PopupClanPartyInviteItem(),
            _ => null,
        };

    private void HideItems()
    {
        shownItem?.SetActive(false);
        shownItem = null;
    }
}
