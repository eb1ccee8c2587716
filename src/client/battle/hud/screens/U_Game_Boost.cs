namespace Zarn.Client.Battle.Hud.Screens;

/// <summary>Lets the player pick boosts for the coming lives, and charges for them as each life begins.</summary>
public sealed class U_Game_Boost : Screen<U_Game_Boost>
{
    private static bool isFreeBoost;

    private readonly List<U_Room_ItemBoost> rows = [];
    private Layout boostUi = null!;
    private Arrangement inOneRow = null!;
    private Entity card = null!;

    protected override int InitialDepth => 2;

    protected override Showing ShownAs => Showing.Overlay;

    private static M_PLAYER Me => DataManager.instance.player;

    /// <summary>Once a free-boost event has been seen, boosts stay free for the rest of the run.</summary>
    public static bool IsFree() =>
        isFreeBoost |=
            DataManager.instance.frequent?.getData().Find(running => running.TYPE == TYPE_TIME_EVENT.FREE_BOOST)
                is { } free
            && long.TryParse(free.TIME, out long end)
            && TimeManager.instance.getTimeRemain(end) > TimeSpan.Zero;

    /// <summary>Hides the picker, whatever <paramref name="isView"/> says.</summary>
    /// <param name="isGame">A life begins, so the picked boosts are charged.</param>
    public void View(bool isView, bool isGame)
    {
        Close();
        if (isGame && !U_Game.instance.IsObserverSlot())
            Charge();
    }

    public void SET_ON() => View(false, false);

    /// <summary>Shows the picker.</summary>
    public void init_Boost()
    {
        if (rows.Count == 0)
        {
            foreach (var boost in TableManager.instance.GetBoostIsOpen() ?? [])
            {
                rows.Add(boostUi.Piece<U_Room_ItemBoost>($"boost_{boost.TYPE}"));
                rows[^1].Set(boost);
            }
            Me.BOOSTER.Clear();
        }
        rows.ForEach(row => row.ReSet());
        if (!IsFree())
            SwitchOffUnaffordable();
        Fit();
        Show(rows.Count > 0);
    }

    /// <summary>Walks the picked rows in their order, each staying on while the money left pays for it.</summary>
    private void SwitchOffUnaffordable()
    {
        var used = new M_MONEY();
        foreach (var row in get_OnItems())
        {
            var boost = row.boost;
            if (boost.SELL == TYPE_MONEY.GOLD && Me.MONEY.GOLD >= used.GOLD + boost.COST)
                used.GOLD += boost.COST;
            else if (boost.SELL == TYPE_MONEY.CASH && Me.MONEY.CASH >= used.CASH + boost.COST)
                used.CASH += boost.COST;
            else if (boost.SELL is TYPE_MONEY.GOLD or TYPE_MONEY.CASH)
                row.remove();
        }
    }

    /// <summary>Lays the boosts out in one row where the window is wide enough, and in two where it is not.</summary>
    private void Fit()
    {
        var inOne = rows.Count * (U_Room_ItemBoost.TileWidth + Space.S) - Space.S + 2 * Space.M;
        boostUi.Widget.Arrangement =
            inOne <= UiRoot.Width - 2 * Metrics.ScreenMargin
                ? inOneRow
                : new GridArrangement((rows.Count + 1) / 2, Space.S, null);
    }

    public List<U_Room_ItemBoost> get_OnItems() => rows.FindAll(row => row.tgl_Boost.IsOn);

    /// <summary>What the picked boosts will cost at the next start of play.</summary>
    public M_MONEY GetUsedMoney() => new() { GOLD = Committed(TYPE_MONEY.GOLD), CASH = Committed(TYPE_MONEY.CASH) };

    /// <summary>How much the player lacks to pay for this boost on top of the picked ones; not above 0 if nothing.</summary>
    public int Shortfall(T_BOOST boost) => Committed(boost.SELL) + boost.COST - Funds(boost.SELL);

    protected override void Build(Layout ui)
    {
        var card = ui.Column().Named("boosts").Glass().Pad(Space.M, 12).Dock(Anchor.Bottom, 0, 104).Entering();
        this.card = card.Entity;
        var heading = card.Row();
        heading.Heading("BOOST_TITLE");
        heading.Text("BOOST_HINT", TextStyle.Hint);
        boostUi = card.Row(Space.S).Named("boostUi").Justify(Align.Center);
        inOneRow = boostUi.Widget.Arrangement;
        UiRoot.Current?.Reshaped.Add(Fit);
    }

    // The scoreboard held open covers the middle of the screen, so the picker waits behind it, unseen.
    protected override void OnUpdate() => card.SetActive(!U_Game_TeamScore.isActive());

    private static bool MustBePaid(T_BOOST boost) => boost.TYPE == TYPE_BOOST.RESPAWN || !IsFree();

    private static int Committed(TYPE_MONEY currency) =>
        Me.BOOSTER.Where(boost => boost.SELL == currency && MustBePaid(boost)).Sum(boost => boost.COST);

    private static int Funds(TYPE_MONEY currency) =>
        currency switch
        {
            TYPE_MONEY.GOLD => Me.MONEY.GOLD,
            TYPE_MONEY.CASH => Me.MONEY.CASH,
            _ => int.MaxValue,
        };

    /// <summary>Keeps the picks in their order for as long as the money lasts.</summary>
    private void DropUnaffordable()
    {
        T_BOOST[] picked = [.. Me.BOOSTER];
        Me.BOOSTER.Clear();
        foreach (var boost in picked.Where(boost => !MustBePaid(boost) || Shortfall(boost) <= 0))
            Me.BOOSTER.Add(boost);
    }

    private void Charge()
    {
        // A pick that the purse no longer pays for would be given for nothing and leave the purse below zero.
        DropUnaffordable();
        var ids = Me.BOOSTER.Where(MustBePaid).Select(boost => boost.ID).ToList();
        if (ids.Count == 0)
            return;
        var price = GetUsedMoney();
        Me.MONEY.GOLD -= price.GOLD;
        Me.MONEY.CASH -= price.CASH;
        Me.BOOSTER.RemoveAll(boost => boost.TYPE == TYPE_BOOST.RESPAWN);
        HttpManager.WWW_BuyBoosts([.. ids], CB_BOOST);
    }

    /// <summary>The server's purse replaces the estimate; a failed purchase leaves the purse as the charge left it.</summary>
    private static void CB_BOOST(M_ERROR? err, Zarn.Messaging.Web.Balance? balance)
    {
        if (err is null && balance?.M_MONEY is { } purse)
            Me.MONEY.Set(purse);
    }
}
