using Newtonsoft.Json.Linq;

namespace Zarn.Client.App.Sdk;

public class QuorbResult(JObject resultJson)
{
    public readonly JObject resultJson = resultJson;
    public readonly QuorbRequestTypeTag requestTag = (QuorbRequestTypeTag)resultJson.Number("requestTag");

    /// <summary>0 for a success, otherwise mostly a <see cref="QuorbErrorCode"/>.</summary>
    public readonly int errorCode = resultJson.Number("errorCode");

    public JToken? Payload => resultJson["result"];

    public static JObject Json(QuorbRequestTypeTag tag, QuorbErrorCode code, object? payload = null) =>
        JObject.FromObject(
            new
            {
                requestTag = tag,
                errorCode = code,
                result = payload ?? new { },
            }
        );
}

public class QuorbCloseResult(JObject resultJson) : QuorbResult(resultJson)
{
    public readonly string screenName = resultJson.Text("screenName");
}

/// <summary>Reads the SDK's JSON, in which a number may come as text and a missing member counts as empty or 0.</summary>
internal static class ResultJson
{
    extension(JToken? tree)
    {
        public JToken? Member(string key) => (tree as JObject)?[key];

        public string Text(string key) => tree.Member(key)?.ToString() ?? "";

        public int Number(string key) => (int)NumberText.Read(tree.Member(key));

        public IEnumerable<JToken> Items(string key) => tree.Member(key) as JArray ?? [];
    }
}
