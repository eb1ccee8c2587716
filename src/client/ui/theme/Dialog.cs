namespace Zarn.Client.Ui.Theme;

/// <summary>A window with a title. As a layout it is the column between the title and the footer.</summary>
public sealed class Dialog : Layout
{
    private Dialog(Layout window, Layout header, Label title, Widget body)
        : base(body) => (Window, Header, TitleLabel) = (window, header, title);

    public Layout Window { get; }

    public Layout Header { get; }

    public Label TitleLabel { get; }

    /// <summary>The row of buttons along the bottom, right-aligned: the main one goes last.</summary>
    public Layout Footer => field ??= Window.Row().Named("footer").Justify(Align.End).Pad(Space.L, 0, Space.L, Space.L);

    internal static Dialog Build(Layout ui, string? titleKey, Action? onClose, float width, float? height)
    {
        ui.Child<Scrim>("scrim").Fill();
        var window = ui.Column(0)
            .Named("window")
            .Plated(Palette.Panel)
            .Dock(Anchor.Center)
            .Within(Space.L)
            .Width(width)
            .Entering();
        window.Widget.FixedHeight = height;

        var header = window.Row(12).Named("header").Height(Metrics.TopBar).Pad(Space.L, 0, 12, 0);
        header.Box(Palette.Action, 2).Size(5, 24);
        var title = header.Title(titleKey).Named("txt_title").Grow();
        if (onClose is not null)
            header.IconButton("btn_close", "icon_close", "UI_CLOSE", onClose, Tone.Quiet);
        window.Divider();
        return new Dialog(window, header, title, window.Column(Space.M).Named("body").Pad(Space.L).Grow());
    }
}
