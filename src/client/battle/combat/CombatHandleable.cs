/*
 * Receives hit packets from the dispatcher, drops those that cannot apply here, and passes the
 * rest to HitRules as a hit on the local copy of the victim.
 */
namespace Zarn.Client.Battle.Combat;

/// <summary>Takes on this client what the other players' clients tell of their fights.</summary>
public static class CombatHandleable
{
    [DispatchHandler]
    public static void HandleSubPacket(Hit hit)
    {
        // One test covers all three coordinates, since a NaN or infinity in any makes the squared
        // length non-finite. Zero damage passes.
        if (
            !U_Game.isActive()
            || U_Game.instance.getPlayer(hit.Id).OrNull() is not { info.Dead: false } victim
            || hit.Damage < 0
            || !float.IsFinite(hit.ShooterPosition.LengthSquared())
        )
            return;
        HitRules.Apply(
            victim,
            new(
                hit.ShooterId,
                TableManager.instance.GetWeaponData(hit.WeaponId),
                hit.ShooterPosition,
                (PlayerHit.TYPE)hit.HitType,
                hit.Damage,
                false,
                hit.Headshot
            )
        );
    }
}
