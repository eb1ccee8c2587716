namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_Lobby_SideMenu
{
    private Layout tableSideMenu = null!;
    private Button btnExit = null!;

    protected override void Build(Layout ui)
    {
        ui.HitArea("btn_outside", btn_Exit).Fill().IsSilent = true;
        var menu = ui.Column(Space.S)
            .Named("menu")
            .Plated(Palette.Panel)
            .Dock(Anchor.TopLeft, Metrics.ScreenMargin, Metrics.TopBar + Metrics.ScreenMargin)
            .Width(304)
            .Pad(Space.S)
            .Blocking()
            .Entering(-24, 0);
        var header = menu.Row(Space.S).Height(Metrics.Control).Pad(Space.S, 0, 0, 0);
        header.Heading("LOBBY_MORE").Grow();
        btnExit = header.IconButton("btn_close", "icon_close", "UI_CLOSE", btn_Exit, Tone.Quiet);
        menu.Divider();
        tableSideMenu = menu.Column(Space.XS).Named("table");
    }
}
