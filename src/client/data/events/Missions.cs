namespace Zarn.Client.Data.Events;

/// <summary>A daily mission: ATTAIN of COUNT is done, and GIVE is 1 once the reward has been taken.</summary>
public class M_MISSION
{
    public string GOAL = "";
    public int CODE;
    public int COUNT;
    public int ATTAIN;
    public M_REWARD? REWARD;
    public int GIVE;

    /// <summary>A mission of the day as the server counts it.</summary>
    public static M_MISSION Of(DayMission mission) =>
        new()
        {
            GOAL = mission.GOAL,
            CODE = mission.CODE,
            COUNT = mission.COUNT,
            ATTAIN = mission.ATTAIN,
            REWARD = M_REWARD.Of(mission.REWARD),
            GIVE = mission.GIVE,
        };
}

/// <summary>An achievement with the progress that the server reported for it.</summary>
public class AchieveData
{
    public required T_ACHIEVE TableData;
    public T_ACHIEVE_CP? ServerData;

    public bool IsSuccessed() => ServerData?.COMPLETE == 1;
}
