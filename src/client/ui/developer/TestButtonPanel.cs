namespace Zarn.Client.Ui.Developer;

/// <summary>
/// A developers' panel of three buttons, "login", "get config" and "download", stacked at the left edge. The buttons
/// are half as large while the window is smaller than 960 pixels both ways.
/// </summary>
public abstract class TestButtonPanel<T> : Screen<T>
    where T : TestButtonPanel<T>, new()
{
    public const float Edge = 5;
    public const float Gap = 10;
    public static readonly Vector2 FullSize = new(320, 80);
    public static readonly Vector2 SmallSize = new(160, 40);

    /// <summary>Below this many pixels both wide and high, the buttons take their small size.</summary>
    public const int SmallWindow = 960;

    private readonly List<Button> buttons = [];

    protected override int InitialDepth => Depths.Tooltip;

    public static Vector2 ButtonSize =>
        Display.Width < SmallWindow && Display.Height < SmallWindow ? SmallSize : FullSize;

    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>Shows the panel or hides it. The developers' overlay offers this, and only to a developer.</summary>
    public static void Toggle() => instance.Entity.SetActive(!instance.Entity.ActiveSelf);

    protected virtual void OnLogin() { }

    protected virtual void OnGetConfig() { }

    protected override void Build(Layout ui)
    {
        var column = ui.Column(Gap).Dock(Anchor.TopLeft, Edge, Edge);
        foreach (
            var (name, click) in new (string, Action)[]
            {
                ("login", OnLogin),
                ("get config", OnGetConfig),
                ("download", () => { }),
            }
        )
        {
            var button = column.Button(name, null, click);
            button.Label.Text = name;
            buttons.Add(button);
        }
    }

    protected override void OnEnable() => Fit();

    protected override void OnUpdate()
    {
        if (buttons[0].Widget.Size != ButtonSize)
            Fit();
    }

    private void Fit()
    {
        var size = ButtonSize;
        foreach (var button in buttons)
            button.Size(size.X, size.Y);
    }
}
