/*
 * Builds the menu's panel in two parts: a table that starts empty and four extra buttons that
 * exist from the start. checkSideBtn adds buttons to the table as entries need them and reuses
 * them later, while SetExtraButtons sets up the extras again on each opening.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_Lobby_SideMenu
{
    private Layout tableSideMenu = null!;
    private Button btnExit = null!;
    private U_Slot_SideMenuBtn btnDailyMission = null!;
    private U_Slot_SideMenuBtn btnGift = null!;
    private U_Slot_SideMenuBtn btnSolo = null!;
    private U_Slot_SideMenuBtn btnVideo = null!;

    protected override void Build(Layout ui)
    {
        // Fills the area around the menu, so that a click outside the panel closes it.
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
        var extras = menu.Column(Space.XS).Named("extras");
        btnDailyMission = Extra("SIDEMENU_DAILY_MISSION");
        btnGift = Extra("SIDEMENU_GIFT");
        btnSolo = Extra("SIDEMENU_SOLO");
        btnVideo = Extra("SIDEMENU_YOUTUBE");

        // Gives the button only its entity name; its caption, icon and action come from Init in
        // SetExtraButtons.
        U_Slot_SideMenuBtn Extra(string name)
        {
            var button = extras.Piece<U_Slot_SideMenuBtn>();
            button.Entity.Name = name;
            return button;
        }
    }
}
