namespace Zarn.Client.Data.Match;

/// <summary>The server's answer to a match record.</summary>
public class M_BATTLE_RESULT
{
    public M_RECORD_BATTLE? RECORD_BATTLE;
    public M_RECORD_PLAYER? RECORD_PLAYER;
    public List<M_TIME_EVENT> TIME_EVENT = [];

    /// <summary>The hot times that the reply brings along.</summary>
    public M_EVENT_HOTTIME? HotTime;

    /// <summary>Reads the reply and gives the own player their new statistics and hit-reward progress.</summary>
    public static M_BATTLE_RESULT? Deserialize(string? json)
    {
        var body = MyJson.TryObject(json);
        if (MyJson.TryRead<Reply>(body) is not { } reply)
            return null;

        var player = DataManager.instance.player;
        player.RECORD = reply.M_RECORD_PLAYER ?? player.RECORD;
        player.M_HIT_REWARD = reply.M_HIT_REWARD ?? player.M_HIT_REWARD;
        return new()
        {
            RECORD_BATTLE = reply.M_RECORD_BATTLE,
            RECORD_PLAYER = reply.M_RECORD_PLAYER,
            TIME_EVENT = reply.M_TIME_EVENT ?? [],
            HotTime = MyJson.TryRead<M_EVENT_HOTTIME>(body),
        };
    }

    public bool IsReward() => RECORD_BATTLE?.REWARD.Count > 0;

    public List<M_REWARD>? GetRewards() => IsReward() ? RECORD_BATTLE?.REWARD : null;

    public bool IsTimeEvent() => TIME_EVENT.Count > 0;

    private sealed record Reply(
        M_RECORD_BATTLE? M_RECORD_BATTLE,
        M_RECORD_PLAYER? M_RECORD_PLAYER,
        List<M_TIME_EVENT>? M_TIME_EVENT,
        M_HIT_REWARD? M_HIT_REWARD
    );
}
