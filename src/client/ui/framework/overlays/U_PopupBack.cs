namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>The dimmed backdrop, which keeps just below the highest of the panels registered with it.</summary>
public sealed class U_PopupBack : Screen<U_PopupBack>
{
    /// <summary>Highest first.</summary>
    private readonly List<Panel> panels = [];

    public void View(Panel panel)
    {
        panels.Remove(panel);
        panels.Add(panel);
        panels.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        Panel.Depth = panels[0].Depth - 1;
        Entity.SetActive(true);
    }

    protected override void OnLateUpdate()
    {
        panels.RemoveAll(static panel => !panel.Entity.ActiveInTree);
        if (panels.Count == 0)
            Entity.SetActive(false);
        else
            Panel.Depth = panels[0].Depth - 1;
    }

    protected override void Build(Layout ui) => ui.Child<Scrim>("scrim").Fill();
}
