using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Rules;

/// <summary>When a client enters a chicken match decides whether it starts as a human or as a chicken.</summary>
public sealed class ChickenArrivalTests : Arena
{
    private const int MissionTime = 180;

    [Fact]
    public void A_late_joiner_judges_the_match_over_only_once_it_has_heard_who_has_turned()
    {
        StartChickenMatch(secondsPlayed: 30);
        foreach (var other in new[] { Mate, Enemy })
            ((FeatureChickenPhobia)other.Feature!).IsChicken = true;
        Game.chicken_ui.CHICKEN_PHOBIA_MANAGER.ReceiveOwnerChickenUID(Enemy.UID);

        Until(Own.isChicken);
        Play(2);
        Assert.Equal(BattleProcess.Play, Game.CurBattleProcess);
        Until(() => Game.CurBattleProcess == BattleProcess.End, seconds: 10);
        Assert.InRange(Clock.Time - Game.LastInTime, 10, 11);
    }

    [Theory]
    [InlineData(0, ChickenType.NONE)]
    [InlineData(4, ChickenType.NONE)]
    [InlineData(30, ChickenType.RUNNER)]
    public void Who_arrives_before_the_first_chicken_turns_is_a_human_and_who_comes_after_is_a_chicken(
        int secondsPlayed,
        ChickenType expected
    )
    {
        StartChickenMatch(secondsPlayed);
        var rules = Game.chicken_ui.CHICKEN_PHOBIA_MANAGER;
        Until(() => rules.StartCircleGauge.Entity.ActiveSelf || Own.isChicken());
        Play(1);

        Assert.Equal(expected, Own.getChickenType());
        Assert.Equal(expected != ChickenType.NONE, rules.bIsLateIn);
    }

    [Fact]
    public void The_start_gauge_shows_the_count_plus_one_in_its_first_frame_and_then_every_number_down_to_one()
    {
        // Play begins a few seconds after the scene opens; the count starts with the room clock.
        StartChickenMatch(secondsPlayed: -5);
        var gauge = Game.chicken_ui.CHICKEN_PHOBIA_MANAGER.StartCircleGauge;
        var number = gauge.Entity.GetAllInChildren<Label>(includeInactive: true).First();
        Until(() => gauge.Entity.ActiveSelf);

        var shown = new List<string>();
        while (gauge.Entity.ActiveSelf)
        {
            if (shown.LastOrDefault() != number.Text)
                shown.Add(number.Text);
            Frame();
        }
        Assert.Equal(Enumerable.Range(1, 11).Reverse().Select(n => $"{n}"), shown);
    }

    private void StartChickenMatch(int secondsPlayed)
    {
        PlayedMode.Info = new ChickenPhobiaModeInfo
        {
            RoomTypeMode = TYPE_ROOM.MODE_CHICKEN_PHOBIA,
            MissionTime = MissionTime,
        };
        // A clock that still stands at zero would mark nobody as having come in late.
        Frame();
        Start(mode: TYPE_ROOM.MODE_CHICKEN_PHOBIA, timeLeft: MissionTime - secondsPlayed);
    }
}
