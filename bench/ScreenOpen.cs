namespace Zarn.Bench;

/// <summary>A screen that a click in the lobby opens: the menu that holds the control, if any, the control and the screen.</summary>
internal sealed record ScreenEntry(string? Menu, string Control, string Name, Func<bool> IsShown);

internal sealed record ScreenFigures(
    double SlowestMs,
    string Slowest,
    IReadOnlyList<(string Name, double Ms, IReadOnlyList<double> Openings)> Each
);

/// <summary>Opens every screen of the lobby, its top bar and its side menu several times, each from a click.</summary>
internal static class ScreenOpen
{
    public const int Openings = 5;

    private static readonly ScreenEntry[] Entries =
    [
        Of<U_RoomMake_Quick>("U_Lobby/btn_start"),
        Of<U_Lobby_Search>("U_Lobby/btn_search"),
        // The armory puts its list away and fetches it again a frame after it opens.
        Of<U_Inventory>("U_Lobby/btn_inventory") with
        {
            IsShown = () => U_Inventory.isActive() && !U_Inventory.instance.IsReloading,
        },
        Of<U_TeamSelect>("U_Lobby/btn_team_select"),
        Of<U_Shop>("U_Lobby/btn_shop"),
        Of<U_SingleModeMapSelect>("U_Lobby/btn_single"),
        Of<U_Clan>("U_Lobby/btn_clan"),
        Of<U_Lobby_SideMenu>("U_Lobby/btn_side_menu"),
        Of<U_CharacterSelect>("U_Lobby/btn_change_soldier"),
        Of<U_PlayerCard>("U_Top/btn_my_info"),
        Of<U_WeaponLibrary>("U_Top/weaponlibrary"),
        Of<U_Ranking>("U_Top/rank"),
        Of<U_Friend>("U_Top/friend"),
        Of<U_Letter>("U_Top/letter"),
        Of<U_Chat_Main>("U_Top/chat"),
        Of<U_Option>("U_Top/option"),
        Of<U_DailyAttend>("U_Lobby_SideMenu/SIDEMENU_DAILY_ATTEND/btn", "U_Lobby/btn_side_menu"),
        Of<U_Achieve>("U_Lobby_SideMenu/SIDEMENU_ACHIEVEMENT/btn", "U_Lobby/btn_side_menu"),
        Of<U_DailyMission>("U_Lobby_SideMenu/SIDEMENU_DAILY_MISSION/btn", "U_Lobby/btn_side_menu"),
        Of<U_Lobby_Gift>("U_Lobby_SideMenu/SIDEMENU_GIFT/btn", "U_Lobby/btn_side_menu"),
    ];

    /// <summary>
    /// From the release of the click to the first frame drawn with the screen shown and nothing more awaited from the
    /// server. A control that cannot be clicked is left out and named on the error stream.
    /// </summary>
    public static ScreenFigures Measure(Testbed bed)
    {
        var game = bed.Game;
        bed.TopSpeed = 1;
        var each = new List<(string Name, double Ms, IReadOnlyList<double> Openings)>();
        foreach (var entry in Entries)
        {
            var openings = new List<double>();
            for (var opening = 0; opening < Openings; opening++)
            {
                if (entry.Menu is { } menu)
                    game.Click(menu);
                if (!game.TryUntil(() => game.CanClick(entry.Control), limit: 2))
                {
                    Console.Error.WriteLine($"screen_open: {entry.Control} cannot be clicked");
                    openings.Clear();
                    break;
                }
                openings.Add(Open(bed, entry));
                ReturnToLobby(game);
            }
            ReturnToLobby(game);
            if (openings.Count > 0)
                each.Add((entry.Name, openings.Max(), openings));
        }
        var worst = each.MaxBy(figure => figure.Ms);
        return new ScreenFigures(worst.Ms, worst.Name, each);
    }

    private static double Open(Testbed bed, ScreenEntry entry)
    {
        var game = bed.Game;
        game.MoveMouse(game.Reach(entry.Control));
        game.Hold(MouseButton.Left);
        var clicked = Stopwatch.StartNew();
        // The release plays the frame that handles the click, and each frame presents what it has just done, so the
        // screen has been drawn as soon as it shows; the armory and the shop are timed the same way.
        game.Release(MouseButton.Left);
        while (!(entry.IsShown() && !U_LoadingBar.isActive()) && clicked.Elapsed.TotalSeconds < 10)
            bed.PlayFrame();
        return clicked.Elapsed.TotalMilliseconds;
    }

    private static void ReturnToLobby(Driver game)
    {
        for (var presses = 0; presses < 10 && !game.TryUntil(() => game.CanClick("U_Lobby/btn_start"), 0.5f); presses++)
            game.Press(Key.Escape);
        game.Reach("U_Lobby/btn_start");
    }

    private static ScreenEntry Of<T>(string control, string? menu = null)
        where T : Singleton<T> => new(menu, control, typeof(T).Name, Singleton<T>.isActive);
}
