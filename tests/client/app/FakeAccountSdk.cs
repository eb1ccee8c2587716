/*
 * Stands in for the account SDK: calls from the game are written to Calls, and a result reaches
 * the receiver only through Answer. A test world takes it by applying Into to its settings; the
 * factory set there stores the newest instance in Current, which stays null until the factory has
 * run.
 */
using Newtonsoft.Json;

namespace Zarn.Client.Tests.App;

/// <summary>Records what it is sent, and answers only when a test tells it to.</summary>
public sealed class FakeAccountSdk(QuorbAccountReceiver receiver) : IAccountSdk
{
    /// <summary>
    /// A call without an id leaves the earlier one in place, so Answer still has an id to send
    /// back.
    /// </summary>
    private string lastCallId = "";

    public static FakeAccountSdk Current { get; private set; } = null!;

    public QuorbAccountReceiver Receiver => receiver;
    public List<string> Calls { get; } = [];
    public Dictionary<string, string> Fields { get; } = [];

    public static ClientSettings Into(ClientSettings settings) =>
        settings with
        {
            AccountSdk = receiver => Current = new(receiver),
        };

    public void ExecuteMethod(string method, string args, string callId)
    {
        // TrimEnd lets a call without arguments be recorded by its bare name, with no space after
        // it.
        Calls.Add($"{method} {args}".TrimEnd());
        lastCallId = callId.Length > 0 ? callId : lastCallId;
    }

    public string? ReadField(string name) => Fields.GetValueOrDefault(name);

    /// <summary>
    /// The receiver takes one string: the JSON on a single line, a dollar sign, then the call id,
    /// as in {...}$7.
    /// </summary>
    public void Answer(QuorbRequestTypeTag tag, int code = 0, object? payload = null) =>
        receiver.OnResult(
            $"{QuorbResult.Json(tag, (QuorbErrorCode)code, payload).ToString(Formatting.None)}${lastCallId}"
        );
}
