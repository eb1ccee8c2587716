namespace Zarn.Client.Ui.Records;

// TODO: not built yet
public partial class U_Event_RankUpReward : Screen<U_Event_RankUpReward>
{
    protected override void Build(Layout ui) { }
}
