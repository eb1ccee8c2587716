namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>The dimmed backdrop, which keeps just below the highest of the panels registered with it.</summary>
public sealed class U_PopupBack : Screen<U_PopupBack>
{
    /// <summary>Highest first. The popup registers its panel at every notice it opens, so a panel may stand here more than once.</summary>
    private readonly List<Panel> panels = [];

    protected override Showing ShownAs => Showing.Overlay;

    public void View(Panel panel)
    {
        panels.Add(panel);
        panels.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        Panel.Depth = panels[0].Depth - 1;
        Open();
    }

    /// <summary>Drops at most one hidden panel a frame, so that it follows the next one, or leaves, a frame later.</summary>
    protected override void OnLateUpdate()
    {
        if (panels.Count == 0)
        {
            Close();
            return;
        }
        Panel.Depth = panels[0].Depth - 1;
        if (!panels[0].Entity.ActiveInTree)
            panels.RemoveAt(0);
    }

    protected override void Build(Layout ui) => ui.Child<Scrim>("scrim").Fill();
}
