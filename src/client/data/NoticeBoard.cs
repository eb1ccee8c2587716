namespace Zarn.Client.Data;

/// <summary>
/// The notices of the server's board as last fetched, and which of them this account has read. A notice is read once
/// it has been opened on the board.
/// </summary>
public static class NoticeBoard
{
    private const string ReadKey = "NoticesRead";

    public static IReadOnlyList<M_NOTICE> Notices { get; private set; } = [];

    public static bool HasUnread => Notices.Any(notice => !IsRead(notice));

    /// <summary>Fetches the board; <paramref name="done"/> runs when it has, whether or not anything changed.</summary>
    public static void Refresh(Action? done) =>
        HttpManager.WWW_Notices(notices =>
        {
            if (notices is not null)
                Notices = notices;
            done?.Invoke();
        });

    public static bool IsRead(M_NOTICE notice) => ReadIds().Contains(notice.ID);

    public static void MarkRead(M_NOTICE notice)
    {
        var read = ReadIds();
        if (read.Add(notice.ID))
            Prefs.SetString(GlobalFunction.SumGUID(ReadKey), string.Join(',', read.Order(StringComparer.Ordinal)));
    }

    private static HashSet<string> ReadIds() =>
        [.. Prefs.GetString(GlobalFunction.SumGUID(ReadKey)).Split(',', StringSplitOptions.RemoveEmptyEntries)];
}
