namespace Zarn.Messaging.Serialization;

/// <summary>A message could not be written or read.</summary>
public sealed class SerializationException(string message) : Exception(message);
