namespace Zarn.Client.App.Services;

/// <summary>
/// The offerwall that the game's server stands in for: its placements are the server's cards, fetched when asked for
/// and shown as a card; dismissing the card, or asking to buy what it offers, is told to the listener.
/// </summary>
public sealed class ServerOfferwall : LocalOfferwall
{
    private readonly Dictionary<string, (M_PLACEMENT Card, IOfferwallListener Listener)> ready = [];

    public override void RequestContent(string placement, IOfferwallListener listener) =>
        HttpManager.WWW_Offer(
            placement,
            card =>
            {
                var hasContent = card is { TITLE.Length: > 0 };
                if (hasContent)
                    ready[placement] = (card!, listener);
                listener.OnRequestSucceeded(placement, hasContent);
            }
        );

    public override void ShowContent(string placement)
    {
        if (!ready.Remove(placement, out var content))
            throw new InvalidOperationException($"{placement} has no content.");
        // Signing in puts every screen away when the lobby opens, which hides the title, so a card waits for that.
        ShowWhenTitleIsGone();

        void ShowWhenTitleIsGone()
        {
            if (U_Title.isActive())
                MainThread.Post(ShowWhenTitleIsGone);
            else
                U_OfferCard.instance.View(
                    content.Card,
                    content.Listener.OnContentDismissed,
                    content.Listener.OnPurchaseRequested
                );
        }
    }
}
