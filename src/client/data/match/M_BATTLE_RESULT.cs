using Newtonsoft.Json.Linq;

namespace Zarn.Client.Data.Match;

/// <summary>The server's answer to a match record.</summary>
public class M_BATTLE_RESULT
{
    public M_RECORD_BATTLE? RECORD_BATTLE;
    public M_RECORD_PLAYER? RECORD_PLAYER;
    public List<M_TIME_EVENT> TIME_EVENT = [];

    /// <summary>The hot times that the reply brings along.</summary>
    public M_EVENT_HOTTIME? HotTime;

    /// <summary>How far the own player has come through the hit rewards after the match.</summary>
    private M_HIT_REWARD? hitReward;

    /// <summary>What the reply says, as it stands: nothing of it reaches the own player before <see cref="ApplyTo"/>.</summary>
    /// <returns>Null without a reply.</returns>
    public static M_BATTLE_RESULT? Of(MatchPaid? paid) =>
        paid is null
            ? null
            : new()
            {
                RECORD_BATTLE = paid.M_RECORD_BATTLE is { } payment ? Paid(payment) : null,
                RECORD_PLAYER = paid.M_RECORD_PLAYER is { } statistics ? Statistics(statistics) : null,
                TIME_EVENT = [.. (paid.M_TIME_EVENT ?? []).OfType<TimedBonus>().Select(TimeEvent)],
                HotTime = new()
                {
                    HOT_TIME_EVENT = [.. (paid.HOT_TIME_EVENT ?? []).OfType<HotTimeEvent>().Select(HotTimeOf)],
                },
                hitReward = paid.M_HIT_REWARD is { } progress
                    ? new()
                    {
                        HIT_REWARDCON_INDEX = progress.HIT_REWARDCON_INDEX,
                        HIT_REWARD_INDEX = progress.HIT_REWARD_INDEX,
                        HIT_JEWEL_COUNT = progress.HIT_JEWEL_COUNT,
                    }
                    : null,
            };

    /// <summary>Gives the player the statistics that the match left and the progress through the hit rewards.</summary>
    public void ApplyTo(M_PLAYER player)
    {
        player.RECORD = RECORD_PLAYER ?? player.RECORD;
        player.M_HIT_REWARD = hitReward ?? player.M_HIT_REWARD;
    }

    public bool IsReward() => RECORD_BATTLE?.REWARD.Count > 0;

    public List<M_REWARD>? GetRewards() => IsReward() ? RECORD_BATTLE?.REWARD : null;

    public bool IsTimeEvent() => TIME_EVENT.Count > 0;

    private static M_RECORD_BATTLE Paid(MatchPayment payment) =>
        new()
        {
            WIN = payment.WIN,
            BATTLE = payment.BATTLE,
            EXP = payment.EXP,
            GOLD = payment.GOLD,
            CLAN = payment.CLAN,
            HIT_GOLD = payment.HIT_GOLD,
            HIT_JEWEL = payment.HIT_JEWEL,
            REWARD =
            [
                .. (payment.REWARD ?? [])
                    .OfType<RewardView>()
                    .Select(reward => new M_REWARD { TYPE = (TYPE_REWARD)reward.TYPE, ITEM = reward.ITEM ?? [] }),
            ],
        };

    /// <summary>The statistics travel by name, each one that the record keeps under its own.</summary>
    private static M_RECORD_PLAYER Statistics(IReadOnlyDictionary<string, int> statistics) =>
        MyJson.TryRead<M_RECORD_PLAYER>(JObject.FromObject(statistics)) ?? new();

    private static M_TIME_EVENT TimeEvent(TimedBonus bonus) =>
        new()
        {
            TYPE = (TYPE_TIME_EVENT)bonus.TYPE,
            RATE = bonus.RATE ?? "",
            TIME = bonus.TIME ?? "",
        };

    private static HOT_TIME_EVENT HotTimeOf(HotTimeEvent hotTime) =>
        new()
        {
            TYPE = (TYPE_HOTTIME_EVENT)hotTime.TYPE,
            START_TIME = hotTime.START_TIME ?? "",
            END_TIME = hotTime.END_TIME ?? "",
            RATE = hotTime.RATE,
        };
}
