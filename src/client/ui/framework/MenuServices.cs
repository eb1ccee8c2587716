namespace Zarn.Client.Ui.Framework;

/// <summary>
/// What the screens ask of the start-up around them. The screens name nothing of it: they call these, and the
/// start-up fills them in before anything runs.
/// </summary>
public static class MenuServices
{
    public static IMenuRoot Root { get; set; } = null!;

    public static IMenuPlatform Platform { get; set; } = null!;

    public static IMenuMarketing Marketing { get; set; } = null!;
}

/// <summary>The game's root, its title screen and what differs between deployments.</summary>
public interface IMenuRoot
{
    /// <summary>Whether the title screen still covers the lobby.</summary>
    bool TitleShown { get; }

    void HideTitle();

    /// <summary>Quits a second later, so that the press is still heard.</summary>
    void Quit();

    /// <summary>Signs out, leaving a running battle; the account service's answer restarts the game.</summary>
    void Logout();

    /// <summary>The players' community page; empty where the deployment has none.</summary>
    string CommunityAddress { get; }

    /// <summary>The game's video channel; empty where the deployment has none.</summary>
    string VideoChannelAddress { get; }
}

/// <summary>The publisher's platform, as the game's bridge to its account service offers it.</summary>
public interface IMenuPlatform
{
    /// <summary>How the player signed in.</summary>
    LOGIN_TYPE LoginType { get; }

    string GetQUORBSN();

    string GetQuorbACode();

    string GetEMail();

    string GetQuorbToken();

    void ShowAccountMenu();

    void UnregisterService();

    /// <summary>The service centre's board.</summary>
    void BasePlate();

    void ShowPushNSms();

    void ShowNotice();

    bool IsEnableGamePlatform();

    void ConnectGamePlatform();

    void showAchievement();

    /// <summary>Asks whether the social network is linked, and calls back with the answer.</summary>
    void CheckFBStatus(Action<bool> callback);

    void GetFBAppFriendList();

    /// <summary>Links the social network if it is not yet, and then fetches its friends.</summary>
    void ConnectFBAppFriendList();

    /// <summary>Fetches the next page of the social network's friends.</summary>
    void FBFriendList();

    void CheckFBAppInvite();

    void CheckFBShare();

    /// <summary>Schedules a notice of the device that shows after the seconds given.</summary>
    void LocalPushByAfter(int id, string message, string meta, int seconds);

    /// <summary>Drops every notice that the game has scheduled.</summary>
    void CancelAllLocalPush();
}

/// <summary>The marketing services: the offerwall's placements and events, and the attribution of milestones.</summary>
public interface IMenuMarketing
{
    void CreatePlacement(string placementName);

    void CreatePlacementByList(params IEnumerable<string?> names);

    /// <summary>Tells the offerwall of an event; with <paramref name="FirstExecute"/> only the first time ever on this
    /// device.</summary>
    void TrackEvent(string name, long value, bool FirstExecute);

    /// <summary>Tells the attribution service of a milestone; with <paramref name="FirstExecute"/> only the first time
    /// ever on this device.</summary>
    void TrackEvent(eAttributionEvent eType, bool FirstExecute, long value);
}

public enum eAttributionEvent
{
    OPEN,
    ContentsDLStart,
    Login,
    TutorialStart,
    TutorialComplete,
    Private,
    Sergeant,
    StaffSergeant,
    SergeantFirstClass,
    Lieutenant,
    Major,
    End = 12,
}
