/*
 * Shows one ranking entry as place, insignia, name and score. U_Personal calls SetItem again on
 * the same row when a new ranking has as many entries, so SetItem writes every widget each time.
 */
namespace Zarn.Client.Ui.Records.Solo;

/// <summary>One line of the solo challenge's daily ranking.</summary>
public sealed class U_Personal_Rank_Item : Piece
{
    private Label txt_rank = null!;
    private Mark mark = null!;
    private Label txt_name = null!;
    private Label txt_score = null!;

    public void SetItem(M_RANK entry, int ownId)
    {
        txt_rank.Text = entry.ShowRankToString();
        mark.set_Exp(entry.USER_INFO_SUMMARY?.EXP ?? -1);
        txt_name.Text = entry.USER_INFO_SUMMARY?.NAME ?? "";
        txt_score.Text = $"{entry.SCORE:#,##0}";
        // Both colours are set explicitly, or a reused row would keep the player's highlight. An
        // entry without a user summary never equals ownId and gets the normal colour.
        txt_name.Color = entry.USER_INFO_SUMMARY?.USER_GUID == ownId ? Palette.Action : Palette.Text;
    }

    protected override void Build(Layout ui)
    {
        ui.AsListRow().Height(48);
        txt_rank = ui.Value(TextStyle.Heading).Named("txt_rank").Centered().Width(40);
        mark = ui.Piece<Mark>().Size(32);
        txt_name = ui.Value(TextStyle.Heading).Named("txt_name").Verbatim().Grow();
        txt_score = ui.Value(TextStyle.Heading).Named("txt_score").RightAligned().Width(90);
    }
}
