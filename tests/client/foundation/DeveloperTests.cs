/*
 * Checks the tools meant for developers: the frame rate overlay, the volume slider, the
 * character's pose test and two panels of sample buttons. They are opened by keys or Toggle calls,
 * and the world is then advanced in steps so that input and drawing take effect.
 * Application.IsDeveloper is switched on only while an object is created, because that is when the
 * tools are attached. The asset pack of a character must be added before its model is made.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Foundation;

public class DeveloperTests : GameWorld
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_scripts_act_only_for_a_developer(bool isDeveloper)
    {
        var pack = $"character_{Player.getCharacterData()!.GROUP}".ToLowerInvariant();
        ResourceMgr.Inst.AddAssetBundle(pack, OpenPack(pack));
        Application.IsDeveloper = isDeveloper;
        HUDFPS.Offer();
        var model = new CharacterHandler().SetCharacter(false, new Entity("stand"), Soldier, teamRed: true)!;
        // Switched off again before any key is sent, so the results depend on the flag at the time
        // of creation and not at the time of the key press.
        Application.IsDeveloper = false;

        Play(0.6f);
        // Presses and releases are sent in separate steps, so that a frame sees each key go down
        // before it comes up.
        foreach (var isDown in new[] { true, false })
        {
            foreach (var key in new[] { Key.C, Key.Space, Key.F3, Key.F7, Key.F8 })
                Inputs.PostKey(key, isDown);
            World.Step(0.02f);
        }
        Assert.Equal(isDeveloper, model.Get<CharacterIdle>()!.IsCrouched);
        Assert.Equal(isDeveloper, model.GetAllInChildren<ParticleEmitter>().Any(effect => effect.IsPlaying));
        Play(0.6f);
        // Steps of 0.02 seconds make 50 frames a second; 49 is accepted because the measured
        // stretch may end just short of a full frame.
        Assert.Equal(isDeveloper, Shows("FRAME : 50") || Shows("FRAME : 49"));
        Assert.Equal((isDeveloper, isDeveloper), (HttpGUISample.isActive(), MemoryGUISample.isActive()));
        // The slider is looked for only after a second press of F3.
        foreach (var isDown in new[] { true, false })
        {
            Inputs.PostKey(Key.F3, isDown);
            World.Step(0.02f);
        }
        Assert.Equal(isDeveloper, World.Find<VolumeTest>() != null);
    }

    [Fact]
    public void The_overlay_starts_with_both_labels_hidden_and_its_toggle_alternates_them_and_notes_show_nowhere()
    {
        Application.IsDeveloper = true;
        HUDFPS.Offer();
        Application.IsDeveloper = false;
        DebugManager.Log(FPS_DEBUG.WEB, "{0} answered", "login");
        DebugManager.Message(FPS_DEBUG.UI, "Shop", "opened");
        using (new DebugEnter("reply", "text")) { }
        HUDFPS.AddText("a note");

        Play(0.6f);
        // Both labels may be hidden, and a search without includeInactive would not find them.
        var labels = HUDFPS.instance.Entity.GetAllInChildren<Label>(includeInactive: true).Take(2).ToList();
        Assert.Equal((false, false), (labels[0].Entity.ActiveSelf, labels[1].Entity.ActiveSelf));
        // The first toggle shows the frame rate alone, the second swaps it for the other label.
        // That one stays empty, although notes and a text were sent above.
        HUDFPS.instance.ToggleText();
        Play(0.6f);
        Assert.Equal((true, false), (labels[0].Entity.ActiveSelf, labels[1].Entity.ActiveSelf));
        Assert.StartsWith("FRAME : ", labels[0].Text);
        HUDFPS.instance.ToggleText();
        Play(0.6f);
        Assert.Equal((false, true, ""), (labels[0].Entity.ActiveSelf, labels[1].Entity.ActiveSelf, labels[1].Text));
    }

    [Fact]
    public void The_volume_slider_doubles_its_value_into_the_test_volume_and_shows_that_number()
    {
        var test = HUDFPS.instance.Entity.GetAllInChildren<VolumeTest>(includeInactive: true).Single();
        var slider = test.Entity.GetAllInChildren<Slider>(includeInactive: true).Single();
        var label = test.Entity.GetAllInChildren<Label>(includeInactive: true).Last();
        try
        {
            slider.Set(0.75f, notify: true);
            Assert.Equal((1.5f, "1.5"), (VolumeTest.fVolume, label.Text));
        }
        finally
        {
            // The volume is static and outlives the test, so the slider is put back to 0.5, which
            // sets the volume to 1, even when an assertion fails.
            slider.Set(0.5f, notify: true);
        }
    }

    [Fact]
    public void The_pose_test_turns_the_aim_by_one_degree_a_frame_for_as_long_as_W_is_held()
    {
        var pack = $"character_{Player.getCharacterData()!.GROUP}".ToLowerInvariant();
        ResourceMgr.Inst.AddAssetBundle(pack, OpenPack(pack));
        Application.IsDeveloper = true;
        var model = new CharacterHandler().SetCharacter(false, new Entity("stand"), Soldier, teamRed: true)!;
        Application.IsDeveloper = false;

        Inputs.PostKey(Key.W, true);
        // Seventy steps with W held give 70 degrees. The step after the release adds nothing, or
        // the result would be 71.
        for (var frame = 0; frame < 70; frame++)
            World.Step(0.02f);
        Inputs.PostKey(Key.W, false);
        World.Step(0.02f);
        Assert.Equal(70, model.Get<CharacterIdle>()!.Pitch);
    }

    /// <summary>
    /// The second and third rows share a height of 600 and differ in width, so it is the width that
    /// halves the buttons.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 320, 80)]
    [InlineData(960, 600, 320, 80)]
    [InlineData(800, 600, 160, 40)]
    public void A_test_panel_stacks_its_three_buttons_at_the_left_edge_and_halves_them_in_a_small_window(
        int width,
        int height,
        float buttonWidth,
        float buttonHeight
    )
    {
        Display.Fit(width, height);
        HttpGUISample.Toggle();
        MemoryGUISample.Toggle();
        Play(0.1f);
        foreach (var buttons in new[] { HttpGUISample.instance.Buttons, MemoryGUISample.instance.Buttons })
        {
            Assert.Equal(["login", "get config", "download"], buttons.Select(button => button.Label.Text));
            for (var i = 0; i < buttons.Count; i++)
            {
                // From the top left corner of the layout, whose origin is its centre with y going up.
                var (min, max) = buttons[i].Widget.DrawnBounds;
                var fromCorner = new Vector2(min.X + Display.LayoutWidth / 2, Display.LayoutHeight / 2 - max.Y);
                // Buttons start 5 from both edges with gaps of 10, so their tops lie at 5, 95 and
                // 185 in full size and at 5, 55 and 105 when halved.
                Assert.Equal(new Vector2(5, 5 + i * (buttonHeight + 10)), fromCorner);
                Assert.Equal(new Vector2(buttonWidth, buttonHeight), max - min);
            }
        }
    }

    [Fact]
    public void The_memory_panels_login_writes_its_record_into_the_shared_buffer_and_no_button_sends_anything()
    {
        HttpGUISample.Toggle();
        MemoryGUISample.Toggle();
        // All buttons of both panels are clicked, the web panel's first, so the record read below
        // must also survive the buttons clicked after the login.
        foreach (var button in HttpGUISample.instance.Buttons.Concat(MemoryGUISample.instance.Buttons))
            button.Click();
        Play(0.1f);

        var record = MyBuffer.Memory().ToArray();
        Assert.Equal(90, record[0]);
        using var reader = new BinaryReader(new MemoryStream(record));
        reader.ReadByte();
        Assert.Matches("^\"ID\":\\p{IsHangulSyllables}+$", reader.ReadString());
        // The second string starts at the fixed offset 24, wherever the first one ended, so the
        // position is set by hand. ReadString expects a length in front of the UTF-8 bytes, and a
        // changed layout would make it read the wrong bytes.
        reader.BaseStream.Position = 24;
        Assert.Matches("^\\p{IsHangulSyllables}+$", reader.ReadString());
        Assert.Empty(Server.Requests);
    }
}
