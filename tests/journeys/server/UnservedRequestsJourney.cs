using System.Text.Json;
using System.Text.RegularExpressions;
using Zarn.Tests;

namespace Zarn.Journeys.Server;

/// <summary>The web requests that the client sends and the server does not answer yet. The list may only shrink.</summary>
public sealed partial class UnservedRequestsJourney
{
    [Fact]
    public void Every_request_the_client_sends_is_served_or_listed()
    {
        using var journey = new Journey();
        var served = journey.Server!.WebCodes.ToHashSet();
        var listed = File.ReadAllLines(Path.Combine(Repository.Root, "tests", "journeys", "server", "unserved.txt"))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToHashSet();
        var sent = SentCodes();

        var unserved = sent.Where(code => !served.Contains(code)).Order().ToList();
        Assert.True(
            unserved.All(listed.Contains),
            "Sent and not served, nor listed: " + string.Join(", ", unserved.Where(code => !listed.Contains(code)))
        );
        var stale = listed.Where(code => !unserved.Contains(code)).Order().ToList();
        Assert.True(stale.Count == 0, "Served or no longer sent, so no longer listed: " + string.Join(", ", stale));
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
