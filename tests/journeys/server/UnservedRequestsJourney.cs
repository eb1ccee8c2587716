using Zarn.Messaging.Web;

namespace Zarn.Journeys.Server;

/// <summary>Every web request that the client sends has an answer on the server.</summary>
public sealed class UnservedRequestsJourney
{
    [Fact]
    public void Every_request_the_client_sends_is_served()
    {
        using var journey = new Journey();
        var served = journey.Server!.WebCodes.ToHashSet();
        var unserved = WebRoute
            .Declared.Select(request => WebRoute.Of(request).Code)
            .Where(code => !served.Contains(code))
            .Order()
            .ToList();
        Assert.True(unserved.Count == 0, "Sent and not served: " + string.Join(", ", unserved));
    }
}
