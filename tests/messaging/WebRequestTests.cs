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
}
