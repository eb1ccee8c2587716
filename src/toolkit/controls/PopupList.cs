namespace Zarn.Toolkit.Controls;

/// <summary>A button that opens a list of texts to choose one from.</summary>
public class PopupList : Button
{
    private const int MenuDepth = 1_000_000;
    private const float MenuGap = 4;

    private Entity? menu;
    private string chosen = "";

    public List<string> Items { get; } = [];

    /// <summary>Told at once whenever the value changes, also by code.</summary>
    public Handlers Changed { get; } = new();

    /// <summary>Builds the open list: its frame, and within it the column that takes the rows.</summary>
    public Func<Layout, (Widget Frame, Layout Rows)> MenuTemplate { get; set; } = null!;

    public Func<Layout, string, Button> RowTemplate { get; set; } = null!;

    public bool IsOpen => menu != null;

    public override bool IsBound => !Changed.IsEmpty;

    public string Value
    {
        get => chosen;
        set
        {
            if (value == chosen)
                return;
            Label.Text = chosen = value;
            Changed.Invoke();
        }
    }

    public void AddItem(string text) => Items.Add(text);

    public void Clear() => Items.Clear();

    /// <summary>Opens below the button, or above it where there is no room below.</summary>
    public void Open()
    {
        Close();
        var layer = UiRoot.Current!.Inside().Panel("Drop-down List", MenuDepth);
        menu = layer.Entity;
        layer.Add<Button>().Pressed.Add(Close);
        var (frame, rows) = MenuTemplate(layer);
        foreach (var (index, item) in Items.Index())
            Style(RowTemplate(rows, item).Named($"{index}"), item);

        frame.Width(Widget.Width).LayOut();
        var reach = (Widget.Height + frame.Height) / 2 + MenuGap;
        var limit = (UiRoot.Height - frame.Height) / 2;
        var center = Widget.DrawnCenter;
        frame.At(center.X, center.Y - reach >= -limit ? center.Y - reach : Math.Min(center.Y + reach, limit));
    }

    public void Close()
    {
        if (menu == null)
            return;
        menu.SetActive(false);
        menu.Destroy();
        menu = null;
    }

    protected virtual void Style(Button row, string item)
    {
        row.Selected = item == chosen;
        row.Clicked.Add(Close);
        row.Clicked.Add(() => Value = item);
    }

    protected override void OnClick() => Open();

    protected override void OnDisable() => Close();
}
