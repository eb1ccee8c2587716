/*
 * Builds the panel on which a dead player picks the chicken to return as: a title, a row of tiles
 * and a footer about the wait. Choice makes each tile, ties its click to OnSelectedChickenType and
 * files it under its slot.
 */
using static Zarn.Client.Battle.Results.Chicken.TYPE_CHICKEN_SELECTED_SLOT;

namespace Zarn.Client.Battle.Results.Chicken;

public partial class U_Game_ChickenPhobia_Select
{
    /// <summary>
    /// Finds a tile by its slot; Slot_Random and Slot_Host point to buttons that are also in here.
    /// </summary>
    private readonly Dictionary<TYPE_CHICKEN_SELECTED_SLOT, Button> tiles = [];
    private Button Slot_Random = null!;
    private Button Slot_Host = null!;
    private Label RemainRespawnTime = null!;
    private Label RespawnMessage_01 = null!;
    private Label RespawnMessage_02 = null!;

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.M)
            .AlignItems(Align.Center)
            .Plated(Palette.Ink.WithAlpha(0.92f))
            .Pad(Space.L)
            .Dock(Anchor.Center)
            .Entering();
        ui.Text("CHICKEN_SELECT_TITLE", TextStyle.Display);

        var row = ui.Row(Space.M);
        Choice(row, Selected_Slot_01, "runner", "1", Palette.Red);
        Choice(row, Selected_Slot_02, "jumper", "2", Palette.Good);
        Choice(row, Selected_Slot_03, "defender", "3", Palette.Blue);
        Slot_Random = Choice(row, Selected_Slot_Random, "random", "4", Palette.Cash);
        // Shares the key label 4 with the random tile and starts hidden, so show only one of the
        // two at a time.
        Slot_Host = Choice(row, Selected_Slot_Host, "host", "4", Palette.Action).Hidden();

        var footer = ui.Row().Height(32);
        RespawnMessage_01 = footer.Heading("CHICKEN_SELECT_WAIT").Muted();
        RemainRespawnTime = footer.Value(TextStyle.Title).Tint(Palette.Action).Width(48);
        // Starts hidden beside the waiting text, whose place it can take without the footer being
        // rebuilt.
        RespawnMessage_02 = footer.Heading("CHICKEN_SELECT_READY").Tint(Palette.Good).Hidden();
    }

    /// <summary>
    /// The kind is part of several names: "runner" gives btn_runner, chicken_runner,
    /// CHICKEN_NAME_RUNNER and CHICKEN_TEXT_RUNNER, so renaming it means renaming the icon and
    /// texts too.
    /// </summary>
    private Button Choice(Layout row, TYPE_CHICKEN_SELECTED_SLOT slot, string kind, string key, Color accent)
    {
        var tile = row.Tile($"btn_{kind}", () => OnSelectedChickenType(slot)).AsColumn().Size(208, 280).Pad(Space.M);
        var inside = tile.Inside();
        var picture = inside
            .Box(accent, Metrics.Radius)
            .Gradient(accent.Darker(0.25f), accent.Darker(0.7f))
            .Height(144);
        picture.Icon($"chicken_{kind}", 128);
        picture.KeyCap(key).Dock(Anchor.TopLeft, Space.S, Space.S);
        inside.Title($"CHICKEN_NAME_{kind.ToUpperInvariant()}").Centered();
        inside.Hint($"CHICKEN_TEXT_{kind.ToUpperInvariant()}").Centered();
        // Stores the tile and returns it in one step; a second tile for the same slot would
        // replace the first in the dictionary.
        return tiles[slot] = tile;
    }
}
