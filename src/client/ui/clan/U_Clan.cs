namespace Zarn.Client.Ui.Clan;

// TODO: not built yet
public partial class U_Clan : Screen<U_Clan>
{
    public void View(bool isView) { }

    protected override void Build(Layout ui) { }
}
