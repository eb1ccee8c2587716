/*
 * Shows the player's own clan and carries out what is done to it: renaming, introduction, more
 * places, closing and leaving. Initialize fills the panel from the player's clan record, and
 * OnUpdate keeps the reward countdown running. Most actions go from a button handler through a
 * question to a request, and its reply handler changes the record and the label together, only on
 * success. The labels are not bound to the record, so code that changes one has to change the
 * other. Once the player is out of the clan, Left clears the record and hands over to U_Clan.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Clan;

/// <summary>
/// The own clan: its emblem, flag, figures, weekly box and members, and where it is run. The master renames it and
/// changes its emblem and flag, staff and master edit its introduction, and every member buys places and leaves.
/// </summary>
public partial class U_Clan_Detail : Piece
{
    private const float ToastSeconds = 1.5f;
    /// <summary>
    /// The same name limits stand in U_Clan_Create, so a change here has to be made there too.
    /// </summary>
    private const int NameLongest = 10,
        NameShortest = 2,
        IntroLongest = 60;

    private readonly List<U_Clan_Member_Item> memBerList = [];

    /// <summary>Always the player's own clan record, so what is changed here changes that record.</summary>
    public M_CLAN? myClan { get; private set; }

    /// <summary>The next weekly reward, taken when the panel is filled.</summary>
    public DateTime boxRemainTime { get; private set; }

    private static M_PLAYER Player => DataManager.instance.player;
    private static M_CONFIG_DATA Config => DataManager.instance.configData;

    public void Initialize()
    {
        // Null when the player has no clan. The panel then reports it, leaves and touches none of
        // its labels.
        myClan = Player.IsClan() ? Player.CLAN : null;
        if (myClan is not { } clan)
        {
            U_Message.instance.View(Localization.Get("CLAN_NOT_FOUND"), ToastSeconds);
            U_Clan.instance.Leave();
            return;
        }
        txt_ClanId.Text = clan.ID.ToString(CultureInfo.InvariantCulture);
        txt_ClanName.Text = clan.NAME;
        txt_ClanMasterName.Text = clan.MASTER_NAME;
        masterMark.set_Exp(clan.MASTER_EXP);
        clanMark.set_Clan(clan);
        txt_memberNum.Text = clan.GetMaxNMembers();
        img_Flag.SpriteName = TableManager.instance.GetFlagSpriteName(clan.NATION);
        txt_ClanNotice.Text = clan.GetIntroText();
        input_ReNotice.Placeholder.Text = clan.GetIntroText();

        txt_accumPoint.Text = Number(clan.RECORD.POINTS_ACCUM);
        txt_weekPoint.Text = Number(clan.RECORD.POINTS_WEEK);
        txt_accumRank.Text = GlobalFunction.ShowPercentToString(clan.ACCUM_RANK, clan.ACCUM_TOTAL);
        txt_weekRank.Text = GlobalFunction.ShowPercentToString(clan.WEEK_RANK, clan.WEEK_TOTAL);
        txt_ClanRate.Text = clan.RECORD.Rate();

        var tables = TableManager.instance;
        var week = clan.RECORD.POINTS_WEEK;
        txt_boxAchievement.Text =
            $"[00d000FF]{tables.GetCurClanBoxAchievement(week)}[FFFFFFFF]/{tables.GetMaxClanBoxAchievement()}";
        // The points within the current step and the size of that step. The bar below divides them
        // as floats: 30 of 120 gives 0.25, where whole numbers would give 0.
        var within = tables.GetCurClanBoxExp(week);
        var step = tables.GetCurMaxClanBoxExp(week);
        txt_boxCurRate.Text = $"{within}/{step}";
        // An empty box table has steps of no size: the bar then stays empty.
        boxProgressBar.Value = step > 0 ? Math.Clamp((float)within / step, 0, 1) : 0;
        // A moment in time and not a span; OnUpdate takes the present time from it.
        boxRemainTime = U_Clan.instance.GetClanRewardRemainTime();
        // Emptied so that no old countdown shows before the next OnUpdate.
        txt_BoxTime.Text = "";

        // Hiding the buttons is only the first gate. The rename, emblem, flag and introduction
        // handlers test the right again when they run.
        var isMaster = clan.IsMaster(Player.ID);
        btn_ReClaName.Entity.SetActive(isMaster);
        btn_MarkChange.Entity.SetActive(isMaster);
        btn_ClanFlagChange.Entity.SetActive(isMaster);
        btn_notice.Entity.SetActive(clan.CanManageMentMember(Player.ID));
        txt_clanLeave.Key = isMaster ? "CLAN_CLOSE" : "CLAN_OUT";
        btn_MemberAdd.Entity.SetActive(true);
        // Closes an edit left open when the panel is filled again.
        input_ReNotice.Entity.SetActive(false);

        // For a missing or empty list SetMembers is not called, and the rows stay as they were
        // last filled.
        if (clan.MembersToList() is { Count: > 0 } members)
            SetMembers(members);
    }

    protected override void OnUpdate()
    {
        if (myClan != null)
            txt_BoxTime.Text = Localization.Format(
                "CLAN_BOX_INFO_2",
                TimeManager.getRemainString(boxRemainTime - TimeManager.instance.CurDateTime())
            );
    }

    public void SetMembers(List<M_CLAN_MEMBER>? members)
    {
        if (members == null)
            return;
        // Sorts the caller's own list in place. List.Sort is not stable, so members with equal
        // points may swap places between two calls.
        members.Sort(ClanMemBerSort);
        for (var i = 0; i < members.Count; i++)
        {
            if (i == memBerList.Count)
                memBerList.Add(table.Piece<U_Clan_Member_Item>());
            memBerList[i].Entity.SetActive(true);
            memBerList[i].SetMember(members[i]);
        }
        // Rows beyond the list are hidden and kept for a longer list later.
        foreach (var spare in memBerList.Skip(members.Count))
            spare.Entity.SetActive(false);
    }

    /// <summary>
    /// Compares y with x, so the highest weekly points come first: 300 stands before 120.
    /// </summary>
    public int ClanMemBerSort(M_CLAN_MEMBER x, M_CLAN_MEMBER y) => y.POINTS_WEEK.CompareTo(x.POINTS_WEEK);

    /// <summary>
    /// Called by the emblem screen once it has written the new mark to Player.CLAN. The copy
    /// matters if that record is no longer the object held in myClan.
    /// </summary>
    public void SetMark()
    {
        if (myClan == null)
            return;
        myClan.MARK = Player.CLAN.MARK;
        clanMark.set_Clan(myClan);
    }

    /// <summary>
    /// Changes local data and the picture only and sends no request. Both records are written, so
    /// they agree even if Player.CLAN has become another object than myClan.
    /// </summary>
    public void SetFlag(int _nation)
    {
        Player.CLAN.NATION = _nation;
        if (myClan != null)
            myClan.NATION = _nation;
        img_Flag.SpriteName = TableManager.instance.GetFlagSpriteName(_nation);
    }

    /// <summary>
    /// First of three steps: this asks with the price, PopUpReClanName checks the price and asks
    /// for the name, and Callback_ReClanName sends it.
    /// </summary>
    public void btnReClanName()
    {
        if (!Player.IsClanMaster())
        {
            U_Message.instance.View(Localization.Get("CLAN_INFO_3"), ToastSeconds);
            return;
        }
        var cost = Config.COST_CLAN_RENAME;
        Ask("CLAN_RENAME_4", U_Clan.GetPopupMessage("CLAN_RENAME_5", cost.VALUE, cost.TYPE), PopUpReClanName);
    }

    public void PopUpReClanName()
    {
        var cost = Config.COST_CLAN_RENAME;
        // The right is tested again here because the question may have stood open for a while.
        if (U_Clan.IsClanCostLack(cost.TYPE, cost.VALUE) || !Player.IsClanMaster())
            return;
        U_Popup.instance.View(
            U_Popup.ePopupKind.INPUT_2,
            new PopupData("CLAN_RENAME_4", "CLAN_CREATE_INFO_1", delInput: Callback_ReClanName, strBtnOK: "OK")
        );
    }

    public void Callback_ReClanName(string _str)
    {
        if (!ReClanNameCheck(_str))
        {
            U_Message.instance.View(Localization.Get("CLAN_CREATE_INFO"), ToastSeconds);
            return;
        }
        if (myClan == null)
            return;
        // Compares with the label, which holds the clan's name as last loaded or renamed, so an
        // unchanged name costs no request.
        if (_str == txt_ClanName.Text)
        {
            U_Message.instance.View(Localization.Get("CLAN_RENAME_8"), ToastSeconds);
            return;
        }
        HttpManager.WWW_ClanRename(
            myClan.ID,
            _str,
            error =>
            {
                if (error != null)
                {
                    U_Message.instance.View(error.ToString(), ToastSeconds);
                    return;
                }
                U_Message.instance.View(Localization.Get("CLAN_RENAME_SUCCESS"), ToastSeconds);
                // The label and the record change together, and only now, so a refused name leaves
                // both as they were.
                txt_ClanName.Text = _str;
                myClan.NAME = _str;
            }
        );
    }

    /// <summary>
    /// Both ends count: 2 and 10 characters pass, 1 and 11 do not.
    /// </summary>
    public bool ReClanNameCheck(string _str) => _str.Length is >= NameShortest and <= NameLongest;

    public void btnMemberAdd()
    {
        if (myClan == null)
            return;
        var tables = TableManager.instance;
        var largest = tables.GetMaxClanNum();
        // A negative limit means there is nothing to sell, and the tap ends without a message.
        if (largest < 0)
            return;
        if (myClan.MAX_MEMBER >= largest)
        {
            U_Message.instance.View(Localization.Get("CLAN_EXPAND_1"), ToastSeconds);
            return;
        }
        // The kind of money and the price both belong to the place being bought, not to the last
        // one owned: a clan with 20 places looks up 21.
        var type = (TYPE_REWARD)tables.GetClanManAddType(myClan.MAX_MEMBER + 1);
        // Only gold and cash can pay for a place; for another kind the tap does nothing.
        if (type is not (TYPE_REWARD.GOLD or TYPE_REWARD.CASH))
            return;
        var price = tables.GetClanAddCost(myClan.MAX_MEMBER + 1);
        if (price < 0 || U_Clan.IsClanCostLack(type, price))
            return;
        Ask("CLAN_EXPAND_2", U_Clan.GetPopupMessage("CLAN_EXPAND_3", price, type), setMember);
    }

    /// <summary>
    /// Runs on OK. The request names only the clan, and the new number of places and the money come
    /// back in the reply.
    /// </summary>
    public void setMember()
    {
        if (myClan == null)
            return;
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_ClanExpand(myClan.ID, CB_RES_CLANEXPAND);
    }

    /// <summary>The money is taken only from a reply that gives the clan at least the places it had.</summary>
    public void CB_RES_CLANEXPAND(M_ERROR? err, ClanExpanded? grown)
    {
        if (err != null)
        {
            U_Message.instance.View(err.ToString(), ToastSeconds);
            return;
        }
        if (grown == null || myClan == null)
            return;
        // With 20 places before, a reply of 19 is refused, while 20 or 21 is accepted.
        if (grown.M_CLAN.MAX_MEMBER < myClan.MAX_MEMBER)
        {
            U_Message.instance.View(Localization.Get("CLAN_EXPAND_4"), ToastSeconds);
            return;
        }
        myClan.MAX_MEMBER = grown.M_CLAN.MAX_MEMBER;
        Player.Take(grown.M_MONEY);
        U_Message.instance.View(Localization.Get("CLAN_EXPAND_SUCCESS"), ToastSeconds);
        txt_memberNum.Text = myClan.GetMaxNMembers();
    }

    public void btnReNotice()
    {
        // Comparing with true also covers a null clan, which is refused like a missing right.
        if (myClan?.CanManageMentMember(Player.ID) != true)
        {
            U_Message.instance.View(Localization.Get("CLAN_INFO_3"), ToastSeconds);
            return;
        }
        input_ReNotice.Entity.SetActive(true);
        input_ReNotice.Interactable = true;
        // The input starts empty, and the present introduction shows through as its placeholder.
        input_ReNotice.Text = "";
        input_ReNotice.Focus();
    }

    public void callback_Input_ReNotice()
    {
        var text = input_ReNotice.Text;
        // An empty text sends nothing and leaves the input open.
        if (text.Length == 0)
            return;
        setReNotice(text);
        input_ReNotice.Text = "";
    }

    public void setReNotice(string text)
    {
        // The shortest length given is 0, whereas a clan name needs 2.
        if (U_Clan.isOverOrEmpty(text, IntroLongest, 0) || myClan == null)
            return;
        input_ReNotice.Blur();
        input_ReNotice.Entity.SetActive(false);
        // The reply uses this local and not myClan, which Left may have set to null by then.
        var clan = myClan;
        HttpManager.WWW_ClanNotice(
            clan.ID,
            0,
            text,
            isDone =>
            {
                // The reply says only whether it worked, so the reason for a failure is fetched
                // from HttpManager.
                if (isDone)
                {
                    clan.INTRO = text;
                    input_ReNotice.Placeholder.Text = text;
                    txt_ClanNotice.Text = text;
                }
                else if (HttpManager.GetError() is { } error)
                    U_Message.instance.View(error.ToString(), ToastSeconds);
            }
        );
    }

    public void btnClanClose()
    {
        if (myClan == null)
            return;
        if (myClan.IsMaster(Player.ID))
        {
            // The master can close the clan only when IsMember is false; until then a message says
            // what is required. Other members go straight to the question about leaving.
            if (myClan.IsMember())
            {
                U_Message.instance.View(Localization.Get("CLAN_CLOSE_REQUIRE"), ToastSeconds);
                return;
            }
            Ask("CLAN_CLOSE", Localization.Get("CLAN_CLOSE_NOTICE"), ClanClose);
        }
        else
            Ask("CLAN_OUT", Localization.Get("CLAN_OUT_NOTICE"), ClanOut);
    }

    public void ClanClose()
    {
        // Tested again because the clan may be gone by the time the question is answered.
        if (myClan != null)
            HttpManager.WWW_ClanRemove(myClan.ID, ReceiveClanRemove);
    }

    public void ReceiveClanRemove(bool isRemove) => Left(isRemove, "CLAN_CLOSE_SUCCESS");

    public void ClanOut()
    {
        if (myClan != null)
            HttpManager.WWW_ClanExit(myClan.ID, ReceiveClanExit);
    }

    public void ReceiveClanExit(bool isExit) => Left(isExit, "CLAN_OUT_SUCCESS");

    /// <summary>
    /// Shared end of closing and leaving, which differ only in the message. On failure the clan
    /// record stays untouched.
    /// </summary>
    private void Left(bool isDone, string key)
    {
        if (!isDone)
        {
            if (HttpManager.GetError() is { } error)
                U_Message.instance.View(error.ToString(), ToastSeconds);
            return;
        }
        U_Message.instance.View(Localization.Get(key), ToastSeconds);
        // An empty record and not null, because other code here reads Player.CLAN without a null
        // test. Both records are cleared before U_Clan.Leave, so what it runs finds no clan, and
        // OnUpdate stops the countdown.
        Player.CLAN = new();
        myClan = null;
        U_Clan.instance.Leave();
    }

    public void btnClanMarkChange()
    {
        if (!Player.IsClanMaster())
        {
            U_Message.instance.View(Localization.Get("CLAN_INFO_3"), ToastSeconds);
            return;
        }
        // No price question here, unlike the rename and the flag: the emblem screen asks once a
        // design is picked.
        U_Clan_ChangeMark.instance.View(true);
    }

    public void btnClanFlagChange()
    {
        if (!Player.IsClanMaster())
        {
            U_Message.instance.View(Localization.Get("CLAN_INFO_3"), ToastSeconds);
            return;
        }
        var cost = Config.COST_CLAN_FLAG;
        Ask("CLAN_FLAG", U_Clan.GetPopupMessage("CLAN_FLAG_SELECT_INFO_1", cost.VALUE, cost.TYPE), OnClangFlag);
    }

    public void OnClangFlag() => U_Clanflag_Change.instance.View(true);

    public void btnClanRewardBox() => U_Clan_Reward.instance.View(true);

    /// <summary>
    /// Asks with OK and cancel buttons; only OK is given something to run.
    /// </summary>
    private static void Ask(string titleKey, string text, DefaultDelegate onOk) =>
        U_Popup.instance.View(
            U_Popup.ePopupKind.NORMAL_2,
            new PopupData(titleKey, text, onOk, strBtnOK: "OK", strBtnCancel: "CANCEL")
        );

    /// <summary>
    /// Groups by thousands with a comma whatever the device's language: 1234567 gives 1,234,567 and
    /// 0 gives 0.
    /// </summary>
    private static string Number(int value) => value.ToString("#,##0", CultureInfo.InvariantCulture);
}
