/*
 * Sets up the client for a test: settings that point at a scripted server, the game's services
 * and, unless declined, the tables and a player. Logged errors are gathered from the start of the
 * constructor, and Close checks that none are left once everything is shut down. Derived tests
 * step the game with AwaitReplies and Play, and call Forgive for errors they provoke on purpose.
 */
using Zarn.Client.Tests.Foundation;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Data;

/// <summary>The game's services and tables, and a scripted web server. A logged error fails the test.</summary>
public abstract class GameWorld : FreshWorld, IDisposable
{
    protected const int Rifle = 80011;
    protected const int Pistol = 83011;
    protected const int Knife = 85011;
    protected const int Soldier = 62001;

    protected const string OwnPlayer = """
        {"ID":100007,"NAME":"P-100007","FIRST":["a"],"VIP_LIST":[71000],"MONEY":{"GOLD":500,"CASH":20},"RECORD":{"EXP":10},
         "INVEN":{"WEAPON_1":1,"WEAPON_2":2,"WEAPON_3":3,"CHARACTER":62001,"CHARACTER_LIST":[{"ID":62001}],
                  "WEAPON_LIST":[{"ID":80011,"UID":1},{"ID":83011,"UID":2},{"ID":85011,"UID":3},{"ID":80021,"UID":4}]}}
        """;

    private readonly List<string> errors = [];

    protected GameWorld(Func<ClientSettings, ClientSettings>? configure = null, bool withTables = true)
    {
        // Subscribed before the services are created, so that errors logged while they start count
        // too.
        Log.ErrorLogged += errors.Add;
        Device.Language = "en";
        var settings = new ClientSettings
        {
            ServerAddress = Server.Address,
            SigningPlaceholder = "PLACEHOLDER0123456789",
        };
        GameClient.Configure(configure?.Invoke(settings) ?? settings);
        GameClient.CreateServices();
        if (!withTables)
            return;
        LoadTables();
        MyJson.UpdatePlayer(OwnPlayer);
    }

    /// <summary>
    /// The initialiser runs before the constructor body, which already needs the server's address.
    /// </summary>
    protected ScriptedServer Server { get; } = new();
    protected static DataManager Store => DataManager.instance;
    protected static M_PLAYER Player => Store.player;

    void IDisposable.Dispose() => Close();

    /// <summary>
    /// The order matters: the server and the world are shut down while errors are still being
    /// gathered, and the list is checked last. A failing check therefore leaves no handler behind
    /// on the static event.
    /// </summary>
    protected void Close()
    {
        Server.Dispose();
        Dispose();
        Log.ErrorLogged -= errors.Add;
        Assert.Empty(errors);
    }

    /// <summary>Takes back the logged errors that name the given text, which the test expects.</summary>
    protected void Forgive(string text) => errors.RemoveAll(error => error.Contains(text));

    protected static void AwaitReplies() => StepUntil(() => !HttpManager.instance.IsBusy);

    protected static void Play(float seconds)
    {
        // The end is fixed in game time, so the number of steps depends on the frame rate.
        var end = Clock.Time + seconds;
        StepUntil(() => Clock.Time >= end);
    }

    protected static bool Shows(string text) =>
        UiRoot.Current!.Entity.GetAllInChildren<Label>().Any(label => label.Text.Contains(text));

    /// <summary>
    /// Gives a Unix time as text, counted from the game's own clock. A negative number lies in the
    /// past.
    /// </summary>
    protected static string InSeconds(long seconds) => $"{TimeManager.instance.getUnixTime() + seconds}";
}
