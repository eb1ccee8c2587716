/*
 * Checks that the crosshair stays visible at the start and end of a battle and after a death, by
 * forcing the phase and playing half a second.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class CrosshairTests : Arena
{
    /// <summary>
    /// Inactive entities are searched too, so a hidden sight fails the assertion, not the lookup.
    /// </summary>
    private static Entity Sight =>
        Game.Entity.GetInChildren<U_Game_Cross>(includeInactive: true)!.Entity.FindDeep("sight")!;

    /// <summary>Only a zoom or a change of weapons takes the arms away.</summary>
    [Theory]
    [InlineData(BattleProcess.Start, false)]
    [InlineData(BattleProcess.End, false)]
    [InlineData(BattleProcess.Dead, true)]
    public void The_arms_stay_at_the_start_the_end_and_after_a_death(BattleProcess phase, bool dies)
    {
        Start();
        if (dies)
            Die();
        Game.CurBattleProcess = phase;

        Play(0.5f);

        Assert.True(Sight.ActiveSelf);
    }
}
