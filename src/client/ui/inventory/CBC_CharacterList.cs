namespace Zarn.Client.Ui.Inventory;

/// <summary>A row of a list of characters. It reports one tap, and no more until it is filled again.</summary>
public sealed class CBC_CharacterList : Piece
{
    private Label m_name = null!;
    private M_CHARACTER m_Data = null!;
    private Action<M_CHARACTER>? m_Callback;

    public void SetInfo(M_CHARACTER character, Action<M_CHARACTER> callback)
    {
        (m_Data, m_Callback) = (character, callback);
        if (character.GetDATA() is { } data)
            m_name.Text = $"{Localization.Format("LEVEL", data.LEVEL)} {data.DISPLAY_NAME_RED}";
    }

    protected override void Build(Layout ui) => m_name = ui.AsColumn().RowButton("row", OnClickBtn).Inside().Value();

    private void OnClickBtn()
    {
        (var callback, m_Callback) = (m_Callback, null);
        callback?.Invoke(m_Data);
    }
}
