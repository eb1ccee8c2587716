namespace Zarn.Client.Ui.Records;

/// <summary>
/// A panel that the lobby's side menu opens over itself and that stays its own: it shows over the dimmed backdrop at
/// the depth the menu gives, and its exit closes the menu with it.
/// </summary>
public abstract class SideMenuPanel<T> : Screen<T>
    where T : SideMenuPanel<T>, new()
{
    protected override Showing ShownAs => Showing.DimmedOverlay;

    public void View(bool isView) => Show(isView);

    /// <summary>Opens the panel at the given depth, over the lobby's side menu that owns it, or hides it.</summary>
    public void View(bool isView, int depth)
    {
        Panel.Depth = depth;
        Show(isView);
    }

    /// <summary>Closes the lobby's side menu too, which stays open beneath the panel.</summary>
    public override void btn_Exit()
    {
        UI_Exit();
        U_Lobby.instance.HideSideMenu();
    }
}
