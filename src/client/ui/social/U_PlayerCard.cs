namespace Zarn.Client.Ui.Social;

// TODO: not built yet
public partial class U_PlayerCard : Screen<U_PlayerCard>
{
    public void View(bool isView) { }

    public void View(int playerID) { }

    protected override void Build(Layout ui) { }
}
