/*
 * Lets a player pick a new grade or expulsion for one member, confirms it in a popup and sends it
 * to the server. OnOpen stores the member and Init opens the choices the player's own rank allows;
 * a click sets selectItem, btn_ok asks for confirmation, and OnGradeOk checks again and sends.
 * ReciveChangeMemberType then brings the local clan into line with the grade kept in chosen.
 * Expulsion travels the same path as the grade NONE.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>One choice of the grade change: its button and the sprite whose alpha shows whether it is open.</summary>
public sealed class U_Clan_Member_Type
{
    public Toggle btn_select = null!;
    public Widget img_alpha = null!;
    public TYPE_CLAN_MEMBER type;
}

/// <summary>
/// Gives another member a grade, hands the mastership over, or expels. The master may do all of it to anybody but
/// himself; staff may only expel members of the lowest grade.
/// </summary>
public partial class U_ClanMember_Change : Screen<U_ClanMember_Change, M_CLAN_MEMBER>
{
    private const float ToastSeconds = 1.5f;

    public U_Clan_Member_Type? selectItem { get; private set; }

    public M_CLAN_MEMBER? member { get; private set; }

    private static M_PLAYER Player => DataManager.instance.player;

    /// <summary>
    /// A null member closes the screen even when isView is true.
    /// </summary>
    public void View(bool isView, M_CLAN_MEMBER? _member)
    {
        if (!isView || _member == null)
            Close();
        else
            Open(_member);
    }

    protected override void OnOpen(M_CLAN_MEMBER _member)
    {
        member = _member;
        Init();
    }

    public void btn_Cancel() => btn_Exit();

    public void Init()
    {
        // Choice and toggles are cleared together, so that nothing picked for the previous member
        // can be confirmed for this one.
        selectItem = null;
        ToggleInit();
        if (Player.IsClanMaster())
            SetMaster();
        else if (Player.IsClanSubMaster())
            SetStaff();
        else
        {
            // A player who is neither master nor sub-master has nothing to choose, so the screen
            // leaves at once, before the name is written.
            btn_Cancel();
            return;
        }
        txt_member.Text = member?.NAME ?? "";
        if (member != null)
            SetTxtColor(member.LEVEL);
    }

    public void ToggleInit()
    {
        // Set without notice, so that clearing a toggle does not run its click handler and make a
        // choice.
        foreach (var toggle in toggles)
            toggle.Set(false, notify: false);
    }

    public void SetMaster()
    {
        for (var index = 0; index < Objs.Length; index++)
            Open(index, true);
    }

    public void SetStaff()
    {
        // Only index 0, the expulsion, can be clicked.
        for (var index = 0; index < Objs.Length; index++)
            Open(index, index == 0);
    }

    /// <summary>
    /// Opens or bars one choice, unlike the inherited Open, which shows the screen for a member. It
    /// also stores the type that SetTxtColor and GetContent read, so it has to run for each choice
    /// before them.
    /// </summary>
    private void Open(int index, bool isOpen)
    {
        var choice = Objs[index];
        choice.btn_select.Interactable = isOpen;
        choice.img_alpha.Alpha = isOpen ? 1 : 0.3f;
        choice.type = (TYPE_CLAN_MEMBER)index;
    }

    /// <summary>Dims the member's current grade; it runs last, so its alpha is the one shown.</summary>
    public void SetTxtColor(TYPE_CLAN_MEMBER _type)
    {
        foreach (var choice in Objs)
            choice.img_alpha.Alpha = choice.type == _type ? 0.3f : 1;
    }

    /// <summary>
    /// Skips Choose, as expulsion has no current grade to compare with; Open has given this first
    /// choice the type NONE.
    /// </summary>
    public void btn_KickOut() => selectItem = Objs[0];

    public void btn_Normal() => Choose(TYPE_CLAN_MEMBER.NORMAL);

    public void btn_Staff() => Choose(TYPE_CLAN_MEMBER.STAFF);

    public void btn_Master() => Choose(TYPE_CLAN_MEMBER.MASTER);

    private void Choose(TYPE_CLAN_MEMBER grade)
    {
        // Picking the grade the member already has undoes the click. For a STAFF member, btn_Staff
        // switches its toggle off again and leaves selectItem null, so btn_ok then asks for a
        // choice.
        if (member?.LEVEL == grade)
        {
            toggles[(int)grade].Set(false, notify: false);
            selectItem = null;
            return;
        }
        selectItem = Objs[(int)grade];
    }

    public void btn_ok()
    {
        if (selectItem == null)
        {
            U_Message.instance.View(Localization.Get("CLAN_MEMBER_INFO_03"), ToastSeconds);
            return;
        }
        // Nothing is sent yet; the request goes out from OnGradeOk once the popup is confirmed.
        U_Popup.instance.View(
            U_Popup.ePopupKind.NORMAL_2,
            new PopupData("CLAN_MEMBER_3", GetContent(), OnGradeOk, strBtnOK: "OK", strBtnCancel: "CANCEL")
        );
    }

    public string GetContent()
    {
        var name = member?.NAME ?? "";
        // The text follows the enum's own names: STAFF looks up "CLAN_STAFF", so renaming an enum
        // member changes the key. Without a choice the text is empty.
        return selectItem?.type switch
        {
            TYPE_CLAN_MEMBER.NONE => Localization.Format("CLAN_MEMBER_INFO_05", name),
            TYPE_CLAN_MEMBER.NORMAL or TYPE_CLAN_MEMBER.STAFF => Localization.Format(
                "CLAN_MEMBER_INFO_01",
                name,
                Localization.Get($"CLAN_{selectItem.type}")
            ),
            TYPE_CLAN_MEMBER.MASTER => Localization.Format(
                "CLAN_MEMBER_INFO_02",
                name,
                Localization.Get("CLAN_MASTER")
            ),
            _ => "",
        };
    }

    public void OnGradeOk()
    {
        // Checked again because the popup calls this later, after btn_ok has returned.
        if (selectItem == null || member == null)
        {
            U_Message.instance.View(Localization.Get("CLAN_MEMBER_INFO_03"), ToastSeconds);
            return;
        }
        var grade = selectItem.type;
        if (grade == member.LEVEL)
        {
            btn_Cancel();
            return;
        }
        // A master passes without the clan being asked; for others the clan decides by the
        // player's ID and the grade sent, which is NONE for an expulsion.
        if (!Player.IsClanMaster() && !Player.CLAN.CanGradeChangeMember(Player.ID, grade))
        {
            U_Message.instance.View(Localization.Get("CLAN_MEMBER_INFO_04"), ToastSeconds);
            return;
        }
        using var waiting = HttpManager.Waiting();
        // Stored before the request, because the reply only says whether it succeeded, and
        // selectItem may have changed by then.
        chosen = grade;
        HttpManager.WWW_ClanMemberGradeChange(member, grade, ReciveChangeMemberType);
    }

    /// <summary>The grade that was sent, which the reply applies.</summary>
    private TYPE_CLAN_MEMBER chosen;

    public void ReciveChangeMemberType(bool isChange)
    {
        // A refusal shows the server's error, if there is one, and leaves the screen open for
        // another try.
        if (!isChange || member == null)
        {
            if (!isChange && HttpManager.GetError() is { } error)
                U_Message.instance.View(error.ToString(), ToastSeconds);
            return;
        }
        var clan = Player.CLAN;
        if (chosen != TYPE_CLAN_MEMBER.NONE)
        {
            // Handing over the mastership also lowers the player to NORMAL in the local clan,
            // which would otherwise list two masters.
            if (Player.IsClanMaster() && chosen == TYPE_CLAN_MEMBER.MASTER)
                clan.SetMemberLevel(Player.ID, TYPE_CLAN_MEMBER.NORMAL);
            // The open member and the clan's entry under its GUID both take the grade before
            // Clan_Detail is initialized again.
            member.LEVEL = chosen;
            clan.SetMemberLevel(member.GUID, chosen);
            U_Clan.instance.Clan_Detail.Initialize();
            U_Message.instance.View(Localization.Get("CLAN_MEMBER_3"), ToastSeconds);
        }
        else
        {
            U_Message.instance.View(Localization.Format("CLAN_RECORD_TEXT_4", member.NAME), ToastSeconds);
            U_Clan.instance.RemoveMember(member);
        }
        btn_Cancel();
    }
}
