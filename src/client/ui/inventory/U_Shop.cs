namespace Zarn.Client.Ui.Inventory;

// TODO: not built yet
public partial class U_Shop : Screen<U_Shop>
{
    public void View(bool isView, SHOP_TAB tab) { }

    protected override void Build(Layout ui) { }
}
