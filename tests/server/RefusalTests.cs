using System.Reflection;
using System.Text.Json;
using Zarn.Server.Web;

namespace Zarn.Server.Tests;

public class RefusalTests
{
    /// <summary>
    /// A number names one kind of refusal: the client acts on some (a clan it was taken out of, a stale weapon), and a
    /// player who reports one must be understood. A shortage names its amounts where it knows them, under one number.
    /// </summary>
    [Fact]
    public void Every_refusal_has_a_number_of_its_own()
    {
        var numbers = typeof(Refusal)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.ReturnType == typeof(Refusal) && !method.IsSpecialName)
            .Select(method => (Name: $"{method.DeclaringType!.Name}.{method.Name}", Number: NumberOf(method)))
            .ToList();

        Assert.True(numbers.Count > 50);
        var shared = numbers
            .GroupBy(refusal => refusal.Number)
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" = ", group.Select(refusal => refusal.Name)));
        Assert.Equal(["Refusal.CannotAfford = Refusal.ShortOf"], shared);
    }

    private static int NumberOf(MethodInfo method)
    {
        var arguments = method.GetParameters().Select(parameter => Default(parameter.ParameterType)).ToArray();
        var body = JsonSerializer.SerializeToElement(((Refusal)method.Invoke(null, arguments)!).Body);
        return body.GetProperty("NO").GetInt32();
    }

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
