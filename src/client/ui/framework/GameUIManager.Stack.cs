namespace Zarn.Client.Ui.Framework;

public sealed partial class GameUIManager
{
    /// <summary>The open screens, bottom first.</summary>
    private readonly List<Entity> m_PanelDepthList = [];

    /// <summary>The depths that panels had before the stack renumbered them.</summary>
    private readonly Dictionary<Panel, int> m_PanelDefaultDepthDic = [];

    private Entity? Top => m_PanelDepthList is [.., var top] ? top : null;

    private static Panel TopBar => U_Top.instance.Panel;

    public int GetStackUICount() => m_PanelDepthList.Count;

    public bool IsLastPanelOption(UIPANEL_OPTION op) => Top is { } top && Has(top, op);

    public byte GetUITempValue(Entity objPanel) => objPanel.Get<IScreen>()?.Options ?? 0;

    /// <summary>The highest depth among the top screen's active panels, and at least 0.</summary>
    public int GetCurPanelDepthHigh() => ActivePanels(Top).Select(panel => panel.Depth).Append(0).Max();

    /// <summary>
    /// Pushes a screen, which has shown itself, and numbers its panels above what is open. A screen that is already
    /// open comes to the top, and those that were above it are closed: left open off the stack, they would stay on
    /// the screen with nothing that could close them.
    /// </summary>
    public void AddPanel(Entity objPanel)
    {
        if (m_PanelDepthList.IndexOf(objPanel) is >= 0 and var index)
        {
            var dropped = m_PanelDepthList[(index + 1)..];
            m_PanelDepthList.RemoveRange(index, m_PanelDepthList.Count - index);
            for (var i = dropped.Count - 1; i >= 0; i--)
                Close(dropped[i]);
        }
        if (objPanel.Get<Panel>() is not { } root)
            return;

        MakeWayFor(objPanel);
        var depth = ActivePanels(Top).Select(panel => panel.Depth).Append(root.Depth).Max();
        var keepsBarAbove = Has(objPanel, UIPANEL_OPTION.ONTOP);
        if (!keepsBarAbove)
            depth = Math.Max(depth, TopBar.Depth + 1);
        foreach (var panel in objPanel.GetAllInChildren<Panel>(includeInactive: true))
        {
            m_PanelDefaultDepthDic[panel] = panel.Depth;
            panel.Depth = ++depth;
        }
        if (keepsBarAbove)
            RaiseTopBarAbove(root);
        m_PanelDepthList.Add(objPanel);
    }

    /// <summary>Pops the top screen and uncovers the next, or takes the given screen out and leaves the rest as it is.</summary>
    public void RemovePanel(Entity? objPanel = null)
    {
        if ((objPanel ?? Top) is not { } removed)
            return;
        if (m_PanelDepthList.Remove(removed))
            Close(removed);
        else
            RestoreDepths(removed);

        if (U_Game.isActive())
            return;
        if (Top is not { } uncovered)
            U_Lobby.instance.View(true);
        else if (objPanel is null)
            Uncover(uncovered);
    }

    /// <param name="IsCallback">True has each screen close itself; false only hides them.</param>
    public void RemoveAllPanel(bool IsCallback)
    {
        while (IsCallback && Top is { } top)
        {
            top.Get<IScreen>()?.btn_Exit();

            // A screen that does not leave when asked would keep this loop going for ever.
            if (Top == top)
            {
                m_PanelDepthList.Remove(top);
                top.SetActive(false);
            }
        }
        InactiveAllPanel();
    }

    public void InactiveAllPanel()
    {
        HideStack();
        m_PanelDepthList.Clear();
    }

    /// <summary>Tells a screen that is off the stack so, and gives its panels back their own depths.</summary>
    private void Close(Entity screen)
    {
        screen.Get<IScreen>()?.UI_Exit();
        RestoreDepths(screen);
    }

    private void RestoreDepths(Entity screen)
    {
        foreach (var panel in ActivePanels(screen))
            if (m_PanelDefaultDepthDic.Remove(panel, out var depth))
                panel.Depth = depth;
    }

    private static List<Panel> ActivePanels(Entity? screen) =>
        screen is { ActiveInTree: true } ? screen.GetAllInChildren<Panel>() : [];

    private static void RaiseTopBarAbove(Panel panel) => TopBar.Depth = Math.Max(TopBar.Depth, panel.Depth + 1);

    private bool Has(Entity screen, UIPANEL_OPTION option) => (GetUITempValue(screen) & (byte)option) != 0;

    private void MakeWayFor(Entity screen)
    {
        if (!Has(screen, UIPANEL_OPTION.IGNOREDISPOSABLE) && IsLastPanelOption(UIPANEL_OPTION.DISPOSABLE))
            RemovePanel(Top);
        if (Has(screen, UIPANEL_OPTION.NONPOPUP))
            HideStack();
        if (Has(screen, UIPANEL_OPTION.BEFORECLOSE))
            Top?.SetActive(false);
    }

    private void Uncover(Entity screen)
    {
        screen.SetActive(true);
        var panel = screen.Get<Panel>()!;
        if (Has(screen, UIPANEL_OPTION.ONTOP))
        {
            RaiseTopBarAbove(panel);
            screen.Get<IScreen>()?.OnTopPanel();
        }
        else
            TopBar.Depth = Math.Min(TopBar.Depth, panel.Depth - 1);
    }

    private void HideStack()
    {
        foreach (var screen in m_PanelDepthList.ToArray())
            screen.SetActive(false);
    }
}
