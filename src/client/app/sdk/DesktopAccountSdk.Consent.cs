/*
 * Keeps the player's consent to pushes and text messages in the preferences and runs the game's
 * local notifications. ShowConsent opens the settings screen, whose push switch saves the choice
 * and answers the caller, while the text message switch only saves. Notify turns the SDK's
 * notification calls into work for LocalPushes, a component on the receiver's entity that checks
 * for due messages as the game updates.
 */
using Newtonsoft.Json.Linq;
using static Zarn.Client.App.Sdk.QuorbRequestTypeTag;

namespace Zarn.Client.App.Sdk;

// Consent to push messages and text messages, kept with the preferences, and the game's own local notifications,
// which show as toasts while the game runs.
public sealed partial class DesktopAccountSdk
{
    private const string PushKey = "platform.push";
    private const string SmsKey = "platform.sms";

    /// <summary>Until the player says otherwise, both are allowed.</summary>
    private static bool IsPushAllowed => Prefs.GetInt(PushKey, 1) == 1;

    private static bool IsSmsAllowed => Prefs.GetInt(SmsKey, 1) == 1;

    private void ShowConsent(string callId)
    {
        // Takes down the loading bar that ShowPushNSms puts up before the call.
        U_LoadingBar.instance.View(false, 10);
        U_PushSetting.instance.View(
            IsPushAllowed,
            IsSmsAllowed,
            allowed => SetPushConsent(allowed, callId),
            allowed => Prefs.SetInt(SmsKey, allowed ? 1 : 0)
        );
    }

    /// <summary>
    /// Saved before the answer goes out, so a listener that reads the consent finds the new value.
    /// The tag of the answer tells which way the player chose.
    /// </summary>
    private void SetPushConsent(bool allowed, string callId)
    {
        Prefs.SetInt(PushKey, allowed ? 1 : 0);
        Answer(allowed ? QuorbRequestTypeOnPush : QuorbRequestTypeOffPush, callId);
    }

    private void Notify(string method, string args)
    {
        // The component is added on the first notification call and found again later, so one
        // waiting list serves them all.
        var pushes = receiver.Entity.Get<LocalPushes>() ?? receiver.Entity.Add<LocalPushes>();
        switch (method)
        {
            case "dispatchLocalPush" when MyJson.TryDeserialize<JObject>(args) is { } push:
                pushes.Schedule(push);
                break;
            case "cancelLocalPush":
                // The arguments are a JSON array with the id first: "[7]" cancels notification 7.
                pushes.Cancel((int)NumberText.Read(JArray.Parse(args)[0]));
                break;
            case "cancelAllLocalPush":
                pushes.Cancel(null);
                break;
        }
    }

    /// <summary>The local notifications that are due later in this run, each shown as a toast when its time comes.</summary>
    private sealed class LocalPushes : Component
    {
        private readonly List<(int Id, DateTimeOffset Due, string Message)> waiting = [];

        public void Schedule(JObject push)
        {
            var time = push["time"];
            int Part(string name) => (int)NumberText.Read(time?[name]);
            var now = Clock.Wall.GetLocalNow();
            DateTimeOffset due;
            try
            {
                // AFTER adds the parts to the current time from years down to seconds, and
                // AddMonths cuts to the month's end: 31 January plus one month and one day is 28
                // February, then 1 March, in a common year. ON reads the parts as a local date.
                // Any other type is due at once.
                due = (int)NumberText.Read(push["pushType"]) switch
                {
                    QuorbAccount.LOCAL_PUSH_TYPE_AFTER => now.AddYears(Part("year"))
                        .AddMonths(Part("month"))
                        .AddDays(Part("day"))
                        .AddHours(Part("hour"))
                        .AddMinutes(Part("minute"))
                        .AddSeconds(Part("sec")),
                    QuorbAccount.LOCAL_PUSH_TYPE_ON => new DateTimeOffset(
                        new DateTime(
                            Part("year"),
                            Part("month"),
                            Part("day"),
                            Part("hour"),
                            Part("minute"),
                            Part("sec")
                        )
                    ),
                    _ => now,
                };
            }
            catch (ArgumentOutOfRangeException)
            {
                // Reached for a date such as month 13 or day 0. Returning here leaves an earlier
                // notification with the same id waiting.
                Log.Warning("A local notification with an impossible time was dropped.");
                return;
            }
            var id = (int)NumberText.Read(push["notificationID"]);
            // Removes a waiting notification with this id first, so scheduling an id again
            // replaces it.
            Cancel(id);
            waiting.Add((id, due, push["message"]?.ToString() ?? ""));
        }

        /// <param name="id">Null cancels them all.</param>
        public void Cancel(int? id) => waiting.RemoveAll(push => id is null || push.Id == id);

        protected override void OnUpdate()
        {
            if (waiting.Count == 0)
                return;
            var now = Clock.Wall.GetLocalNow();
            // Runs backwards so that RemoveAt shifts only entries already checked. Of several that
            // fall due in the same update, the last one scheduled is shown first.
            for (var index = waiting.Count - 1; index >= 0; index--)
                if (waiting[index].Due <= now)
                {
                    U_Message.instance.View(waiting[index].Message);
                    waiting.RemoveAt(index);
                }
        }
    }
}
