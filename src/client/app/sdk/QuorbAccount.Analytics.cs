namespace Zarn.Client.App.Sdk;

// The SDK's analytics.
public partial class QuorbAccount
{
    public void SendEvent(string category, string action, string label, string value) =>
        Tell("sendEvent", category, action, label, value);

    public void SendScreen(string screenName) => Tell("sendScreen", screenName);

    public void StartSession() => Tell("startSession");

    public void EndSession() => Tell("endSession");

    public void SetAdOptout(bool value) => Tell("setAdOptout", value);

    public void SetMapOptions(bool consoleLoggingEnabled, string? logLevel) =>
        Tell("setMapOptions", consoleLoggingEnabled, logLevel);

    public void SetMapFieldDefaultValues(Dictionary<string, object?>? values)
    {
        if (values is not { Count: > 0 })
            throw new ArgumentException("[SetMapFieldDefaultValues] values param is null or empty.");
        Tell("setMapFieldDefaultValues", SdkText.WriteMap(values));
    }

    public void ReportMapCustomEvent(string? eventType, Dictionary<string, object?>? fields)
    {
        if (string.IsNullOrEmpty(eventType))
            throw new ArgumentException("[ReportMapCustomEvent] eventType param is null or empty.");
        if (fields is not { Count: > 0 })
            throw new ArgumentException("[ReportMapCustomEvent] fields param is null or empty.");
        Tell("reportMapCustomEvent", eventType, SdkText.WriteMap(fields));
    }

    public string GetMapOmbrelDeviceId() => Read("getMapOmbrelDeviceId", "mapOmbrelDeviceId") ?? "";

    public string GetMapJsonClientMetadata() => Read("getMapJsonClientMetadata", "mapJsonClientMetadata") ?? "";

    public Dictionary<string, object?>? GetMapFieldDefaultValues() =>
        MyJson.TryDictionary(Read("getMapFieldDefaultValues", "getMapFieldDefaultValues"));
}
