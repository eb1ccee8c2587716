using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

/// <summary>The bomb clear check list, which marks each step as the match reaches it.</summary>
public sealed class MissionListTests : Arena
{
    [Fact]
    public void A_step_is_marked_when_it_is_reached_keeps_its_mark_and_nothing_lies_past_the_last()
    {
        Start(mode: TYPE_ROOM.MODE_BOMBCLEAR, map: 1);
        var list = Game.MissionList!;
        // The attackers' first step is reached as the match begins.
        Assert.Equal([true, false, false], list.Ticks);

        Game.SetMission(1, true);
        Game.OnInvokeNextMission(3, false);
        Assert.Equal([true, true, false], list.Ticks);
        Assert.Equal(3, Until(() => list.Ticks.Last()), 0.05f);

        Game.SetMission(3, false);
        Game.invokeNextMission();
        Assert.Equal([true, true, true], list.Ticks);
    }
}
