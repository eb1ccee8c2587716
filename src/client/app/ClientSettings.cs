using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zarn.Client.App;

/// <summary>What differs between deployments of the client.</summary>
public sealed record ClientSettings
{
    /// <summary>The base address of the web API, such as "http://127.0.0.1:7000".</summary>
    public required string ServerAddress { get; init; }

    public string VersionFileAddress
    {
        get => field ?? $"{ServerAddress}/version.txt";
        init;
    }
    public string PatchAddress
    {
        get => field ?? $"{ServerAddress}/content";
        init;
    }

    // A build that is newer than the live one is under review, and talks to these.
    public string StageAddress
    {
        get => field ?? ServerAddress;
        init;
    }
    public string StagePatchAddress
    {
        get => field ?? PatchAddress;
        init;
    }

    /// <summary>Where a newer client is to be had, unless the server's configuration names a page.</summary>
    public string StoreAddress { get; init; } = "";

    /// <summary>The players' community page that the lobby's globe opens; without one the globe is not shown.</summary>
    public string CommunityAddress { get; init; } = "";

    /// <summary>The game's video channel, which the side menu offers; without one the menu does not offer it.</summary>
    public string VideoChannelAddress { get; init; } = "";

    /// <summary>Stands in for the signature while an envelope is hashed. The server must use the same.</summary>
    public string SigningPlaceholder { get; init; } =
        Environment.GetEnvironmentVariable("ZARN_SIGNING_PLACEHOLDER") is { Length: > 0 } chosen
            ? chosen
            : "ZarnSigningPlaceholder7c41e09b52d8a36f";
    public string SignatureByteFormat { get; init; } = "x2";

    /// <summary>A JSON object from web request code to path; by default each declared request's code under "/api/".</summary>
    public string ProtocolTable { get; init; } = BuiltInProtocolTable();

    // What the publisher's services know this game by.
    public string PushSenderId { get; init; } = "000000000000";
    public string AttributionAppToken { get; init; } = "h3zp8dkw2vby";
    public string PublisherAddress { get; init; } = "";
    public string AppLinkAddress { get; init; } = "";
    public string SharePictureAddress { get; init; } = "";

    public Func<QuorbAccountReceiver, IAccountSdk> AccountSdk { get; init; } =
        receiver => new DesktopAccountSdk(receiver);
    public IOfferwall Offerwall { get; init; } = new ServerOfferwall();
    public IAttribution Attribution { get; init; } = new LocalAttribution();

    /// <summary>Null where the game cannot be recorded: on a host that draws no pictures.</summary>
    public IVideoRecorder? VideoRecorder { get; init; } =
        Application.Host.DrawsPictures ? new FrameVideoRecorder() : null;

    // Two requests may share a code, and so one path.
    private static string BuiltInProtocolTable() =>
        new JObject(
            WebRoute
                .Declared.Select(request => WebRoute.Of(request).Code)
                .Distinct()
                .Order(StringComparer.Ordinal)
                .Select(code => new JProperty(code, "/api/" + code))
        ).ToString(Formatting.None);
}
