namespace Zarn.Client.Ui.Social;

/// <summary>
/// The chat window: four tabs of lines, the target that a typed line goes to, the title of the channel or room,
/// and the players blocked for this run. Every received line comes in through <see cref="set_Receive"/>.
/// </summary>
public partial class U_Chat_Main : Screen<U_Chat_Main, U_Chat_Main.eMode>
{
    public enum eMode
    {
        NONE = -1,
        ALL = 0,
        NORMAL = 1,
        CLAN = 2,
        WHISPER = 3,
    }

    public enum eItemKind
    {
        NORMAL = 0,
        NOTICE = 1,
        WEAPON = 2,
        SYSTEM = 3,
        POPUP = 4,
        CHARACTER = 5,
    }

    public const string CHAT_ALL = "CHAT_12";
    public const string CHAT_NORMAL = "CHAT_13";
    public const string CHAT_CLAN = "CHAT_14";
    public const string CHAT_TEAM = "CHAT_19";

    /// <summary>The most lines that a table keeps; the oldest goes first.</summary>
    public const int m_nChatLineLimit = 50;

    /// <summary>The fixed targets in front of the names.</summary>
    private static readonly string[] FixedTargets = [CHAT_NORMAL, CHAT_CLAN];

    /// <summary>From this many targets on, a new name first takes the place of the one at <see cref="GivenUpTarget"/>.</summary>
    private const int TargetLimit = 7;

    private const int GivenUpTarget = 3;

    public List<int> chat_banid = [];
    public int count;
    public M_CHAT? m_LastRecvWhisper;
    public string m_WhisperPlayer = "";
    public int channel;
    public int room;

    private int framesToBottom;

    /// <summary>The line whose action popup is open, and the popup itself.</summary>
    private (U_Chat_Item Line, U_Chat_Item Popup)? openPopup;

    /// <summary>The current target: "CHAT_13", "CHAT_14", "CHAT_19" or a code name.</summary>
    public string Target
    {
        get => mode.Value;
        set
        {
            mode.Value = value;
            txt_Mode.Text = Localization.Exists(value) ? Localization.Get(value) : value;
        }
    }

    public List<string> Targets => mode.Items;

    public void View(bool isView, eMode mode) => Show(isView, mode);

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.IGNOREDISPOSABLE;

    protected override void OnOpen(eMode mode)
    {
        PlaceForScreen();
        setReposition();
        setChannelName(channel, room);
        check_TeamChatting();
        SetToggle(mode);
        OnChangeChatToggle();
        input_channel.Placeholder.Text = Localization.Format("#CHAT_005", 1, 100);
        txt_guest.SetActive(false);
        input.SetActive(true);
        input_str.Focus();
    }

    /// <summary>The tabs stay for the next time; showing again picks the target of the tab shown.</summary>
    protected override void OnClose()
    {
        TextInput.Focused?.Blur();
        input_str.Text = "";
        input_channel.Text = "";
        txt_channelRow.SetActive(false);
    }

    public void setChannelName(int channel, int room)
    {
        (this.channel, this.room) = (channel, room);
        var network = VoskNetworkManager.Instanciated ? VoskNetworkManager.Inst : null;
        if (network?.BattleReady == true)
        {
            txt_channel.Text = U_Room.instance.GetRoomNoInfo();
            btn_channel.Entity.SetActive(false);
        }
        else if (U_Matching.isActive())
        {
            var party = DataManager.instance.clanParty.CLANPARTYINFO?.ClanPartyIndex?.ClanPartyId ?? 0;
            txt_channel.Text = Localization.Format("PARTY_NUMBER_INFO_01", party);
            btn_channel.Entity.SetActive(false);
        }
        else
        {
            txt_channel.Text = Localization.Format("TITLE_CHANNEL", channel);
            btn_channel.Entity.SetActive(true);
        }
    }

