using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Rules;

/// <summary>When a client enters a chicken match decides whether it starts as a human or as a chicken.</summary>
public sealed class ChickenArrivalTests : Arena
{
    private const int MissionTime = 180;

    [Theory]
    [InlineData(0, ChickenType.NONE)]
    [InlineData(4, ChickenType.NONE)]
    [InlineData(30, ChickenType.RUNNER)]
    public void Who_arrives_before_the_first_chicken_turns_is_a_human_and_who_comes_after_is_a_chicken(
        int secondsPlayed,
        ChickenType expected
    )
    {
        PlayedMode.Info = new ChickenPhobiaModeInfo
        {
            RoomTypeMode = TYPE_ROOM.MODE_CHICKEN_PHOBIA,
            MissionTime = MissionTime,
        };
        Start(mode: TYPE_ROOM.MODE_CHICKEN_PHOBIA, timeLeft: MissionTime - secondsPlayed);
        var rules = Game.chicken_ui.CHICKEN_PHOBIA_MANAGER;
        Until(() => rules.StartCircleGauge.Entity.ActiveSelf || Own.isChicken());
        Play(1);

        Assert.Equal(expected, Own.getChickenType());
        Assert.Equal(expected != ChickenType.NONE, rules.bIsLateIn);
    }
}
