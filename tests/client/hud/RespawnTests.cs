using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

/// <summary>The countdown between a death and the next life.</summary>
public sealed class RespawnTests : Arena
{
    private static Label Number =>
        U_Game_Respawn.instance.Entity.FindDeep("clock")!.GetInChildren<Label>(includeInactive: true)!;

    /// <summary>The number shows the whole seconds left plus one, from the frame the screen opens.</summary>
    [Fact]
    public void The_wait_shows_one_more_than_the_whole_seconds_left_and_then_counts_down_to_one()
    {
        Start(mode: TYPE_ROOM.MODE_BOMBCLEAR, map: 1);
        Die();
        int seconds = (int)Game.GetBattleMode!.RespawnTime();

        var shown = new List<string>();
        while (Game.CurBattleProcess == BattleProcess.Dead)
        {
            if (shown.LastOrDefault() != Number.Text)
                shown.Add(Number.Text);
            Frame();
        }

        Assert.Equal(Enumerable.Range(1, seconds + 1).Reverse().Select(n => $"{n}"), shown);
    }

    [Fact]
    public void A_paid_respawn_shows_no_counting_number()
    {
        Start();
        Die();
        string first = Number.Text;
        Play(2);

        Assert.Equal((false, first), (Number.Entity.ActiveSelf, Number.Text));
    }
}
