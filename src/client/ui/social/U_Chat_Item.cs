/*
 * Draws one row of a chat table, in either of two states built from the same widget. Build makes
 * both the line and the row of action buttons; set fills and shows the line by its chat type,
 * while setPopup shows only the buttons. A tap on another player's line asks U_Chat_Main for a
 * popup, which is a second item holding the same M_CHAT. Its buttons act on that M_CHAT and report
 * back through OnEvent or ClosePopup. Build must have run before set or setPopup, as both write to
 * its widgets.
 */
namespace Zarn.Client.Ui.Social;

/// <summary>
/// One chat line, in the window or in the toast, or the action popup below another player's line. The line's text is
/// the player's and may carry colours; markup that makes no sense shows as typed. Names never take markup.
/// </summary>
public sealed class U_Chat_Item : Piece
{
    /// <summary>
    /// These prefixes colour the message text through markup, while the name and the side bar take
    /// the Color values below. A pair must stay in step: ffda20 is 255, 218, 32 and 65e0ff is 101,
    /// 224, 255.
    /// </summary>
    public const string m_strChatOwnerColor = "[ffda20]";
    public const string m_strChatWhisperColor = "[65e0ff]";
    public const string m_strChatGhostColor = "[888888]";

    public static readonly Color m_ownerColor = new(1, 218 / 255f, 32 / 255f, 1);
    public static readonly Color m_whisperColor = new(101 / 255f, 224 / 255f, 1, 1);

    /// <summary>
    /// Stands in for the name when the tables hold no weapon or character with the line's id.
    /// </summary>
    private const string HiddenItemName = "********";

    private static readonly Color GhostColor = Color.Rgb(0x888888);

    public Mark mark = null!;
    public Label txt_name = null!;
    public Label txt_msg = null!;
    public Widget img_icon = null!;
    public Label txt_weapon_name = null!;
    public Label m_txtItemLevel = null!;
    public M_CHAT? m_chat;

    private Entity lineRow = null!;
    private Entity item = null!;
    private Entity actions = null!;
    private Button click = null!;

    /// <summary>
    /// Reads as ALL until set or setPopup has stored a chat.
    /// </summary>
    public PACKET_CHAT Type => m_chat?.type ?? PACKET_CHAT.ALL;

    /// <summary>
    /// The window skips items with this set when it counts lines, looks for the oldest one or
    /// decides whether a table is empty.
    /// </summary>
    public bool IsPopup { get; private set; }

    public void set(M_CHAT m)
    {
        m_chat = m;
        // Guid 0 belongs to no player, so such a line is never treated as the player's own.
        var own = m.guid != 0 && DataManager.instance.IsMyPlayerID(m.guid);
        // Undoes all that setPopup switches, so the object shows a line whatever it showed before.
        IsPopup = false;
        actions.SetActive(false);
        click.Entity.SetActive(true);
        lineRow.SetActive(true);
        item.SetActive(m.type is PACKET_CHAT.ITEM or PACKET_CHAT.CHARACTER);
        txt_name.Entity.SetActive(m.type != PACKET_CHAT.SYSTEM);
        // Bar and name get their plain colours before the switch, so a case sets only what differs
        // and no colour stays from an earlier chat.
        img_icon.Color = Color.White;
        txt_name.Color = Palette.Muted;
        mark.set_Exp(m.exp);
        mark.Entity.SetActive(m.type != PACKET_CHAT.SYSTEM);
        switch (m.type)
        {
            case PACKET_CHAT.ALL or PACKET_CHAT.CLAN or PACKET_CHAT.TEAM or PACKET_CHAT.GHOST or PACKET_CHAT.BATTLE:
                // Ghost is tested before own, so the player's own ghost line has grey text, not
                // yellow. Another player's team line gets no prefix.
                var prefix =
                    m.type == PACKET_CHAT.GHOST ? m_strChatGhostColor
                    : own ? m_strChatOwnerColor
                    : "";
                txt_name.Text = Localization.Format(own ? "CHAT_1" : "CHAT_2", m.str_name) + Badge(m.type);
                // The sender line takes the prefix's colour on the own line only; another's keeps the plain one.
                txt_name.Color =
                    !own ? Palette.Muted
                    : m.type == PACKET_CHAT.GHOST ? GhostColor
                    : m_ownerColor;
                txt_msg.Text = prefix + m.str_info;
                img_icon.Color = own ? m_ownerColor : Color.White;
                break;
            case PACKET_CHAT.WHISPER:
                // The name shown is the other side of the whisper: the receiver on the player's
                // own line, the sender on a received one.
                txt_name.Text = own
                    ? Localization.Format("CHAT_21", m.ReceiverName)
                    : Localization.Format("CHAT_20", m.str_name);
                txt_name.Color = m_whisperColor;
                txt_msg.Text = m_strChatWhisperColor + m.str_info;
                img_icon.Color = m_whisperColor;
                break;
            case PACKET_CHAT.ITEM:
                txt_name.Text = Localization.Format("CHAT_3", m.str_name);
                txt_msg.Text = m.str_info;
                // GRADE counts from 0 and the label from 1, so a GRADE of 0 shows as "1".
                m_txtItemLevel.Text = $"{(int)m.GRADE + 1}";
                txt_weapon_name.Text = TableManager.instance.GetWeaponData(m.wid)?.DISPLAY_NAME ?? HiddenItemName;
                img_icon.Color = Palette.Action;
                break;
            case PACKET_CHAT.NOTICE:
                txt_name.Text = Localization.Format("CHAT_3", m.str_name);
                txt_msg.Text = m.str_info;
                img_icon.Color = Palette.Action;
                break;
            case PACKET_CHAT.SYSTEM:
                txt_msg.Text = m.str_info;
                img_icon.Color = Palette.Red;
                break;
            case PACKET_CHAT.CHARACTER:
                txt_name.Text = Localization.Format("CHAT_3", m.str_name);
                txt_msg.Text = m.str_info;
                // The text key comes from the character's id: 71000 gives ZOLT_NAME_1. The id is
                // looked up first, so an unknown one shows the hidden name. A term of 1 or more
                // adds the time in brackets; 0 adds nothing.
                txt_weapon_name.Text =
                    (
                        TableManager.instance.characters.Exists(row => row.ID == m.wid)
                            ? Localization.Get($"ZOLT_NAME_{m.wid - 70999}")
                            : HiddenItemName
                    ) + (m.term >= 1 ? $"({Localization.Format("TIME_DD", m.term)})" : "");
                m_txtItemLevel.Text = "";
                img_icon.Color = Palette.Cash;
                break;
        }
    }

