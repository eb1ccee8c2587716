using Newtonsoft.Json.Linq;

namespace Zarn.Client.Web;

/// <summary>Receives the outcome of a request: the reply's text, or with the error flag what went wrong.</summary>
public delegate void cbHttpDelegate(string protocol, string? message, bool isError);

/// <summary>
/// The client of the web API. Requests go out one at a time, in order, and are never repeated by themselves; their
/// callbacks run on the main thread in a later frame.
/// </summary>
public partial class HttpManager : Singleton<HttpManager>
{
    private readonly Queue<(HttpExchange Exchange, int Frame, Action Finish)> inFlight = new();
    private HttpExchange? lastSent;
    private JObject? protocols;
    private string? webUrl;

    /// <summary>The method of the next request.</summary>
    public static HttpMethod method { get; private set; } = HttpMethod.Get;

    /// <summary>Whether any request still waits for its callback.</summary>
    public bool IsBusy => inFlight.Count > 0;

    protected override void OnCreate()
    {
        Register();
        Entity.IsPersistent = true;
    }

    protected override void OnUpdate()
    {
        while (inFlight.TryPeek(out var next) && next.Exchange.IsDone && next.Frame < Clock.Frame)
            Log.Guard(inFlight.Dequeue().Finish, "A web reply");
    }

    public static string GetUrl() => instance.webUrl ??= GlobalConst.WebServerURL;

    public static void UpdateUrl() => instance.webUrl = GlobalConst.WebServerURL;

    /// <summary>Sends the next request, and only that one, as a form.</summary>
    public static void SetPost(bool isPost) => method = isPost ? HttpMethod.Post : HttpMethod.Get;

    public void LoadProtocols() => protocols = DataManager.instance.GetProtocols();

    /// <summary>The path of a request code. A code without one goes to the base address.</summary>
    public string GetProtocol(string protocol)
    {
        if (protocols == null)
            LoadProtocols();
        return (protocols?[protocol] as JValue)?.ToString() ?? "";
    }

    public void PostProtocol(string protocol, string jsonData, cbHttpDelegate cbHttp)
    {
        string envelope = ToWebRequestJson(protocol, jsonData);
        var parameters = HTTP_Query.MakePostData(DataManager.instance.config.guid, envelope);
        Post(GetUrl() + GetProtocol(protocol), protocol, parameters, cbHttp);
    }

    public void NonHeaderProtocol(string protocol, cbHttpDelegate cbHttp) =>
        Post(HTTP_Query.GetConfigUrl(), protocol, null, cbHttp);

    /// <summary>The envelope of the next request, not yet signed. It uses up one value of the counter.</summary>
    public string ToWebRequestJson(string protocol, string jsonData)
    {
        var data = DataManager.instance;
        return new M_WEB_REQUEST
        {
            MD5 = Brontal.Manager.HTTP_MD5,
            TIME = NumberText.Of(data.configData.TIME++),
            GUID = data.config.guid,
            TOKEN = data.config.token,
            LANG = SystemLanguage.Name,
            CODE = protocol,
            DATA = jsonData,
        }.ToString();
    }

    public void Post(string url, string protocol, Dictionary<string, string>? postData, cbHttpDelegate cbHttp)
    {
        BPost(url, protocol, postData, cbHttp, method);
        SetPost(false);
    }

    public void BPost(
        string url,
        string protocol,
        Dictionary<string, string>? data,
        cbHttpDelegate cbHttp,
        HttpMethod method
    )
    {
        string query = data == null ? "" : $"?a={data["a"]}&b={data["b"]}&c={data["c"]}";
        cbHttp = Awaited(cbHttp);
        var exchange = lastSent =
            method == HttpMethod.Post ? new(url, data ?? [], lastSent) : new(url + query, null, lastSent);
        inFlight.Enqueue((exchange, Clock.Frame, () => OnRequestFinished(exchange, protocol, cbHttp)));
    }

    private static void OnRequestFinished(HttpExchange exchange, string protocol, cbHttpDelegate cbHttp)
    {
        if (exchange.Error != null)
            Log.Warning($"The web request \"{protocol}\" failed: {exchange.Error}");
        using (new DebugEnter(protocol, exchange))
            cbHttp(protocol, exchange.Error ?? exchange.Text, exchange.Error != null);
    }
}
