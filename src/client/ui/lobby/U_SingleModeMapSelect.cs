namespace Zarn.Client.Ui.Lobby;

// TODO: not built yet
public partial class U_SingleModeMapSelect : Screen<U_SingleModeMapSelect>
{
    public void View(bool isView) { }

    protected override void Build(Layout ui) { }
}
