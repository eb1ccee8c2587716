/*
 * Checks the order in which battle announcements appear on the HUD. Ask hands effects to
 * U_Game_Effect, which shows some at once and queues the rest, and AssertTurns steps the world and
 * compares what is visible in each one-second turn.
 */
using Zarn.Client.Battle.Hud;
using Zarn.Client.Tests.Foundation;
using Zarn.Engine.Scene;
using Zarn.Toolkit;
using static Zarn.Client.Battle.Hud.Feedback.U_Game_Effect.EFFECT;
using EFFECT = Zarn.Client.Battle.Hud.Feedback.U_Game_Effect.EFFECT;

namespace Zarn.Client.Tests.Hud;

public sealed class AnnouncementTests : FreshWorld
{
    private readonly U_Game_Effect effects;

    public AnnouncementTests() => effects = Layout.Of(new Entity("hud")).Piece<U_Game_Effect>();

    /// <summary>
    /// Effects come in the order of their enum values, not as asked, so each expected turn must be
    /// written in that order.
    /// </summary>
    private IEnumerable<EFFECT> Shown =>
        Enum.GetValues<EFFECT>().Where(effect => effects.Entity.Find(effect.ToString())?.ActiveSelf == true);

    [Fact]
    public void Announcements_take_turns_but_a_helmet_goes_first_and_an_assist_does_not_wait()
    {
        Ask(KILL_DOUBLE, KILL_TRIPLE, PROTECTION_HELMET, ASSIST);
        AssertTurns([KILL_DOUBLE, ASSIST], [PROTECTION_HELMET], [KILL_TRIPLE], []);
    }

    /// <summary>
    /// KILL_HEADSHOT_CHAIN is asked for before KILL_GUNNER but joins its turn, as KILL_CHAIN shows
    /// alone.
    /// </summary>
    [Fact]
    public void A_head_shot_shares_its_turn_with_a_weapon_feat()
    {
        Ask(KILL_SNIPE_FIRSTSHOT, KILL_HEADSHOT, KILL_CHAIN, KILL_HEADSHOT_CHAIN, KILL_GUNNER);
        AssertTurns([KILL_SNIPE_FIRSTSHOT, KILL_HEADSHOT], [KILL_CHAIN], [KILL_GUNNER, KILL_HEADSHOT_CHAIN], []);
    }

    [Fact]
    public void The_next_match_starts_with_an_empty_queue()
    {
        Ask(KILL_DOUBLE, KILL_TRIPLE);
        // Init drops the waiting effects and the one on screen, so the grenade gets the first
        // turn.
        effects.Init();
        Ask(KILL_GRENADE);
        AssertTurns([KILL_GRENADE], []);
    }

    private void Ask(params EFFECT[] asked) => Array.ForEach(asked, effects.set_Effect);

    /// <summary>Looks at the screen in the middle of each second.</summary>
    private void AssertTurns(params EFFECT[][] turns)
    {
        foreach (var (index, expected) in turns.Index())
        {
            // Turn 0 is read at 0.5 s, turn 1 at 1.5 s, clear of the changes between turns.
            StepUntil(() => Engine.Time.Clock.Time >= index + 0.5f);
            Assert.Equal(expected, Shown);
        }
    }
}
