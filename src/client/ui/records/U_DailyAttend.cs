namespace Zarn.Client.Ui.Records;

// TODO: not built yet
public static class U_DailyAttend
{
    public static void SetAttendInfo(Dictionary<string, object?> loginReply) { }
}
