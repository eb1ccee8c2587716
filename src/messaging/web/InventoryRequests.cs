namespace Zarn.Messaging.Web;

[WebCode("inventory")]
public sealed record OwnInventory : IWebRequest<InventoryHeld>;

/// <summary>Equips the items of the unique ids given; a slot left out keeps its item.</summary>
[WebCode("equip")]
public sealed record Equip(long? WEAPON_1 = null, long? WEAPON_2 = null, long? WEAPON_3 = null, long? CHARACTER = null)
    : IWebRequest<InventoryHeld>;

/// <summary>Sells the weapons of the unique ids.</summary>
[WebCode("sell")]
public sealed record SellWeapons(long[] ID) : IWebRequest<WeaponsTraded<ArmoryReward>>;

/// <summary>Raises a character's level, paid in gold (BYCASH 0) or in cash (1).</summary>
[WebCode("upgrade_char")]
public sealed record UpgradeCharacter(int ID, int BYCASH) : IWebRequest<CharacterRaised>;

/// <summary>Powers the weapon TARGET up with the weapons SOURCE, paid in gold (BYCASH 0) or in cash (1).</summary>
[WebCode("upgrade")]
public sealed record UpgradeWeapon(long TARGET, long[] SOURCE, int BYCASH = 0) : IWebRequest<WeaponPowered>;

/// <summary>Classes the weapon TARGET up, using up SOURCE.</summary>
[WebCode("classup")]
public sealed record ClassUpWeapon(long TARGET, long SOURCE) : IWebRequest<WeaponsTraded<ArmoryReward>>;

/// <summary>Breaks the weapon TARGET up into its rewards.</summary>
[WebCode("disjoin")]
public sealed record BreakUpWeapon(long TARGET) : IWebRequest<WeaponsTraded<IReadOnlyList<ArmoryReward>>>;

/// <summary>The caller's inventory.</summary>
public sealed record InventoryHeld(Holdings M_INVEN);

/// <summary>A character's new step, and the balance after paying for it.</summary>
public sealed record CharacterRaised(RaisedCharacter M_CHARACTER, Purse M_MONEY);

public sealed record RaisedCharacter(int ID, int UPGRADE);

/// <summary>The balance and the inventory after a weapon was powered up.</summary>
public sealed record WeaponPowered(Purse M_MONEY, Holdings M_INVEN);

/// <summary>What the armory gave: of a kind (4 a weapon, 0 gold, 1 gems) and its items.</summary>
/// <param name="ITEM">A weapon's design, step and a 0, or the one amount of gold or gems.</param>
public sealed record ArmoryReward(int TYPE, int[] ITEM);

/// <summary>The balance and the inventory after weapons were used up, and what that gave.</summary>
public sealed record WeaponsTraded<TReward>(Purse M_MONEY, Holdings M_INVEN, TReward M_REWARD);
