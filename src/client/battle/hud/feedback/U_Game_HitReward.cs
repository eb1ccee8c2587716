/*
 * Turns hits into progress on a gauge whose every whole unit announces a reward. InitHitReward
 * starts a count; then SetHitGauge adds each hit to the player's HitValue, and when that passes a
 * whole number, AddRewardCount announces the current reward and picks the next. CheckHitSystem
 * loads the reward list and must have succeeded before the methods that use Progress or index the
 * list.
 */
using static Zarn.Client.Foundation.Tables.T_AI_CHARACTER;

namespace Zarn.Client.Battle.Hud.Feedback;

/// <summary>The gauge that the own player's hits fill. It only announces rewards; the match result grants them.</summary>
public sealed partial class U_Game_HitReward : Piece
{
    /// <summary>
    /// The list value that asks for cash; other values give gold.
    /// </summary>
    private const int CashEntry = 1;
    private const int GoldPerGauge = 20;
    private const int CashPerGauge = 1;
    private const float CriticalFactor = 1.2f;

    /// <summary>Hits on bots count for this much.</summary>
    private const float BotFactor = 0.1f;

    private int[] arrayRewardType = [];
    /// <summary>
    /// Counts cash rewards when they are chosen as the next target, not when the gauge reaches
    /// them.
    /// </summary>
    private int rewardJewelCount;
    private TYPE_REWARD rewardType = TYPE_REWARD.NONE;

    private static M_HIT_REWARD? Progress => DataManager.instance.player.M_HIT_REWARD;
    private static M_CONFIG_DATA Config => DataManager.instance.configData;

    public void InitHitReward(bool isShow)
    {
        if (!ShowHitReward(isShow))
            return;
        gauge.Value = 0;
        txtHitType.Key = "HIT";
        // Reset before CheckRewardTypeSprite, which may already count a cash reward.
        rewardJewelCount = 0;
        U_Game.instance.MainPlayer!.HitValue = 0;
        CheckRewardTypeSprite(0);
    }

    /// <summary>Answers whether the gauge is shown, which also takes an own player and a reward list.</summary>
    public bool ShowHitReward(bool isShow)
    {
        Entity.SetActive(isShow && U_Game.instance.MainPlayer != null && CheckHitSystem());
        rewardEffect.SetActive(false);
        return Entity.ActiveSelf;
    }

    /// <summary>
    /// Not a pure check: it also reloads arrayRewardType, which the reward choice reads afterwards.
    /// </summary>
    public bool CheckHitSystem()
    {
        if (Progress is not { } progress)
            return false;
        // An index other than 0 to 2 keeps the list loaded before; a missing configuration gives
        // an empty list, which fails the check below.
        arrayRewardType =
            progress.HIT_REWARDCON_INDEX switch
            {
                0 => Config.HIT_REWARD_CON?.Value1,
                1 => Config.HIT_REWARD_CON?.Value2,
                2 => Config.HIT_REWARD_CON?.Value3,
                _ => arrayRewardType,
            } ?? [];
        // An index equal to the length is let through because CheckRewardTypeSprite wraps it
        // before reading the list. The info array needs two entries because its entry 1 is the
        // cash limit.
        return arrayRewardType.Length > 0
            && progress.HIT_REWARD_INDEX >= 0
            && progress.HIT_REWARD_INDEX <= arrayRewardType.Length
            && Config.HIT_REWARD_INFO is { Length: > 1 };
    }

    public void SetHitGauge(PlayerMain _player, bool _isCritical, PlayerBase? _hitTarget)
    {
        float before = _player.HitValue;
        if (before > GlobalConst.HitRewardMaxByRound || !CheckHitSystem())
            return;
        float total = before + (_isCritical ? CriticalFactor : 1) * HitPoints(_player) * ModeFactor(_hitTarget);
        _player.HitValue = total;
        // From 0.95, a critical hit worth 0.1 adds 0.12 and gives 1.07: the whole part goes from 0
        // to 1, so a reward is announced and the gauge shows 0.07. A hit announces at most one
        // reward.
        if ((int)before < (int)total)
            AddRewardCount(total);
        // From the round's maximum on, the gauge stays full instead of showing the fraction.
        gauge.Value = total < GlobalConst.HitRewardMaxByRound ? total % 1 : 1;
        PlayAnimByGauge(_isCritical);
    }

