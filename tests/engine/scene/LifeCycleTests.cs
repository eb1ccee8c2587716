/*
 * Pins down when components receive their callbacks, when scenes load, when destruction takes
 * effect and how poses pass from parent to child. Recorder components write their steps into one
 * log, World.Step plays a frame, and Expect compares the log with the exact sequence and then
 * empties it. A list of expected steps therefore covers what happened since the previous check.
 * World is static, so the constructor resets it before each test.
 */
namespace Zarn.Engine.Tests.Scene;

public sealed class LifeCycleTests
{
    private readonly List<string> log = [];

    public LifeCycleTests() => World.Reset();

    [Fact]
    public void A_hidden_component_can_be_found_but_is_created_only_when_first_shown()
    {
        var screen = new Entity("screen", active: false);
        var row = new Entity("row", screen);
        var recorder = row.Add(new Recorder(log));
        World.Step(0.1f);
        // The row's own switch is on, but its hidden parent keeps it out of the shown tree.
        Assert.True(row.ActiveSelf && !row.ActiveInTree);
        Assert.Null(World.Find<Recorder>());
        Assert.Same(recorder, World.Find<Recorder>(includeInactive: true));
        // With no arguments this asserts that the log is empty: neither adding the component nor a
        // whole frame has called it.
        Expect();

        screen.SetActive(true);
        // Creation and enabling happen inside SetActive, before any frame. Start waits for the
        // next step.
        Expect("row:create", "row:enable");
        World.Step(0.1f);
        Expect("row:start", "row:update", "row:late");

        screen.SetActive(false);
        screen.SetActive(true);
        World.Step(0.1f);
        // Hiding and showing again repeats disable and enable, but create and start belong to the
        // first showing and do not return.
        Expect("row:disable", "row:enable", "row:update", "row:late");
    }

    [Fact]
    public void A_scene_is_whole_before_any_creation_step_and_spares_persistent_roots()
    {
        var (kept, dropped) = (new Entity("kept") { IsPersistent = true }, new Entity("dropped"));
        Entity? seen = null;
        Scenes.Register(
            "next",
            () =>
            {
                // "first" is built before "last", so its creation callback can find the leaf only
                // if callbacks wait until the whole builder has run.
                new Entity("first").Add(new Recorder(log) { Created = () => seen = World.Find("last/leaf") });
                _ = new Entity("leaf", new Entity("last"));
            }
        );

        var load = Scenes.LoadAsync("next");
        // Loading is put off to the next step. Were it done at once, a scene could vanish under
        // the code that asked for it.
        Assert.False(load.IsDone);
        World.Step(0.1f);

        // The local still holds an object, so comparing equal to null relies on destroyed entities
        // counting as null.
        Assert.True(load.IsDone && kept != null && dropped == null);
        Assert.Equal("last/leaf", seen?.Path);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_leaves_references_absent()
    {
        var parent = new Entity("a");
        var child = new Entity("b", parent).Add(new Recorder(log) { Updated = () => parent.Destroy() });
        // Adding to a shown entity has already logged create and enable, which this test leaves
        // out.
        log.Clear();
        World.Step(0.1f);

        // The parent is destroyed during the child's update, yet the late update still runs.
        // Disable and destroy follow at the end of the frame.
        Expect("b:start", "b:update", "b:late", "b:disable", "b:destroy");
        Assert.True(child == null && parent == null);
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void An_entity_that_destroys_itself_on_creation_does_not_rob_its_siblings_of_theirs()
    {
        var root = new Entity("root", active: false);
        var first = new Entity("a", root);
        first.Add(new Recorder(log) { Created = first.DestroyNow });
        new Entity("b", root).Add(new Recorder(log));
        root.SetActive(true);
        // "a" dies inside its creation callback and so is never enabled, nor disabled. The walk
        // over the siblings must still reach "b" although the list of children shrank meanwhile.
        Expect("a:create", "a:destroy", "b:create", "b:enable");
    }

    [Fact]
    public void A_failing_callback_is_logged_with_its_path_and_the_frame_goes_on()
    {
        // This recorder writes to a list of its own, so "root/bad" can reach the shared log only
        // through the error event.
        new Entity("bad", new Entity("root")).Add(new Recorder([]) { Updated = () => throw new FormatException() });
        new Entity("good").Add(new Recorder(log));
        Log.ErrorLogged += log.Add;
        World.Step(0.1f);
        // The event is static and would keep feeding this list during later tests.
        Log.ErrorLogged -= log.Add;

        Assert.Contains(log, line => line.Contains("root/bad") && line.Contains(nameof(FormatException)));
        Assert.Contains("good:update", log);
    }

    [Fact]
    public void World_poses_follow_the_parent_and_survive_reparenting()
    {
        var parent = new Entity("parent") { Position = new(1, 0, 0), LocalScale = new(2) };
        var child = new Entity("child", parent) { LocalPosition = Vector3.UnitZ, LocalEuler = new(30, 0, 0) };
        // The parent's scale doubles the child's offset: (1, 0, 0) + 2 * (0, 0, 1) = (1, 0, 2).
        AssertNear(new(1, 0, 2), child.Position);

        parent.Rotate(0, 90, 0);
        // A yaw of 90 degrees carries +Z to +X, so the offset becomes (2, 0, 0) and the sum (3, 0,
        // 0).
        AssertNear(new(3, 0, 0), child.Position);
        AssertNear(new(30, 90, 0), child.Euler);
        // A positive pitch looks down: 30 degrees give y = -sin 30 = -0.5, and the yaw moves the
        // remaining cos 30 = 0.866 onto X.
        AssertNear(new(0.866f, -0.5f, 0), child.Forward);

        child.SetParent(null, keepWorldPose: true);
        // Without a parent, local and world values are the same, so the inherited position and
        // scale must now be stored in the child itself.
        AssertNear(new(3, 0, 0), child.LocalPosition);
        AssertNear(new(2), child.LocalScale);

        static void AssertNear(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");
    }

    private void Expect(params string[] steps)
    {
        Assert.Equal(steps, log);
        log.Clear();
    }
}
