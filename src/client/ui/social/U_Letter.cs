namespace Zarn.Client.Ui.Social;

// TODO: not built yet
public partial class U_Letter : Screen<U_Letter>
{
    public void View(bool isView) { }

    protected override void Build(Layout ui) { }
}
