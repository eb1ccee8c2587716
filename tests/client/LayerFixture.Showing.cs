// Screens for the showing test: each one shows or hides its own entity in one way the compiler writes it, or hides
// only what it holds, which is no offence.
using Zarn.Client.Ui.Theme;

namespace Zarn.Client.Tests.Fixture.Showing;

internal sealed class ShowsItself : Screen<ShowsItself>
{
    public void View(bool isView) => Entity.SetActive(isView);

    protected override void Build(Layout ui) { }
}

internal sealed class ChoosesInBranches : Screen<ChoosesInBranches>
{
    private int count;

    public void Refresh(bool wanted) => Entity.SetActive(count > 0 ? wanted : !wanted);

    protected override void Build(Layout ui) => count = ui.Entity.Name.Length;
}

internal sealed class HidesThroughTheComponent : Screen<HidesThroughTheComponent>
{
    public void Hide() => this.SetActive(false);

    protected override void Build(Layout ui) { }
}

internal sealed class HidesLater : Screen<HidesLater>
{
    public Action Later(int delay) =>
        () =>
        {
            if (delay > 0)
                Entity.SetActive(false);
        };

    protected override void Build(Layout ui) { }
}

internal sealed class HidesAChild : Screen<HidesAChild>
{
    private Entity? row;
    private Panel? side;

    public void Fold(bool open)
    {
        row?.SetActive(open);
        side?.Entity.SetActive(!open);
        Show(open);
    }

    protected override void Build(Layout ui)
    {
        row = ui.Entity;
        side = Panel;
    }
}

/// <summary>A piece inside a screen, not a screen: it may show and hide itself.</summary>
internal sealed class Row : Component
{
    public void Set(bool shown) => Entity.SetActive(shown);
}
