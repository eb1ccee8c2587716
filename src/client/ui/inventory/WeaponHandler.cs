namespace Zarn.Client.Ui.Inventory;

/// <summary>Keeps one weapon model under a root of the preview stage.</summary>
public sealed class WeaponHandler
{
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
        if (WEAPON is not null && weaponData?.RESOURCE_NAME == data.RESOURCE_NAME && weaponData.SKIN == data.SKIN)
            return;

        WEAPON?.DestroyNow();
        weaponData = data;
        WEAPON = ResourceMgr.Inst.LoadWeapon(true, data, parent, Vector3.Zero, Angles.Euler(0, -90, 0));
        WEAPON?.Add<SpinWithMouseInven>();
        parent.SetLayerInTree(GameLayers.UiWeapon);
    }

    /// <summary>Turns the model as a drag across it does.</summary>
    public void Turn(float degrees) => WEAPON?.Get<SpinWithMouseInven>()?.Turn(degrees);

    public void SetCamera(Camera camera, Vector3 position) => camera.Entity.LocalPosition = position;

    public void SetVisible(bool visible) => rootObject?.SetActive(visible);
}
