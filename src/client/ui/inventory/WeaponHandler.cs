namespace Zarn.Client.Ui.Inventory;

/// <summary>Keeps one weapon model under a root of the preview stage.</summary>
public sealed class WeaponHandler
{
    /// <summary>The model of the grenade pack that the menus show for every grenade.</summary>
    public const string MenuGrenade = "k400ui";

    private Entity? rootObject;
    private T_WEAPON_DATA? weaponData;

    public Entity? WEAPON
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The same weapon in the same skin stays, with whatever turn the player has given it.</summary>
    public void SetWeapon(T_WEAPON_DATA data, Entity? parent)
    {
        if (parent == null)
            return;
        rootObject = parent;
        var rotation = data.SLOT switch
        {
            TYPE_SLOT.THROW => Angles.Euler(-90, -90, 0),
            TYPE_SLOT.KNIFE => Angles.Euler(90, 0, 90),
            _ => Angles.Euler(0, -90, 0),
        };
        if (WEAPON is not null && weaponData?.RESOURCE_NAME == data.RESOURCE_NAME && weaponData.SKIN == data.SKIN)
            return;

        WEAPON?.DestroyNow();
        if (data.TYPE == TYPE_WEAPON.GRENADE)
        {
            // Every grenade shows the menu model of the grenade pack; the design row itself stays as it is.
            data = data.getClone();
            data.RESOURCE_NAME = MenuGrenade;
        }
        weaponData = data;
        WEAPON = ResourceMgr.Inst.LoadWeapon(true, data, parent, Vector3.Zero, rotation);
        if (WEAPON is null)
            return;
        parent.SetLayerInTree(GameLayers.UiWeapon);
        WEAPON.Add<SpinWithMouseInven>();
        // A knife or a grenade has no muzzle.
        if (WEAPON.Get<WeaponEffect>() is { transform_Muzzle: { } muzzle })
            muzzle.SetActive(false);
    }

    /// <summary>Turns the model as a drag across it does.</summary>
    public void Turn(float degrees) => WEAPON?.Get<SpinWithMouseInven>()?.Turn(degrees);

    public void SetCamera(Camera camera, Vector3 position) =>
        Object3DCameraManager.instance.PlaceCamera(camera, position);

    public void SetVisible(bool visible) => rootObject?.SetActive(visible);
}
