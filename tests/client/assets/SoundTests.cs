/*
 * Checks the sound manager against the real tables and sound pack: which numbers play, how players
 * are shared out and used again, and how volume, groups, distance and pauses act on them.
 * PlaySound returns the player it has bound to a number, or null when it refuses. A stopped player
 * is not free at once: tests step the world until its CanUse holds. Some tests change table rows
 * before playing, since the manager takes a sound's settings from its row.
 */
using Zarn.Client.Tests.Foundation;
using Zarn.Engine.Audio;

namespace Zarn.Client.Tests.Assets;

public class SoundTests : FreshWorld
{
    public SoundTests()
    {
        // A sound needs its row from the tables and its clip from the pack, so all of this comes
        // before the first PlaySound.
        GameClient.CreateServices();
        LoadTables();
        ResourceMgr.Inst.AddAssetBundle("sound", OpenPack("sound"));
    }

    private static SoundMgr Sounds => SoundMgr.Inst;

    [Fact]
    public void Every_sound_that_code_names_has_a_row_and_a_clip()
    {
        // Reads the fields by reflection, so a number added to SoundDefine is tested without a
        // change here.
        var named = typeof(SoundDefine).GetFields().Select(field => (int)field.GetValue(null)!);
        var counted = SoundDefine.GetTimeBombs.Concat(
            Enumerable.Range(1, 3).Select(SoundDefine.GetChickenPhobiaCountdown)
        );
        // A property may give another number at each reading, so each is read 50 times to catch
        // most of what it can return.
        var drawn = Enumerable
            .Range(0, 50)
            .SelectMany(_ =>
                typeof(SoundDefine).GetProperties().Select(property => property.GetValue(null)).OfType<int>()
            );
        Assert.All(
            named.Concat(counted).Concat(drawn).Except([SoundDefine.Getk400SoundState]),
            id => Assert.NotNull(Sounds.PlaySound(id, false))
        );
    }

    [Fact]
    public void A_number_with_no_row_is_logged_but_none_stays_quiet()
    {
        List<string> errors = [];
        Log.ErrorLogged += errors.Add;
        try
        {
            Assert.Null(Sounds.PlaySound(0));
            Assert.Empty(errors);
            Assert.Null(Sounds.PlaySound(987654));
            Assert.Contains("987654", Assert.Single(errors));
        }
        finally
        {
            // The log's event is static and would keep this list, and go on filling it, after the
            // test.
            Log.ErrorLogged -= errors.Add;
        }
    }

    [Fact]
    public void Effects_overlap_and_their_players_are_used_again()
    {
        var first = Sounds.PlaySound(SoundDefine.Click);
        Assert.NotSame(first, Sounds.PlaySound(SoundDefine.Click));

        // A finished player is bound to the next sound asked for, whatever its number, in place of
        // a new one.
        StepUntil(first!.CanUse);
        Assert.Same(first, Sounds.PlaySound(SoundDefine.GetWeaponChange));
    }

    [Fact]
    public void Music_starts_again_only_once_its_player_has_gone_to_another_sound()
    {
        var music = Sounds.PlaySound(SoundDefine.LobbyMusic)!;
        Assert.Null(Sounds.PlaySound(SoundDefine.LobbyMusic));

        Sounds.StopSoundBGM();
        StepUntil(music.CanUse);
        // Stopped and free, the player is still bound to the music's number, and that alone
        // refuses a new start. The click then takes the player over and so releases the number.
        Assert.Null(Sounds.PlaySound(SoundDefine.LobbyMusic));

        Assert.Same(music, Sounds.PlaySound(SoundDefine.Click));
        Assert.True(Sounds.PlaySound(SoundDefine.LobbyMusic)!.IsPlaying());
    }

    [Fact]
    public void Moving_a_volume_slider_sets_playing_sounds_to_its_value_and_later_ones_to_it_times_their_factor()
    {
        var option = DataManager.instance.option;
        (option.BGM_SOUND, option.VOICE_SOUND) = (1, 1);
        var music = Sounds.PlaySound(SoundDefine.LobbyMusic)!;
        var click = Sounds.PlaySound(SoundDefine.Click)!;
        // No step follows, so this player is stopped but not yet free, and the next click gets
        // another one. That leaves one silent and one playing click for the sliders to meet.
        click.Stop();
        var playingClick = Sounds.PlaySound(SoundDefine.Click)!;

        Sounds.SetVolume(option.BGM_SOUND = 0.4f, isBGM: true);
        Sounds.SetVolume(option.VOICE_SOUND = 0.6f, isBGM: false);
        var replayed = Sounds.PlaySound(SoundDefine.Click)!;

        var clickRow = TableHelper.GetSoundData(SoundDefine.Click)!;
        // The speakers come in the order in which their players were made: music, stopped click,
        // playing click, replayed click.
        var speakers = Sounds.Entity.GetAllInChildren<Speaker>(includeInactive: true).ToList();
        Assert.Equal([music, click, playingClick, replayed], new[] { music, click, playingClick, replayed }.Distinct());
        Assert.Equal(
            new[] { 0.4f, clickRow.VOLUME, 0.6f, 0.6f * clickRow.VOLUME }.Select(volume => MathF.Round(volume, 4)),
            speakers.Select(speaker => MathF.Round(speaker.Volume, 4))
        );
    }

