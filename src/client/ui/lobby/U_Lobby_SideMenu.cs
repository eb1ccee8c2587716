namespace Zarn.Client.Ui.Lobby;

// TODO: not built yet
public partial class U_Lobby_SideMenu : Screen<U_Lobby_SideMenu>
{
    public void View(bool isView) { }

    public void btn_FaceBook() { }

    public bool Is_AllNoitce() => false;

    protected override void Build(Layout ui) { }
}
