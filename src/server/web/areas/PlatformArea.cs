using System.Text.Json;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// What the publisher's platform answers for the game: whether the server is in maintenance, its promotions, notices
/// and offers, messages to customer service, and the social network that stands in for the platform's, in which
/// every account of this server is a friend of every other.
/// </summary>
internal sealed class PlatformArea(Bulletins bulletins, SupportDesk desk, ServerOptions options)
{
    private readonly Allowance<int> messages = new(options.SupportMessageRate, options.Time);

    /// <summary>Accounts in one page of the social network.</summary>
    public const int NetworkPage = 20;

    private sealed record Member(long Serial, string Name);

    public void MapTo(WebApi api)
    {
        api.MapBeforeSignIn<EnterPlatform, MaintenanceState>((_, _) => new(bulletins.IsInMaintenance ? 1 : 0));
        api.MapBeforeSignIn<Promotion, M_PLACEMENT>(Promote);
        api.MapBeforeSignIn<Offer, M_PLACEMENT>(Offer);
        api.MapBeforeSignIn<ListNotices, List<M_NOTICE>>(
            (_, _) => [.. bulletins.Own(Bulletins.Notices).Where(row => row["ID"].Length > 0).Select(Notice)]
        );
        api.MapRead<SendToSupport, Done>(Send);
        api.MapRead<NetworkFriends, M_NETWORK_PAGE>(Network);
    }

    private static M_NOTICE Notice(Bulletins.Row row) => new(row["ID"], row["DATE"], row["TITLE"], row["TEXT"]);

    private M_PLACEMENT Promote(ApiCall call, Promotion asked)
    {
        var name = asked.PLACEMENT;
        var row = bulletins.Own(Bulletins.Promotions).FirstOrDefault(row => row["PLACEMENT"] == name);
        return row is null ? new() : new(PLACEMENT: name, TITLE: row["TITLE"], TEXT: row["TEXT"], META: row["META"]);
    }

    /// <summary>The server's own row for a placement wins over the content's.</summary>
    private M_PLACEMENT Offer(ApiCall call, Offer asked)
    {
        var name = asked.PLACEMENT;
        var row =
            bulletins.Own(Bulletins.Offers).FirstOrDefault(row => row["PLACEMENT"] == name)
            ?? (
                call.Options.ServesContentOffers
                    ? bulletins.Content(Bulletins.Offers).FirstOrDefault(row => row["PLACEMENT"] == name)
                    : null
            );
        return row is null
            ? new()
            : new(
                PLACEMENT: name,
                TITLE: row["TITLE"],
                TEXT: row["TEXT"],
                PICTURE: row["PICTURE"],
                PRODUCT: row["PRODUCT"]
            );
    }

    private Done Send(ApiCall call, SendToSupport message)
    {
        var text = message.TEXT.Trim();
        if (text.Length == 0 || text.Length > SupportDesk.LongestMessage)
            throw Refusal.SupportMessageLength();
        if (!messages.TrySpend(call.AccountId))
            throw Refusal.TooFast();
        desk.File(call.Now, call.AccountId, call.Account.Name, Details(message.INFO), text);
        return new();
    }

    /// <summary>The client's customer-service record as "key: value" pairs; anything else is filed as it came.</summary>
    private static string Details(string? info)
    {
        if (string.IsNullOrEmpty(info))
            return "";
        try
        {
            using var document = JsonDocument.Parse(info);
            return string.Join(
                ", ",
                document.RootElement.EnumerateObject().Select(member => $"{member.Name}: {member.Value}")
            );
        }
        catch (Exception unreadable) when (unreadable is JsonException or InvalidOperationException)
        {
            return info;
        }
    }

    /// <summary>The newest accounts first, so that those who joined lately lead; NEXT is 0 after the last page.</summary>
    private static M_NETWORK_PAGE Network(ApiCall call, NetworkFriends asked)
    {
        var page = Math.Max(0, asked.PAGE);
        var accounts = call.Store.All<Member>(
            "SELECT serial, name FROM accounts WHERE id <> @me ORDER BY id DESC LIMIT @take OFFSET @skip",
            new
            {
                me = call.AccountId,
                take = NetworkPage + 1,
                skip = (long)page * NetworkPage,
            }
        );
        return new(
            NEXT: accounts.Count > NetworkPage ? page + 1 : 0,
            LIST: [.. accounts.Take(NetworkPage).Select(account => new M_NETWORK_FRIEND(account.Serial, account.Name))]
        );
    }
}
