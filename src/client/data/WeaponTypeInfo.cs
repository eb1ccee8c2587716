namespace Zarn.Client.Data;

/// <summary>How hard a kill with a weapon type throws the victim's ragdoll.</summary>
public record WeaponTypeInfo(
    TYPE_WEAPON WeaponType,
    float Ragdoll_Normal_Power,
    float Ragdoll_Normal_Jump_Power,
    float Ragdoll_Head_Power,
    float Ragdoll_Head_Jump_Power
);
