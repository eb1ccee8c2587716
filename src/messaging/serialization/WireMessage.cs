namespace Zarn.Messaging.Serialization;

/// <summary>A message whose declaration is its wire format.</summary>
/// <remarks>
/// The class name gives the type code, and the public read-write properties travel in the order
/// in which they are declared, those of a base class first. Renaming the class or reordering its
/// properties therefore changes the protocol.
/// </remarks>
public abstract class WireMessage : IMessage
{
    public string TypeName => GetType().Name;

    public void Serialize(Stream stream)
    {
        foreach (var field in WireField.Of(GetType()))
            field.Write(this, stream);
    }

    public void Deserialize(Stream stream)
    {
        foreach (var field in WireField.Of(GetType()))
            field.Read(this, stream);
    }
}

/// <summary>
/// Makes a negative collection count fail the read of these messages and of those derived from them, where
/// every other message reads it as an empty collection.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class NegativeCountFailsAttribute : Attribute;
