namespace Zarn.Client.Ui.Social;

/// <summary>The own player in the top bar: rank emblem, name and progress to the next rank.</summary>
public sealed class U_UserInfo : Piece
{
    private Mark mark = null!;
    private Label txtName = null!;
    private Label txtRank = null!;
    private Label txtExp = null!;
    private ProgressBar expBar = null!;

    public void InitUserInfo(bool show)
    {
        Entity.SetActive(show);
        if (!show)
            return;
        var player = DataManager.instance.player;
        mark.set_Exp(player.RECORD.EXP);
        txtName.Text = player.NAME;
        txtRank.Text = TableManager.instance.GetScore(player.RECORD.EXP).GetName();
        expBar.Value = player.ExpProgressValue;
        txtExp.Text = $"{player.ExpProgressValue * 100:#0.##}%";
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(12);
        mark = ui.Piece<Mark>().Size(48);
        var column = ui.Column(2).AtLeast(176);
        var names = column.Row(12);
        // A long name gives way, so that the rank and the progress beside it stay whole in a narrow window.
        txtName = names.Heading().Verbatim().Grow().AtMost(width: 96);
        txtRank = names.Caption();
        var progress = column.Row();
        expBar = progress.Bar(Palette.Good, 8).Tint(Palette.Line).Grow();
        txtExp = progress.Caption();
    }
}
