namespace Zarn.Client.Ui.Social;

/// <summary>
/// The mailbox: letters without attachment, letters with a reward and letters with a character, each on its tab,
/// with a receive-all per tab that answers one letter at a time and a decline-all for friend requests.
/// </summary>
public partial class U_Letter : Screen<U_Letter>
{
    public enum TAB_LETTER
    {
        NORMAL = 0,
        ATTACH = 1,
        ATTACH_Character = 2,
    }

    /// <summary>Set once a weapon or a character came by mail, so that closing the mailbox reloads the inventory.</summary>
    public static bool IS_ITEM { get; set; }

    /// <summary>The seconds after which a receive-all or a decline-all that is stuck lets the interface go.</summary>
    private const float RunSeconds = 10;

    private TAB_LETTER currentTab = TAB_LETTER.NORMAL;

    /// <summary>The receive-all or decline-all under way, which keeps the interface blocked from its first step to its end.</summary>
    private HttpManager.WaitRun? run;

    /// <summary>Set once a decline of the decline-all under way has been refused.</summary>
    private bool isDeclineRefused;

    public TAB_LETTER CurrentTab => currentTab;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        U_Top.instance.SetNewLetterVisible(false);
        Initialize(null);
    }

    protected override void OnClose()
    {
        // Its routines stop with the screen, so a chain under way goes no further.
        SetEndedRemove(true);
        if (U_Game_Loading.isActive())
            return;
        U_Top.instance.SetNew(0);
        if (IS_ITEM)
            U_Inventory.instance.Reload();
    }

    /// <summary>Empties the tabs and fills them from the letters given, or from a new mailbox request when there are none.</summary>
    public void Initialize(List<M_LETTER>? letters)
    {
        RemoveRows();
        using var waiting = HttpManager.Waiting();
        if (letters is { Count: > 0 })
            SetLetter(letters);
        else
            HttpManager.WWW_Letter(OnLetters);
    }

    /// <summary>A failed request fills nothing; it says why, since an empty box would read as a mailbox with no letters.</summary>
    private void OnLetters(M_ERROR? error, List<M_LETTER>? letters)
    {
        if (error != null || letters == null)
            U_Message.instance.View(error?.ToString());
        SetLetter(letters);
    }

    public void SetLetter(List<M_LETTER>? letters)
    {
        foreach (var letter in letters ?? [])
        {
            U_Letter_Item row =
                !letter.IsAttach() ? table_normal.Piece<U_Letter_Normal_Item>()
                : letter.ATTACH!.TYPE == TYPE_REWARD.CHARACTER
                    ? table_attachCharacter.Piece<U_Letter_Attach_Character>()
                : table_attach.Piece<U_Letter_Attach_Item>();
            row.Set(letter);
        }
        Reposition();
        SetEndedRemove(true);
        set_InitTab();
    }

    public IReadOnlyList<U_Letter_Item> Rows(TAB_LETTER tab) =>
        TableOf(tab)?.Entity.GetAllInChildren<U_Letter_Item>() ?? [];

    /// <summary>Opens the tab with the most letters; ties go to characters, then to rewards.</summary>
    public void set_InitTab()
    {
        var (n, a, c) = (Count(TAB_LETTER.NORMAL), Count(TAB_LETTER.ATTACH), Count(TAB_LETTER.ATTACH_Character));
        var tab =
            a < n ? (c < n ? TAB_LETTER.NORMAL : TAB_LETTER.ATTACH_Character)
            : c < a ? TAB_LETTER.ATTACH
            : TAB_LETTER.ATTACH_Character;
        ShowTab(tab);

        int Count(TAB_LETTER tab) => Rows(tab).Count;
    }

    public void btn_Tab(TAB_LETTER tab) => ShowTab(tab);

    /// <summary>The empty notice shows only while the open tab has no letter.</summary>
    public void Check_TxtNotice() => txt_notice.SetActive(LiveRows(currentTab).Count == 0);

    public void btn_NormalAll() => RemoveAllLetter(TAB_LETTER.NORMAL);

    public void btn_AttachAll() => RemoveAllLetter(TAB_LETTER.ATTACH);

    public void btn_AttackCharacterAll() => RemoveAllLetter(TAB_LETTER.ATTACH_Character);

    public void RemoveAllLetter(TAB_LETTER tab) => RecursiveReadLetter(tab);

    /// <summary>Answers the tab's letters one request at a time; each answered row starts the next step.</summary>
    public void RecursiveReadLetter(TAB_LETTER tab)
    {
        var rows = LiveRows(tab);
        // A reply that comes after the mailbox closed starts no next step.
        if (rows.Count == 0 || !Entity.ActiveInTree)
        {
            txt_notice.SetActive(true);
            SetEndedRemove(true);
            return;
        }
        HoldRun();
        StartRoutine(ReadLetter(rows));
    }

    private IEnumerator ReadLetter(List<U_Letter_Item> rows)
    {
        yield return GlobalYielders.Get(0.01f);
        if (OnReadLetter(rows))
            SetEndedRemove(true);
    }

    /// <returns>True when nothing is left that receive-all answers; the notice then shows, boxes left or not.</returns>
    public bool OnReadLetter(List<U_Letter_Item> rows)
    {
        var next =
            rows.LastOrDefault(row => row.IsReceivedByAll && row.IsAttachMoney())
            ?? rows.LastOrDefault(row => row.IsReceivedByAll);
        if (next != null)
        {
            next.Remove(true);
            return false;
        }
        txt_notice.SetActive(true);
        return true;
    }

    /// <summary>With true, the chain under way has ended, and the interface is no longer blocked for it.</summary>
    public void SetEndedRemove(bool isEnded)
    {
        if (!isEnded)
            return;
        run?.Dispose();
        run = null;
    }

    /// <summary>
    /// Declines every friend request, one at a time. One that fails is passed over; a round with a failure ends with
    /// the mailbox refilled, so that a server that keeps refusing is not asked again and again.
    /// </summary>
    public void btnDeleteAll()
    {
        isDeclineRefused = false;
        HoldRun();
        StartRoutine(StartGetLetter());
    }

    /// <summary>Blocks the interface for the chain that starts or goes on, unless it is blocked for it already.</summary>
    private void HoldRun()
    {
        if (run is not { IsHeld: true })
            run = HttpManager.WaitingRun(RunSeconds);
    }

    private IEnumerator StartGetLetter()
    {
        yield return GlobalYielders.Get(0.01f);
        HttpManager.WWW_Letter(ToDeleteNormalLetter);
    }

    private void ToDeleteNormalLetter(M_ERROR? error, List<M_LETTER>? letters)
    {
        if (letters != null && letters.Exists(IsFriendLetter) && !isDeclineRefused)
        {
            StartRoutine(StartDeleteNormalLetter(letters));
            return;
        }
        RemoveRows();
        OnLetters(error, letters);
    }

    private IEnumerator StartDeleteNormalLetter(List<M_LETTER> letters)
    {
        yield return GlobalYielders.Get(0.01f);
        if (letters.Find(IsFriendLetter) is not { } letter)
        {
            StartRoutine(StartGetLetter());
            yield break;
        }
        DeleteNormal(
            letter,
            (error, _) =>
            {
                isDeclineRefused |= error != null;
                letters.Remove(letter);
                StartRoutine(StartDeleteNormalLetter(letters));
            }
        );
    }

    public void DeleteNormal(M_LETTER letter, Action<M_ERROR?, LetterAnswered?> callback) =>
        HttpManager.WWW_LetterRead(letter.ID, 0, callback);

    /// <summary>Lays the tables out again after rows came or went, and refreshes the notice.</summary>
    public void Reposition()
    {
        UpdateButtons();
        Check_TxtNotice();
    }

    public static void CB_CLAN_JOIN(M_ERROR? error, M_CLAN? clan) { }

    private static bool IsFriendLetter(M_LETTER letter) => letter.TYPE == TYPE_LETTER.FRIEND;

    private void ShowTab(TAB_LETTER tab)
    {
        currentTab = tab;
        tabs.Show((int)tab);
        table_normal.Entity.Parent!.Parent!.SetActive(tab == TAB_LETTER.NORMAL);
        table_attach.Entity.Parent!.Parent!.SetActive(tab == TAB_LETTER.ATTACH);
        table_attachCharacter.Entity.Parent!.Parent!.SetActive(tab == TAB_LETTER.ATTACH_Character);
        Reposition();
    }

    private void UpdateButtons()
    {
        btn_all.Label.Key = currentTab == TAB_LETTER.NORMAL ? "LETTER_DELETE_READ" : "LETTER_RECEIVE_ALL";
        btn_all.Interactable = LiveRows(currentTab).Exists(row => row.IsReceivedByAll);
        btn_delete_all.Entity.SetActive(currentTab == TAB_LETTER.NORMAL);
        btn_delete_all.Interactable = LiveRows(TAB_LETTER.NORMAL).Exists(row => row.letter.TYPE == TYPE_LETTER.FRIEND);
        var counts = new[] { TAB_LETTER.NORMAL, TAB_LETTER.ATTACH, TAB_LETTER.ATTACH_Character };
        for (var i = 0; i < counts.Length; i++)
        {
            var count = LiveRows(counts[i]).Count;
            tabCounts[i].Text = NumberText.Of(count);
            tabCounts[i].Entity.Parent!.SetActive(count > 0);
        }
    }

    /// <summary>The rows still standing: one destroyed in this frame is on its way out.</summary>
    private List<U_Letter_Item> LiveRows(TAB_LETTER tab) => [.. Rows(tab).Where(row => !row.Entity.IsDestroyed)];

    private Layout? TableOf(TAB_LETTER tab) =>
        tab switch
        {
            TAB_LETTER.NORMAL => table_normal,
            TAB_LETTER.ATTACH => table_attach,
            TAB_LETTER.ATTACH_Character => table_attachCharacter,
            _ => null,
        };

    private void RemoveRows()
    {
        table_normal.Entity.DestroyChildrenNow();
        table_attach.Entity.DestroyChildrenNow();
        table_attachCharacter.Entity.DestroyChildrenNow();
    }

    private void OnTabClicked()
    {
        var index = Array.FindIndex(tabToggles, toggle => toggle.IsOn);
        btn_Tab((TAB_LETTER)Math.Max(index, 0));
    }

    private void btn_All()
    {
        if (currentTab == TAB_LETTER.NORMAL)
            btn_NormalAll();
        else if (currentTab == TAB_LETTER.ATTACH)
            btn_AttachAll();
        else
            btn_AttackCharacterAll();
    }
}
