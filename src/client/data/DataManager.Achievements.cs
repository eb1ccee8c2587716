/*
 * Joins the achievement table with the player's progress from the server, and uploads new progress
 * with retries. RequestAchieveList builds the list, so before its first call lookups find nothing
 * and progress is not stored. RegisterAcheive starts Upload, whose reply goes to OnUploaded; that
 * either stores the progress or starts Upload again.
 */
namespace Zarn.Client.Data;

public partial class DataManager
{
    private const int UploadAttempts = 3;

    public List<AchieveData>? ListAchieveData { get; private set; }

    public void RequestAchieveList(Action<bool> callback)
    {
        // The list is built once; later requests keep the entries and replace only their progress.
        ListAchieveData ??= TableManager.instance.achieves.ConvertAll(row => new AchieveData { TableData = row });
        HttpManager.WWW_MISSIONS(
            (error, reply) =>
            {
                // An empty reply, and one that cannot be read, answer as an error does.
                if (error != null || reply == null)
                    callback(false);
                else if (reply.MISSION is { } missions)
                {
                    foreach (var progress in missions)
                        StoreProgress(progress);
                    callback(true);
                }
            }
        );
    }

    /// <summary>Reports completed achievements to the platform, which skips those it already knows.</summary>
    public void SyncPlatformServices(bool isSuccess)
    {
        foreach (var achievement in ListAchieveData ?? [])
            if (achievement.TableData.GOOGLE == 1 && achievement.IsSuccessed())
                GameServices.Platform.UnlockAchievement(achievement);
    }

    /// <summary>
    /// The search goes by the server's data, so an achievement without stored progress is not
    /// found.
    /// </summary>
    public AchieveData? GetAchieve(int ID) => ListAchieveData?.Find(entry => entry.ServerData?.ID == ID);

    /// <summary>The achievement, but only while it is still open.</summary>
    public AchieveData? IsSuccessed(int ID) => GetAchieve(ID) is { } entry && !entry.IsSuccessed() ? entry : null;

    public void RegisterAcheive(int ID, int cur) =>
        StartRoutine(Upload(new ReportAchievement(ID, cur), UploadAttempts));

    private IEnumerator Upload(ReportAchievement body, int attemptsLeft)
    {
        // The first attempt waits 0.1 seconds, each retry a full second.
        yield return GlobalYielders.Get(attemptsLeft == UploadAttempts ? 0.1f : 1f);
        // The reply is handed the number of attempts left after this one: 2, 1, then 0, where
        // OnUploaded gives up. Only errors that allow a retry get that far.
        HttpManager.WWW_MISSION(body, attemptsLeft - 1, OnUploaded);
    }

    private void OnUploaded(ReportAchievement body, int attemptsLeft, M_ERROR? error, AchievementProgress? progress)
    {
        if (error != null)
        {
            if (error.IsRetry() && attemptsLeft > 0)
                StartRoutine(Upload(body, attemptsLeft));
        }
        else if (progress != null)
        {
            GameServices.Navigation.MarkNewLetter();
            // The progress is stored before the sync, which reads the same list.
            StoreProgress(progress);
            SyncPlatformServices(true);
        }
    }

    /// <summary>
    /// Matches by the table's ID, because an entry has no server data before its first progress. An
    /// unknown ID is ignored.
    /// </summary>
    private void StoreProgress(AchievementProgress progress) =>
        ListAchieveData
            ?.Find(entry => entry.TableData.ID == progress.ID)
            ?.ServerData = new()
            {
                ID = progress.ID,
                CUR = progress.CUR,
                MAX = progress.MAX,
                COMPLETE = progress.COMPLETE,
            };
}
