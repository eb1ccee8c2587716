namespace Zarn.Client.Ui.Records;

// TODO: not built yet
public static class U_ContinueAttend
{
    public static void SetContinueAttendInfo(Dictionary<string, object?> loginReply) { }

    public static void View() { }
}
