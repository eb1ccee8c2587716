namespace Zarn.Client.App.Platform;

// Achievements and leaderboards of the platform's game service.
public partial class JuboMgr
{
    private const string UnlockedKey = "JuboAchieveList";

    /// <summary>The achievements that this account has already reported.</summary>
    private List<string>? listAchieve;

    public bool IsEnableGamePlatform() => account.IsEnableGamePlatform();

    public void ConnectGamePlatform() => account.ConnectGamePlatform(this);

    public void DisconnectGamePlatform() => account.DisconnectGamePlatform(this);

    public void LogoutGamePlatform() => account.LogoutGamePlatform(this);

    public void showAchievement() => account.showAchievement(this);

    public void showAllLeaderBoard() => account.showAllLeaderBoard(this);

    public void ScreenCapture() => account.ScreenCapture(this);

    public void unlockAchievement(AchieveData achievement)
    {
        if (!IsEnableGamePlatform())
            return;

        string key = GlobalFunction.SumGUID(UnlockedKey);
        string id = achievement.TableData.GID;
        listAchieve ??= [.. Prefs.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries)];
        if (id.Length == 0 || listAchieve.Contains(id))
            return;
        listAchieve.Add(id);
        Prefs.SetString(key, string.Join(',', listAchieve) + ',');
        account.unlockAchievement(id);
    }

    public void unlockAchievementImmediate(string id) => account.unlockAchievementImmediate(id, this);

    public void setStepsAchievement(string id, int steps) => account.setStepsAchievement(id, steps);

    public void setStepsAchievementImmediate(string id, int steps) =>
        account.setStepsAchievementImmediate(id, steps, this);

    public void loadAchievementData() => account.loadAchievementData(1, this);

    public void GetPlayerStats() => account.GetPlayerStats(1, this);
}
