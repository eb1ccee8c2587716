namespace Zarn.Client.Ui.Options;

// TODO: not built yet
public partial class U_Tutorial : Screen<U_Tutorial>
{
    public void EndPopup() { }

    public void EndPopupConfirm() { }

    protected override void Build(Layout ui) { }
}
