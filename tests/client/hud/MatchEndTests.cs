using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

/// <summary>What follows the end of a match on this client.</summary>
public sealed class MatchEndTests : Arena
{
    private static IEnumerable<string> Asked() =>
        U_Popup.isActive() ? U_Popup.instance.Entity.GetAllInChildren<Label>().Select(label => label.Text) : [];

    /// <summary>The exit button, the back key and a pause ask the same question, in play and after the end.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_asks_first_in_play_and_after_the_end_alike(bool ended)
    {
        Start();
        if (ended)
            Game.BattleEnd();

        Game.UI_Exit();

        Assert.Contains(Localization.Get("MSG_TEXT_PLAY_EXIT"), Asked());
    }

    /// <summary>
    /// A shot under way at the end may still kill: a death after the end starts no countdown, so no respawn and no
    /// second end follow it.
    /// </summary>
    [Fact]
    public void A_death_after_the_end_leaves_the_match_ended()
    {
        Start();
        Game.BattleEnd();

        Die();
        Play(1);

        Assert.Equal((BattleProcess.End, false), (Game.CurBattleProcess, U_Game_Respawn.isActive()));
    }

    /// <summary>The own player's per-frame step, here the radar's count, pauses only at the start and the end.</summary>
    [Theory]
    [InlineData(BattleProcess.Start, 5)]
    [InlineData(BattleProcess.Play, 4)]
    [InlineData(BattleProcess.End, 5)]
    [InlineData(BattleProcess.Disconnect, 4)]
    public void The_per_frame_step_pauses_only_at_the_start_and_the_end(BattleProcess phase, float radarLeft)
    {
        Start();
        (Game.f_boostRadar, Game.CurBattleProcess) = (5, phase);

        Play(1);

        Assert.Equal(radarLeft, Game.f_boostRadar, 0.05f);
    }

    /// <summary>
    /// The end of a match takes down the hard point gauge and indicator but leaves the two holders in place, their
    /// per-frame work included.
    /// </summary>
    [Theory]
    [InlineData(TYPE_ROOM.MODE_HARDPOINT)]
    [InlineData(TYPE_ROOM.MODE_EMBLEM)]
    public void The_end_leaves_the_hard_point_and_emblem_holders_shown(TYPE_ROOM mode)
    {
        Start(mode: mode);

        Game.BattleEnd();

        Assert.Equal(
            (true, true, false, false),
            (
                Game.hardpoint_ui.Entity.ActiveSelf,
                Game.emblem_ui.Entity.ActiveSelf,
                Game.hardpoint_ui.HARDPOINT_INDICATOR.Entity.ActiveSelf,
                Game.hardpoint_ui.CIRCLE_GAUGE.Entity.ActiveSelf
            )
        );
    }
}