    /// <summary>Files a line in its tab and in the tab of all lines, and shows it as a toast when nothing covers it.</summary>
    public void set_Receive(M_CHAT chat)
    {
        if (chat.type is PACKET_CHAT.ALL or PACKET_CHAT.WHISPER)
            chat.str_info = BanWords.instance?.RexExpression(chat.str_info) ?? chat.str_info;

        var isBlocked = IsBanId(chat.guid);
        (eItemKind Kind, eMode Table)? route = chat.type switch
        {
            PACKET_CHAT.ALL or PACKET_CHAT.GHOST or PACKET_CHAT.BATTLE or PACKET_CHAT.TEAM when !isBlocked => (
                eItemKind.NORMAL,
                eMode.NORMAL
            ),
            PACKET_CHAT.CLAN when !isBlocked => (eItemKind.NORMAL, eMode.CLAN),
            PACKET_CHAT.WHISPER when !isBlocked => (eItemKind.NORMAL, eMode.WHISPER),
            PACKET_CHAT.ITEM when !U_Game.isActive() => (eItemKind.WEAPON, eMode.NORMAL),
            PACKET_CHAT.NOTICE => (eItemKind.NOTICE, eMode.NORMAL),
            PACKET_CHAT.SYSTEM => (eItemKind.SYSTEM, eMode.NORMAL),
            _ => null,
        };
        if (route is not { } to)
            return;
        var isOwn = DataManager.instance.IsMyPlayerID(chat.guid);
        if (chat.type == PACKET_CHAT.WHISPER && !isOwn)
            m_LastRecvWhisper = chat;

        var name = $"{count * 10:000000000}";
        count++;
        foreach (var table in new[] { m_table[(int)to.Table], m_table[(int)eMode.ALL] })
            table.Inside().Piece<U_Chat_Item>(name).set(chat);

        input_str.Text = "";
        RefreshTable();
        if (CanChatPopupView())
            U_Chat_Popup.instance.View(chat);
    }

    /// <summary>Makes a code name from a chat row the target of the next whisper.</summary>
    public void WhisperTo(string name)
    {
        ClosePopup();
        add_PopupList(name);
        Target = name;
    }

    /// <summary>Hides what the player of this id says from now on.</summary>
    public void Block(int id)
    {
        ClosePopup();
        if (!IsBanId(id))
            AddBanId(id);
    }

    /// <summary>Opens the chat on the whisper tab, addressed to a friend.</summary>
    public void WhisperFriend(string name)
    {
        View(true, eMode.WHISPER);
        m_WhisperPlayer = name;
        Invoke(ChatPopupWhisper, 0.01f);
    }

    public eMode GetCurrentMode()
    {
        for (var i = 0; i < m_toggle.Length; i++)
            if (m_toggle[i].IsOn)
                return (eMode)i;
        return eMode.ALL;
    }

    public Layout GetCurrentTable() => new(m_table[(int)GetCurrentMode()]);

    public bool IsChatMode(eMode mode) => mode is >= eMode.ALL and <= eMode.WHISPER && m_toggle[(int)mode].IsOn;

    public void SetToggle(eMode mode)
    {
        if (mode == eMode.NONE)
            return;
        tabs.Show((int)mode);
    }

    /// <summary>
    /// A tab is shown: it shows its table and picks its target; the whispers tab, the last who whispered, and normal
    /// chat while nobody has.
    /// </summary>
    public void OnChangeChatToggle()
    {
        switch (GetCurrentMode())
        {
            case eMode.CLAN:
                Target = CHAT_CLAN;
                break;
            case eMode.WHISPER when m_LastRecvWhisper is { str_name.Length: > 0 } last:
                WhisperTo(last.str_name);
                break;
            default:
                Target = CHAT_NORMAL;
                break;
        }
        RefreshTable();
    }

    public void ChangeChatMode(PACKET_CHAT kind, bool isAllMode)
    {
        var shown = isAllMode
            ? eMode.ALL
            : kind switch
            {
                PACKET_CHAT.WHISPER => eMode.WHISPER,
                PACKET_CHAT.CLAN => eMode.CLAN,
                _ => eMode.NORMAL,
            };
        for (var i = 0; i < m_table.Length; i++)
            m_table[i].Entity.SetActive(i == (int)shown);
        Trim(m_table[(int)shown]);
        setReposition();
    }

    /// <summary>Shows the newest lines, once the table has been laid out with them.</summary>
    public void setReposition() => framesToBottom = 2;

    protected override void OnUpdate()
    {
        if (txt_channelRow.ActiveSelf && TextInput.Focused != input_channel)
            txt_channelRow.SetActive(false);
        if (framesToBottom <= 0)
            return;
        framesToBottom--;
        m_scrollView.JumpTo(m_scrollView.MaxOffset);
    }

    /// <summary>Adds a code name to the targets. A full list first gives up the entry at position 3, even for a name
    /// it holds already; a name is never listed twice.</summary>
    public void add_PopupList(string? name)
    {
        if (name is null)
            return;
        if (Targets.Count >= TargetLimit)
            Targets.RemoveAt(GivenUpTarget);
        if (!Targets.Contains(name))
            Targets.Add(name);
    }

