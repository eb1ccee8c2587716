namespace Zarn.Server;

/// <summary>The server cannot start. The message is one line, fit to show to the user.</summary>
public sealed class ServerStartException(string message, Exception? cause = null)
    : Exception(message.ReplaceLineEndings(" "), cause);
