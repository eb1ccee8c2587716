namespace Zarn.Client.Battle.Combat.Weapons;

/// <summary>The weapon models that a character carries, of which one is in hand.</summary>
public sealed class WeaponMount(Entity parent)
{
    private readonly Dictionary<int, WeaponEffect?> models = [];
    private (int Id, bool IsFirstPerson) shown;

    public WeaponEffect? Held { get; private set; }
    public TYPE_WEAPON Type { get; private set; } = TYPE_WEAPON.NONE;

    public void Show(T_WEAPON_DATA? row, bool isFirstPerson)
    {
        if (shown == (row?.ID ?? 0, isFirstPerson))
            return;
        shown = (row?.ID ?? 0, isFirstPerson);
        Held?.Entity.SetActive(false);
        (Held, Type) = (row == null ? null : ModelOf(row), row?.TYPE ?? TYPE_WEAPON.NONE);
        Held?.Entity.SetLayerInTree(isFirstPerson ? GameLayers.SubCamera : parent.Layer);
        // A wall can hide another's weapon, but never the one in the own hands, even when it pokes into the wall.
        foreach (var renderer in Held?.Entity.GetAllInChildren<MeshRenderer>() ?? [])
            renderer.OccluderMask = isFirstPerson ? 0 : GameLayers.WorldMask;
        Held?.Entity.SetActive(true);
    }

    /// <summary>Flashes the muzzle and throws a shell. Returns where the tracer starts, if a weapon is in sight.</summary>
    public Vector3? Discharge(PlayerCommon shooter)
    {
        if (!Held)
            return null;
        // The animation turns to the other pistol only after the shot.
        var muzzle = Held.Flash(WeaponGrip.Of(Type).Flash, isSecond: shooter.AnimMgr.KickSide > 0);
        if (Held.Eject && !U_Game.instance.isLongRange(muzzle))
            Shell.Throw(Held.Eject, shooter.Velocity);
        return shooter.View.AsSeen(muzzle);
    }

    private WeaponEffect? ModelOf(T_WEAPON_DATA row)
    {
        if (!models.TryGetValue(row.ID, out var weapon))
            models[row.ID] = weapon = ResourceMgr
                .Inst.LoadWeapon(false, row, parent, default, Quaternion.Identity)
                ?.Get<WeaponEffect>();
        return weapon;
    }
}
