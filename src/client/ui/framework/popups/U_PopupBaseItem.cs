namespace Zarn.Client.Ui.Framework.Popups;

/// <summary>The behaviour of one kind of popup, bound to that kind's window.</summary>
public abstract class U_PopupBaseItem : iClass
{
    protected Label m_txtTitle = null!;
    protected Button m_btnOk = null!;
    protected Button m_btnCancel = null!;
    protected DefaultDelegate? m_delOK;
    protected DefaultDelegate? m_delCancel;

    private Entity? m_root;

    public virtual bool Initialize(object? obj)
    {
        if (obj is not Entity root)
            return false;
        m_root = root;
        m_txtTitle = Find<Label>("txt_title");
        (m_btnOk, m_btnCancel) = (Find<Button>("btn_ok"), Find<Button>("btn_cancel"));
        m_btnOk.Clicked.Set(() => OnButtonClick(m_btnOk));
        m_btnCancel.Clicked.Set(() => OnButtonClick(m_btnCancel));
        return true;
    }

    public virtual void Terminate()
    {
        m_root?.Destroy();
        (m_root, m_delOK, m_delCancel) = (null, null, null);
    }

    public virtual void OnUpdate(float seconds) { }

    public virtual void SetData(PopupData data) =>
        (m_txtTitle.Key, m_delOK, m_delCancel) = (data.strTitle, data.delOK, data.delCancel);

    public void SetActive(bool active) => m_root?.SetActive(active);

    protected abstract void OnButtonClick(Button clicked);

    /// <summary>Closing may bring a pending request into this very item, so read what is needed beforehand.</summary>
    protected static void Close() => U_Popup.instance.OnEvent(UIDefine.UIMsg.POPUP_UNVIEW);

    protected T Find<T>(string name)
        where T : Component => m_root!.FindDeep(name)!.Get<T>()!;

    protected void SetCaptions(PopupData data)
    {
        m_btnOk.Label.Key = string.IsNullOrEmpty(data.strBtnOK) ? "YES" : data.strBtnOK;
        m_btnCancel.Label.Key = string.IsNullOrEmpty(data.strBtnCancel) ? "NO" : data.strBtnCancel;
    }
}
