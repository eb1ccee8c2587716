/*
 * Covers two kinds of singleton and the coroutines started on them. Placed is looked up among
 * existing entities, while Lasting creates itself on first use and survives a scene change. Time
 * moves through World.Step, so a routine advances just when a test steps the world.
 */
namespace Zarn.Client.Tests.Foundation;

public class SingletonTests : FreshWorld
{
    [Fact]
    public void A_hidden_singleton_is_found_only_below_the_interface_root()
    {
        var hidden = new Entity("hidden", active: false).Add<Placed>();
        Assert.Null(Placed.instance);

        GameUIManager.CreateRoot();
        hidden.Entity.SetParent(UiRoot.Current!.Entity);
        Assert.Same(hidden, Placed.instance);
        // Being found and being active differ: instance returns the hidden component while
        // isActive is false.
        Assert.False(Placed.isActive());

        hidden.Entity.SetActive(true);
        Assert.True(Placed.isActive());
        hidden.Entity.DestroyNow();
        Assert.False(Placed.isActive());
    }

    [Fact]
    public void A_persistent_singleton_is_created_once_and_outlives_scenes_and_duplicates()
    {
        var first = Lasting.Inst;
        Scenes.Register("next", () => { });
        Scenes.Load("next");
        Assert.Same(first, Lasting.Inst);
        Assert.Equal(1, first.Creations);

        // Adding a second Lasting destroys the entity it was added to, so nothing else should live
        // on that entity.
        var duplicate = new Entity("duplicate");
        duplicate.Add<Lasting>();
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(first, Lasting.Inst);
    }

    [Fact]
    public void A_routine_hands_back_its_first_result_or_its_fault()
    {
        var owner = Lasting.Inst;
        var result = owner.StartCoroutine<string>(Steps(fail: false));
        var fault = owner.StartCoroutine<string>(Steps(fail: true));
        // 0.1 s is less than the routine's wait of 0.5 s, so there is no result yet.
        World.Step(0.1f);
        Assert.Null(result.Value);

        StepUntil(() => result.Value is not null);
        Assert.Equal("first", result.Value);
        // Both routines wait equally long, so the fault has happened by now. It is kept and thrown
        // when Value is read, not while the world steps.
        Assert.Throws<InvalidOperationException>(() => fault.Value);

        static IEnumerator Steps(bool fail)
        {
            yield return GlobalYielders.Get(0.5f);
            yield return fail ? throw new InvalidOperationException() : "first";
            yield return "second";
        }
    }

    private sealed class Placed : Singleton<Placed>;

    private sealed class Lasting : PersistentComponentSingleton<Lasting>
    {
        public int Creations { get; private set; }

        protected override void CreateInstance() => Creations++;
    }
}
