using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zarn.Server.Battle;

/// <summary>A client's description of its player as JSON, which the other members of its room are given.</summary>
internal static class PlayerSummary
{
    private const int MaxLength = 16 * 1024;

    // Clients read members whatever their letter case, so "id" must not hide behind "ID".
    private static readonly JsonNodeOptions AsClientsRead = new() { PropertyNameCaseInsensitive = true };

    /// <returns>
    /// The summary with the user's real name and all that the server knows of the user in place of the client's
    /// claims, or null when it is not that user's or cannot be read.
    /// </returns>
    public static string? Vouch(string? text, Profile user)
    {
        try
        {
            if (
                text is not { Length: <= MaxLength }
                || JsonNode.Parse(text, AsClientsRead) is not JsonObject summary
                || (int?)summary["ID"] != user.Id
            )
                return null;
            summary["NAME"] = user.Name;
            foreach (var (name, known) in JsonNode.Parse(user.Shown)!.AsObject().ToList())
            {
                // Remove first, since the client's member may differ from ours in letter case.
                summary.Remove(name);
                if (known is not null)
                    summary[name] = known.DeepClone();
            }
            return summary.ToJsonString();
        }
        catch (Exception malformed)
            when (malformed is JsonException or ArgumentException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
