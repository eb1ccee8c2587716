using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zarn.Client.Web;

/// <summary>The default mapping of records, with two rules for reading into one that already holds values.</summary>
internal sealed class RecordContracts : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
    {
        var property = base.CreateProperty(member, serialization);

        // A list in the text replaces the held one; by default its items would be appended.
        if (property.Writable && typeof(IList).IsAssignableFrom(property.PropertyType))
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;

        // A null in the text never reaches a member that the code takes to be there.
        var nullability = new NullabilityInfoContext();
        var declared = member is FieldInfo field ? nullability.Create(field) : nullability.Create((PropertyInfo)member);
        if (declared.WriteState == NullabilityState.NotNull)
            property.NullValueHandling = NullValueHandling.Ignore;
        return property;
    }
}
