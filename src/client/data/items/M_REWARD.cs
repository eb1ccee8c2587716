namespace Zarn.Client.Data.Items;

/// <summary>One reward. ITEM holds the amount or id, then an item's upgrade, then its duration in seconds.</summary>
public class M_REWARD
{
    public TYPE_REWARD TYPE = TYPE_REWARD.NONE;
    public int[] ITEM = [];
    public int BOXID;
    public string? BOX_ICON;
    public TypeRandomBox BOX_EFFECT;

    /// <summary>A reward that a box drew, as the server sent it.</summary>
    public static M_REWARD Of(DrawnReward drawn) =>
        new()
        {
            TYPE = (TYPE_REWARD)drawn.TYPE,
            ITEM = drawn.ITEM,
            BOXID = drawn.BOXID,
            BOX_ICON = drawn.BOX_ICON,
            BOX_EFFECT = (TypeRandomBox)drawn.BOX_EFFECT,
        };

    /// <summary>A reward that a letter, a mission or an event gave, as the server sent it.</summary>
    public static M_REWARD Of(RewardView given) => new() { TYPE = (TYPE_REWARD)given.TYPE, ITEM = given.ITEM };

    /// <summary>What the armory gave, as the server sent it.</summary>
    public static M_REWARD Of(ArmoryReward given) => new() { TYPE = (TYPE_REWARD)given.TYPE, ITEM = given.ITEM };

    private int Value(int index) => ITEM.ElementAtOrDefault(index);

    private string Number(int index) => NumberText.Of(Value(index));

    private M_WEAPON Weapon() =>
        new()
        {
            ID = Value(0),
            UPGRADE = Value(1),
            EXPIRE = Number(2),
            IsReward = true,
        };

    private M_CHARACTER Character() =>
        new()
        {
            ID = Value(0),
            UPGRADE = Value(1),
            EXPIRE = Number(2),
            IsReward = true,
        };

    private M_BOX Box() => new() { TYPE = (TYPE_BOX)Value(0) };

    /// <summary>A new record of what the reward grants.</summary>
    public object? GetItem() =>
        TYPE switch
        {
            TYPE_REWARD.GOLD => new M_MONEY { GOLD = Value(0) },
            TYPE_REWARD.CASH => new M_MONEY { CASH = Value(0) },
            TYPE_REWARD.EXP => new M_RECORD_PLAYER { EXP = Value(0) },
            TYPE_REWARD.BOX => Box(),
            TYPE_REWARD.WEAPON => Weapon(),
            TYPE_REWARD.GRENADE or TYPE_REWARD.HEART => Number(0),
            TYPE_REWARD.CHARACTER => Character(),
            TYPE_REWARD.RBOX => new M_RANDOM_BOX { ID = Value(0) },
            _ => null,
        };

    public void SetPlayerUpdate()
    {
        var player = DataManager.instance.player;
        if (TYPE == TYPE_REWARD.GOLD)
            player.MONEY.GOLD += Value(0);
        else if (TYPE == TYPE_REWARD.CASH)
            player.MONEY.CASH += Value(0);
        else if (TYPE == TYPE_REWARD.EXP)
            player.RECORD.EXP += Value(0);
    }

    public string? GetIconName() =>
        TYPE switch
        {
            TYPE_REWARD.GOLD or TYPE_REWARD.CASH or TYPE_REWARD.EXP => TYPE.ToString(),
            TYPE_REWARD.GRENADE or TYPE_REWARD.HEART => TYPE.ToString(),
            TYPE_REWARD.BOX => Box().TYPE.ToString(),
            TYPE_REWARD.WEAPON => Weapon().GetDATA()?.RESOURCE_NAME,
            TYPE_REWARD.CHARACTER => Character().GetDATA()?.DISPLAY_NAME_RED,
            TYPE_REWARD.RBOX => BOX_ICON,
            _ => null,
        };

    public override string ToString() =>
        TYPE switch
        {
            TYPE_REWARD.GOLD or TYPE_REWARD.CASH or TYPE_REWARD.EXP or TYPE_REWARD.HEART => Number(0),
            TYPE_REWARD.BOX => Box().ToString(),
            TYPE_REWARD.WEAPON => Weapon().ToString(false),
            TYPE_REWARD.GRENADE => Expiry.DurationText(Value(0)),
            TYPE_REWARD.CHARACTER => Character().ToString(false),
            TYPE_REWARD.RBOX => Number(1),
            _ => "",
        };

    /// <summary>What was received as a sentence names it: an amount with its currency, a time with its item.</summary>
    public string Named() =>
        TYPE switch
        {
            TYPE_REWARD.GOLD or TYPE_REWARD.CASH or TYPE_REWARD.EXP or TYPE_REWARD.HEART =>
                $"{Value(0):N0} {Localization.Get(TYPE.ToString())}",
            TYPE_REWARD.GRENADE => $"{Localization.Get(TYPE.ToString())} {ToString()}",
            _ => ToString(),
        };

    /// <summary>The short text of the result and event screens.</summary>
    public string MakeItem() =>
        TYPE switch
        {
            TYPE_REWARD.EXP or TYPE_REWARD.HEART => Number(0) + Localization.Get(TYPE.ToString()),
            TYPE_REWARD.CHARACTER => "",
            _ => ToString(),
        };

    /// <summary>The name that the attendance screen shows.</summary>
    public string GetNameByReward() =>
        TYPE switch
        {
            TYPE_REWARD.BOX => TYPE.ToString(),
            TYPE_REWARD.WEAPON => TableManager.instance.GetWeaponName(Value(0)),
            TYPE_REWARD.HEART => MakeItem(),
            TYPE_REWARD.CHARACTER => TableManager.instance.GetCharacterDisplayName(Value(0)),
            TYPE_REWARD.MBOX => Number(1),
            _ => ToString(),
        };
}

public class M_REWARD_LIST
{
    public List<M_REWARD> M_REWARD = [];
    public M_MONEY? M_MONEY;
}
