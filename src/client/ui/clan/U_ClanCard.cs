using System.Globalization;

namespace Zarn.Client.Ui.Clan;

/// <summary>
/// One clan's card, from the lobby's search and from a clan invitation, with a paid application. Applications
/// from cards wait a while between them, across every card.
/// </summary>
public partial class U_ClanCard : Screen<U_ClanCard>
{
    private const float ToastSeconds = 1.5f;

    /// <summary>The Unix time before which no further application is sent from a card.</summary>
    public static long ADD_CLAN_JOIN_TIME;

    public M_CLAN? clan { get; private set; }

    private static M_PLAYER Player => DataManager.instance.player;
    private static int JoinPrice => DataManager.instance.configData.COST_CLAN_JOIN;

    public void View(int _id)
    {
        if (_id == 0)
        {
            Dismiss();
            return;
        }
        OpenOn(null);
        set_Request(_id);
    }

    public void View(M_CLAN? _clan)
    {
        if (_clan == null)
        {
            Dismiss();
            return;
        }
        OpenOn(_clan);
        set_Screen();
    }

    protected override Showing ShownAs => Showing.Dimmed;

    private void OpenOn(M_CLAN? shown)
    {
        clan = shown;
        MAIN.SetActive(false);
        Open();
    }

    /// <summary>Takes the card off the panel stack as it hides, so that the next exit does not find it there.</summary>
    private void Dismiss()
    {
        clan = null;
        LeaveStack();
    }

    protected override void OnClose() => clan = null;

    public void set_Request(int _id)
    {
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_Clan(
            _id,
            (error, found) =>
            {
                if (!Entity.ActiveSelf)
                    return;
                if (error != null)
                {
                    U_Message.instance.View(
                        error.IsRetry() ? Localization.Format("MSG_TEXT_ERROR", error.NO) : Localization.Get("LOBBY_8"),
                        ToastSeconds
                    );
                    View(0);
                    return;
                }
                if (found == null)
                    return;
                clan = found;
                check_Receive();
            }
        );
    }

    /// <summary>Fills the card once the clan is known.</summary>
    public void check_Receive()
    {
        if (clan != null)
            set_Screen();
    }

    public void set_Screen()
    {
        if (clan is not { } shown)
            return;
        MAIN.SetActive(true);
        btn_join.Interactable = !Player.IsClan();
        mark.set_Clan(shown);
        txt_name.Text = shown.NAME;
        txt_id.Text = shown.ID.ToString(CultureInfo.InvariantCulture);
        txt_count.Text = shown.MEMBERS.ToString(CultureInfo.InvariantCulture);
        txt_introduce.Text = shown.INTRO;
        mark_master.set_Exp(shown.MASTER_EXP);
        txt_master_name.Text = shown.MASTER_NAME;
        txt_master_info.Text = TableManager.instance.GetScore(shown.MASTER_EXP).GetName();
        txt_week_rank.Text = shown.RECORD.RANK.ToString(CultureInfo.InvariantCulture);
        txt_rate.Text = shown.RECORD.Rate();
        txt_price.Text = JoinPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// An application needs more gold than its price; the server decides what it takes. A refused one leaves the
    /// button off until the card opens again.
    /// </summary>
    public void btn_ClanJoin()
    {
        if (clan == null)
            return;
        if (Player.IsGold(-JoinPrice) <= 0)
        {
            U_Message.instance.View(Localization.Format("CLAN_CARD_12", JoinPrice), ToastSeconds);
            return;
        }
        var wait = (long)TimeManager.instance.getTimeRemain(ADD_CLAN_JOIN_TIME).TotalSeconds;
        if (wait >= 1)
        {
            U_Message.instance.View(Localization.Format("LOCALIZE_5", wait), ToastSeconds);
            return;
        }
        btn_join.Interactable = false;
        HttpManager.WWW_ClanJoin(
            clan.ID,
            isJoined =>
            {
                if (!isJoined)
                    return;
                U_Message.instance.View(Localization.Get("CLAN_CARD_9"), ToastSeconds);
                ADD_CLAN_JOIN_TIME = TimeManager.instance.getUnixTime() + DataManager.instance.DEV.CK_CLAN_JOIN_TIME;
                HttpManager.WWW_MyMoney(null);
            }
        );
    }
}
