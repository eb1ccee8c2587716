namespace Zarn.Client.Ui.Records;

// TODO: not built yet
public partial class U_Event_RankUp : Screen<U_Event_RankUp>
{
    public void CB_RANKUP(int exp, int previousExp) { }

    protected override void Build(Layout ui) { }
}
