using Newtonsoft.Json.Linq;

namespace Zarn.Client.Data.Player;

// What a reply says that the player holds, applied here whichever reply brought it: the parts that replies repeat.
public partial class M_PLAYER
{
    /// <summary>Another player as their card shows them: what they have equipped, their record and clan.</summary>
    public static M_PLAYER Of(CardShown card)
    {
        var shown = new M_PLAYER
        {
            ID = card.ID,
            NAME = card.NAME,
            CLAN = M_CLAN.Of(card.CLAN),
            FRIEND_DENY = card.FRIEND_DENY,
            CLAN_DENY = card.CLAN_DENY,
        };
        shown.TakeRecord(card.RECORD);
        shown.Take(card.INVEN);
        return shown;
    }

    /// <summary>
    /// Takes the own player's whole stored state. The clan's card is taken into the clan held, whose member list
    /// stays, when it is the same clan.
    /// </summary>
    public void Take(PlayerState state)
    {
        (ID, NAME) = (state.ID, state.NAME);
        Take(state.MONEY);
        TakeRecord(state.RECORD);
        Take(state.INVEN);
        if (state.CLAN is ClanCard card && card.ID == CLAN.ID)
            CLAN.Take(card);
        else
            CLAN = M_CLAN.Of(state.CLAN);
        (M_HIT_REWARD.HIT_REWARDCON_INDEX, M_HIT_REWARD.HIT_REWARD_INDEX, M_HIT_REWARD.HIT_JEWEL_COUNT) = (
            state.M_HIT_REWARD.HIT_REWARDCON_INDEX,
            state.M_HIT_REWARD.HIT_REWARD_INDEX,
            state.M_HIT_REWARD.HIT_JEWEL_COUNT
        );
    }

    /// <summary>Takes every amount of the balance.</summary>
    public void Take(Purse purse) => MONEY.Set(purse);

    /// <summary>
    /// Takes the inventory: the lists first, so that each equipped id links to its owned record as it is set, then
    /// every owned record is bound to its design row.
    /// </summary>
    public void Take(Holdings held)
    {
        INVEN.WEAPON_LIST =
        [
            .. held.WEAPON_LIST.Select(each => new M_WEAPON
            {
                ID = each.ID,
                UPGRADE = each.UPGRADE,
                REGDATE = each.REGDATE,
                UID = each.UID,
                EXPIRE = each.EXPIRE,
            }),
        ];
        INVEN.CHARACTER_LIST =
        [
            .. held.CHARACTER_LIST.Select(each => new M_CHARACTER
            {
                ID = each.ID,
                UPGRADE = each.UPGRADE,
                EXPIRE = each.EXPIRE,
            }),
        ];
        INVEN.WEAPON_1 = held.WEAPON_1;
        INVEN.WEAPON_2 = held.WEAPON_2;
        INVEN.WEAPON_3 = held.WEAPON_3;
        INVEN.CHARACTER = held.CHARACTER;
        INVEN.GRENADE = held.GRENADE;
        RebindInventory();
    }

    /// <summary>Takes the balance and the inventory that a change of what the player owns left.</summary>
    public void Take(Purse purse, Holdings held)
    {
        Take(purse);
        Take(held);
    }

    /// <summary>Takes the balance and the inventory that answering a letter left, of those that the answer holds.</summary>
    public void Take(LetterAnswered answered)
    {
        if (answered.M_MONEY is { } purse)
            Take(purse);
        if (answered.M_INVEN is { } held)
            Take(held);
    }

    /// <summary>Takes what paying the rewards of the levels reached left: the purchase counts, the premium rewards received and the balance.</summary>
    public void Take(LevelRewardsPaid paid)
    {
        Take(paid.PURCHASE_LIMIT_PRODUCT_INFO);
        TakeLevelRewards([
            .. paid.REWARD_INFO.Select(each => new M_LEVELUP_REWARDINFO { LID = each.LID, DATE = each.DATE }),
        ]);
        Take(paid.M_MONEY);
    }

    /// <summary>Takes a character's new step. False when the player owns no such character.</summary>
    public bool TakeUpgrade(RaisedCharacter raised)
    {
        if (Array.Find(INVEN.CHARACTER_LIST, each => each.ID == raised.ID) is not { } owned)
            return false;
        owned.setAbilityUpgrade(raised.UPGRADE);
        RebindInventory();
        return true;
    }

    /// <summary>
    /// Takes what the catalogue says the player has had of it: the free takes, the period products open today and
    /// the purchase counts, each list in place of the one held.
    /// </summary>
    public void Take(Catalogue catalogue)
    {
        RemoveShopFreeInfo();
        foreach (var taken in catalogue.T_FREE_INFO)
            AddShopFreeInfo(
                new()
                {
                    CODE = taken.CODE,
                    COUNT = taken.COUNT,
                    TIME = taken.TIME,
                }
            );
        RemoveShopPeriodInfo();
        foreach (var open in catalogue.T_PERIOD_INFO)
            AddShopPeriodInfo(new() { CODE = open.CODE, CAN_BUY = open.CAN_BUY });
        // Without the counts, a product bought up to its limit would be offered again after a restart.
        Take(catalogue.PURCHASE_LIMIT_PRODUCT_INFO);
    }

    /// <summary>Takes how many of each limited product the player has bought.</summary>
    public void Take(IReadOnlyList<PurchaseCount> counts) => TakePurchaseCounts([.. counts.Select(Count)]);

    /// <summary>Merges statistics given by name into the record: those that are not named keep their values.</summary>
    public void TakeRecord(IReadOnlyDictionary<string, int> statistics) =>
        MyJson.TryFill(JObject.FromObject(statistics), RECORD);

    internal void TakePurchaseCounts(List<M_PURCHASE_LIMIT> counts) => PURCHASE_LIMIT_PRODUCT_INFO = counts;

    internal void TakeLevelRewards(List<M_LEVELUP_REWARDINFO> rewards) => LEVELUP_REWARD_INFO = rewards;

    /// <summary>Binds every owned weapon and character to its design row, after the inventory changed.</summary>
    internal void RebindInventory() => INVEN.GetTable();

    private static M_PURCHASE_LIMIT Count(PurchaseCount count) => new() { PID = count.PID, COUNT = count.COUNT };
}
