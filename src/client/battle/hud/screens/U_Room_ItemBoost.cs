/*
 * Shows one boost as a tile that can be toggled, and keeps the toggle in step with the player's
 * BOOSTER list, which is the real selection. Build wires the toggle to btn_Select, Set binds a
 * boost to the tile, and ReSet redraws it from the list. A click goes through is_Use, which
 * refuses on too many picks or too little money, and a refusal switches the toggle back off.
 */
namespace Zarn.Client.Battle.Hud.Screens;

/// <summary>One boost of the picker.</summary>
public sealed class U_Room_ItemBoost : Piece
{
    /// <summary>The width of a boost's tile, in interface units.</summary>
    public const float TileWidth = 168;

    private const int MostPicks = 2;

    public Toggle tgl_Boost = null!;
    public T_BOOST boost = null!;

    private Sprite img_icon = null!;
    private Label txt_name = null!;
    private Label txt_effect = null!;
    private Label txt_free = null!;
    private Price price = null!;

    private static List<T_BOOST> Picked => DataManager.instance.player.BOOSTER;

    public void Set(T_BOOST boost)
    {
        this.boost = boost;
        txt_name.Text = boost.NAME;
        txt_effect.Text = boost.TEXT;
        img_icon.SpriteName = boost.IconName();
        price.Currency = boost.SELL == TYPE_MONEY.CASH ? Currency.Cash : Currency.Gold;
        price.Amount = boost.COST;
        ReSet();
    }

    /// <summary>
    /// Takes the state from the list, not from the toggle, so call it after BOOSTER or the free
    /// state has changed elsewhere.
    /// </summary>
    public void ReSet()
    {
        tgl_Boost.Set(Picked.Contains(boost), notify: false);
        txt_free.SetActive(U_Game_Boost.IsFree());
        price.SetActive(!U_Game_Boost.IsFree());
    }

    public void btn_Select()
    {
        // Taken out first, so that adding it below does not list it twice.
        Picked.Remove(boost);
        if (tgl_Boost.IsOn && is_Use())
            Picked.Add(boost);
        else
            remove();
    }

    /// <summary>Whether the boost may be added now; when not, a toast says why.</summary>
    public bool is_Use()
    {
        var picker = U_Game_Boost.instance;
        // The tile's own toggle is already on when btn_Select asks, so a count of 2 passes and 3
        // is refused.
        if (picker.get_OnItems().Count > MostPicks)
            return Refuse("PLAY_BOOST_MAX", MostPicks);
        int lacking = U_Game_Boost.IsFree() ? 0 : picker.Shortfall(boost);
        return lacking <= 0 || Refuse(boost.SELL == TYPE_MONEY.CASH ? "CASH_NOT_ENOUGH" : "GOLD_NOT_ENOUGH", lacking);
    }

    public void remove()
    {
        // Silent, as a notified change would run btn_Select again.
        tgl_Boost.Set(false, notify: false);
        Picked.Remove(boost);
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(2)
            .AlignItems(Align.Center)
            .Justify(Align.Center)
            .Size(TileWidth, 140)
            .Pad(Space.S, 0)
            .Round(Metrics.Radius);
        tgl_Boost = ui.Add<Toggle>();
        tgl_Boost.Changed.Add(btn_Select);
        img_icon = ui.Icon("", 36);
        txt_name = ui.Heading();
        txt_effect = ui.Hint().FontSize(13).Centered().Height(36);
        price = ui.Price();
        txt_free = ui.Tag("BOOST_FREE", Palette.Good);
        var tick = ui.Icon("icon_check", 20).Tint(Palette.Action).Dock(Anchor.TopRight, 6, 6);
        tgl_Boost.Skin = state =>
        {
            Skins.Tile(ui, state);
            tick.SetActive(tgl_Boost.IsOn);
        };
    }

    private static bool Refuse(string key, int amount)
    {
        U_Message.instance.View(Localization.Format(key, amount), 1.5f);
        return false;
    }
}
