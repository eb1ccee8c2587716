namespace Zarn.Client.Battle.Rules.Chicken;

/// <summary>Whether a player is still human, and what kind of chicken otherwise.</summary>
public sealed class FeatureChickenPhobia(PlayerCommon player) : FeatureBase(player)
{
    public bool IsChicken { get; set; }

    /// <summary>A human who has died counts as a chicken even before choosing one.</summary>
    public bool WasDead { get; set; }

    public bool IsUsingSkill { get; set; }

    public ChickenStat? ChickenStatInfo { get; set; }

    public override bool CanSwapWeapon => !IsChicken;

    public override float MinPitch => IsChicken ? -60 : base.MinPitch;

    public override float MaxPitch => IsChicken ? 85 : base.MaxPitch;
}
