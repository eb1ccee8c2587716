/*
 * Fills one mailbox row for a letter and sends the player's answer to it. Build creates the
 * widgets, and Set then chooses the icon and buttons from the letter's type. Accept answers with
 * SELECT.OK and Remove(bool) with SELECT.NOK, both through an inherited Remove that takes a
 * callback. What follows an answer happens in that callback, and only when its error is null.
 */
namespace Zarn.Client.Ui.Social;

/// <summary>A letter without attachment: a notice to delete, or a friend request, clan invitation or join request.</summary>
public sealed class U_Letter_Normal_Item : U_Letter_Item
{
    private Button btn_info = null!;
    private Button btn_delete = null!;
    private Sprite img_kind = null!;

    public override U_Letter.TAB_LETTER Tab => U_Letter.TAB_LETTER.NORMAL;

    public bool IsRequest => letter.TYPE is TYPE_LETTER.FRIEND or TYPE_LETTER.CLAN_INVITE or TYPE_LETTER.CLAN_JOIN;

    public override U_Letter_Item Set(M_LETTER letter)
    {
        base.Set(letter);
        // A row that showed a request still has its accept and info buttons and the decline
        // caption. The code below only switches these on, so they must be reset first.
        Init();
        img_kind.SpriteName = letter.TYPE switch
        {
            TYPE_LETTER.FRIEND => "icon_users",
            TYPE_LETTER.CLAN_INVITE or TYPE_LETTER.CLAN_JOIN => "icon_shield",
            _ => "icon_mail",
        };
        if (!IsRequest)
            return this;
        btn_ok.Entity.SetActive(true);
        btn_info.Entity.SetActive(true);
        btn_delete.Label.Key = "LETTER_DECLINE";
        return this;
    }

    public void Init()
    {
        btn_ok.Entity.SetActive(false);
        btn_info.Entity.SetActive(false);
        btn_delete.Label.Key = "LETTER_DELETE";
    }

    /// <summary>
    /// INVITE holds a clan's id for a clan invitation, but a player's id for a friend or join
    /// request, so the type decides which card opens.
    /// </summary>
    public void btn_Info()
    {
        if (letter.TYPE == TYPE_LETTER.CLAN_INVITE)
            U_ClanCard.instance.View(letter.INVITE);
        else if (letter.TYPE is TYPE_LETTER.FRIEND or TYPE_LETTER.CLAN_JOIN)
            U_PlayerCard.instance.View(letter.INVITE);
    }

    public void btn_Ok() => Accept();

    public void Accept()
    {
        using var waiting = HttpManager.Waiting();
        // Type and id are read before the request, so the callback acts on the letter that was
        // answered even if Set has given the row another one by then.
        var type = letter.TYPE;
        var invite = letter.INVITE;
        Remove(
            SELECT.OK,
            (error, _) =>
            {
                if (error != null)
                {
                    U_Message.instance.View("[FF0000]" + error);
                    return;
                }
                // A type without a case shows no message, but the mailbox is still laid out again
                // below.
                switch (type)
                {
                    case TYPE_LETTER.FRIEND:
                        HttpManager.WWW_Friend(_ => { });
                        U_Message.instance.View(Localization.Get("LETTER_5"));
                        break;
                    case TYPE_LETTER.CLAN_INVITE:
                        HttpManager.WWW_MYCLAN(invite, U_Letter.CB_CLAN_JOIN);
                        U_Message.instance.View(Localization.Get("LETTER_2"));
                        break;
                    case TYPE_LETTER.CLAN_JOIN:
                        // The invite id of a join request names the applicant, so the clan to load
                        // is the player's own.
                        HttpManager.WWW_MYCLAN(DataManager.instance.player.CLAN.ID, U_Letter.CB_CLAN_JOIN);
                        U_Message.instance.View(Localization.Get("CLAN_JOIN_INFO_01"));
                        break;
                    case TYPE_LETTER.NORMAL:
                        U_Message.instance.View(Localization.Get("LETTER_6"));
                        break;
                }
                Mailbox.Reposition();
            }
        );
    }

    public void btn_Delete() => Remove(false);

    /// <summary>
    /// For a request this declines; for other letters it deletes.
    /// </summary>
    public override void Remove(bool isAll)
    {
        using var waiting = HttpManager.Waiting();
        Remove(
            SELECT.NOK,
            (error, _) =>
            {
                if (error != null)
                {
                    U_Message.instance.View("[FF0000]" + error);
                    Mailbox.SetEndedRemove(true);
                    return;
                }
                Mailbox.Reposition();
                // Removing all goes one letter at a time: the next is asked for only after this
                // one succeeded, so an error stops the run.
                if (isAll)
                    Mailbox.RecursiveReadLetter(U_Letter.TAB_LETTER.NORMAL);
            }
        );
    }

    protected override void Build(Layout ui)
    {
        BuildFrame(ui, out var icon, out var actions);
        img_kind = icon.Inside().Icon("icon_mail", 28).Named("img_kind");
        btn_info = actions.IconButton("btn_info", "icon_info", "LETTER_INFO", btn_Info, Tone.Quiet);
        btn_ok = actions.Button("btn_ok", "LETTER_ACCEPT", btn_Ok, icon: "icon_check");
        btn_delete = actions.Button("btn_delete", "LETTER_DELETE", btn_Delete, Tone.Quiet);
        txt_num = actions.Value().Named("txt_num").Hidden();
    }
}
