namespace Zarn.Client.Ui.Theme;

/// <summary>A strip of toggles of which one is on: tabs, or the answers of a multiple choice.</summary>
public sealed class TabBar(Widget widget, bool vertical) : Layout(widget)
{
    private readonly ToggleGroup group = new();
    private readonly List<Toggle> tabs = [];

    public bool Interactable
    {
        set => tabs.ForEach(tab => tab.Interactable = value);
    }

    /// <summary>Switches a tab on without running its handlers. An index that no tab has switches all off.</summary>
    public void Show(int index)
    {
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].Set(i == index, notify: false);
    }

    /// <summary>For a pair: the second tab for true, the first for false.</summary>
    public void Show(bool second) => Show(second ? 1 : 0);

    /// <summary>Adds a tab; the first starts on. <paramref name="onClick"/> runs for clicks only, after the switch.</summary>
    public Toggle Tab(string name, string? key, Action? onClick = null, string? icon = null)
    {
        var tab = this.Plate<Toggle>(name, onClick).Captioned(key, icon).Toned(Tone.Quiet).Round(4);
        if (vertical)
            tab.Height(52).Justify(Align.Start);
        else
            tab.Height(40).AtLeast(72);
        tab.Group = group;
        tab.Set(group.Current is null, notify: false);
        tabs.Add(tab);
        return tab;
    }
}
