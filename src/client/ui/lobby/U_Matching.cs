namespace Zarn.Client.Ui.Lobby;

// TODO: not built yet
public partial class U_Matching : Screen<U_Matching>
{
    public ClanPartySlotInfo? m_myInfo;

    public void View(bool isView) { }

    public void RefreshData() { }

    public void SetGameEndState() { }

    protected override void Build(Layout ui) { }
}
