/*
 * Covers routines and delayed calls: their timing, nesting, stopping, and behaviour when the owner
 * is hidden or the game clock stands still. The constructor resets the static World and makes an
 * owner whose component does nothing itself. Play then advances time in fixed frames, and tests
 * read the order and number of lines in the log. Delays are multiples of the frame length, so the
 * expected counts are exact.
 */
using System.Collections;

namespace Zarn.Engine.Tests.Time;

public sealed class RoutineTests
{
    /// <summary>
    /// One wait is shared by many routines on purpose. Progress kept inside it would make them
    /// disturb each other.
    /// </summary>
    private static readonly Wait Second = Wait.Seconds(1);

    private readonly List<string> log = [];
    private readonly Component owner;

    public RoutineTests()
    {
        World.Reset();
        owner = new Entity("owner").Add<Idle>();
    }

    [Fact]
    public void Routines_run_at_once_nest_and_share_a_wait_without_sharing_its_progress()
    {
        owner.StartRoutine(Outer("a"));
        // The text up to the first yield runs inside StartRoutine, before any frame.
        Assert.Equal(["a begins"], log);
        Play(0.5f);
        owner.StartRoutine(Outer("b"));
        Play(0.5f);
        // "a" has waited from 0 to 1 second and is done, while "b" began at 0.5 and is only
        // halfway through the same wait object.
        Assert.Equal(["a begins", "b begins", "a ends"], log);
        Play(0.5f);
        Assert.Equal("b ends", log[^1]);
    }

    [Fact]
    public void Hiding_ends_routines_for_good_while_delayed_calls_go_on()
    {
        owner.StartRoutine(Outer("a"));
        owner.Invoke(Tick, 0.5f);
        owner.Entity.SetActive(false);
        Play(0.5f);
        owner.Entity.SetActive(true);
        Play(2);
        // The tick came while the owner was hidden. "a ends" is missing although two seconds
        // passed after showing it again, so the routine was ended and not paused.
        Assert.Equal(["a begins", "tick"], log);
    }

    [Fact]
    public void Routines_and_calls_stack_and_are_stopped_by_their_method()
    {
        owner.StartRoutine(TickForever);
        owner.StartRoutine(TickForever);
        owner.InvokeRepeating(Tick, 0.5f, 0.5f);
        owner.InvokeRepeating(Tick, 0.5f, 0.5f);
        owner.Invoke(() => log.Add("other"), 2);
        Play(1);
        // Within one second two routines tick once each and two repeating calls tick twice each,
        // at 0.5 and 1: 2 + 4 = 6. The call set for 2 seconds is still to come.
        Assert.Equal(6, log.Count);
        Assert.True(owner.IsInvoking(Tick));

        // One call stops both routines started from this method, and the next cancels both
        // repeating calls. The lambda is a different method and stays due.
        owner.StopRoutine(TickForever);
        owner.CancelInvoke(Tick);
        Assert.False(owner.IsInvoking(Tick));
        Play(2);
        Assert.Equal(["other"], log.Skip(6));
    }

    [Fact]
    public void A_stopped_game_clock_holds_only_scaled_waits()
    {
        // Scaled time no longer advances, so a scaled wait cannot finish however many frames are
        // played.
        Clock.TimeScale = 0;
        owner.StartRoutine(After(Second, "scaled"));
        owner.StartRoutine(After(Wait.UnscaledSeconds(1), "unscaled"));
        Play(2);
        Assert.Equal(["unscaled"], log);

        IEnumerator After(Wait wait, string line)
        {
            yield return wait;
            log.Add(line);
        }
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        owner.StartRoutine(TickForever);
        owner.InvokeRepeating(Tick, 0, 0.25f);
        // About 25 seconds at five ticks each stay far below 1000 lines, so the list never has to
        // grow while it is measured.
        log.Capacity = 1000;
        // Gets first-use costs out of the way before the count begins.
        Play(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Play(float seconds)
    {
        // Eight frames of 0.125 make one second. An eighth is exact in binary, so the times add up
        // without rounding error.
        for (var i = 0; i < seconds * 8; i++)
            World.Step(0.125f);
    }

    /// <summary>
    /// A named method, because IsInvoking and CancelInvoke recognise a call by its method.
    /// </summary>
    private void Tick() => log.Add("tick");

    private IEnumerator Outer(string name)
    {
        log.Add($"{name} begins");
        // Yielding another enumerator makes the outer routine wait until the inner one has ended.
        yield return Pause();
        log.Add($"{name} ends");

        static IEnumerator Pause()
        {
            yield return Second;
        }
    }

    private IEnumerator TickForever()
    {
        while (true)
        {
            yield return Second;
            Tick();
        }
    }

    private sealed class Idle : Component;
}
