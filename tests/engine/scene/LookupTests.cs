/*
 * Fixes the order of entity and component searches and how they treat hidden branches and siblings
 * that share a name. Mark adds a Recorder as something to search for, and Names turns the results
 * into entity names that can be compared in order. The log given to the recorders is never read
 * here. World is reset before each test because its searches cover all the roots.
 */
namespace Zarn.Engine.Tests.Scene;

public sealed class LookupTests
{
    private readonly List<string> log = [];

    public LookupTests() => World.Reset();

    [Fact]
    public void Searches_go_in_tree_order_and_pass_over_hidden_branches_unless_asked()
    {
        var root = new Entity("root");
        // The hidden slot comes before the shown one of the same name, so a result tells whether
        // hidden entities were passed over.
        var hidden = new Entity("slot", root, active: false);
        Mark(new Entity("leaf", hidden));
        var shown = new Entity("slot", root);
        Mark(shown);
        Mark(new Entity("leaf", shown));
        Mark(new Entity("other", root));

        Assert.Equal(["slot", "leaf", "other"], Names(root.GetAllInChildren<Recorder>()));
        // The extra "leaf" in front is the one under the hidden slot. That slot has no recorder
        // itself and so is not listed.
        Assert.Equal(["leaf", "slot", "leaf", "other"], Names(World.FindAll<Recorder>(includeInactive: true)));
        Assert.Same(hidden, root.FindDeep("slot"));
        Assert.Same(hidden.Children[0], root.FindDeep("leaf"));

        // A path may go through a hidden entity, but the world's search answers only what is shown.
        Assert.Same(hidden.Children[0], root.Find("slot/leaf"));
        Assert.Same(shown.Children[0], World.Find("root/slot/leaf"));
        // The path need not begin at a root: "slot" is matched below it.
        Assert.Same(shown.Children[0], World.Find("slot/leaf"));
        Assert.Null(root.Find("slot/leaf/none"));
        Assert.Null(World.Find("none"));

        hidden.Destroy();
        shown.Destroy();
        // Destroy only takes effect at the end of a frame, so a step is needed before searching
        // again.
        World.Step(0.1f);
        Assert.Equal(["other"], Names(World.FindAll<Recorder>(includeInactive: true)));
    }

    [Fact]
    public void A_path_tries_every_sibling_of_the_same_name()
    {
        var root = new Entity("root");
        _ = new Entity("twin", root);
        var second = new Entity("twin", root);
        var leaf = new Entity("leaf", second);
        // The first twin has no leaf. A search that settled on the first matching name would
        // return null here.
        Assert.Same(leaf, root.Find("twin/leaf"));
        Assert.Equal("root/twin/leaf", leaf.Path);
    }

    private void Mark(Entity entity) => entity.Add(new Recorder(log));

    private static string[] Names(List<Recorder> found) => [.. found.Select(recorder => recorder.Entity.Name)];
}
