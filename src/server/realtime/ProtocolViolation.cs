namespace Zarn.Server.Realtime;

/// <summary>Something that no sound client sends. It closes that client's connection.</summary>
internal sealed class ProtocolViolation(string what) : Exception(what)
{
    public static ProtocolViolation OutOfTurn(object message) => new($"{message.GetType().Name} is out of turn");
}
