using Newtonsoft.Json.Linq;

namespace Zarn.Client.Ui.Records.Solo;

/// <summary>
/// The lobby of the solo challenge: hearts, play hours, the day's and the week's standing and rewards, the day's
/// ranking, and the start of a run on a random open map.
/// </summary>
public sealed partial class U_Personal : Screen<U_Personal>
{
    /// <summary>The loading sequence, which runs the per-frame work only once it is complete.</summary>
    public enum State
    {
        LOADING,
        COMPLETE,
    }

    /// <summary>What the loading sequence is told.</summary>
    public enum Event
    {
        END_SD_INFO,
        END_SD_RANKING,
        END_SD_REWARDS,
        RECEIVED,
        ERROR,
    }

    private const double RankingRefreshMinutes = 5.0;

    private bool hasInfo,
        hasRewards;

    public State fsm { get; private set; }
    public M_SD_INFO M_SD_INFO { get; set; } = new();
    public List<M_SD_REWARD> DAY_REWARD { get; set; } = [];
    public List<M_SD_REWARD> WEEK_REWARD { get; set; } = [];
    public List<M_RANK> RANK_LIST { get; set; } = [];
    public List<int> SD_TIME_UTC_ARY { get; private set; } = [];
    public List<int> SD_TIME_LOCAL { get; private set; } = [];
    private DateTime _time_refresh;

    /// <summary>The loading sequence under way, which keeps the interface blocked from its first request to its end.</summary>
    private HttpManager.WaitRun? loading;

    private static M_PLAYER Player => DataManager.instance.player;
    private static M_SD_CONFIG Config => DataManager.instance.configData.SD_CONFIG;
    private static TimeManager Times => TimeManager.instance;
    private T_SD_INFO INFO => M_SD_INFO.INFO ??= new();

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        U_Top.instance.View(true);
        U_Back.instance.View(false, Vector3.Zero);
        init();
        Get_SD_INFO();
    }

    public override void UI_Exit()
    {
        Close();
        U_RoomMake_Quick.instance.View(true);
    }

    public void init()
    {
        foreach (var label in new[] { txt_heart, txt_point, txt_myrank, txt_weekrank, txt_day_bar, txt_week_bar })
            label.Text = "-";
        (progress_day.Value, progress_week.Value) = (0, 0);
        (hasInfo, hasRewards, fsm) = (false, false, State.LOADING);
        SetButtons(false);
    }

    public void Get_SD_INFO()
    {
        if (loading is not { IsHeld: true })
            loading = HttpManager.WaitingRun();
        HttpManager.WWW_SD_INFO(
            (error, info) =>
            {
                if (HttpManager.IsError("WWW_SD_INFO", error, info))
                {
                    btn_Exit();
                    set_Complete();
                    return;
                }
                M_SD_INFO = info;
                SendEvent(Event.END_SD_INFO);
            }
        );
    }

    public void Get_SD_RANKING()
    {
        var isDue = RANK_LIST.Count == 0 || (Times.CurDateTime() - _time_refresh).TotalMinutes > RankingRefreshMinutes;
        if (!isDue)
        {
            SendEvent(Event.END_SD_RANKING);
            return;
        }
        HttpManager.WWW_SD_RANKING(
            (error, ranking) =>
            {
                if (error != null)
                {
                    U_Message.instance.View(error.ToString(), 1.5f);
                    btn_Exit();
                    set_Complete();
                    return;
                }
                RANK_LIST = ranking ?? [];
                _time_refresh = Times.CurDateTime();
                SendEvent(Event.END_SD_RANKING);
            }
        );
    }

    public void Get_SD_REWARDS()
    {
        if (DAY_REWARD.Count > 0)
        {
            SendEvent(Event.END_SD_REWARDS);
            return;
        }
        HttpManager.WWW_SD_REWARDS(
            (error, tables) =>
            {
                if (HttpManager.IsError("WWW_SD_REWARDS", error, tables))
                {
                    btn_Exit();
                    set_Complete();
                    return;
                }
                DAY_REWARD = [.. tables.DAY_REWARD.Select(M_SD_REWARD.Of)];
                WEEK_REWARD = [.. tables.WEEK_REWARD.Select(M_SD_REWARD.Of)];
                SendEvent(Event.END_SD_REWARDS);
            }
        );
    }

    /// <summary>The loading sequence: the state, then the reward tables, then the day's ranking.</summary>
    private void SendEvent(Event name)
    {
        switch (name)
        {
            case Event.END_SD_INFO:
                hasInfo = true;
                set_PlayerInfo();
                Get_SD_REWARDS();
                break;
            case Event.END_SD_REWARDS:
                hasRewards = true;
                Get_SD_RANKING();
                break;
            case Event.END_SD_RANKING:
                set_RankList();
                if (hasInfo && hasRewards)
                    fsm = State.COMPLETE;
                set_Complete();
                break;
            case Event.RECEIVED or Event.ERROR:
                Get_SD_INFO();
                break;
        }
    }

    /// <summary>The loading sequence has ended, and the interface is no longer blocked for it.</summary>
    public void set_Complete()
    {
        loading?.Dispose();
        loading = null;
    }
}
