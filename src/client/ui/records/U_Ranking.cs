namespace Zarn.Client.Ui.Records;

// TODO: not built yet
public partial class U_Ranking : Screen<U_Ranking>
{
    public void View(bool isView) { }

    protected override void Build(Layout ui) { }
}
