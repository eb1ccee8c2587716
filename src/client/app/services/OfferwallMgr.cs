/*
 * Requests the offerwall's placements one at a time, with itself as the listener. A request raises
 * the loading bar, the answer shows the content and lowers the bar, and the dismissal of that
 * content asks for the next name, so the queue moves on only through these callbacks. An answer
 * without content empties the queue, which ends the sequence.
 */
namespace Zarn.Client.App.Services;

/// <summary>Shows the offerwall's placements, one after another, and tells it of milestones.</summary>
public class OfferwallMgr : PersistentComponentSingleton<OfferwallMgr>, IOfferwallListener
{
    private readonly Queue<string> listPlacementName = new();

    private static IOfferwall Service => GameClient.Settings.Offerwall;

    public void CreatePlacement(string placementName)
    {
        U_LoadingBar.instance.View(true, 10);
        Service.RequestContent(placementName, this);
    }

    /// <summary>Replaces the queue. Each placement is requested when the one before it has been dismissed.</summary>
    public void CreatePlacementByList(params IEnumerable<string?> names)
    {
        listPlacementName.Clear();
        foreach (string? name in names)
            if (!string.IsNullOrEmpty(name))
                listPlacementName.Enqueue(name);
        RequestNext();
    }

    /// <param name="FirstExecute">Sends the event only the first time ever on this device.</param>
    public void TrackEvent(string name, long value, bool FirstExecute)
    {
        // Reach is asked only when FirstExecute is set, and it stores the name as it answers.
        // Events sent without the flag therefore do not use up the name.
        if (!FirstExecute || Milestone.Reach(name, value))
            Service.TrackEvent(name, value);
    }

    public void SetUserID(string userId) => Service.SetUserID(userId);

    public void SetUserLevel(int userLevel) => Service.SetUserLevel(userLevel);

    public void AddUserTag(string tag) => Service.SetUserTag(tag, true);

    public void RemoveUserTag(string tag) => Service.SetUserTag(tag, false);

    void IOfferwallListener.OnRequestSucceeded(string placement, bool hasContent)
    {
        if (hasContent)
            Service.ShowContent(placement);
        else
            listPlacementName.Clear();
        U_LoadingBar.instance.View(false, 10);
    }

    void IOfferwallListener.OnContentDismissed() => RequestNext();

    void IOfferwallListener.OnPurchaseRequested(string productId)
    {
        if (Application.IsWebAddress(productId, out _))
            JuboMgr.Inst.WebView("Offerwall purchase request", productId);
    }

    private void RequestNext()
    {
        // An empty queue ends the sequence quietly, as it does after a lone CreatePlacement is
        // dismissed.
        if (listPlacementName.TryDequeue(out string? next))
            CreatePlacement(next);
    }
}
