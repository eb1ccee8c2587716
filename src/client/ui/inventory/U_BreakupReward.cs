/*
 * Shows the rewards of a break-up as cards that turn over on a timer. View adds to the list and
 * either opens the screen or lays the cards out again; both ways lead to cardSet, which turns them
 * face down and starts the timer. RevealNext then turns one card a tick and stops the timer when
 * none is left, while the skip button calls it in a loop. The count in revealed ties them
 * together, and OnClose empties the list so that the next View starts afresh.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>What a break-up brought: one card a reward, turned over in turn, with a skip.</summary>
public sealed class U_BreakupReward : Screen<U_BreakupReward>
{
    private const float RevealSeconds = 0.45f;

    private readonly List<M_REWARD> list = [];
    private readonly List<RewardCard> cards = [];
    private Layout table = null!;
    private Label txt_btn = null!;
    private Button btnSkip = null!;
    /// <summary>
    /// Number of cards face up, and so the index of the next to turn.
    /// </summary>
    private int revealed;

    public int TYPE { get; private set; }

    public IReadOnlyList<M_REWARD> Rewards => list;

    protected override int InitialDepth => Depths.Popup - 10;

    public void View(List<M_REWARD>? rewards, int type)
    {
        // Null closes the popup; an empty list does not, and goes on to be laid out with no cards.
        if (rewards is null)
        {
            Close();
            return;
        }
        TYPE = type;
        list.AddRange(rewards);
        // Rewards that come while it is open join those shown.
        if (Entity.ActiveSelf)
            cardSet();
        else
            Open();
    }

    /// <summary>On the stack, so that Escape closes the popup rather than the armory beneath it.</summary>
    protected override Showing ShownAs => Showing.Dimmed;

    protected override void OnOpen() => cardSet();

    protected override void OnClose()
    {
        list.Clear();
        CancelInvoke(RevealNext);
    }

    /// <summary>Lays out a face-down card for each reward held, then turns them over one by one.</summary>
    public void cardSet()
    {
        // Cards are kept and reused, so they are built only for rewards beyond the most shown so
        // far; the loop below hides the spare ones.
        for (var i = cards.Count; i < list.Count; i++)
            cards.Add(table.Piece<RewardCard>());
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Entity.SetActive(i < list.Count);
            if (i < list.Count)
                cards[i].Set(list[i]);
        }
        // Starts over even when rewards join an open popup: with 3 cards face up and 2 more
        // coming, all 5 are turned down and take 5 * 0.45 = 2.25 s to show.
        revealed = 0;
        txt_btn.Key = "INVENTORY_SKIP";
        RefreshTable();
        // Without this a second call while cards are turning would leave two timers running and
        // double the pace.
        CancelInvoke(RevealNext);
        InvokeRepeating(RevealNext, RevealSeconds, RevealSeconds);
    }

    public void RefreshTable() => btnSkip.Entity.SetActive(revealed < list.Count);

    public void btn_Ok() => btn_Exit();

    public void Init() { }

    private void btn_Skip()
    {
        // The timer is left alone here; its next tick finds no card left and cancels itself.
        while (revealed < list.Count)
            RevealNext();
    }

    private void RevealNext()
    {
        if (revealed >= list.Count)
        {
            CancelInvoke(RevealNext);
            return;
        }
        cards[revealed++].Reveal();
        if (revealed == list.Count)
            txt_btn.Key = "OK";
        RefreshTable();
    }

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("INVENTORY_BREAKUP_RESULT", width: 560);
        dialog.AlignItems(Align.Center);
        dialog.Hint("INVENTORY_BREAKUP_RESULT_HINT").Centered();
        table = dialog.Row(Space.M).Named("table").Height(RewardCard.Height);
        btnSkip = dialog.Footer.Button("btn_skip", "INVENTORY_SKIP", btn_Skip, Tone.Quiet);
        var ok = dialog.Footer.Button("btn_ok", "OK", btn_Ok, Tone.Primary);
        // The label of the OK button, not of the skip button: it carries the skip text until
        // RevealNext has turned the last card.
        txt_btn = ok.Label;
    }

    /// <summary>A reward face down until it is turned over.</summary>
    private sealed class RewardCard : Piece
    {
        public const float Height = 168;

        private Entity back = null!;
        private Entity face = null!;
        private Sprite icon = null!;
        private Label amount = null!;
        private Label kind = null!;

        public void Set(M_REWARD reward)
        {
            // A reused card may still be face up from an earlier show, so both sides are set.
            back.SetActive(true);
            face.SetActive(false);
            // FirstOrDefault passes on a default value, where First would throw for a reward that
            // holds no item.
            GameUIManager.instance.SetIcon(icon, reward.TYPE, reward.ITEM.FirstOrDefault());
            amount.Text = reward.ToString();
            kind.Key = reward.TYPE.ToString();
        }

        public void Reveal()
        {
            back.SetActive(false);
            face.SetActive(true);
        }

        protected override void Build(Layout ui)
        {
            ui.Size(128, Height).Plated(Palette.Raised);
            var cover = ui.Group("back").Fill().Tint(Palette.Line).Round(Metrics.Radius);
            cover.Icon("icon_gift", 48).Tint(Palette.Muted);
            back = cover.Entity;
            var front = ui.Column(Space.XS).Named("face").Fill(Space.S).AlignItems(Align.Center).Justify(Align.Center);
            face = front.Entity;
            icon = front.Icon("", 64);
            amount = front.Value(TextStyle.Title).Centered();
            kind = front.Text(null, TextStyle.Caption).Centered();
            // Tied to the face being shown, so Reveal starts this small growth just by switching
            // the face on.
            front.Scale(0.6f, 1, 0.2f).OnShow();
        }
    }
}
