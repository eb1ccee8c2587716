/*
 * Lets tests observe a component's life: each callback logs its step through Note, and creation
 * and update then run an optional action given by the test.
 */
namespace Zarn.Engine.Tests.Scene;

/// <summary>Writes its callbacks into a shared list, as "name:step".</summary>
internal sealed class Recorder(List<string> log) : Component
{
    public Action? Created { get; init; }

    public Action? Updated { get; init; }

    protected override void OnCreate()
    {
        // Logged before the action, so the step is on record even if the action throws or destroys
        // the entity.
        Note("create");
        Created?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate()
    {
        Note("update");
        Updated?.Invoke();
    }

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string step) => log.Add($"{Entity.Name}:{step}");
}