    [Fact]
    public void Whether_a_number_plays_is_told_by_the_first_player_bound_to_it()
    {
        var first = Sounds.PlaySound(SoundDefine.Click)!;
        Sounds.PlaySound(SoundDefine.Click);

        first.Stop();
        StepUntil(first.CanUse);

        // The second click was not stopped, yet the answer is no, because the first player bound
        // to the number decides.
        Assert.False(Sounds.IsPlaying(SoundDefine.Click));
    }

    /// <summary>
    /// Effects, interface and weapons stop with the effects; music, radio and voices with the
    /// music. Group 6 stops with neither.
    /// </summary>
    [Theory]
    [InlineData(SoundGroup.BGM, false, true)]
    [InlineData(SoundGroup.EFFECT, true, false)]
    [InlineData(SoundGroup.RADIO, false, true)]
    [InlineData(SoundGroup.UI, true, false)]
    [InlineData(SoundGroup.VOICE, false, true)]
    [InlineData(SoundGroup.WEAPON, true, false)]
    [InlineData((SoundGroup)6, false, false)]
    public void Stopping_the_effects_or_the_music_stops_their_groups(SoundGroup group, bool bySfx, bool byBgm)
    {
        // Each clip is found under its row's own group, and stays with the row.
        var rows = new[] { SoundDefine.Click, SoundDefine.GetWeaponChange }.Select(TableHelper.GetSoundData).ToList();
        foreach (var row in rows)
        {
            ResourceMgr.Inst.LoadClip(row!);
            row!.GROUP = group;
        }

        var sound = Sounds.PlaySound(rows[0]!.ID)!;
        Sounds.StopSoundSFX();
        Assert.Equal(!bySfx, sound.IsPlaying());

        // Uses the other row, since a music number still bound to its player would be refused with
        // null.
        sound = Sounds.PlaySound(rows[1]!.ID)!;
        Sounds.StopSoundBGM();
        Assert.Equal(!byBgm, sound.IsPlaying());
    }

    [Fact]
    public void A_sound_beyond_its_range_is_not_started()
    {
        new Entity("ear").Add<Ear>();
        var edge = Vector3.UnitX * TableHelper.GetSoundData(SoundDefine.GetExplosion)!.DISTANCE_MAX;

        // The ear stands at the origin. One percent past the limit a player is returned but stays
        // silent, while the limit itself is still heard.
        Assert.False(Sounds.PlaySound(SoundDefine.GetExplosion, edge * 1.01f)!.IsPlaying());
        Assert.True(Sounds.PlaySound(SoundDefine.GetExplosion, edge)!.IsPlaying());
    }

    [Fact]
    public void A_following_sound_moves_with_its_entity_and_ends_with_it()
    {
        new Entity("ear").Add<Ear>();
        var row = TableHelper.GetSoundData(SoundDefine.GetExplosion)!;
        (row.IS_FOLLOW, row.IS_LOOP) = (true, true);
        var runner = new Entity("runner");
        var sound = Sounds.PlaySound(row.ID, runner)!;

        runner.Position = Vector3.UnitX;
        World.Step(0.02f);
        Assert.Equal(Vector3.UnitX, Sounds.Entity.GetInChildren<Speaker>()!.Entity.Position);
        runner.DestroyNow();
        World.Step(0.02f);
        Assert.Equal((false, true), (sound.IsPlaying(), sound.CanUse()));
    }

    [Fact]
    public void A_pause_keeps_the_music_and_drops_the_effects()
    {
        Sounds.PlaySound(SoundDefine.LobbyMusic);
        Sounds.PlaySound(SoundDefine.GetGameResult);

        Sounds.Pause(true);
        World.Step(0.02f);
        Sounds.Pause(false);

        Assert.True(Sounds.IsPlaying(SoundDefine.LobbyMusic));
        Assert.False(Sounds.IsPlaying(SoundDefine.GetGameResult));
    }

    [Theory]
    [InlineData(SoundState.START, true)]
    [InlineData(SoundState.ANIM, false)]
    public void A_placed_sound_plays_when_shown_only_if_its_row_says_so(SoundState state, bool plays)
    {
        // The row is changed first because the sound starts, if at all, as the component is added:
        // no step follows.
        TableHelper.GetSoundData(SoundDefine.Notice)!.PLAY_STATE = state;
        new Entity("banner").Add(new Play3DSound(SoundDefine.Notice));
        Assert.Equal(plays, Sounds.IsPlaying(SoundDefine.Notice));
    }
}
