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
}

/// <summary>The day's missions as the server counts them, and the reward for taking every one's.</summary>
public sealed class M_DAYMISSIONS
{
    public List<M_MISSION> DAYMISSION { get; init; } = [];
    public M_REWARD? ALLCLEAR_REWARD { get; init; }
    public int ALLCLEAR_GIVE { get; init; }
}

/// <summary>An achievement with the progress that the server reported for it.</summary>
public class AchieveData
{
    public required T_ACHIEVE TableData;
    public T_ACHIEVE_CP? ServerData;

    public bool IsSuccessed() => ServerData?.COMPLETE == 1;
}
