namespace Zarn.Bench;

internal static class ShopOpen
{
    /// <summary>From the click on the lobby's shop button to the first frame drawn with the tab's products.</summary>
    /// <returns>Milliseconds, the catalogue's first fetch included.</returns>
    public static double Milliseconds(Testbed bed)
    {
        var game = bed.Game;
        bed.TopSpeed = 1;
        // The clock starts where the click does, at the release, and not while the lobby settles before it.
        game.MoveMouse(game.Reach("U_Lobby/btn_shop"));
        game.Hold(MouseButton.Left);
        var shown = Stopwatch.StartNew();
        game.Release(MouseButton.Left);
        game.Until(() =>
            U_Shop.isActive()
            && U_Shop.ListedProducts(U_Shop.instance.start_tab) is [var first, ..]
            && game.CanClick($"buy_{first.CODE}")
        );
        shown.Stop();
        game.Click("U_Top/exit");
        game.Reach("U_Lobby/btn_start");
        return shown.Elapsed.TotalMilliseconds;
    }
}
