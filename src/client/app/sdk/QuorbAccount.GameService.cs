namespace Zarn.Client.App.Sdk;

// Achievements and leaderboards of the platform's game service.
public partial class QuorbAccount
{
    public void ConnectGamePlatform(IQuorbListener listener) => Ask(listener, "connectGamePlatform");

    public void DisconnectGamePlatform(IQuorbListener listener) => Ask(listener, "disconnectGamePlatform");

    public void LogoutGamePlatform(IQuorbListener listener) => Ask(listener, "logoutGamePlatform");

    public bool IsEnableGamePlatform() => Read("isEnableGamePlatform", "isEnableGamePlatform") == "true";

    public void showAchievement(IQuorbListener listener) => Ask(listener, "showAchievement");

    public void showAllLeaderBoard(IQuorbListener listener) => Ask(listener, "showAllLeaderBoard");

    public void showLeaderBoard(string leaderBoardID, IQuorbListener listener) =>
        Ask(listener, "showLeaderBoard", leaderBoardID);

    public void unlockAchievement(string achievementID) => Tell("unlockAchievement", achievementID);

    public void unlockAchievementImmediate(string achievementID, IQuorbListener listener) =>
        Ask(listener, "unlockAchievementImmediate", achievementID);

    public void incrementAchievement(string achievementID, int increment) =>
        Tell("incrementAchievement", achievementID, increment);

    public void incrementAchievementImmediate(string achievementID, int increment, IQuorbListener listener) =>
        Ask(listener, "incrementAchievementImmediate", achievementID, increment);

    public void setStepsAchievement(string achievementID, int steps) =>
        Tell("setStepsAchievement", achievementID, steps);

    public void setStepsAchievementImmediate(string achievementID, int steps, IQuorbListener listener) =>
        Ask(listener, "setStepsAchievementImmediate", achievementID, steps);

    public void loadAchievementData(int forceReload, IQuorbListener listener) =>
        Ask(listener, "loadAchievementData", forceReload);

    public void submitScore(string leaderBoardID, long score) => Tell("submitScore", leaderBoardID, score);

    public void submitScoreImmediate(string leaderBoardID, long score, IQuorbListener listener) =>
        Ask(listener, "submitScoreImmediate", leaderBoardID, score);

    public void loadCurrentPlayerLeaderboardScore(
        string leaderBoardID,
        int span,
        int leaderboardCollection,
        IQuorbListener listener
    ) => Ask(listener, "loadCurrentPlayerLeaderboardScore", leaderBoardID, span, leaderboardCollection);

    public void ScreenCapture(IQuorbListener listener) => Ask(listener, "screenCapture");

    public void GetPlayerStats(int forceReload, IQuorbListener listener) =>
        Ask(listener, "getPlayerStats", forceReload);
}
