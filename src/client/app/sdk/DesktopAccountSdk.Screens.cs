using Newtonsoft.Json.Linq;
using static Zarn.Client.App.Sdk.QuorbErrorCode;
using static Zarn.Client.App.Sdk.QuorbRequestTypeTag;

namespace Zarn.Client.App.Sdk;

// The platform's screens: the entry, its promotions, the notice board and customer service.
public sealed partial class DesktopAccountSdk
{
    /// <summary>What the enter result says while the server is in maintenance.</summary>
    private const QuorbErrorCode UnderMaintenance = (QuorbErrorCode)(-9);

    private const string BackupFile = "account-backup.txt";

    private readonly Dictionary<string, M_PLACEMENT> promotions = [];

    /// <summary>A server that cannot be asked is not in maintenance: the title finds out for itself that it is away.</summary>
    private void Enter(string callId) =>
        HttpManager.WWW_PlatformEnter(isInMaintenance =>
            Answer(QuorbRequestTypeEnterJubo, callId, isInMaintenance == true ? UnderMaintenance : Success)
        );

    private void GetPromotion(string placement, string callId) =>
        HttpManager.WWW_Promotion(
            placement,
            promotion =>
            {
                if (promotion is { TITLE.Length: > 0 })
                    promotions[placement] = promotion;
                Answer(
                    QuorbRequestTypeGetPromotion,
                    callId,
                    promotions.ContainsKey(placement) ? Success : CODE_NOT_FOUND_LOGIN_INFO
                );
            }
        );

    /// <summary>Shows the promotion last fetched for the placement; closing it reports the promotion's meta text.</summary>
    private void ShowPromotion(string placement, string callId)
    {
        if (!promotions.TryGetValue(placement, out var promotion))
            return;
        var (title, text) = (promotion.TITLE, PlatformText.Of(promotion.TEXT));
        if (!Localization.Exists(title))
            (title, text) = ("MSG_TITLE_NOTICE", $"{title}\n{text}");
        U_Popup.instance.Confirm(
            title,
            text,
            "OK",
            () => Answer(QuorbRequestTypePromotionMeta, callId, Success, new { meta = promotion.META }),
            priority: 100,
            isBlockBackKey: true
        );
    }

    /// <summary>The busy overlay that waited for the board goes once the board is up, so as not to cover it.</summary>
    private void ShowNotice(string callId) =>
        NoticeBoard.Refresh(() =>
        {
            U_LoadingBar.instance.View(false, 10);
            U_NoticeBoard.instance.View(() =>
            {
                var closed = QuorbResult.Json(QuorbRequestTypeShowNotice, Success);
                closed["screenName"] = "notice";
                Send(receiver.OnClose, closed, callId);
            });
        });

    /// <param name="info">The customer-service record as the bridge writes it: a JSON object's text, or empty.</param>
    private void ShowServiceCentre(string info)
    {
        var record = MyJson.TryDeserialize<JObject>(info) ?? [];
        U_ServiceCenter.instance.View(
            record
                .Properties()
                .Where(entry => entry.Value.Type != JTokenType.Array)
                .ToDictionary(entry => entry.Name, entry => entry.Value.ToString()),
            info,
            () => BackUp(""),
            () => Restore("")
        );
    }

    /// <summary>Writes the account's serial and secret to a file that only the user can read, and says where.</summary>
    private void BackUp(string callId)
    {
        var (serial, secret) = Account();
        var path = Profile.PathOf(BackupFile);
        var writing = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            writing.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new StreamWriter(path, writing))
            file.Write($"{serial}:{secret}\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        U_Popup.instance.Confirm("SERVICE_BACKUP", Localization.Format("SERVICE_BACKUP_DONE", path));
        Answer(QuorbRequestTypeDataBackup, callId);
    }

    /// <summary>Asks, then signs in with the account of the backup file: the game starts again as that player.</summary>
    private void Restore(string callId)
    {
        var path = Profile.PathOf(BackupFile);
        var saved = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        if (!IsAccount(saved))
        {
            U_Popup.instance.Confirm("SERVICE_RESTORE", Localization.Format("SERVICE_RESTORE_NONE", path));
            Answer(QuorbRequestTypeDataRestore, callId, CODE_NOT_FOUND_LOGIN_INFO);
            return;
        }
        U_Popup.instance.Select(
            "SERVICE_RESTORE",
            Localization.Format("SERVICE_RESTORE_ASK", path),
            () =>
            {
                Credentials.Set(AccountKey, saved);
                Answer(QuorbRequestTypeDataRestore, callId);
                GameManager.instance.ReStart();
            },
            null,
            "OK",
            "CANCEL"
        );
    }
}
