using Newtonsoft.Json;

namespace Zarn.Client.Web;

public enum TYPE_RESULT
{
    PASS = -1,
    FAIL,
    SUCCESS,
}

/// <summary>The envelope of a request. Its fields are signed in this order.</summary>
public class M_WEB_REQUEST : MyJson
{
    public string? MD5;

    /// <summary>The request counter, by which the server tells a replay.</summary>
    public string? TIME;
    public long GUID;
    public int TOKEN;
    public string? LANG;
    public string? CODE;

    /// <summary>The body, as JSON text.</summary>
    public string? DATA;
}

public class M_WEB_RESPONSE
{
    public string CODE = "";
    public TYPE_RESULT RESULT;

    /// <summary>JSON text: the reply's body, or after a failure an <see cref="M_ERROR"/>.</summary>
    public string? DATA;
    public string? TIME;

    [JsonIgnore]
    public M_ERROR? ERROR;
}
