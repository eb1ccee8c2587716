namespace Zarn.Client.Ui.Inventory;

// TODO: not built yet
public partial class U_WeaponLibrary : Screen<U_WeaponLibrary>
{
    public void View(bool isView, int weaponID = 0, TYPE_WEAPON type = TYPE_WEAPON.NONE) { }

    protected override void Build(Layout ui) { }
}
