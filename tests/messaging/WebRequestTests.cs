using Zarn.Messaging.Web;

namespace Zarn.Messaging.Tests;

public class WebRequestTests
{
    /// <summary>The server's handler of a request returns the reply that the request names, so each must name one.</summary>
    [Fact]
    public void Every_request_declares_its_reply()
    {
        var undeclared = WebRoute
            .Declared.Where(request =>
                !request
                    .GetInterfaces()
                    .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IWebRequest<>))
            )
            .Select(request => request.Name);

        Assert.Empty(undeclared);
        Assert.NotEmpty(WebRoute.Declared);
    }

    /// <summary>Each request and its reply is read and written by code compiled ahead, never built by reflection.</summary>
    [Fact]
    public void Every_request_and_reply_has_its_compiled_contract()
    {
        var missing = WebRoute
            .Declared.SelectMany(request =>
                request
                    .GetInterfaces()
                    .Where(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IWebRequest<>))
                    .Select(face => face.GetGenericArguments()[0])
                    .Prepend(request)
            )
            .Where(type => WebJson.Default.GetTypeInfo(type) is null)
            .Select(type => type.Name)
            .Distinct();

        Assert.Empty(missing);
    }
}
