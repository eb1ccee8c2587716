namespace Zarn.Client.Ui.Lobby;

// TODO: not built yet
public partial class U_RoomFriend : Screen<U_RoomFriend>
{
    public void View(bool isView) { }

    protected override void Build(Layout ui) { }
}
