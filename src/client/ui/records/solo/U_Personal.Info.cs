/*
 * Fills the window from the loaded state, refreshes it each frame and answers its buttons.
 * set_PlayerInfo and set_RankList run as steps of the loading sequence, and OnUpdate works only
 * once fsm is COMPLETE, when the state and the reward tables have both arrived. Start checks the
 * play hours, then the hearts, then draws a map. A heart purchase that was sent reloads the state
 * through SendEvent, while a claim only changes an index in INFO, which the next frame picks up.
 */
using Newtonsoft.Json.Linq;

namespace Zarn.Client.Ui.Records.Solo;

// What the window shows of the state, what it does every frame, and its buttons.
public sealed partial class U_Personal
{
    public void set_PlayerInfo()
    {
        // Has to run first, because it fills SD_TIME_LOCAL, which the loop below reads.
        setDateTime(INFO.TIME);
        var pairs = new List<string>();
        // Values are read two at a time as start and end, and a last value without a partner is
        // left out. With "h" as the hour word, 9, 12, 20, 22 becomes "9h~12h, 20h~22h".
        for (var pair = 0; pair + 1 < SD_TIME_LOCAL.Count; pair += 2)
        {
            var hour = Localization.Get("HOUR");
            pairs.Add($"{SD_TIME_LOCAL[pair]}{hour}~{SD_TIME_LOCAL[pair + 1]}{hour}");
        }
        txt_time_play.Text = $"{Localization.Get("JOIN_TIME")}:{string.Join(", ", pairs)}";
        txt_heart.Text = $"{Player.MONEY.HEART}";
        txt_point.Text = $"{M_SD_INFO.NOW_RANK?.SCORE ?? 0}";
        txt_myrank.Text = RankText(M_SD_INFO.NOW_RANK);
        txt_weekrank.Text = RankText(M_SD_INFO.WEEKLY_RANK);
        // An index above 0 means a reward can be claimed, the same test btn_Day and btn_Week use,
        // so a button pulses just when a tap would claim.
        set_TweenScale(tween_day, INFO.DAY_IDX > 0);
        set_TweenScale(tween_week, INFO.WEEK_IDX > 0);
        SetButtons(true);

        // No rank, or a rank of 0 or less, shows "-". Rank 12 with ratio 3 gives
        // "12[sub](3)[/sub]".
        static string RankText(T_SD_RANK? rank) =>
            rank is not { RANK: > 0 } ? "-" : $"{rank.RANK}[sub]({rank.RATIO})[/sub]";
    }

    /// <summary>Keeps the play hours as UTC hours and as the device's local values of the pairs.</summary>
    public void setDateTime(int[] time)
    {
        // Both lists come from the same input: the UTC one decides whether play is open, the local
        // one is only displayed.
        SD_TIME_UTC_ARY = SoloChallengeHours.UtcHours(time);
        SD_TIME_LOCAL = SoloChallengeHours.LocalValues(time, Times.CurDateTime(), TimeZoneInfo.Local);
    }

    /// <summary>
    /// Only the hour is compared, so play opens and closes on the full hour. The list holds UTC
    /// hours, so the check relies on CurDateTime being UTC too. An empty list means play is closed.
    /// </summary>
    public bool isPersonalTime() => SD_TIME_UTC_ARY.Contains(Times.CurDateTime().Hour);

    public void set_RankList()
    {
        // Rows are reused while the count is unchanged. Otherwise all are rebuilt, because Zip
        // below stops at the shorter list and would leave entries without a row.
        if (rankRows.Count != RANK_LIST.Count)
        {
            foreach (var row in rankRows)
                row.Entity.Destroy();
            rankRows.Clear();
            foreach (var _ in RANK_LIST)
                rankRows.Add(table.Piece<U_Personal_Rank_Item>());
        }
        foreach (var (row, entry) in rankRows.Zip(RANK_LIST))
            row.SetItem(entry, DataManager.instance.player.ID);
        txt_no_ranking.Entity.SetActive(RANK_LIST.Count == 0);
    }

