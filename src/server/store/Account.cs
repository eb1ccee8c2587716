namespace Zarn.Server.Store;

/// <summary>An account's row as it was when read.</summary>
internal sealed class Account
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public byte[] SecretHash { get; init; } = [];
    public int Gold { get; init; }
    public int Cash { get; init; }
    public long PrimaryWeapon { get; init; }
    public long SecondWeapon { get; init; }
    public long Knife { get; init; }
    public long Character { get; init; }
    public bool DeniesPush { get; init; }
    public int HitRewardStep { get; init; }
    public int HitJewels { get; init; }

    public Loadout Loadout => new(PrimaryWeapon, SecondWeapon, Knife, Character);
}

/// <summary>The unique ids of the three equipped weapons, and the design id of the equipped character.</summary>
internal sealed record Loadout(long PrimaryWeapon, long SecondWeapon, long Knife, long Character);
