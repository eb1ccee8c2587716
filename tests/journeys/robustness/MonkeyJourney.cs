namespace Zarn.Journeys.Robustness;

public class MonkeyJourney
{
    private const int Frames = 50_000;

    /// <summary>
    /// Where the monkey is let loose, since by itself it would seldom stay in a match or reach a screen that lies
    /// deep. A screen is opened from the lobby by its control; a mode is a match started from its room.
    /// </summary>
    private static readonly Place[] Places =
    [
        Tutorial(),
        Tutorial(),
        Tutorial(),
        Lobby(),
        Screen("U_Lobby/btn_inventory"),
        Match(TYPE_ROOM.MODE_AI),
        Screen("U_Lobby/btn_shop"),
        Screen("U_Lobby/btn_change_soldier"),
        Match(TYPE_ROOM.TEAM),
        Screen("U_Top/weaponlibrary"),
        Screen("U_Lobby/btn_single"),
        Match(TYPE_ROOM.MODE_DEMOLITION),
        Screen("U_Top/chat"),
        Screen("U_Top/friend"),
        Match(TYPE_ROOM.MODE_HARDPOINT),
        Screen("U_Top/letter"),
        Screen("U_Lobby/btn_clan"),
        Match(TYPE_ROOM.MODE_EMBLEM),
        Screen("U_Top/rank"),
        Screen("U_Lobby/btn_side_menu"),
        Match(TYPE_ROOM.MODE_BOMBCLEAR),
        Lobby(),
        Match(TYPE_ROOM.MODE_AI),
    ];

    /// <summary>ZARN_MONKEY_SEED sends it down other paths.</summary>
    [Fact]
    public void A_monkey_logs_no_error_and_always_finds_back_to_the_lobby()
    {
        var seed = int.Parse(Environment.GetEnvironmentVariable("ZARN_MONKEY_SEED") ?? "1");
        using var journey = new Journey(matchSeconds: 40);
        var player = journey.Launch(seed: seed);
        var guest = journey.LaunchGuests(1)[0];

        try
        {
            Roam(player, seed);
        }
        catch (Exception failure)
        {
            throw new DriverException($"{failure}\nThe guest's screen shows: {guest.Ask(game => game.Screen)}");
        }
    }

    /// <summary>Once signed out, the title waits for a start, which the monkey gives it on its way back.</summary>
    [Fact]
    public void Signed_out_at_the_title_the_monkey_signs_in_again_and_finds_the_lobby() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click(game.CanClick("U_Top/option") ? "U_Top/option" : "U_Top/option_right");
            game.Click("U_Option/tab_display");
            game.Click("U_Option/btn_logout");
            game.Click("U_Popup/btn_ok");
            game.Reach("btnTouchToStart");

            new Monkey(game, seed: 1).ReturnToLobby(keepsOffer: false);

            Assert.True(game.CanClick("U_Lobby/btn_start"), game.Screen);
        });

    private static void Roam(Player player, int seed) =>
        player.Do(game =>
        {
            game.SignIn(takesTutorial: true);
            var monkey = new Monkey(game, seed);
            var at = Places[0];
            try
            {
                foreach (var (index, place) in Places.Index())
                {
                    at = place;
                    place.Enter(game);
                    monkey.Play(Frames / Places.Length);
                    monkey.ReturnToLobby(keepsOffer: Places.ElementAtOrDefault(index + 1)?.Name == TutorialName);
                }
            }
            catch (Exception failure)
            {
                throw new DriverException($"{failure}\nLet loose at {at}, the monkey's last moves:\n{monkey.Trail}");
            }
        });

    private sealed record Place(string Name, Action<Game> Enter)
    {
        public override string ToString() => Name;
    }

    private const string TutorialName = "the tutorial";

    private static Place Lobby() => new("the lobby", _ => { });

    /// <summary>Takes the tutorial's offer when the lobby makes one; once waved away, none comes again.</summary>
    private static Place Tutorial() =>
        new(
            TutorialName,
            game =>
            {
                game.Until(() => !U_Lobby.instance.IsTutorialOfferDue);
                if (Monkey.IsOffering(game))
                {
                    game.Click("U_Popup/btn_confirm");
                    game.Until(() => TutorialManager.instance.IsStartState);
                }
            }
        );

    /// <summary>A control that cannot be clicked yet is passed by, and the monkey starts from the lobby instead.</summary>
    private static Place Screen(string control) =>
        new(
            control,
            game =>
            {
                if (game.TryUntil(() => game.CanClick(control), limit: 1))
                    game.Click(control);
            }
        );

    private static Place Match(TYPE_ROOM mode) => new(mode.ToString(), game => EnterMatch(game, mode));

    /// <summary>
    /// In a room of its own, since only the master starts: a quick match may seat it in a room that another player
    /// leads, such as one that its own former account still held after it signed up anew.
    /// </summary>
    private static void EnterMatch(Game game, TYPE_ROOM mode)
    {
        game.CreateRoom(mode);
        game.UntilOthers(() =>
            DataManager.instance.room is { IsBotMode: true } || DataManager.instance.room.GetReadyPlayers() > 0
        );
        game.StartMatch();
    }
}
