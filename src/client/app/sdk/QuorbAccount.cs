namespace Zarn.Client.App.Sdk;

/// <summary>The sending side of the bridge to the account SDK: one method for each of its operations.</summary>
public sealed partial class QuorbAccount
{
    public const string FRIEND_FILTER_TYPE_FRIENDS = "friends";
    public const string FRIEND_FILTER_TYPE_INVITES = "invites";
    public const string FRIEND_FILTER_TYPE_ALL = "";
    public const int LOCAL_PUSH_TYPE_ON = 0;
    public const int LOCAL_PUSH_TYPE_AFTER = 1;
    public const int LOCAL_PUSH_TYPE_NOW = 2;

    private readonly QuorbAccountReceiver receiver = new Entity(nameof(QuorbAccount))
    {
        IsPersistent = true,
    }.Add<QuorbAccountReceiver>();
    private readonly IAccountSdk account;
    private int incrementCallIdValue = 1;

    private QuorbAccount() => account = GameClient.Settings.AccountSdk(receiver);

    public static QuorbAccount Instance => field is { receiver.IsDestroyed: false } ? field : field = new();

    public string generateCallId() => $"Id{Interlocked.Increment(ref incrementCallIdValue)}";

    public void callJavaMethod(string method, string args, string callId) =>
        account.ExecuteMethod(method, args, callId);

    /// <summary>Whether the code means that the SDK lost its sign-in. If so, it is told to start afresh.</summary>
    public bool isAuthCrashError(int errorCode)
    {
        if (errorCode is not (5001 or 5002 or 5003 or 90502 or 90707))
            return false;
        Tell("initAccount");
        return true;
    }

    /// <summary>Sends an operation that nobody waits for.</summary>
    private void Tell(string method, params object?[] arguments) => callJavaMethod(method, Encode(arguments), "");

    private void Ask(IQuorbListenerType? listener, string method, params object?[] arguments) =>
        callJavaMethod(method, Encode(arguments), Listen(listener));

    /// <summary>Has the SDK refresh a value, and reads it at once.</summary>
    private string? Read(string refresh, string name)
    {
        Tell(refresh);
        return account.ReadField(name);
    }

    private int ReadNumber(string refresh, string name, int fallback) =>
        NumberText.TryRead(Read(refresh, name), out long value) ? (int)value : fallback;

    private string Listen(IQuorbListenerType? listener)
    {
        string callId = generateCallId();
        receiver.setListener(listener, callId);
        return callId;
    }

    private static string Encode(object?[] arguments) => arguments.Length == 0 ? "" : SdkText.Write(arguments);
}
