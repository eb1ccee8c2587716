using System.Diagnostics.CodeAnalysis;

namespace Zarn.Client.Web;

// The reply shapes: the ways in which a request hands its outcome to its caller.
public partial class HttpManager
{
    private readonly List<M_ERROR> lstError = [];

    /// <summary>The error popup has taken over a reply, whose callback will not run.</summary>
    public event Action? ErrorShown;

    /// <summary>The one way to the server: signs the request, queues it behind the others and reads the reply.</summary>
    internal static void WWW_Response(IWebRequest request, Action<M_WEB_RESPONSE> cb)
    {
        var route = WebRoute.Of(request.GetType());
        instance.PostProtocol(
            route.Code,
            MyJson.SerializeBody(route.HasBody ? request : null),
            (code, text, isError) => cb(ReadReply(code, text, isError))
        );
    }

    public static void WWW_Bool(IWebRequest request, Action<bool>? cb) =>
        WWW_Response(request, reply => cb?.Invoke(reply.RESULT == TYPE_RESULT.SUCCESS));

    /// <summary>Calls back with the reply's body, or with null after any failure.</summary>
    internal static void WWW_String(IWebRequest request, Action<string?>? cb) =>
        WWW_Response(request, reply => cb?.Invoke(reply.RESULT == TYPE_RESULT.SUCCESS ? reply.DATA : null));

    /// <summary>Calls back with the reply's body as its declared record, or with null after any failure.</summary>
    public static void WWW_Typed<TReply>(IWebRequest<TReply> request, Action<TReply?> cb)
        where TReply : class => WWW_String(request, json => cb(WebJson.ReadReply<TReply>(json)));

    /// <summary>
    /// As <see cref="WWW_ISOK(IWebRequest, Action{M_ERROR?, string?}?)"/>, with the body read once as the record that
    /// the request declares, with the options that the server writes it with; null when it is empty or unreadable.
    /// Without a callback, as with <see cref="WWW_ISOK"/>, no error is shown.
    /// </summary>
    public static void WWW_Reply<TReply>(IWebRequest<TReply> request, Action<M_ERROR?, TReply?>? cb)
        where TReply : class =>
        WWW_ISOK(
            request,
            cb == null ? null : (error, json) => cb(error, error == null ? WebJson.ReadReply<TReply>(json) : null)
        );

    /// <summary>
    /// As <see cref="WWW_Reply{TReply}"/>, for a request known only as one of several whose replies share
    /// <typeparamref name="TShared"/>: the body is read as the record that the request itself declares.
    /// </summary>
    private static void WWW_ReplyAs<TShared>(IWebRequest request, Action<M_ERROR?, TShared?> cb)
        where TShared : class =>
        WWW_ISOK(
            request,
            (error, json) => cb(error, error == null ? WebJson.ReadReplyTo(request.GetType(), json) as TShared : null)
        );

    /// <summary>Calls back with the error and the body, unless the error popup takes over a FAIL or an EXIT.</summary>
    internal static void WWW_ISOK(IWebRequest request, Action<M_ERROR?, string?>? cb) =>
        WWW_Response(request, reply => Answer(reply, cb));

    private static void Answer(M_WEB_RESPONSE reply, Action<M_ERROR?, string?>? cb)
    {
        if (cb == null)
            return;
        if (reply.ERROR != null && AlertExit(reply.ERROR))
            instance.ErrorShown?.Invoke();
        else
            cb(reply.ERROR, reply.DATA);
    }

    /// <summary>Shows a web error that ends the request, and answers whether it was one. A fatal one restarts the game.</summary>
    private static bool AlertExit(M_ERROR error)
    {
        GameServices.Notices.Busy(false);
        if (error.TYPE is not (M_ERROR.TYPE_ERROR.EXIT or M_ERROR.TYPE_ERROR.FAIL))
            return false;
        GameServices.Notices.Confirm(
            "MSG_TITLE_ERROR",
            error.ToString(),
            "OK",
            error.TYPE == M_ERROR.TYPE_ERROR.EXIT ? GameServices.Navigation.Restart : null
        );
        return true;
    }

    public static void WWW_NoneHeaderString(string protocol, Action<string?> cb) =>
        instance.NonHeaderProtocol(protocol, (_, text, isError) => cb(isError ? null : text));

    private static M_WEB_RESPONSE ReadReply(string protocol, string? text, bool isError)
    {
        var reply = HttpListener.GetResponse(protocol, text, isError);
        // Requests are answered one at a time; the errors kept are the one being answered's, so that a caller whose
        // reply shape drops its error never meets an earlier request's.
        ResetError();
        reply.ERROR = AddError(HttpListener.GetError(reply));
        if (reply.ERROR?.TYPE == M_ERROR.TYPE_ERROR.SESSION && NumberText.TryRead(reply.TIME, out long counter))
            DataManager.instance.configData.TIME = counter + 1;
        return reply;
    }

    public static M_ERROR? AddError(M_ERROR? error)
    {
        if (error != null)
            instance.lstError.Add(error);
        return error;
    }

    /// <summary>The error of the latest reply, for callers whose reply shape drops it.</summary>
    public static M_ERROR? GetError() => instance.lstError.LastOrDefault();

    public static void RemoveError(M_ERROR error) => instance.lstError.Remove(error);

    public static void ResetError() => instance.lstError.Clear();

    /// <summary>True, after a toast, when a request failed or its reply is empty.</summary>
    public static bool IsError<TReply>(string _type, M_ERROR? _err, [NotNullWhen(false)] TReply? _reply)
        where TReply : class
    {
        if (_err == null && _reply is not (null or string { Length: 0 }))
            return false;
        GameServices.Notices.Toast(_err?.ToString() ?? "json IsNullOrEmpty");
        return true;
    }

    internal static void ShowInRed(M_ERROR? error)
    {
        if (error != null)
            GameServices.Notices.Toast(GlobalConst._FF0000 + error);
    }

    public static Dictionary<string, object?> ToDictionary(string key, object? value) => new() { [key] = value };
}
