namespace Zarn.Messaging.Web;

[WebCode("inventory")]
public sealed record OwnInventory : IWebRequest;

/// <summary>Equips the items of the unique ids given; a slot left out keeps its item.</summary>
[WebCode("equip")]
public sealed record Equip(long? WEAPON_1 = null, long? WEAPON_2 = null, long? WEAPON_3 = null, long? CHARACTER = null)
    : IWebRequest;

/// <summary>Sells the weapons of the unique ids.</summary>
[WebCode("sell")]
public sealed record SellWeapons(long[] ID) : IWebRequest;

/// <summary>Raises a character's level, paid in gold (BYCASH 0) or in cash (1).</summary>
[WebCode("upgrade_char")]
public sealed record UpgradeCharacter(int ID, int BYCASH) : IWebRequest;

/// <summary>Powers the weapon TARGET up with the weapons SOURCE, paid in gold (BYCASH 0) or in cash (1).</summary>
[WebCode("upgrade")]
public sealed record UpgradeWeapon(long TARGET, long[] SOURCE, int BYCASH = 0) : IWebRequest;

/// <summary>Classes the weapon TARGET up, using up SOURCE.</summary>
[WebCode("classup")]
public sealed record ClassUpWeapon(long TARGET, long SOURCE) : IWebRequest;

/// <summary>Breaks the weapon TARGET up into its rewards.</summary>
[WebCode("disjoin")]
public sealed record BreakUpWeapon(long TARGET) : IWebRequest;