    public static void set_TweenScale(ScaleTween tween, bool on)
    {
        // From is set before Rewind, so a tween being switched off is rewound with a start of 1,
        // the normal size, and not 0.9.
        tween.From = on ? 0.9f : 1;
        tween.Rewind();
        tween.Enabled = on;
        if (on)
            tween.Play();
    }

    protected override void OnUpdate()
    {
        if (fsm != State.COMPLETE)
            return;
        // Read again each frame, so a balance changed elsewhere shows without an event.
        txt_heart.Text = $"{Player.MONEY.HEART}";
        var range = SoloChallengeHours.RewardPoint(INFO.DAY_IDX, INFO.DAY_SCORE, DAY_REWARD);
        txt_day_bar.Text = SoloChallengeHours.DayRewardText(range, INFO.DAY_SCORE);
        var left = Times.getTimeRemain(INFO.WEEK_TIME);
        txt_week_bar.Text = Localization.Get("TIME_REMAIN") + TimeManager.getRemainString(left);
        set_ProgressBar(progress_day, SoloChallengeHours.DayBarValue(range, INFO.DAY_SCORE));
        set_ProgressBar(progress_week, SoloChallengeHours.WeekBarValue(left));
        // After a claim brings the index to 0, this stops the pulse. The Enabled check keeps the
        // tween from being rewound every frame.
        if (INFO.DAY_IDX == 0 && tween_day.Enabled)
            set_TweenScale(tween_day, false);
        if (INFO.WEEK_IDX == 0 && tween_week.Enabled)
            set_TweenScale(tween_week, false);
    }

    /// <summary>
    /// A bar drops to a lower target at once but rises by at most the frame's seconds, so 0 to 1
    /// takes about a second. At 0.2 with a frame of 0.02, target 0.9 gives 0.22 and target 0.1
    /// gives 0.1.
    /// </summary>
    private static void set_ProgressBar(ProgressBar bar, float target) =>
        bar.Value = target < bar.Value ? target : Math.Min(target, bar.Value + Clock.UnscaledDelta);

    /// <summary>The buttons wait for the state; outside the play hours start says why it cannot start.</summary>
    private void SetButtons(bool on) => btn_day.Interactable = btn_week.Interactable = btn_start.Interactable = on;

    public void btn_Start()
    {
        if (!isPersonalTime())
        {
            U_Message.instance.View(Localization.Get("GAMEJOIN_ERROR_MSG01"), 1.5f);
            return;
        }
        if (Player.MONEY.HEART < 1)
        {
            // A price list that is too short gives 0 here instead of throwing.
            var cost = Config.HEART_COST;
            U_Popup.instance.Select(
                "MSG_TITLE_NOTICE",
                Localization.Format("PERSONAL_COST", cost.ElementAtOrDefault(0), cost.ElementAtOrDefault(1)),
                () => Invoke(CB_REQ_HEART, 0.1f),
                yesKey: "OK",
                noKey: "CANCEL"
            );
            return;
        }
        if (get_RandomMap() is not { } map)
            return;
        // The map and the solo flag are set before the room is requested, so they are in place
        // when the reply is handled.
        DataManager.instance.room.MAP = map;
        SoloChallengeRun.IsActive = true;
        RoomRequests.Create(TYPE_ROOM.MODE_AI, new RoomOption { MapId = map });
    }

