using System.Globalization;
using static Zarn.Client.App.Sdk.QuorbErrorCode;
using static Zarn.Client.App.Sdk.QuorbRequestTypeTag;

namespace Zarn.Client.App.Sdk;

// The game platform's achievements, and the social network whose members are the accounts of the game's server.
// What the platform keeps for an account is kept here under its serial number.
public sealed partial class DesktopAccountSdk
{
    private const string GamePlatformKey = "platform.games";

    private static string AchievementsKey => $"platform.achievements.{Account().Serial}";

    private static string NetworkKey => $"platform.network.{Account().Serial}";

    /// <summary>Once connected, the game platform stays so on this device until it is disconnected.</summary>
    private static bool IsGamePlatformOn
    {
        get => Prefs.GetInt(GamePlatformKey) == 1;
        set => Prefs.SetInt(GamePlatformKey, value ? 1 : 0);
    }

    /// <summary>The achievements unlocked on the platform, in the order of unlocking, each with when it was.</summary>
    public static IReadOnlyList<(string Id, DateTimeOffset When)> Unlocked() =>
        [
            .. Prefs
                .GetString(AchievementsKey)
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split('@'))
                .Where(parts => parts.Length == 2)
                .Select(parts =>
                    (
                        parts[0],
                        DateTimeOffset.FromUnixTimeSeconds(
                            long.TryParse(parts[1], CultureInfo.InvariantCulture, out var seconds) ? seconds : 0
                        )
                    )
                ),
        ];

    /// <summary>The platform records an achievement once, whatever the game sends it.</summary>
    private static void Unlock(string id)
    {
        if (!IsGamePlatformOn || id.Length == 0 || id.Contains(',') || id.Contains('@'))
            return;
        if (Unlocked().Any(achievement => achievement.Id == id))
            return;
        var when = Clock.Wall.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        Prefs.SetString(AchievementsKey, $"{Prefs.GetString(AchievementsKey)}{id}@{when},");
    }

    private void ShowAchievements(string callId) =>
        U_PlatformAchievements.instance.View(
            Unlocked(),
            () =>
                Send(receiver.OnGameServiceClose, QuorbResult.Json(QuorbRequestTypeGameServiceScreen, Success), callId)
        );

    private static bool IsLinked => Prefs.GetInt(NetworkKey) == 1;

    private static object NetworkStatus() =>
        new { list = new[] { new { name = "facebook", isConnect = IsLinked ? 1 : 0 } } };

    private void Link(string callId)
    {
        Prefs.SetInt(NetworkKey, 1);
        Answer(QuorbRequestTypeSNSConnectWithFacebook, callId);
    }

    /// <summary>A page of the network's members; the paging value is the number of the next page, 0 after the last.</summary>
    private void GetFriends(int page, string callId)
    {
        if (!IsLinked)
        {
            Answer(QuorbRequestTypeGetFriends, callId, CODE_SNS_DONT_CONNECT_WITH_GUEST);
            return;
        }
        HttpManager.WWW_NetworkFriends(
            page,
            friends =>
            {
                if (friends is null)
                {
                    Answer(QuorbRequestTypeGetFriends, callId, Unavailable);
                    return;
                }
                Answer(
                    QuorbRequestTypeGetFriends,
                    callId,
                    Success,
                    new
                    {
                        hasNext = friends.NEXT,
                        friends = friends.LIST.Select(friend => new
                        {
                            quorbsn = friend.QUORBSN,
                            name = friend.NAME,
                            pictureUrl = "",
                            memType = nameof(LOGIN_TYPE.OMBREL),
                        }),
                    }
                );
            }
        );
    }

    /// <summary>Every member of the network is a player of this server, so an invitation or a share reaches them all.</summary>
    private void Spread(string method, string callId)
    {
        if (!IsLinked)
        {
            Answer(QuorbRequestTypeSNSConnectWithFacebook, callId, CODE_SNS_DONT_CONNECT_WITH_GUEST);
            return;
        }
        U_Message.instance.View(Localization.Get(method == "fbAppInvite" ? "NETWORK_INVITED" : "NETWORK_SHARED"));
        if (method != "commonShare")
            Answer(method == "fbAppInvite" ? QuorbRequestTypeAppInviteFacebook : QuorbRequestTypeShareFacebook, callId);
    }
}
