namespace Zarn.Client.Web;

/// <summary>Turns whatever came back for a request into a reply record.</summary>
public static class HttpListener
{
    public static M_WEB_RESPONSE GetResponse(string protocol, string? json, bool bError) =>
        CheckError(protocol, json, bError);

    /// <summary>The reply record in the text, or else a made-up failure that says what was wrong.</summary>
    public static M_WEB_RESPONSE CheckError(string protocol, string? json, bool bError) =>
        CheckWWWError(protocol, json, bError)
        ?? MyJson.TryDeserialize<M_WEB_RESPONSE>(json)
        ?? Failure(protocol, Unreadable(json));

    /// <summary>A made-up failure when there is no usable text, and otherwise null.</summary>
    public static M_WEB_RESPONSE? CheckWWWError(string protocol, string? json, bool bError)
    {
        string? problem =
            bError ? Localization.Get("WEBRESPONSE_ERROR01")
            : string.IsNullOrEmpty(json) ? Localization.Get("WEBRESPONSE_ERROR02")
            : !IsJson(json) ? json
            : null;
        return problem == null ? null : Failure(protocol, OwnError(M_ERROR.TYPE_ERROR.WWW, problem));
    }

    public static bool IsJson(string? json) => json?.Contains('{') == true;

    public static M_ERROR? GetError(M_WEB_RESPONSE res)
    {
        if (res.RESULT > TYPE_RESULT.FAIL)
            return null;
        var error = MyJson.TryDeserialize<M_ERROR>(res.DATA) ?? Unreadable(res.DATA);
        error.PROTOCOL = res.CODE;
        return error;
    }

    public static object? CreateName2Object(string name) => MyJson.CreateObject(name);

    private static M_ERROR Unreadable(string? text) => OwnError(M_ERROR.TYPE_ERROR.DATA, "응답 데이터 오류:" + text);

    private static M_ERROR OwnError(M_ERROR.TYPE_ERROR type, string message) =>
        new()
        {
            TYPE = type,
            TKEY = "#WEB_037",
            MSG = message,
        };

    private static M_WEB_RESPONSE Failure(string protocol, M_ERROR error) =>
        new()
        {
            CODE = protocol,
            RESULT = TYPE_RESULT.FAIL,
            DATA = MyJson.Serialize(error),
        };
}
