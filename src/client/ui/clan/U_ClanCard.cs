namespace Zarn.Client.Ui.Clan;

// TODO: not built yet
public partial class U_ClanCard : Screen<U_ClanCard>
{
    public void View(int clanID) { }

    public void View(M_CLAN clan) { }

    protected override void Build(Layout ui) { }
}
