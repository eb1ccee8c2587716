namespace Zarn.Client.App.Sdk;

/// <summary>
/// The publisher's account SDK. It takes operations as text and answers on a later frame, through the entry points
/// of the <see cref="QuorbAccountReceiver"/> that it was made with.
/// </summary>
public interface IAccountSdk
{
    /// <param name="args">As a rule a JSON array whose scalars are all strings; empty when there are none.</param>
    /// <param name="callId">Empty when nobody waits for a result.</param>
    void ExecuteMethod(string method, string args, string callId);

    /// <summary>A value that the operation just executed has refreshed; null when the SDK has none.</summary>
    string? ReadField(string name);
}
