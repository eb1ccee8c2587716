namespace Zarn.Client.Ui.Framework.Popups;

/// <summary>The behaviour of one kind of popup, bound to that kind's window.</summary>
public abstract class U_PopupBaseItem : iClass
{
    protected Label m_txtTitle = null!;
    protected Button m_btnOk = null!;
    protected Button m_btnCancel = null!;
    protected DefaultDelegate? m_delOK;
    protected DefaultDelegate? m_delCancel;

    /// <summary>The window this item is bound to.</summary>
    protected PopupWindow Window { get; private set; } = null!;

    private PopupWindow? bound;

    public virtual bool Initialize(object? obj)
    {
        if (obj is not PopupWindow window)
            return false;
        Window = bound = window;
        (m_txtTitle, m_btnOk, m_btnCancel) = (window.Title, window.Ok, window.Cancel);
        m_btnOk.Clicked.Set(() => OnButtonClick(m_btnOk));
        m_btnCancel.Clicked.Set(() => OnButtonClick(m_btnCancel));
        return true;
    }

    public virtual void Terminate()
    {
        bound?.Root.Destroy();
        (bound, m_delOK, m_delCancel) = (null, null, null);
    }

    public virtual void OnUpdate(float seconds) { }

    public virtual void SetData(PopupData data) =>
        (m_txtTitle.Key, m_delOK, m_delCancel) = (data.strTitle, data.delOK, data.delCancel);

    public void SetActive(bool active) => bound?.Root.SetActive(active);

    protected abstract void OnButtonClick(Button clicked);

    /// <summary>Closing may bring a pending request into this very item, so read what is needed beforehand.</summary>
    protected static void Close() => U_Popup.instance.OnEvent(UIDefine.UIMsg.POPUP_UNVIEW);

    protected void SetCaptions(PopupData data)
    {
        m_btnOk.Label.Key = string.IsNullOrEmpty(data.strBtnOK) ? "YES" : data.strBtnOK;
        m_btnCancel.Label.Key = string.IsNullOrEmpty(data.strBtnCancel) ? "NO" : data.strBtnCancel;
    }
}
