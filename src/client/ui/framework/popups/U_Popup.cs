namespace Zarn.Client.Ui.Framework.Popups;

/// <summary>The one modal popup. Every request replaces what is shown; only requests pushed as pending come back.</summary>
public sealed partial class U_Popup : Screen<U_Popup>
{
    private DefaultDelegate? _callbackYes;
    private DefaultDelegate? _callbackNo;
    private DefaultDelegate? _callbackConfirm;
    private DelegateString? _deleOnInput;

    /// <summary>Whether the back key presses the confirm button. It lapses once that button has been replaced or hidden.</summary>
    public bool IsBlockConfirmBackKey
    {
        get => field && btn_confirm.Entity.ActiveInTree;
        set;
    }

    /// <summary>Ahead of the screens beneath, which must not see the Enter that answers the popup.</summary>
    public override int UpdateOrder => -50;

    protected override int InitialDepth => Depths.Popup;

    /// <summary>A notice with one button. Title and button are localisation keys; the text is shown as it stands.</summary>
    public void Confirm(
        string title,
        string info,
        string button = "OK",
        DefaultDelegate? callback = null,
        int priority = 0,
        bool isBlockBackKey = false
    )
    {
        IsBlockConfirmBackKey = isBlockBackKey;
        OpenBaseWindow(title, info, isQuestion: false);
        btn_confirm.Label.Key = button;
        _callbackConfirm = callback;
    }

    /// <summary>A question with two buttons.</summary>
    public void Select(
        string title,
        string info,
        DefaultDelegate? yes,
        DefaultDelegate? no = null,
        string yesKey = "YES",
        string noKey = "NO"
    )
    {
        OpenBaseWindow(title, info, isQuestion: true);
        (btn_ok.Label.Key, btn_cancel.Label.Key) = (yesKey, noKey);
        (_callbackYes, _callbackNo) = (yes, no);
    }

    /// <summary>Asks for a longer text. Title and message are localisation keys.</summary>
    public void ViewInputBoard(string title, string message, DelegateString? onInput, DefaultDelegate? onCancel = null)
    {
        Show(m_ObjinputBoard);
        (_callbackNo, _deleOnInput) = (onCancel, onInput);
        txt_InputBoardTitle.Key = title;
        txt_InputBoardMessage.Key = input_BoardMessage.Placeholder.Key = message;
        input_BoardMessage.Text = "";
        input_BoardMessage.Focus();
    }

    public void btn_Confirm()
    {
        IsBlockConfirmBackKey = false;
        onClick(_callbackConfirm);
    }

    public void btn_Yes() => onClick(_callbackYes);

    public void btn_No() => onClick(_callbackNo);

    protected override void OnUpdate()
    {
        shownItem?.OnUpdate(Clock.Delta);
        if (Inputs.Pressed(Key.Enter) && !Inputs.Held(Key.Alt) && !U_LoadingBar.isActive())
        {
            // The main button of every window is its last.
            Inputs.Consume(Key.Enter);
            Entity.GetAllInChildren<Button>().LastOrDefault()?.Click();
        }
    }

    private void btn_InputBoardYes()
    {
        (var (onInput, text), _deleOnInput) = ((_deleOnInput, input_BoardMessage.Text), null);
        btn_InputBoardNo();
        onInput?.Invoke(text);
    }

    private void btn_InputBoardNo()
    {
        input_BoardMessage.Text = "";
        UnView();
    }

    /// <summary>Hides first, so that a callback which opens another popup is not undone.</summary>
    private void onClick(DefaultDelegate? callback)
    {
        UnView();
        callback?.Invoke();
    }

    private void OpenBaseWindow(string title, string info, bool isQuestion)
    {
        Show(m_objBaseWindow);
        (txt_title.Key, txt_info.Text) = (title, info);
        btn_ok.Entity.SetActive(isQuestion);
        btn_cancel.Entity.SetActive(isQuestion);
        btn_confirm.Entity.SetActive(!isQuestion);
    }

    /// <summary>The notices and questions dim what is beneath; the other windows stand over it as they are.</summary>
    protected override Showing ShownAs => m_objBaseWindow.ActiveSelf ? Showing.DimmedOverlay : Showing.Overlay;

    private void Show(Entity window)
    {
        (_callbackYes, _callbackNo, _callbackConfirm, _deleOnInput) = (null, null, null, null);
        SetObjAllClose();
        window.SetActive(true);
        Open();
        TextInput.Focused?.Blur();
    }

    private void SetObjAllClose()
    {
        HideItems();
        m_objBaseWindow.SetActive(false);
        m_ObjinputBoard.SetActive(false);
    }
}
