namespace Zarn.Client.Ui.Inventory;

public enum TYPE_INVENTORY_FUNTION
{
    BASIC,
    SINGLEMODEW,
}

// TODO: not built yet
public partial class U_Inventory : Screen<U_Inventory>
{
    public void View(TYPE_SLOT slot, bool isView, TYPE_INVENTORY_FUNTION function) { }

    protected override void Build(Layout ui) { }
}
