/*
 * Fills four fixed rows with the shown player's team-mates and repeats this about every 0.3
 * seconds. init leaves the list inactive, and each activation starts the routine set, whose
 * Refresh gives every row a player or null. A row joins two sources: name and experience come from
 * the room's entry, hit points from the player in battle.
 */
namespace Zarn.Client.Battle.Hud.Play;

/// <summary>The shown player's team-mates and their health, at the left of the screen.</summary>
public sealed class U_Game_Team : Piece
{
    private const int Rows = 4;

    private U_Game_Team_Item[] items = [];

    public void init() => Entity.SetActive(false);

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS).Dock(Anchor.Left, HudPieces.Margin, 20);
        items = [.. Enumerable.Range(0, Rows).Select(_ => ui.Piece<U_Game_Team_Item>())];
    }

    protected override void OnEnable() => StartRoutine(set());

    private IEnumerator set()
    {
        while (true)
        {
            Refresh(U_Game.instance);
            yield return GlobalYielders.Get(0.3f);
        }
    }

    private void Refresh(U_Game game)
    {
        int row = 0;
        foreach (var player in game.ListPlayer)
        {
            // A fifth team-mate is left out. With no shown player nobody matches, and the loop
            // below empties every row.
            if (row < Rows && game.UIPlayer is { } shown && player != shown && player.Team == shown.Team)
                items[row++].set(player);
        }
        // Clears rows left from the last pass: with two team-mates, rows 2 and 3 get null and
        // hide.
        while (row < Rows)
            items[row++].set(null);
    }
}

public sealed class U_Game_Team_Item : Piece
{
    private Label txt = null!;
    private Mark mark = null!;
    private ProgressBar bar = null!;

    public void set(PlayerCommon? player)
    {
        // Someone in the battle whose UID the room does not hold hides the row, just as null does.
        var member = player is null ? null : DataManager.instance.room.GetPlayer(player.UID);
        Entity.SetActive(member is not null);
        if (player is null || member is null)
            return;
        txt.Text = member.NAME;
        txt.Color = player.info.HP >= 1 ? Palette.Text : new Color(0.5f, 0.5f, 0.5f);
        mark.set_Exp(member.RECORD.EXP);
        // The cast keeps the fraction: 45 of 180 gives 0.25, where whole-number division would
        // give 0.
        bar.Value = (float)player.info.HP / player.HP_MAX;
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(6).Tint(Palette.Ink.WithAlpha(0.5f)).Round(4).Pad(6, 0).Size(136, 34);
        mark = ui.Piece<Mark>().Size(22);
        var column = ui.Column(0).Grow();
        txt = column.Value(TextStyle.Small).FontSize(13).Verbatim();
        bar = column.Bar(Palette.Good, 4);
    }
}
