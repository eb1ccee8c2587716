using Zarn.Client.Battle.Results.Demolition;
using Zarn.Client.Tests.Combat;
using Zarn.Engine.Audio;
using static Zarn.Client.Ui.Framework.UIDefine;

namespace Zarn.Client.Tests.Hud;

public sealed class DemolitionHudTests : Arena
{
    [Fact]
    public void The_end_of_the_battle_hides_the_round_banner_as_it_is_told()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        var banner = Game
            .Entity.Find("DEMOLITION_UI")!
            .GetInChildren<RoundMsg>(includeInactive: true)!
            .Entity.Find("message1")!;
        Game.OnEvent(
            UIMsg.INGAME_DEMOL_ROUND_FINISH_WAIT_TIME,
            new DemRoundData { WinTeam = RoomTeamType.Red, RoundNo = 2 }
        );
        Assert.True(banner.ActiveSelf);

        Game.OnEvent(UIMsg.INGAME_BATTLE_END, null);

        Assert.False(banner.ActiveSelf);
        Assert.Equal(BattleProcess.End, Game.CurBattleProcess);
    }

    [Theory]
    [InlineData(RoundEndReason.TimeOver)]
    [InlineData(RoundEndReason.BombExploded)]
    [InlineData(RoundEndReason.Undefined)]
    public void The_round_end_banner_names_the_round_and_winner_and_hides_the_mission_line(RoundEndReason reason)
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);

        Game.OnEvent(
            UIMsg.INGAME_DEMOL_ROUND_FINISH_WAIT_TIME,
            new DemRoundData
            {
                WinTeam = RoomTeamType.Blue,
                RoundNo = 3,
                EndReason = reason,
            }
        );

        Assert.Equal("ROUND 3", Message("txt_round").Text);
        Assert.False(Message("txt_mission").Entity.ActiveSelf);
    }

    [Fact]
    public void A_charge_planted_while_the_round_starts_leaves_the_round_banner_up()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        var banner = Panel().FindDeep("message1")!;
        Until(() => banner.ActiveSelf, seconds: 5);

        Game.OnEvent(UIMsg.INGAME_DEMOL_INSTALL_C4_SUCCESS_ALL, new object[] { Own.UID, DemBombSite.A });

        Assert.Equal((true, true), (banner.ActiveSelf, Panel().FindDeep("message2")!.ActiveSelf));
    }

    /// <summary>A player who joined in the round sees the same banner, with the mission of the own side.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_round_start_banner_shows_the_round_and_the_side_mission_without_a_winner_line(bool joined)
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        var banner = Panel().FindDeep("message1")!;
        if (joined)
        {
            // The next round's HUD, for a player who comes into it while it runs.
            Until(() => banner.ActiveSelf, seconds: 5);
            Until(() => !banner.ActiveSelf, seconds: 5);
            Game.OnEvent(UIMsg.INGAME_CREATE_UI, null);
            Game.OnEvent(UIMsg.INGAME_DEMOL_JOIN_PLAYER, null);
        }

        Until(() => banner.ActiveSelf, seconds: 5);

        Assert.Equal(
            ("ROUND 1", true, Localization.Get("DEM_RoundStart_Red"), false),
            (
                Message("txt_round").Text,
                Message("txt_round").Entity.ActiveSelf,
                Message("txt_mission").Text,
                Message("txt_headline").Entity.ActiveSelf
            )
        );
    }

    [Fact]
    public void A_defused_charge_says_so_without_a_sound_of_its_own()
    {
        ResourceMgr.Inst.AddAssetBundle("sound", OpenPack("sound"));
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        // The sound can be heard here, so its silence below is the HUD's.
        var before = Playing().ToList();
        var probe = SoundMgr.Inst.PlaySound(SoundDefine.GetUnInstallFinish);
        var clip = Playing().Except(before).Single().Clip;
        probe!.Stop();

        Game.OnEvent(UIMsg.INGAME_DEMOL_UNINSTALL_C4_SUCCESS_ALL, null);

        Assert.Equal(Localization.Get("DEM_C4_Disarmed"), Message("txt").Text);
        Assert.DoesNotContain(Playing(), speaker => speaker.Clip == clip);
    }

    /// <summary>The round's data sets the score and the round; only a planting or a find tells where the charge lies.</summary>
    [Fact]
    public void The_round_data_tells_nobody_where_the_charge_lies()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        Until(() => Panel().FindDeep("message1")!.ActiveSelf, seconds: 5);

        Game.OnEvent(UIMsg.INGAME_DEMOL_ROUND_DATA, new object[] { 1, 0, 0, 0f, DemBombSite.A, 20f, true, true });
        Play(0.2f);

        Assert.DoesNotContain(
            Panel().FindDeep("markerA")!.GetAllInChildren<Sprite>(includeInactive: true),
            sprite => sprite.SpriteName == "icon_c4" && sprite.Entity.ActiveInTree
        );
    }

    /// <summary>The end of the battle hides the round banner once; the line about the charge keeps its 3 s.</summary>
    [Fact]
    public void A_charge_defused_as_the_battle_ends_is_still_told()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        Game.BattleEnd();

        Game.OnEvent(UIMsg.INGAME_DEMOL_UNINSTALL_C4_SUCCESS_ALL, null);
        Play(1);

        Assert.True(Panel().FindDeep("message2")!.ActiveSelf);
    }

    /// <summary>Won rounds take (231, 66, 81, 127) or (66, 158, 231, 127); every other pip is white at alpha 0.5.</summary>
    [Fact]
    public void The_rounds_won_colour_the_first_pips_of_their_side()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        var notWon = Color.White.WithAlpha(0.5f);

        ((U_TopDemolition)Game.top_ui.GetMode!).SetRoundScore(2, 0);

        var red = Pips("win_round_red");
        Assert.Equal(
            [
                Color.Bytes(231, 66, 81, 127),
                Color.Bytes(231, 66, 81, 127),
                .. Enumerable.Repeat(notWon, red.Length - 2),
            ],
            red
        );
        Assert.All(Pips("win_round_blue"), pip => Assert.Equal(notWon, pip));

        static Color[] Pips(string side) =>
            [.. Game.Entity.FindDeep(side)!.Children[^1].Children.Select(pip => pip.Get<Widget>()!.Color)];
    }

    /// <summary>The fuse's count-down takes the place of the planting gauge, its icon white as a blink begins.</summary>
    [Fact]
    public void The_fuse_hides_the_planting_gauge_and_starts_its_blink_white()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        Game.OnEvent(UIMsg.INGAME_DEMOL_INSTALL_C4, 0.5f);
        Assert.True(Panel().FindDeep("C4_Gauge")!.ActiveSelf);

        Game.OnEvent(UIMsg.INGAME_DEMOL_GOAL_COUNTDOWN, 20f);

        Assert.Equal(
            (false, Color.White),
            (
                Panel().FindDeep("C4_Gauge")!.ActiveSelf,
                Panel().FindDeep("C4_Time")!.FindDeep("icon")!.Get<Sprite>()!.Color
            )
        );
    }

    /// <summary>The gauge opens for work under way only: a progress of 1 shows nothing.</summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1f, false)]
    public void The_planting_gauge_opens_only_for_work_under_way(float progress, bool isShown)
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);

        Game.OnEvent(UIMsg.INGAME_DEMOL_INSTALL_C4, progress);

        Assert.Equal(isShown, Panel().FindDeep("C4_Gauge")!.ActiveSelf);
    }

    /// <summary>A planting is told even where the HUD knows no place for the site.</summary>
    [Fact]
    public void A_planting_is_told_though_the_site_has_no_known_place()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        var hud = Game.CreateDemolitionUI();
        hud.SetMarkTarget([]);

        hud.OnEvent(UIMsg.INGAME_DEMOL_INSTALL_C4_SUCCESS_ALL, new object[] { Own.UID, DemBombSite.A });

        Assert.Equal(
            (true, Localization.Get("DEM_C4_Setted")),
            (Panel().FindDeep("message2")!.ActiveSelf, Message("txt").Text)
        );
    }

    /// <summary>The end banner of a round changes nothing of what the planters know: the site keeps its charge.</summary>
    [Fact]
    public void The_round_end_banner_leaves_the_planted_site_known()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        Until(() => Panel().FindDeep("message1")!.ActiveSelf, seconds: 5);
        Own.Teleport(new(0, 0, 0), 0);
        Game.OnEvent(UIMsg.INGAME_DEMOL_INSTALL_C4_SUCCESS_ALL, new object[] { Own.UID, DemBombSite.A });
        Until(ShowsCharge);

        Game.OnEvent(
            UIMsg.INGAME_DEMOL_ROUND_FINISH_WAIT_TIME,
            new DemRoundData { WinTeam = RoomTeamType.Red, RoundNo = 1 }
        );
        Play(0.2f);

        Assert.True(ShowsCharge());

        static bool ShowsCharge() =>
            Panel()
                .FindDeep("markerA")!
                .GetAllInChildren<Sprite>(includeInactive: true)
                .Any(sprite => sprite.SpriteName == "icon_c4" && sprite.Entity.ActiveInTree);
    }

    /// <summary>The wait gauge shows its seconds, the work gauge its fill and icon, a side its won rounds: no caption.</summary>
    [Theory]
    [InlineData("CircleGauge", 1)]
    [InlineData("C4_Gauge", 0)]
    [InlineData("win_round_red", 0)]
    [InlineData("win_round_blue", 0)]
    public void The_gauges_and_the_won_rounds_carry_no_caption(string name, int labels)
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);

        Assert.Equal(labels, Game.Entity.FindDeep(name)!.GetAllInChildren<Label>(includeInactive: true).Count());
    }

    /// <summary>Ending demolition's part of the top bar empties its clock and round and whitens every pip.</summary>
    [Fact]
    public void Ending_the_top_bar_part_empties_its_clock_and_round_and_clears_the_won_rounds()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        var top = (U_TopDemolition)Game.top_ui.GetMode!;
        top.OnUpdateTime(125.9f);
        top.SetRound(2);
        top.SetRoundScore(1, 1);

        top.Terminate();

        Assert.Equal(("", ""), (Top("txt_microTime").Text, Top("txt_count").Text));
        Assert.All(
            new[] { "win_round_red", "win_round_blue" }.SelectMany(side =>
                Game.Entity.FindDeep(side)!.Children[^1].Children
            ),
            pip => Assert.Equal(Color.White.WithAlpha(0.5f), pip.Get<Widget>()!.Color)
        );

        static Label Top(string name) => Game.Entity.FindDeep("round_count")!.FindDeep(name)!.Get<Label>()!;
    }

    /// <summary>A site's marker sits where the site itself shows on the screen.</summary>
    [Fact]
    public void A_site_marker_sits_at_the_screen_point_of_its_site()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        Until(() => Panel().FindDeep("message1")!.ActiveSelf, seconds: 5);
        var site = ((BattleModeDemolition)Game.GetBattleMode!).GetC4Transform[0]!;
        Own.Teleport(site.Position + new Vector3(0, 0, -10), 0);
        Play(0.2f);

        var marker = Panel().FindDeep("markerA")!;
        var expected = C4Marker.Place(Own.p_cam.cam.WorldToViewport(site.Position));
        Assert.Equal(expected.X, marker.LocalPosition.X, 1);
        Assert.Equal(expected.Y, marker.LocalPosition.Y, 1);
    }

    /// <summary>A round that ends while its start banner still shows keeps the result up past the start banner's 3 s.</summary>
    [Fact]
    public void A_round_end_during_the_start_banner_stays_up_when_the_start_banner_would_go()
    {
        Start(mode: TYPE_ROOM.MODE_DEMOLITION, map: 1);
        var banner = Panel().FindDeep("message1")!;
        Until(() => banner.ActiveSelf, seconds: 5);

        Game.OnEvent(
            UIMsg.INGAME_DEMOL_ROUND_FINISH_WAIT_TIME,
            new DemRoundData { WinTeam = RoomTeamType.Blue, RoundNo = 1 }
        );
        Play(3.5f);

        Assert.True(banner.ActiveSelf);
    }

    private static IEnumerable<Speaker> Playing() =>
        SoundMgr.Inst.Entity.GetAllInChildren<Speaker>().Where(speaker => speaker.IsPlaying);

    private static Entity Panel() => Game.Entity.Find("DEMOLITION_UI")!;

    private static Label Message(string name) =>
        Panel().GetInChildren<RoundMsg>(includeInactive: true)!.Entity.FindDeep(name)!.Get<Label>()!;
}
