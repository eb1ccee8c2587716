using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zarn.Client.Data.Items;

/// <summary>The reply to an upgrade, a purchase or anything else that changes what the player owns.</summary>
public class M_UPGRADE_RES
{
    /// <summary>The last reply read, from which callers take the reward.</summary>
    public static M_UPGRADE_RES? _this { get; private set; }

    public M_INVEN? M_INVEN;
    public M_REWARD? M_REWARD;
    public M_MONEY? M_MONEY;
    public M_CHARACTER? M_CHARACTER;
    public M_GACHA? M_GACHA;

    /// <summary>Whether applying the reply changed the player's items.</summary>
    [JsonIgnore]
    public bool ChangedItems { get; private set; }

    /// <summary>Applies the reply to the own player. True when it changed the inventory.</summary>
    public static bool Deserialize(string? json) => Read(json) is { ChangedItems: true };

    /// <summary>Applies the reply to the own player, and returns it when it changed the player's items.</summary>
    public static M_UPGRADE_RES? Apply(string? json) => Read(json) is { ChangedItems: true } reply ? reply : null;

    /// <summary>Applies the reply to the own player, and returns it, or null when it cannot be read.</summary>
    public static M_UPGRADE_RES? Read(string? json) => Read(MyJson.TryObject(json));

    /// <inheritdoc cref="Read(string?)"/>
    public static M_UPGRADE_RES? Read(JObject? body)
    {
        if (MyJson.TryRead<M_UPGRADE_RES>(body) is not { } reply)
            return null;
        _this = reply;

        var player = DataManager.instance.player;
        MyJson.UpdateFromMember(body, player.MONEY);
        MyJson.UpdateFromMember(body, player.GACHA);
        reply.ChangedItems =
            MyJson.UpdateFromMember(body, player.INVEN) || ApplyUpgrade(reply.M_CHARACTER, player.INVEN);
        if (reply.ChangedItems)
            player.INVEN.GetTable();
        return reply;
    }

    private static bool ApplyUpgrade(M_CHARACTER? upgraded, M_INVEN inventory)
    {
        if (upgraded == null || Array.Find(inventory.CHARACTER_LIST, each => each.ID == upgraded.ID) is not { } owned)
            return false;
        owned.setAbilityUpgrade(upgraded.UPGRADE);
        return true;
    }
}

/// <summary>The price of raising a weapon of one grade to the next.</summary>
public class M_MIX_WEAPON
{
    public string? BASE_LEVEL;
    public int BASE_EXP;
    public int MATERIAL_EXP;
    public int COST;
    public int IS_CASH;

    public int GetGrade() =>
        BASE_LEVEL is ['G', >= '1' and <= '5' and var digit] ? digit - '1' : (int)TYPE_WEAPON_GRADE.G6;
}

/// <summary>One bar of a weapon's detail view.</summary>
public record AbilityInfoWeapon(string TitleKey, ABILITY_WEAPON Ability, float MaxValue);
