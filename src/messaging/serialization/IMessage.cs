namespace Zarn.Messaging.Serialization;

/// <summary>Anything that can travel on the wire.</summary>
public interface IMessage
{
    /// <summary>The registered name, from which the type code is derived.</summary>
    string TypeName { get; }

    void Serialize(Stream stream);

    void Deserialize(Stream stream);
}
