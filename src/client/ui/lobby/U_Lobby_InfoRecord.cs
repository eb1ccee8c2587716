/*
 * Builds a clickable row of rank mark, name and progress bar, which Init fills from a player
 * record. Build has to run before Init, since Init writes straight into the widgets that Build
 * creates.
 */
namespace Zarn.Client.Ui.Lobby;

/// <summary>The player's rank, name and progress to the next rank. A click opens the player's own card.</summary>
public sealed class U_Lobby_InfoRecord : Piece
{
    private Mark mark = null!;
    private Label txt_my = null!;
    private ProgressBar exp_bar = null!;
    private Label txt_bar = null!;

    public Button Button { get; private set; } = null!;

    public void Init(M_PLAYER? player)
    {
        // Without a player the row keeps what it showed before.
        if (player is null)
            return;
        mark.set_Exp(player.RECORD.EXP);
        txt_my.Text = player.NAME;
        exp_bar.Value = player.ExpProgressValue;
        // The progress is a fraction: 0.4567 reads as 45.67% and 0.5 as 50%, because the format
        // drops decimals that are zero.
        txt_bar.Text = $"{player.ExpProgressValue * 100:#0.##}%";
    }

    public void btn_MyCard() => U_PlayerCard.instance.View(DataManager.instance.player.ID);

    protected override void Build(Layout ui)
    {
        Button = ui.Tile("btn_record", btn_MyCard).AsRow(Space.S).Pad(Space.S, Space.XS).AlignItems(Align.Center);
        var inside = Button.Inside();
        mark = inside.Piece<Mark>().Size(40);
        var column = inside.Column(2).Grow();
        txt_my = column.Heading().Verbatim();
        var progress = column.Row(Space.S).AlignItems(Align.Center);
        exp_bar = progress.Bar(Palette.Good, 8).Tint(Palette.Line).Grow();
        txt_bar = progress.Caption();
    }
}
