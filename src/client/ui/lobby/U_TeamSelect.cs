namespace Zarn.Client.Ui.Lobby;

// TODO: not built yet
public partial class U_TeamSelect : Screen<U_TeamSelect>
{
    public void View(bool isView) { }

    protected override void Build(Layout ui) { }
}
