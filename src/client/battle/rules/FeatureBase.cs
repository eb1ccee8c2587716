namespace Zarn.Client.Battle.Rules;

/// <summary>What a mode adds to each player. The base adds nothing.</summary>
public class FeatureBase(PlayerCommon player)
{
    public virtual bool CanSwapWeapon => true;

    // In degrees; positive is up.
    public virtual float MinPitch => -80;
    public virtual float MaxPitch => 80;

    protected PlayerCommon Player => player;

    public static FeatureBase Create(TYPE_ROOM mode, PlayerCommon player) =>
        mode switch
        {
            TYPE_ROOM.MODE_HARDPOINT => new FeatureHardPoint(player),
            TYPE_ROOM.MODE_CHICKEN_PHOBIA => new FeatureChickenPhobia(player),
            _ => new FeatureBase(player),
        };

    public virtual void OnRespawn() { }

    public virtual void OnDead() { }

    public virtual void AddKill() { }

    /// <summary>Receives what a sub-packet of the mode says about this player.</summary>
    public virtual void PacketEvent(object? data) { }
}
