namespace Zarn.Guests.Hosting;

/// <summary>The life of one guest in a process of its own, which a <see cref="GuestPool"/> has started.</summary>
public static class GuestProcess
{
    /// <summary>What a guest reports while it is in no room. In one, it reports the number of players still wanted.</summary>
    internal const string Idle = "idle";

    // Nobody watches, so a guest plays no more frames than the other players can tell.
    private const int MenuFrameRate = 15;
    private const int BattleFrameRate = 30;

    /// <summary>Plays until the host's end of the input closes, as it does even when the host is killed.</summary>
    public static void Run(string serverAddress, int company, TextReader fromHost, TextWriter toHost)
    {
        new Thread(() =>
        {
            fromHost.ReadToEnd();
            Application.Quit();
        })
        {
            IsBackground = true,
        }.Start();

        Guest.PlayAs(Guest.AccountFrom(Environment.GetEnvironmentVariable(Guest.AccountVariable)));
        GameClient.Start(new ClientSettings { ServerAddress = serverAddress });
        var guest = Guest.Start(company);
        int? reported = null;
        guest.InvokeRepeating(Report, 0.5f, 0.5f);
        Application.Run();

        void Report()
        {
            Application.TargetFrameRate =
                U_Game.isActive() || U_Game_Loading.isActive() || U_Title.isActive() ? BattleFrameRate : MenuFrameRate;
            if (guest.Vacancies != reported)
                toHost.WriteLine((reported = guest.Vacancies)?.ToString() ?? Idle);
        }
    }
}
