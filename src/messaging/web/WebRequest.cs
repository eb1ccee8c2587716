using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Zarn.Messaging.Web;

/// <summary>
/// A request of the web API, declared once for the client that sends it and the server that answers it. Its
/// properties are its body, spelt as on the wire; a request without properties travels without a body.
/// </summary>
public interface IWebRequest;

/// <summary>A request whose reply's body is a <typeparamref name="TReply"/>.</summary>
public interface IWebRequest<TReply> : IWebRequest;

/// <summary>The body of a refused request: the refusal's kind, its number and its text's key.</summary>
/// <param name="PARAM">The values put into the text, absent when it takes none.</param>
public sealed record ErrorReply(
    int TYPE,
    int NO,
    string TKEY,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string[]? PARAM = null
);

/// <summary>The code under which a request travels.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WebCodeAttribute(string code) : Attribute
{
    public string Code { get; } = code;
}

/// <summary>What the envelope says of a request besides its body.</summary>
public sealed record WebRoute(string Code, bool HasBody)
{
    private static readonly ConcurrentDictionary<Type, WebRoute> Known = new();

    /// <exception cref="InvalidOperationException">The type is declared without its code.</exception>
    public static WebRoute Of(Type request) =>
        Known.GetOrAdd(
            request,
            type =>
                new(
                    type.GetCustomAttribute<WebCodeAttribute>()?.Code
                        ?? throw new InvalidOperationException($"{type.Name} names no web code."),
                    type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Length > 0
                )
        );

    public static WebRoute Of<TRequest>()
        where TRequest : IWebRequest => Of(typeof(TRequest));

    /// <summary>Every request declared here.</summary>
    public static IReadOnlyList<Type> Declared { get; } =
    [
        .. typeof(WebRoute)
            .Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && typeof(IWebRequest).IsAssignableFrom(type)),
    ];
}
