namespace Zarn.Client.Battle.Combat.Weapons;

/// <summary>The shares of one shot that struck each zone of one victim; only a shotgun's are ever split.</summary>
public readonly record struct Wound(float Head, float Body, float Leg)
{
    private const float HeadFactor = 3;
    private const float LegFactor = 0.7f;

    public float Share => Head + Body + Leg;

    /// <summary>What the weapon's damage is multiplied by.</summary>
    public float Factor => Head * HeadFactor + Body + Leg * LegFactor;

    /// <summary>The zone that took most of the damage.</summary>
    public PlayerHit.TYPE Zone =>
        Head * HeadFactor >= MathF.Max(Body, Leg * LegFactor) ? PlayerHit.TYPE.HEAD
        : Body >= Leg * LegFactor ? PlayerHit.TYPE.BODY
        : PlayerHit.TYPE.LEG;

    public Wound With(PlayerHit.TYPE zone, float share) =>
        zone switch
        {
            PlayerHit.TYPE.HEAD => this with { Head = Head + share },
            PlayerHit.TYPE.LEG => this with { Leg = Leg + share },
            _ => this with { Body = Body + share },
        };
}
