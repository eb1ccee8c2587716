namespace Zarn.Client.Ui.Lobby;

// TODO: not built yet
public partial class U_Clan_Match : Screen<U_Clan_Match>
{
    public bool GAMESTART;

    public void View(bool isView) { }

    public void Close(bool withoutCancel) { }

    public void GameStart() { }

    public void SetEnd() { }

    public void SetFinishTime() { }

    protected override void Build(Layout ui) { }
}
