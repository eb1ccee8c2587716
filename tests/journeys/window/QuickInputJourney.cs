namespace Zarn.Journeys.Window;

/// <summary>
/// Clicks and taps as quick as a person's, sent while the game plays no frame, so that they reach it together as they
/// do after a slow frame.
/// </summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class QuickInputJourney
{
    [WindowFact]
    public void A_click_soon_after_another_and_a_quick_tap_of_escape_are_taken() => RealWindow.PlayJourney(Play);

    private static void Play(string folder, string server)
    {
        using var window = RealWindow.SignedIn(folder, server);
        var game = window.Game;
        game.CreateRoom(TYPE_ROOM.MODE_AI);
        var start = game.Reach("U_Room/btn_start_no");

        // A click on the room's backdrop, then one on Start 40 ms later.
        Hands.Current.Point(new Vector2(0, 330));
        Xdotool.Run("click 1");
        Thread.Sleep(40);
        Hands.Current.Point(start);
        Xdotool.Run("click 1");
        game.Until(() => U_Game_Loading.isActive() || U_Game.isActive(), limit: 10, what: "Start taking the click");
        game.AwaitPlay();
        game.Play(1);

        // Down and up go out at once and so come in the same frame.
        Xdotool.Run("key Escape");
        game.Until(U_Popup.isActive, limit: 5, what: "the quick tap of Escape asking whether to leave");
    }
}
