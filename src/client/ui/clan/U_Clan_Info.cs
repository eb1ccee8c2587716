/*
 * Fetches one clan from the server and shows it on a dimmed screen, from which the player can
 * apply to join. View sends the request, ReceiveClanInfo takes the reply and opens the screen with
 * the clan, and opening runs Init, which fills the widgets. Init also stores the clan's id in
 * clanID, and btn_comfirm sends that id, so the application goes to the clan last shown.
 * ReceiveClanJoin handles the answer.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Clan;

/// <summary>One clan's information, from the player card and from the clan rows, with an application to join.</summary>
public partial class U_Clan_Info : Screen<U_Clan_Info, M_CLAN>
{
    private const float ToastSeconds = 1.5f;

    public int clanID { get; private set; }

    private static M_PLAYER Player => DataManager.instance.player;

    protected override Showing ShownAs => Showing.Dimmed;

    /// <summary>Asks for the clan, and opens on it once it has come.</summary>
    public void View(bool isView, int _clanID)
    {
        // An id of 0 counts as no clan: it closes the screen just as a false isView does, and no
        // request is sent.
        if (!isView || _clanID == 0)
        {
            Close();
            return;
        }
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_Clan(_clanID, ReceiveClanInfo);
    }

    public override void btn_Exit() => btn_Close();

    public void btn_Close() => LeaveStack();

    public void ReceiveClanInfo(M_ERROR? err, M_CLAN? clan)
    {
        if (err != null)
        {
            U_Message.instance.View(err.ToString(), ToastSeconds);
            btn_Close();
            return;
        }
        // A reply with neither an error nor a clan closes the screen without a message.
        if (clan == null)
        {
            btn_Close();
            return;
        }
        Open(clan);
    }

    protected override void OnOpen(M_CLAN clan) => Init(clan);

    public void Init(M_CLAN _clan)
    {
        clanID = _clan.ID;
        clanMark.set_Mark(_clan.MARK);
        img_Flag.SpriteName = TableManager.instance.GetFlagSpriteName(_clan.NATION);
        txt_clanName.Text = _clan.NAME;
        txt_clanID.Text = _clan.ID.ToString(CultureInfo.InvariantCulture);
        masterMark.set_Exp(_clan.MASTER_EXP);
        txt_masterName.Text = _clan.MASTER_NAME;
        txt_clanNumber.Text = _clan.GetMaxNMembers();
        // The invariant culture keeps the comma as separator whatever the system's language:
        // 1234567 shows as 1,234,567, and 0 as 0.
        txt_accumPoint.Text = _clan.RECORD.POINTS_ACCUM.ToString("#,##0", CultureInfo.InvariantCulture);
        txt_accumRank.Text = GlobalFunction.ShowPercentToString(_clan.ACCUM_RANK, _clan.ACCUM_TOTAL);
        txt_weekPoint.Text = _clan.RECORD.POINTS_WEEK.ToString("#,##0", CultureInfo.InvariantCulture);
        txt_weekRank.Text = GlobalFunction.ShowPercentToString(_clan.WEEK_RANK, _clan.WEEK_TOTAL);
        txt_clanRate.Text = _clan.RECORD.Rate();
        txt_clanNotice.Text = _clan.INTRO;
        // This only dims the button's background for a player in a clan; the refusal itself is
        // made in btn_comfirm.
        img_btnBG.Widget.Alpha = Player.IsClan() ? 0.3f : 1;
    }

    /// <summary>The server charges the one application price; the popup leaves the check to it.</summary>
    public void btn_comfirm()
    {
        // The pattern does not match a null CLAN either, so a player without a clan object goes on
        // to the request, as does one whose clan id is 0.
        if (Player.CLAN is { ID: > 0 })
        {
            U_Message.instance.View(Localization.Get("#WEB_012"), ToastSeconds);
            return;
        }
        HttpManager.WWW_ClanJoin(clanID, ReceiveClanJoin);
    }

    public void ReceiveClanJoin(bool isJoin)
    {
        // Only a success closes the screen. After a refusal it stays open, and a message appears
        // only if GetError returns an error.
        if (isJoin)
        {
            U_Message.instance.View(Localization.Get("CLAN_CARD_9"), ToastSeconds);
            // The application costs money on the server, so the player's balance is asked for
            // again.
            HttpManager.WWW_MyMoney(null);
            btn_Close();
        }
        else if (HttpManager.GetError() is { } error)
            U_Message.instance.View(error.ToString(), ToastSeconds);
    }
}
