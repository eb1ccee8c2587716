namespace Zarn.Client.App.Services;

/// <summary>Tells the attribution service of milestones, each by the token that the service knows it by.</summary>
public class AttributionMgr : PersistentComponentSingleton<AttributionMgr>
{
    // In the order of the events.
    // csharpier-ignore
    private static readonly string[] Tokens =
        ["q4ve7m", "w2kc9h", "zy5rp3", "m8da1f", "u6gx4s", "c3nb7t", "r9wh2k", "d5mq8v", "y7fs3p", "k1zt6g", "p8xu4c"];

    public static string GetToken(eAttributionEvent eType) => Tokens.ElementAtOrDefault((int)eType) ?? "NotToken";

    /// <param name="FirstExecute">Sends the event only the first time ever on this device.</param>
    public void TrackEvent(eAttributionEvent eType, bool FirstExecute, long value)
    {
        if (!FirstExecute || Milestone.Reach(eType.ToString(), value))
            GameClient.Settings.Attribution.TrackEvent(GetToken(eType));
    }

    protected override void CreateInstance() =>
        GameClient.Settings.Attribution.Start(GameClient.Settings.AttributionAppToken);
}

/// <summary>A service that attributes installations and their milestones to campaigns.</summary>
public interface IAttribution
{
    void Start(string appToken);
    void TrackEvent(string token);
}

/// <summary>Keeps what it is told in memory.</summary>
public sealed class LocalAttribution : IAttribution
{
    public string? AppToken { get; private set; }
    public List<string> Events { get; } = [];

    public void Start(string appToken) => AppToken = appToken;

    public void TrackEvent(string token) => Events.Add(token);
}