    /// <summary>Turns this object into the action popup of a line.</summary>
    internal void setPopup(M_CHAT m)
    {
        m_chat = m;
        IsPopup = true;
        lineRow.SetActive(false);
        actions.SetActive(true);
        // The tap area of the line goes off too, leaving only the action buttons to press.
        click.Entity.SetActive(false);
    }

    /// <summary>
    /// Only a line with a sender other than the player can be acted on; no chat or a guid of 0
    /// fails.
    /// </summary>
    public bool IsValid() => m_chat is { guid: not 0 } chat && !DataManager.instance.IsMyPlayerID(chat.guid);

    public void btn_Click()
    {
        // The window must be active first, because isExistPopup asks its instance. A line whose
        // popup is already open ignores further taps.
        if (!U_Chat_Main.isActive() || IsPopup || !IsValid() || isExistPopup())
            return;
        U_Chat_Main.instance.OpenPopup(this);
    }

    public bool isExistPopup() => U_Chat_Main.instance.HasPopup(this);

    public void btn_PopupInfo()
    {
        if (!IsValid())
            return;
        // ClosePopup destroys this popup's entity, but m_chat is a field of this object and can
        // still be read for the player card.
        U_Chat_Main.instance.ClosePopup();
        U_PlayerCard.instance.View(m_chat!.guid);
    }

    public void btn_PopupWhisper()
    {
        // A missing or empty name stops here, as the name itself becomes the whisper target.
        if (!IsValid() || m_chat!.str_name is not { Length: > 0 } name)
            return;
        U_Chat_Main.instance.OnEvent(UIDefine.UIMsg.CHAT_POPUP_WHISPER, name);
    }

    public void btn_PopupBlock()
    {
        if (m_chat is not { } chat)
            return;
        U_Message.instance.View(Localization.Format("CHAT_7", chat.str_name));
        // The window's Block closes this popup and records the id, so no separate close is needed
        // here.
        U_Chat_Main.instance.OnEvent(UIDefine.UIMsg.CHAT_POPUP_BLOCK, chat.guid);
    }

    public void btn_PopupClose() => U_Chat_Main.instance.ClosePopup();

    protected override void Build(Layout ui)
    {
        ui.Column(0).Named("body").Fill();
        var body = new Layout(ui.Widget);
        click = body.HitArea("btn_line", btn_Click).Fill();
        click.IsSilent = true;

        var row = body.Row(Space.S).Named("line").Pad(Space.XS, 6, Space.S, 6).AlignItems(Align.Start);
        lineRow = row.Entity;
        img_icon = row.Box(Color.White, 2).Named("img_icon").Size(4, 40).Widget;
        mark = row.Piece<Mark>("mark");
        var texts = row.Column(2).Grow();
        txt_name = texts.Value(TextStyle.Hint).Named("txt_name").Verbatim();
        txt_msg = texts.Value(TextStyle.Body).Named("txt_msg").Wrapped();
        var itemRow = texts.Row(Space.S).Named("item");
        item = itemRow.Entity;
        txt_weapon_name = itemRow.Value(TextStyle.Heading).Named("txt_weapon_name").Tint(Palette.Action);
        m_txtItemLevel = itemRow.Value(TextStyle.Hint).Named("txt_item_level");

        var popup = body.Row(Space.S).Named("actions").Pad(Space.L, Space.XS, Space.S, Space.XS).Justify(Align.End);
        actions = popup.Entity;
        popup.Button("btn_info", "CHAT_POPUP_INFO", btn_PopupInfo, Tone.Quiet, icon: "icon_user");
        popup.Button("btn_whisper", "CHAT_POPUP_WHISPER", btn_PopupWhisper, icon: "icon_chat");
        popup.Button("btn_block", "CHAT_POPUP_BLOCK", btn_PopupBlock, Tone.Danger, icon: "icon_lock");
        popup.IconButton("btn_close", "icon_close", "UI_CLOSE", btn_PopupClose, Tone.Quiet);
        // A new item starts as a line; the buttons appear only through setPopup.
        actions.SetActive(false);
    }

    /// <summary>Team lines share the tab of all lines, so they say what they are; a ghost line is told by its grey.</summary>
    private static string Badge(PACKET_CHAT type) =>
        type switch
        {
            PACKET_CHAT.TEAM => $"  {Localization.Get("CHAT_BADGE_TEAM")}",
            _ => "",
        };
}
