/*
 * Shows one clan boost as a row and handles its buy button. SetItem fills the row and calls
 * GetTimeString, which schedules Refresh to call it again after a minute. OnDisable stops that
 * cycle and OnEnable starts it afresh, so a hidden row keeps no timer. The button checks the
 * player's level, then the cash, and only then opens the confirmation.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Clan;

/// <summary>One clan booster with its name, price and remaining time. Its purchase is guarded by level and cash.</summary>
public sealed class U_ClanBuff_Item : Piece
{
    private const float RefreshSeconds = 60;
    private const string NoTime = "-- --";

    private M_CLAN_BOOST? boost;
    private Label txt_time = null!;
    private Label txt_name = null!;
    private Label txt_price = null!;
    private Sprite money_icon = null!;
    private Sprite icon = null!;

    public M_CLAN_BOOST? Boost => boost;

    public U_ClanBuff_Item SetItem(M_CLAN_BOOST? item)
    {
        // A null item leaves the previous boost on show. Returning the row itself lets calls be
        // chained.
        if (item is null)
            return this;
        boost = item;
        icon.SpriteName = item.DATA?.IconName() ?? "icon_bolt";
        txt_name.Text = item.DATA?.NAME ?? "";
        txt_price.Text = (item.DATA?.COST ?? 0).ToString(CultureInfo.InvariantCulture);
        money_icon.SpriteName = item.DATA?.IconSellName() ?? "";
        GetTimeString();
        return this;
    }

    /// <summary>Shows the time the boost has left, and looks again in a minute while it has any.</summary>
    public string GetTimeString()
    {
        // Cancelling first keeps at most one refresh pending, although SetItem, OnEnable and the
        // timer all come through here.
        CancelInvoke(Refresh);
        if (boost is not { REMAIN_TIME.Length: > 0 })
            return txt_time.Text = NoTime;
        var left = TimeManager.getRemainString(boost.GetReaminTime());
        if (left.Length == 0)
        {
            // An empty remaining string means the time is up. Clearing REMAIN_TIME changes the
            // boost itself, so the refresh scheduled below stops at the first test and ends the
            // cycle.
            boost.REMAIN_TIME = "";
            left = NoTime;
        }
        Invoke(Refresh, RefreshSeconds);
        return txt_time.Text = Localization.Get("TIME_REMAIN") + left;
    }

    public void btn_Buff()
    {
        if (boost?.DATA is not { } row)
            return;
        var tables = TableManager.instance;
        var player = DataManager.instance.player;
        // An empty score table gives null instead of a lookup, and the button then shows only a
        // notice.
        var level = tables.scores.Count > 0 ? tables.GetScore(player.RECORD.EXP) : null;
        // Despite the name's ending this is an amount of experience: it is compared with EXP and
        // passed to GetScore to find the level to name. With 500 needed, a level row with EXP 400
        // is refused and one with 500 passes.
        var needed = DataManager.instance.DEV.CK_CLAN_BUFF_LV;
        if (level is null)
            U_Popup.instance.Confirm("MSG_TITLE_NOTICE", Localization.Get("CHARGE_13"), "OK");
        else if (level.EXP < needed)
            U_Popup.instance.Confirm(
                "MSG_TITLE_NOTICE",
                Localization.Format("MSG_TEXT_CLANBUFF_LEVEL", tables.GetScore(needed).GetName()),
                "OK"
            );
        else if (!U_Shop.instance.is_PopupCash(row.COST))
            U_Popup.instance.View(ePopupKind.NORMAL_2, new PopupData("CLAN_BOOST_1", row.TEXT, Buy, strBtnOK: "BUY"));
    }

    /// <summary>The confirmation's OK. Clan boosts are not sold, so it asks for nothing.</summary>
    public void Buy() { }

    /// <summary>
    /// Before SetItem has supplied a boost, this shows the placeholder and starts no timer.
    /// </summary>
    protected override void OnEnable() => GetTimeString();

    protected override void OnDisable() => CancelInvoke(Refresh);

    private void Refresh() => GetTimeString();

    protected override void Build(Layout ui)
    {
        ui.AsRow(Space.M).Tint(Palette.Raised).Round(Metrics.Radius).Pad(Space.M, 0).Height(64);
        icon = ui.Icon("icon_bolt", 40);
        var texts = ui.Column(2).Grow();
        txt_name = texts.Value(TextStyle.Heading).Named("txt_name");
        txt_time = texts.Caption().Named("txt_time").Muted();
        var buy = ui.Plate<Button>("btn_buff", btn_Buff).Toned(Tone.Normal).Pad(Space.M, 0);
        money_icon = buy.Inside().Icon("", 22).Named("img_icon");
        txt_price = buy.Inside().Heading().Named("txt_price");
    }
}
