namespace Zarn.Client.App.Services;

/// <summary>A service that shows offers at named placements and follows what the user does.</summary>
public interface IOfferwall
{
    void RequestContent(string placement, IOfferwallListener listener);
    void ShowContent(string placement);
    void TrackEvent(string name, long value);
    void SetUserID(string userId);
    void SetUserLevel(int level);
    void SetUserTag(string tag, bool isSet);
    void SetUserCohortVariable(int index, string value);
}

public interface IOfferwallListener
{
    void OnRequestSucceeded(string placement, bool hasContent);
    void OnContentDismissed();
    void OnPurchaseRequested(string productId);
}

/// <summary>An offerwall that has nothing to offer, and keeps what it is told in memory.</summary>
public class LocalOfferwall : IOfferwall
{
    public List<string> Events { get; } = [];
    public Dictionary<string, object> User { get; } = [];

    public virtual void RequestContent(string placement, IOfferwallListener listener) =>
        listener.OnRequestSucceeded(placement, hasContent: false);

    public virtual void ShowContent(string placement) =>
        throw new InvalidOperationException($"{placement} has no content.");

    public void TrackEvent(string name, long value) => Events.Add(name);

    public void SetUserID(string userId) => User["id"] = userId;

    public void SetUserLevel(int level) => User["level"] = level;

    public void SetUserTag(string tag, bool isSet) => User[$"tag {tag}"] = isSet;

    public void SetUserCohortVariable(int index, string value) => User[$"cohort {index}"] = value;
}
