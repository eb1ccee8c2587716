/*
 * Shows two kinds of message: a banner, shared by round start and round result, and a line for
 * planting or defusing. Both banner methods go through Show, which switches on the headline for a
 * result or the mission for a start, and takes the charge line down. The line hides itself by
 * timer, whereas the banner stays until HideRoundStart or Clear is called.
 */
namespace Zarn.Client.Battle.Results.Demolition;

/// <summary>The banner at the start and the end of a round, and the line about the charge.</summary>
public sealed class RoundMsg : Piece
{
    private const float InstallSeconds = 3;

    private Widget objRoot = null!;
    private Label txtRound = null!;
    private Label txtHeadline = null!;
    private Label txtMission = null!;
    private Widget objC4InstallMsg = null!;
    private Label txtC4 = null!;

    public void Clear()
    {
        HideRoundStart();
        HideC4Install();
    }

    /// <summary>The round and the side's mission, once the banner is free; a side other than red or blue gets neither.</summary>
    public void ShowRoundStart(TYPE_TEAM team, int round)
    {
        // The mode calls this on every frame while the mission shows, so this test keeps the sound
        // from restarting and a banner in place from being overwritten.
        if (objRoot.Entity.ActiveSelf)
            return;
        var key = team switch
        {
            TYPE_TEAM.BLUE => "DEM_RoundStart_Blue",
            TYPE_TEAM.RED => "DEM_RoundStart_Red",
            _ => null,
        };
        Show(round, null, key, team == TYPE_TEAM.RED ? Palette.Red : Palette.Blue);
        txtMission.Entity.SetActive(true);
        if (key is not null)
            SoundMgr.Inst.PlaySound(team == TYPE_TEAM.RED ? SoundDefine.GetRedStart : SoundDefine.GetBlueStart);
    }

    public void HideRoundStart() => objRoot.Hidden();

    public void ShowRoundFinish(DemRoundData result)
    {
        // Any winner but red would read as blue here; the caller lets only red and blue results
        // through.
        var isRed = result.WinTeam == RoomTeamType.Red;
        // Unlike the start, a result replaces a banner that is still up.
        Show(result.RoundNo, isRed ? "DEM_Win_Red" : "DEM_Win_Blue", null, isRed ? Palette.Red : Palette.Blue);
        SoundMgr.Inst.PlaySound(isRed ? SoundDefine.GetRedWin : SoundDefine.GetBlueWin);
    }

    public void ShowC4Install(bool isInstall)
    {
        txtC4.Key = isInstall ? "DEM_C4_Setted" : "DEM_C4_Disarmed";
        objC4InstallMsg.Entity.SetActive(true);
        // Without this, a defusing 2 seconds after the planting would be hidden by the first timer
        // after 1 second instead of 3.
        CancelInvoke(HideC4Install);
        Invoke(HideC4Install, InstallSeconds);
    }

    public void HideC4Install() => objC4InstallMsg.Hidden();

    protected override void Build(Layout ui)
    {
        ui.Fill();
        var banner = ui.Column(0)
            .Named("message1")
            .AlignItems(Align.Center)
            .Dock(Anchor.Top, 0, 128)
            .Pad(48, Space.S, 48, Space.M)
            .AtLeast(400)
            .Plated(Palette.Shade)
            .Entering();
        txtRound = banner.Value(TextStyle.Heading).Named("txt_round").Muted();
        txtHeadline = banner.Value(TextStyle.Display).Named("txt_headline");
        txtMission = banner.Value().Named("txt_mission");
        objRoot = banner;

        var line = ui.Row()
            .Named("message2")
            .Dock(Anchor.Top, 0, 168)
            .Pad(Space.L, Space.S)
            .Plated(Palette.Shade)
            .Entering();
        line.Icon("icon_warning", 28).Tint(Palette.Action);
        txtC4 = line.Value(TextStyle.Title).Named("txt");
        objC4InstallMsg = line;
    }

    private void Show(int? round, string? headlineKey, string? detailKey, Color color)
    {
        // The charge line is docked only 40 units further down than the banner, so it is taken
        // down first to leave the banner clear.
        HideC4Install();
        txtRound.Entity.SetActive(round is not null);
        txtRound.Text = $"ROUND {round}";
        txtHeadline.Entity.SetActive(headlineKey is not null);
        txtHeadline.Key = headlineKey;
        txtHeadline.Color = color;
        txtMission.Entity.SetActive(detailKey is not null);
        txtMission.Key = detailKey;
        objRoot.Entity.SetActive(true);
    }
}
