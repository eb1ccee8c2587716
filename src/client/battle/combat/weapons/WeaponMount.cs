namespace Zarn.Client.Battle.Combat;

/// <summary>The weapon models that a character carries, of which one, or a pair of pistols, is in hand.</summary>
public sealed class WeaponMount(Entity parent)
{
    private readonly Dictionary<(int Id, bool IsLeft), WeaponEffect?> models = [];
    private (int Id, bool IsFirstPerson) shown;

    public WeaponEffect? Right { get; private set; }
    public WeaponEffect? Left { get; private set; }
    public TYPE_WEAPON Type { get; private set; } = TYPE_WEAPON.NONE;

    public void Show(T_WEAPON_DATA? row, bool isFirstPerson)
    {
        if (shown == (row?.ID ?? 0, isFirstPerson))
            return;
        shown = (row?.ID ?? 0, isFirstPerson);
        Right?.Entity.SetActive(false);
        Left?.Entity.SetActive(false);
        Type = row?.TYPE ?? TYPE_WEAPON.NONE;
        Right = row == null ? null : Draw(row, isLeft: false);
        Left = Type == TYPE_WEAPON.DUALPISTOLS ? Draw(row!, isLeft: true) : null;
    }

    /// <summary>Flashes the muzzle and throws a shell. Returns where the tracer starts, if a weapon is in sight.</summary>
    public Vector3? Discharge(PlayerCommon shooter)
    {
        // The animation turns to the other pistol only after the shot.
        if ((Left && shooter.AnimMgr.KickSide > 0 ? Left : Right) is not { transform_Muzzle: { } muzzle } weapon)
            return null;
        var grip = WeaponGrip.Of(Type);
        if (grip.Flash > 0)
            weapon.Flash(grip.Flash);
        if (weapon.Eject && !U_Game.instance.isLongRange(muzzle.Position))
            Shell.Throw(weapon.Eject, shooter.Velocity);
        return shooter.View.AsSeen(muzzle.Position);
    }

    private WeaponEffect? Draw(T_WEAPON_DATA row, bool isLeft)
    {
        if (!models.TryGetValue((row.ID, isLeft), out var weapon))
            models[(row.ID, isLeft)] = weapon = ResourceMgr.Inst.LoadWeapon(false, row, parent, parent.Position, parent.Rotation)?.Get<WeaponEffect>();
        weapon?.Entity.SetLayerInTree(shown.IsFirstPerson ? GameLayers.SubCamera : parent.Layer);
        weapon?.Entity.SetActive(true);
        return weapon;
    }
}
