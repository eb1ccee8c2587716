namespace Zarn.Journeys.Robustness;

public class MonkeyJourney
{
    private const int Frames = 50_000;

    /// <summary>Where the monkey is let loose, since by itself it would seldom stay in a match. Null is the lobby.</summary>
    private static readonly TYPE_ROOM?[] Places =
    [
        null,
        TYPE_ROOM.MODE_AI,
        TYPE_ROOM.TEAM,
        null,
        TYPE_ROOM.MODE_DEMOLITION,
        TYPE_ROOM.MODE_HARDPOINT,
        null,
        TYPE_ROOM.MODE_EMBLEM,
        TYPE_ROOM.MODE_BOMBCLEAR,
        TYPE_ROOM.MODE_AI,
    ];

    /// <summary>ZARN_MONKEY_SEED sends it down other paths.</summary>
    [Fact]
    public void A_monkey_logs_no_error_and_always_finds_back_to_the_lobby()
    {
        var seed = int.Parse(Environment.GetEnvironmentVariable("ZARN_MONKEY_SEED") ?? "1");
        using var journey = new Journey(matchSeconds: 40);
        var player = journey.Launch(seed: seed);
        journey.LaunchGuests(1);

        player.Do(game =>
        {
            game.SignIn();
            var monkey = new Monkey(game, seed);
            try
            {
                foreach (var place in Places)
                {
                    if (place is { } mode)
                        EnterMatch(game, mode);
                    monkey.Play(Frames / Places.Length);
                    monkey.ReturnToLobby();
                }
            }
            catch (Exception failure)
            {
                throw new DriverException($"{failure}\nThe monkey's last moves:\n{monkey.Trail}");
            }
        });
    }

    private static void EnterMatch(Game game, TYPE_ROOM mode)
    {
        game.EnterRoom(mode);
        game.Until(() =>
            DataManager.instance.room is { IsBotMode: true } || DataManager.instance.room.GetReadyPlayers() > 0
        );
        game.StartMatch();
    }
}
