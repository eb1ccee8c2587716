using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>The single-player stages' rewards, the lobby's gift codes and the announced bonus periods.</summary>
internal sealed class CampaignArea(DesignTables tables, ServerOptions options)
{
    private const int LongestCode = 32;

    /// <summary>The client's numbers of the reward types that a stage may pay.</summary>
    private static readonly List<string> RewardNumbers = ["GOLD", "CASH", "EXP"];

    /// <summary>The client shows this error number's text without the number.</summary>
    private const int Unnumbered = 10205;

    public void MapTo(WebApi api)
    {
        api.Map<ClaimStageRewards, StageRewards>(StageRewards);
        api.Map<RedeemGiftCode, GiftCodePaid>(RedeemGiftCode);
        api.Map<HotTimes, HotTimeEvents>(HotTimes);
        api.Map<CheckEventTime, Done>((_, _) => new());
    }

    /// <summary>
    /// Pays a stage's reward on its first win once every stage before it on the map has been cleared, which a win
    /// there does not do until then. Runs inside the transaction that pays the match.
    /// </summary>
    public static void PayFirstClear(ApiCall call, DesignTables tables, int match)
    {
        if (tables.Stage(call.Store.Matches.StageOf(match)) is not { IsBonus: false } stage)
            return;
        var cleared = call.Store.Campaign.Rewards(call.AccountId).Select(reward => reward.Stage).ToHashSet();
        if (!tables.StagesBefore(stage).All(earlier => cleared.Contains(earlier.Id)))
            return;
        if (!call.Store.Campaign.TakeReward(call.AccountId, stage.Id, Day(call.Now), match))
            return;
        switch (stage.RewardType)
        {
            case "GOLD":
                call.Store.Accounts.ChangeMoney(call.AccountId, new Money(stage.RewardValue, 0));
                break;
            case "CASH":
                call.Store.Accounts.ChangeMoney(call.AccountId, new Money(0, stage.RewardValue));
                break;
            case "EXP":
                call.Store.Records.Add(call.AccountId, Records.Exp, stage.RewardValue);
                break;
        }
    }

    /// <returns>The stage reward that the match earned, in the shape of the result's rewards; empty when none.</returns>
    public static RewardView[] RewardsOf(ApiCall call, DesignTables tables, int match) =>
        call.Store.Campaign.RewardedBy(call.AccountId, match) is { } id && tables.Stage(id) is { } stage
            ? [new(RewardNumbers.IndexOf(stage.RewardType), [stage.RewardValue])]
            : [];

    private StageRewards StageRewards(ApiCall call, ClaimStageRewards _) =>
        new([
            .. call
                .Store.Campaign.Rewards(call.AccountId)
                .Where(reward => tables.Stage(reward.Stage) is not null)
                .Select(reward => new StageRewarded(reward.Stage, reward.Day, 1)),
        ]);

    private static GiftCodePaid RedeemGiftCode(ApiCall call, RedeemGiftCode request)
    {
        var code = request.CODE?.Trim() ?? "";
        if (code.Length is 0 or > LongestCode)
            throw Refusal.NoSuchGiftCode();
        var campaign = call.Store.Campaign;
        var money = campaign.GiftCode(code) ?? throw Refusal.NoSuchGiftCode();
        if (!campaign.RedeemGiftCode(call.AccountId, code))
            throw Refusal.GiftCodeUsed();
        call.Store.Accounts.ChangeMoney(call.AccountId, money);
        // The client shows the reply as a notice, in the shape of an error.
        return new(0, Unnumbered, "SERVER_GIFT_CODE_PAID", call.Money());
    }

    private HotTimeEvents HotTimes(ApiCall call, HotTimes _) =>
        new(
            [
                .. options
                    .HotTimes.Where(period => period.End > call.Now)
                    .Select(period => new HotTimeEvent(
                        (int)period.Kind,
                        Moment(period.Start),
                        Moment(period.End),
                        period.Percent
                    )),
            ],
            call.Now.ToUnixTimeSeconds()
        );

    private static string Day(DateTimeOffset now) =>
        now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static string Moment(DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
