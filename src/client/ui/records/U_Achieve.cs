namespace Zarn.Client.Ui.Records;

// TODO: not built yet
public partial class U_Achieve : Screen<U_Achieve>
{
    protected override void Build(Layout ui) { }
}
