using System.Globalization;

namespace Zarn.Client.Ui.Records;

/// <summary>
/// The seven days in a row: after sign-in, once the lobby is open, each event the player takes part in is shown in
/// turn with its seven rewards, the days taken dimmed and today highlighted. It only shows; the rewards come by mail.
/// </summary>
public sealed partial class U_ContinueAttend : Screen<U_ContinueAttend>
{
    public const int DAYCOUNT = 7;

    private List<M_CONTINUEATTEND>? attendInfo;
    private int attendIndex;
    private List<M_CONTINUEATTEND_DATA>? attendData;

    /// <summary>Takes the events of the sign-in reply; without them the events stay as they were.</summary>
    public static void SetContinueAttendInfo(SignInOpened loginReply)
    {
        if (loginReply.ATTEND_SERIAL is { } serial)
            instance.attendInfo = [.. serial.Select(each => new M_CONTINUEATTEND { ID = each.ID, COUNT = each.COUNT })];
    }

    /// <summary>
    /// Opens on the next event not yet shown in this run, if any, once the tutorial is over: until then the tutorial
    /// has the new player's attention, and its end opens this.
    /// </summary>
    public static void View()
    {
        var popup = instance;
        if (
            popup.attendInfo == null
            || popup.attendIndex >= popup.attendInfo.Count
            || !TutorialManager.instance.IsEndTutorial()
        )
        {
            popup.Close();
            return;
        }
        popup.Open();
    }

    protected override Showing ShownAs => Showing.Dimmed;

    protected override void OnOpen() => RequestAttendData();

    public IReadOnlyList<Entity> DayCards => dayIcon;

    public void RequestAttendData()
    {
        txt_time.Entity.SetActive(false);
        txt_title.Entity.SetActive(false);
        if (attendData != null)
        {
            RefreshUI();
            return;
        }
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_ContinueAttendList(
            (error, rows) =>
            {
                if (error == null && rows != null)
                {
                    attendData = rows;
                    if (attendInfo != null)
                        RefreshUI();
                    else
                        U_Top.instance.btn_Exit();
                }
                else
                {
                    if (error != null)
                        U_Message.instance.View(error.ToString());
                    U_Top.instance.btn_Exit();
                }
            }
        );
    }

    public M_CONTINUEATTEND_DATA? GetAttendData(int id, int day) =>
        attendData?.Find(row => row.ID == id && row.COUNT == day);

    public static string GetItemNum(M_CONTINUEATTEND_DATA row) =>
        row.REWARD_TYPE switch
        {
            TYPE_REWARD.GOLD or TYPE_REWARD.CASH or TYPE_REWARD.EXP or TYPE_REWARD.HEART => NumberText.Of(
                row.REWARD_ID
            ),
            TYPE_REWARD.GRENADE => TimeManager.instance.getRemainStringTiny(
                TimeManager.instance.getUnixTime() + row.REWARD_ID + 1
            ),
            TYPE_REWARD.RBOX or TYPE_REWARD.MBOX when row.REWARD_PARAM_1 > 1 => "x" + NumberText.Of(row.REWARD_PARAM_1),
            _ => "",
        };

    public void RefreshUI()
    {
        if (attendInfo == null || attendIndex >= attendInfo.Count)
        {
            btn_Exit();
            return;
        }
        txt_time.Entity.SetActive(true);
        txt_title.Entity.SetActive(true);
        var entry = attendInfo[attendIndex];
        if (GetAttendData(entry.ID, entry.COUNT) is { } head)
        {
            txt_title.Text = Localization.Get(head.TITLE);
            txt_time.Text = Localization.Format(
                "7DAY_DAILY_ATTEND_TEXT_0002",
                DateText(head.START_DATE),
                DateText(head.END_DATE)
            );
        }
        for (var day = 1; day <= DAYCOUNT; day++)
            DrawDay(day, entry);
        attendIndex++;
    }

    private void DrawDay(int day, M_CONTINUEATTEND entry)
    {
        var card = dayIcon[day - 1];
        card.SetActive(true);
        if (GetAttendData(entry.ID, day) is not { } row)
            return;
        if (day < entry.COUNT)
            foreach (var widget in card.GetAllInChildren<Widget>())
                if (widget is Sprite or Label)
                    widget.Alpha = 0.5f;
        img_on_taken[day - 1].SetActive(day <= entry.COUNT);
        img_highlight[day - 1].SetActive(day == entry.COUNT);
        var icon = icon_item[day - 1];
        icon.SpriteName = row.ICON;
        icon.Entity.LocalScale =
            Vector3.One
            * row.REWARD_TYPE switch
            {
                TYPE_REWARD.RBOX or TYPE_REWARD.MBOX => day == DAYCOUNT ? 1 : 0.68f,
                TYPE_REWARD.GOLD or TYPE_REWARD.CASH => 1.4f,
                _ => 1,
            };
        txt_name[day - 1].Text = Localization.Get(row.ITEM_NAME);
        txt_num[day - 1].Text = GetItemNum(row);
    }

    private static string DateText(string yyyyMMdd) =>
        DateTime.TryParseExact(yyyyMMdd, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? TimeManager.GetDateTime(date)
            : yyyyMMdd;

    /// <summary>Shows the next event, or closes once every one was shown.</summary>
    public override void btn_Exit()
    {
        if (attendData != null && attendInfo != null && attendIndex < attendInfo.Count)
            RefreshUI();
        else
            U_Top.instance.btn_Exit();
    }
}