    /// <summary>
    /// The chicken form takes precedence over the weapon in hand. Table points are hundredths of a
    /// gauge, so 25 points fill a quarter.
    /// </summary>
    private static float HitPoints(PlayerMain player)
    {
        if (player.Feature is FeatureChickenPhobia { IsChicken: true, ChickenStatInfo: { } chicken })
            return chicken.HitPoint * 0.01f;
        return player.GetCurWeaponData() is { } weapon
            ? TableManager.instance.GetHitPointByWeaponType(weapon.TYPE) * 0.01f
            : 10;
    }

    /// <summary>
    /// The room mode decides, not whether the target is a bot. The zombie and chicken case must
    /// come first, or the general single-player case would take it; a hitReward of 5 gives 0.5
    /// there. A null target falls through to the general case.
    /// </summary>
    private static float ModeFactor(PlayerBase? target) =>
        DataManager.instance.room.MODE switch
        {
            TYPE_ROOM.MODE_SINGLE
                when target?.Entity.Get<FsmAiState>()?.AICharacterData
                    is { type: AI_TYPE.Zombie or AI_TYPE.Chicken } monster => monster.hitReward * BotFactor,
            TYPE_ROOM.MODE_SINGLE or TYPE_ROOM.MODE_AI or TYPE_ROOM.MODE_HEADSHOT or TYPE_ROOM.MODE_TRAINING_SINGLE =>
                BotFactor,
            _ => 1,
        };

    private static string getSpriteNameByRewardType(TYPE_REWARD type) =>
        type switch
        {
            TYPE_REWARD.GOLD => "icon_common_gold_00",
            TYPE_REWARD.CASH => "icon_common_cash_00",
            _ => "button",
        };

    private static string getContentByRewardType(TYPE_REWARD type) =>
        type switch
        {
            TYPE_REWARD.GOLD => Localization.Format("HIT_REWARD_GOLD", GoldPerGauge),
            TYPE_REWARD.CASH => Localization.Format("HIT_REWARD_GEM", CashPerGauge),
            _ => "",
        };

    /// <summary>
    /// The announcement reads rewardType, so it has to run before the next reward is chosen.
    /// </summary>
    private void AddRewardCount(float total)
    {
        PlayAnimByRewardType();
        Progress!.HIT_REWARD_INDEX++;
        CheckRewardTypeSprite(total);
    }

    /// <summary>Chooses the reward that the gauge fills towards. The list's last entry is never reached.</summary>
    private void CheckRewardTypeSprite(float total)
    {
        var progress = Progress!;
        // With four entries the index runs 0, 1, 2 and then returns to 0.
        if (progress.HIT_REWARD_INDEX + 1 >= arrayRewardType.Length)
            progress.HIT_REWARD_INDEX = 0;
        // Cash past either limit is replaced by gold; the list position is used up all the same.
        bool isCashDue =
            arrayRewardType[progress.HIT_REWARD_INDEX] == CashEntry
            && progress.HIT_JEWEL_COUNT < Config.HIT_REWARD_INFO![1]
            && rewardJewelCount < GlobalConst.HitRewardJewelMax;

        rewardType =
            total > GlobalConst.HitRewardMaxByRound ? TYPE_REWARD.NONE
            : isCashDue ? TYPE_REWARD.CASH
            : TYPE_REWARD.GOLD;
        if (rewardType == TYPE_REWARD.CASH)
            rewardJewelCount++;
        imgRewardType.SpriteName = getSpriteNameByRewardType(rewardType);
    }
}
