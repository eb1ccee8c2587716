namespace Zarn.Client.Ui.Theme;

/// <summary>A strip of toggles of which one is on: tabs, or the answers of a multiple choice.</summary>
public sealed class TabBar(Widget widget, bool vertical) : Layout(widget)
{
    private readonly ToggleGroup group = new();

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
        return tab;
    }
}