    /// <summary>One of the open maps that the map table has, each as likely; null when it has none of them.</summary>
    public int? get_RandomMap()
    {
        // Ids the map table lacks are dropped before the draw: of 3, 7 and 9 with no entry for 7,
        // only 3 or 9 can come up. An id listed twice counts twice.
        var candidates = Config.OPEN_MAP.Where(id => TableManager.instance.GetMap(id) != null).ToList();
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    public void CB_REQ_HEART()
    {
        // The price goes in as a negative change, and a negative result is the shortfall: -30 is
        // shown as 30 missing, with an offer to open the shop.
        var missing = Player.IsCash(-Config.HEART_COST.ElementAtOrDefault(0));
        if (missing < 0)
        {
            U_Popup.instance.Select(
                "MSG_TITLE_NOTICE",
                Localization.Format("CASH_NOT_ENOUGH", -missing) + " " + Localization.Get("MSG_TEXT_GOTO_STORE"),
                () => U_Shop.instance.View(SHOP_TAB.SHOP_TAB_GEM),
                yesKey: "OK",
                noKey: "CANCEL"
            );
            return;
        }
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_SD_BUY(
            (error, reply) =>
            {
                if (HttpManager.IsError("WWW_SD_BUY", error, reply))
                {
                    // SendEvent treats ERROR like RECEIVED, so a failed purchase also reloads the
                    // state.
                    SendEvent(Event.ERROR);
                    return;
                }
                U_Message.instance.View(Localization.Get("MSG_TITLE_PURCHASE_SUCCESS"), 1.5f);
                SendEvent(Event.RECEIVED);
            }
        );
    }

    public void btn_Day()
    {
        // Below 1 there is nothing to claim, and the button opens the list of rewards instead.
        if (INFO.DAY_IDX < 1)
            U_Personal_DayList.instance.View(true);
        else
            Claim(isWeekly: false);
    }

    public void btn_Week()
    {
        if (INFO.WEEK_IDX < 1)
            U_Personal_WeekList.instance.View(true);
        else
            Claim(isWeekly: true);
    }

    private void Claim(bool isWeekly)
    {
        if (isWeekly)
            HttpManager.WWW_SD_WEEKLY_REWARD(
                (error, claimed) =>
                {
                    // RES_WEEK_IDX is the position just paid out and WEEK_IDX the one to claim
                    // next. On an error INFO stays as it was, so the button can be tried again.
                    if (!HttpManager.IsError("WWW_SD_WEEKLY_REWARD", error, claimed))
                        Claimed(
                            WEEK_REWARD,
                            claimed.RES_WEEK_IDX,
                            claimed.REWARD,
                            () => INFO.WEEK_IDX = claimed.WEEK_IDX
                        );
                }
            );
        else
            HttpManager.WWW_SD_DAILY_REWARD(
                (error, claimed) =>
                {
                    if (!HttpManager.IsError("WWW_SD_DAILY_REWARD", error, claimed))
                        Claimed(DAY_REWARD, claimed.RES_DAY_IDX, claimed.REWARD, () => INFO.DAY_IDX = claimed.DAY_IDX);
                }
            );
    }

    /// <summary>
    /// Announces the reward taken, the one the reply names or else the listed one at its position, and moves on to the
    /// position that can be taken next. The web call has applied the balance, which the reward may have changed; the
    /// grenade time is extended here instead.
    /// </summary>
    private static void Claimed(IReadOnlyList<M_SD_REWARD> table, int position, RewardView? given, Action next)
    {
        // Positions count from 1, so position 3 reads entry 2 of the table. If neither source has
        // a reward, nothing is announced, but the index still moves on.
        if (given != null)
            setItem(M_REWARD.Of(given));
        else if (position > 0 && table.ElementAtOrDefault(position - 1)?.REWARD is { } listed)
            setItem(listed);
        next();
    }

    /// <summary>Announces a reward; a grenade period is extended here, as the server extended its own.</summary>
    public static void setItem(M_REWARD reward)
    {
        if (reward.TYPE == TYPE_REWARD.GRENADE)
        {
            var seconds = reward.ITEM.ElementAtOrDefault(0);
            // The end of the period is kept as text in Unix seconds; missing or unreadable text
            // counts as 0, which is long past.
            var end = NumberText.TryRead(Player.INVEN.GRENADE ?? "", out long held) ? held : 0;
            var clock = TimeManager.instance;
            // A period that has run out starts afresh from now, and a running one is lengthened
            // from its end. With 3600 seconds at time 1000, an expired period ends at 4601, and
            // one that ran to 5000 ends at 8600.
            var until = clock.getTimeRemain(end) <= TimeSpan.Zero ? clock.getUnixTime() + seconds + 1 : end + seconds;
            Player.INVEN.GRENADE = $"{until}";
        }
        U_Message.instance.View(
            Localization.Get("LETTER_PRESENT")
                + "("
                + Localization.Get(reward.TYPE.ToString())
                + " "
                + Localization.Format("GET", reward.ToString())
                + ")",
            1.5f
        );
    }
}
