using System.Text.Json;
using System.Text.RegularExpressions;
using Zarn.Tests;

namespace Zarn.Journeys.Server;

/// <summary>Every web request that the client sends has an answer on the server.</summary>
public sealed partial class UnservedRequestsJourney
{
    [Fact]
    public void Every_request_the_client_sends_is_served()
    {
        using var journey = new Journey();
        var served = journey.Server!.WebCodes.ToHashSet();
        var unserved = SentCodes().Where(code => !served.Contains(code)).Order().ToList();
        Assert.True(unserved.Count == 0, "Sent and not served: " + string.Join(", ", unserved));
    }

    /// <summary>The codes of the client's protocol table that its code names.</summary>
    private static HashSet<string> SentCodes()
    {
        var client = Path.Combine(Repository.Root, "src", "client");
        var table = JsonSerializer
            .Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(client, "web", "protocols.json")))!
            .Keys.ToHashSet();
        return Directory
            .EnumerateFiles(client, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Literal().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value)
            .Where(table.Contains)
            .ToHashSet();
    }

    [GeneratedRegex("\"([a-z][a-z0-9_]*)\"")]
    private static partial Regex Literal();
}