    public void ChatPopupWhisper() => WhisperTo(m_WhisperPlayer);

    /// <summary>Offers team chat in a team battle to those who play in it.</summary>
    public void check_TeamChatting()
    {
        var network = VoskNetworkManager.Instanciated ? VoskNetworkManager.Inst : null;
        var room = DataManager.instance.room;
        var offers =
            network?.BattleReady == true && room.IsTeamMode() && !room.isObserverSlot(DataManager.instance.player.ID);
        if (!offers)
        {
            if (Target == CHAT_TEAM)
                Target = CHAT_ALL;
            Targets.Remove(CHAT_TEAM);
        }
        else if (!Targets.Contains(CHAT_TEAM))
            Targets.Insert(0, CHAT_TEAM);
    }

    public bool IsBanId(int id) => chat_banid.Count > 0 && chat_banid.Contains(id);

    /// <summary>Blocks a player's later lines for the rest of the run; the lines shown already stay.</summary>
    public bool AddBanId(int id)
    {
        chat_banid.Add(id);
        return true;
    }

    public void OnChannelButtonClick()
    {
        txt_channelRow.SetActive(true);
        input_channel.Placeholder.Text = Localization.Format("#CHAT_005", 1, 100);
        input_channel.Focus();
    }

    /// <summary>Asks to move to the typed channel; the server says whether it exists and has room.</summary>
    public void cb_Channel()
    {
        if (!int.TryParse(input_channel.Text.Trim(), out var number))
            return;
        input_channel.Text = "";
        txt_channelRow.SetActive(false);
        if (VoskNetworkManager.Instanciated)
            LobbyQuestions.ChangeChannel(number);
    }

    public void OnClickReservedWord() => U_ChatSetReservedWord.instance.View(true);

    public void OnChangePopupList() => txt_Mode.Text = Localization.Exists(Target) ? Localization.Get(Target) : Target;

    public bool CanChatPopupView() =>
        !(
            isActive()
            || U_UpgradeCharacter.isActive()
            || U_Popup.isActive()
            || U_Letter.isActive()
            || U_PlayerCard.isActive()
            || U_Option.isActive()
            || U_OptionAid.isActive()
            || U_Lobby.isActive() && U_Lobby.instance.IsOpenSideMenu()
            || U_RoomList.isActive()
            || U_RoomMode.isActive()
            || U_RoomMake.isActive()
            || U_ContinueAttend.isActive()
        );

    /// <summary>Opens the action popup of another player's line, right below it.</summary>
    internal void OpenPopup(U_Chat_Item line)
    {
        if (openPopup?.Line == line)
            return;
        ClosePopup();
        var table = line.Entity.Parent!;
        var popup = new Layout(table.Get<Widget>()!).Piece<U_Chat_Item>($"{int.Parse(line.Entity.Name) + 1:000000000}");
        popup.Entity.SiblingIndex = line.Entity.SiblingIndex + 1;
        popup.setPopup(line.m_chat!);
        openPopup = (line, popup);
    }

    internal bool HasPopup(U_Chat_Item line) => openPopup?.Line == line;

    internal void ClosePopup()
    {
        if (openPopup is not { Popup: var popup })
            return;
        openPopup = null;
        popup.Entity.SetActive(false);
        popup.Entity.Destroy();
    }

    private void RefreshTable()
    {
        var current = GetCurrentMode();
        ChangeChatMode(
            current switch
            {
                eMode.WHISPER => PACKET_CHAT.WHISPER,
                eMode.CLAN => PACKET_CHAT.CLAN,
                _ => PACKET_CHAT.ALL,
            },
            current == eMode.ALL
        );
        empty.SetActive(
            !m_table[(int)current]
                .Entity.Children.Any(child => child.ActiveSelf && child.Get<U_Chat_Item>() is { IsPopup: false })
        );
    }

    /// <summary>A shown table past its limit loses its oldest line, one for each time it is shown or refreshed.</summary>
    private void Trim(Widget table)
    {
        var lines = 0;
        Entity? oldest = null;
        foreach (var child in table.Entity.Children)
            if (child.ActiveSelf && child.Get<U_Chat_Item>() is { IsPopup: false })
            {
                lines++;
                if (oldest is null || string.CompareOrdinal(child.Name, oldest.Name) < 0)
                    oldest = child;
            }
        if (lines <= m_nChatLineLimit || oldest is null)
            return;
        if (openPopup?.Line.Entity == oldest)
            ClosePopup();
        oldest.SetActive(false);
        oldest.Destroy();
    }
}
