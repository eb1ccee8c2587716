namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>A titled section that folds open to show a column of entries.</summary>
public sealed class UIComboBox : Piece
{
    private RotateTween arrowTurn = null!;
    private Action? parentCallBack;

    public Toggle checkBox { get; private set; } = null!;

    public Label comboName => checkBox.Label;

    /// <summary>The column that takes the entries. Its plate follows their size by itself.</summary>
    public Layout menu { get; private set; } = null!;

    public bool IsCheckRotate { get; set; } = true;

    /// <summary>Folds the section up. The callback runs before each opening or closing.</summary>
    public void Init(Action? callback)
    {
        (parentCallBack, checkBox.IsOn) = (callback, false);
        menu.Hidden();
        arrowTurn.Rewind();
    }

    protected override void Build(Layout ui)
    {
        checkBox = ui.AsColumn(Space.XS).Plate<Toggle>("checkBox", OnClickBtnCheckBox).Captioned(null);
        checkBox.Label.Grow().TextAlign = Align.Start;
        checkBox.Icon = checkBox.Inside().Icon("icon_down");
        arrowTurn = checkBox.Toned(Tone.Normal).Icon.Rotate(0, 180, Metrics.EnterSeconds);
        menu = ui.Card().Named("menu").Hidden();
    }

    private void OnClickBtnCheckBox()
    {
        parentCallBack?.Invoke();
        menu.Entity.SetActive(checkBox.IsOn);
        if (IsCheckRotate && checkBox.IsOn)
            arrowTurn.Play();
        else if (IsCheckRotate)
            arrowTurn.PlayReverse();
    }
}
