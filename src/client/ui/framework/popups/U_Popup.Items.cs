namespace Zarn.Client.Ui.Framework.Popups;

public sealed partial class U_Popup
{
    private readonly Dictionary<ePopupKind, U_PopupBaseItem> m_dicItem = [];

    /// <summary>Requests that come back, the latest first, as popups are dismissed.</summary>
    private readonly Stack<PopupData> m_stackPopupData = [];

    private U_PopupBaseItem? shownItem;
    private PopupData shownData;

    public enum ePopupKind
    {
        None = -1,
        NORMAL_1,
        NORMAL_2,
        INPUT_2,
        INPUT_2_NONCLOSE,
        FRIEND_INVITE,
        FRIEND_SCENEOBJECT,
        FRIEND_CLANPARTY,
    }

    public void View(ePopupKind kind, PopupData data)
    {
        if ((m_dicItem.GetValueOrDefault(kind) ?? CreateItem(kind)) is not { } item)
            return;
        m_dicItem[kind] = item;
        var window = Template(kind);
        item.Initialize(window);
        Show(window.Root);
        item.SetData(data);
        (shownItem, shownData) = (item, data with { ePopupKind = kind });
    }

    /// <summary>
    /// Another player waits on an invitation, so a popup that covers one puts it back among the pending requests
    /// rather than dropping it; it returns, with a fresh countdown, once the cover is dismissed.
    /// </summary>
    private void KeepCoveredInvitation()
    {
        if (Entity.ActiveSelf && shownItem is U_PopupFriendInviteItem)
            m_stackPopupData.Push(shownData);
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
