using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zarn.Client.Web.Json;

/// <summary>The default mapping of records, with rules that keep what is read as whole as the code expects it.</summary>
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
        // A member of a request that the server must see even when it is null.
        if (
            member.GetCustomAttribute<System.Text.Json.Serialization.JsonIgnoreAttribute>()?.Condition
            == System.Text.Json.Serialization.JsonIgnoreCondition.Never
        )
            property.NullValueHandling = NullValueHandling.Include;
        return property;
    }

    protected override JsonArrayContract CreateArrayContract(Type type)
    {
        var contract = base.CreateArrayContract(type);
        // Texts are left alone, because their places in an array carry meaning.
        if (contract.CollectionItemType is { IsClass: true } item && item != typeof(string))
            contract.OnDeserializedCallbacks.Add((items, _) => DropNulls(items as IList));
        return contract;
    }

    // An array is still a list at this point.
    private static void DropNulls(IList? items)
    {
        for (var i = (items?.Count ?? 0) - 1; i >= 0; i--)
            if (items![i] is null)
                items.RemoveAt(i);
    }
}
