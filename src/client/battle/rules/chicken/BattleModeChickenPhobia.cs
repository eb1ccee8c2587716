namespace Zarn.Client.Battle.Rules.Chicken;

/// <summary>Humans hold out against players who have been turned into chickens. The panel's manager does the turning.</summary>
public sealed class BattleModeChickenPhobia : BattleModeBase
{
    private readonly ChickenPhobiaModeInfo settings =
        PlayedMode.Info as ChickenPhobiaModeInfo ?? new() { MissionTime = 180 };

    public int StartSelectCount => settings.StartSelectCount;

    public int Increased_HP_Human_Shrink => settings.Increased_HP_Human_Shrink;

    protected override bool UsesRoomClock => true;

    public override int MisstionTime() => settings.MissionTime;

    public override bool IsCashRespawn() => false;

    public bool IsGameOverCondition() =>
        Game.getChickenCount() is var chickens && (chickens < 1 || chickens >= Game.ListPlayer.Count);
}

public sealed class ChickenPhobiaModeInfo : ModeInfoBase
{
    public const int FewestPlayers = 4;

    /// <summary>The seconds of play before the first chicken is drawn and turns: the humans' head start.</summary>
    public int StartSelectCount { get; init; } = 10;

    /// <summary>The health that every human gains each time the flock grows.</summary>
    public int Increased_HP_Human_Shrink { get; init; } = 20;

    // The master starts the match instead of readying, and counts all the same.
    public override bool IsEnablePlay() =>
        Require(
            Room.GetGamePlayers().Count(player => player.STATUS == STATE_PLAYER.READY || player.ID == Room.MASTER)
                >= FewestPlayers,
            "CHICKENPHOBIA_RULE"
        );

    public override void JoinBattleSyncInfo()
    {
        RequestPlayerScore.Broadcast();
        U_Game.instance.LastInTime = Clock.Time;
        // Who arrives during the humans' head start, before anyone has turned, starts as a human like the rest.
        if (MissionTime - Room.RemainFinishTime().TotalSeconds < StartSelectCount)
            return;
        var rules = U_Game.instance.chicken_ui.CHICKEN_PHOBIA_MANAGER;
        (rules.bIsLateIn, rules.bWasLateInChanged, rules.bIsLateInForMessage) = (true, false, true);
    }
}
