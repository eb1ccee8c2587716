/*
 * Checks the score counters and the clock at the top of the match screen. The tests change the
 * score, the battle mode's totals or the remaining time, let frames run, and then read the label
 * texts and whether a counter's tween is playing.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class TopBarTests : Arena
{
    private static Label Red => Game.top_ui.txt_red_score;
    private static Label Blue => Game.top_ui.txt_blue_score;

    private static bool Pops(Label counter) => counter.Entity.GetAllInChildren<Tween>().Any(tween => tween.IsPlaying);

    [Fact]
    public void The_match_score_shows_plainly_in_counters_of_size_50()
    {
        Start();
        Play(1);
        Game.score.count_red = 3;
        Game.score.count_blue = 12;
        Game.top_ui.set_TeamScore();

        Assert.Equal(("3", "12"), (Red.Text, Blue.Text));
        Assert.Equal((50, 50), (Red.FontSize, Blue.FontSize));
        Assert.False(Pops(Red) || Pops(Blue));
    }

    [Fact]
    public void In_chicken_phobia_the_chickens_count_pops_as_it_changes_and_the_humans_count_never()
    {
        // The mode's settings are put in place before Start, so that the match is created with
        // them.
        PlayedMode.Info = new ChickenPhobiaModeInfo { RoomTypeMode = TYPE_ROOM.MODE_CHICKEN_PHOBIA, MissionTime = 180 };
        Frame();
        Start(mode: TYPE_ROOM.MODE_CHICKEN_PHOBIA, timeLeft: 180);
        // No chickens and three humans: Own, Mate and Enemy.
        Until(() => (Red.Text, Blue.Text) == ("0", "3"));

        ((FeatureChickenPhobia)Enemy.Feature!).IsChicken = true;
        Until(() => Red.Text == "1");

        // The humans' count drops from 3 to 2 in the same change, yet only the chickens' counter
        // may pop.
        Assert.Equal("2", Blue.Text);
        Assert.True(Pops(Red));
        Assert.False(Pops(Blue));
    }

    [Theory]
    [InlineData(TYPE_ROOM.MODE_EMBLEM)]
    [InlineData(TYPE_ROOM.MODE_HARDPOINT)]
    public void A_polled_total_pops_once_for_each_change_but_not_once_the_room_has_changed_mode(TYPE_ROOM mode)
    {
        Start(mode: mode);
        SetRedTotal(5);
        Until(() => Red.Text == "5");
        Assert.True(Pops(Red));
        Assert.False(Pops(Blue));

        Until(() => !Pops(Red));
        // Leaves time for the unchanged 5 to be read again, which must not pop.
        Play(1.1f);
        Assert.False(Pops(Red));

        // Only the room's mode changes. The battle mode object stays, so the new total still
        // reaches the label, but without a pop.
        DataManager.instance.room.MODE = TYPE_ROOM.TEAM;
        SetRedTotal(9);
        Until(() => Red.Text == "9");
        Assert.False(Pops(Red));
    }

    private static void SetRedTotal(int total)
    {
        // Chosen by the running battle mode and not by the room's mode, so it still works after a
        // test has changed the latter.
        switch (Game.GetBattleMode)
        {
            case BattleModeEmblem emblem:
                emblem.GetEmblemPointMgr().UpdateTeamEmblemPoint(TYPE_TEAM.RED, total);
                break;
            case BattleModeHardPoint hardPoint:
                hardPoint.GetHardPointScoreMgr().UpdateTeamScore(TYPE_TEAM.RED, total);
                break;
        }
    }

    private static string Clock => Game.top_ui.txt_time.Text;

    /// <summary>The clock reads the mode's remaining time once a second, so a jump shows at the next sample only.</summary>
    [Fact]
    public void The_clock_is_read_once_a_second()
    {
        Start();
        Until(() => Clock.StartsWith("9:"));
        // The wait above ends on a fresh reading, which leaves most of a second before the next
        // one.
        Frame();

        // 100 seconds left read as 1:40, hence the "1:" below.
        Game.OnEvent(UIDefine.UIMsg.INGAME_PLAYTIME_CHEAT, 100f);
        Frame();
        Assert.StartsWith("9:", Clock);
        Assert.InRange(Until(() => Clock.StartsWith("1:"), seconds: 1.1f), 0, 1);
    }

    [Fact]
    public void The_clock_waits_for_the_mode_of_the_match()
    {
        Start();
        Game.View(false);
        Game.Entity.SetActive(true);
        Game.top_ui.set(DataManager.instance.room);
        // The bar is running here, but no battle mode exists to give it a time, so the clock stays
        // blank.
        Play(0.5f);
        Assert.Equal("", Clock);

        Game.CreateBattleMode(TYPE_ROOM.TEAM);

        Until(() => Clock.Length > 0, seconds: 1.1f);
    }
}
