/*
 * Passes achievement and leaderboard calls on to the account SDK. The calls that hand over this
 * object as listener report back to OnResult, which hides the loading bar for the immediate unlock
 * and increment. Only unlockAchievement keeps state: a list of reported ids, held in memory and in
 * the preferences, that stops repeats.
 */
namespace Zarn.Client.App.Platform;

// Achievements and leaderboards of the platform's game service.
public partial class JuboMgr
{
    private const string UnlockedKey = "JuboAchieveList";

    // The achievement and the board that the platform's own test calls name; the game sends neither.
    private const string ACHIEVEMENT_ID = "ACHIEVEMENT_ID";
    private const string LEADERBOARD_ID = "LEADERBOARD_ID";
    private const int TestIncrement = 30;
    private const long TestScore = 1231;

    /// <summary>The achievements that this account has already reported.</summary>
    private List<string>? listAchieve;

    public bool IsEnableGamePlatform() => account.IsEnableGamePlatform();

    public void ConnectGamePlatform() => account.ConnectGamePlatform(this);

    public void DisconnectGamePlatform() => account.DisconnectGamePlatform(this);

    public void LogoutGamePlatform() => account.LogoutGamePlatform(this);

    public void showAchievement() => account.showAchievement(this);

    public void showAllLeaderBoard() => account.showAllLeaderBoard(this);

    public void ScreenCapture() => account.ScreenCapture(this);

    /// <summary>
    /// Returns before noting anything while the platform is off, so the achievement can still be
    /// reported once it is on.
    /// </summary>
    public void unlockAchievement(AchieveData achievement)
    {
        if (!IsEnableGamePlatform())
            return;

        string key = GlobalFunction.SumGUID(UnlockedKey);
        string id = achievement.TableData.GID;
        // Read from the preferences on first use and then kept until OnSignedOut sets it to null,
        // so that the next account loads its own list. An empty string gives an empty list.
        listAchieve ??= [.. Prefs.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries)];
        if (listAchieve.Contains(id))
            return;
        // Noted before the SDK call and whatever its outcome, so a listed id is not sent again.
        listAchieve.Add(id);
        // Each id is followed by a comma: A1 and B2 are stored as "A1,B2,". An id must therefore
        // hold no comma, and an empty one stays out of the stored text.
        Prefs.SetString(key, string.Concat(listAchieve.Where(each => each.Length > 0).Select(each => each + ',')));
        account.unlockAchievement(id);
    }

    public void unlockAchievementImmediate(string id) => account.unlockAchievementImmediate(id, this);

    public void setStepsAchievement(string id, int steps) => account.setStepsAchievement(id, steps);

    public void setStepsAchievementImmediate(string id, int steps) =>
        account.setStepsAchievementImmediate(id, steps, this);

    public void incrementAchievement() => account.incrementAchievement(ACHIEVEMENT_ID, TestIncrement);

    public void incrementAchievementImmediate() =>
        account.incrementAchievementImmediate(ACHIEVEMENT_ID, TestIncrement, this);

    public void showLeaderBoard() => account.showLeaderBoard(LEADERBOARD_ID, this);

    public void submitScore() => account.submitScore(LEADERBOARD_ID, TestScore);

    public void submitScoreImmediate() => account.submitScoreImmediate(LEADERBOARD_ID, TestScore, this);

    public void loadCurrentPlayerLeaderboardScore() =>
        account.loadCurrentPlayerLeaderboardScore(
            LEADERBOARD_ID,
            QuorbLeaderboardVariant.TIME_SPAN_ALL_TIME,
            QuorbLeaderboardVariant.COLLECTION_SOCIAL,
            this
        );

    public void loadAchievementData() => account.loadAchievementData(1, this);

    public void GetPlayerStats() => account.GetPlayerStats(1, this);
}
