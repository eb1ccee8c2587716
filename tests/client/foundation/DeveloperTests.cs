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
        Application.IsDeveloper = false;

        Play(0.6f);
        Assert.Equal(isDeveloper, Shows("FRAME : 50") || Shows("FRAME : 49"));
        foreach (var isDown in new[] { true, false })
        {
            foreach (var key in new[] { Key.C, Key.Space, Key.F3, Key.F7, Key.F8 })
                Inputs.PostKey(key, isDown);
            World.Step(0.02f);
        }

        Assert.Equal(isDeveloper, model.Get<CharacterIdle>()!.IsCrouched);
        Assert.Equal(isDeveloper, model.GetAllInChildren<ParticleEmitter>().Any(effect => effect.IsPlaying));
        Assert.Equal(isDeveloper, World.Find<VolumeTest>() != null);
        Assert.Equal((isDeveloper, isDeveloper), (HttpGUISample.isActive(), MemoryGUISample.isActive()));
    }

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
        foreach (var button in HttpGUISample.instance.Buttons.Concat(MemoryGUISample.instance.Buttons))
            button.Click();
        Play(0.1f);

        var record = MyBuffer.Memory().ToArray();
        Assert.Equal(90, record[0]);
        using var reader = new BinaryReader(new MemoryStream(record));
        reader.ReadByte();
        Assert.Matches("^\"ID\":\\p{IsHangulSyllables}+$", reader.ReadString());
        reader.BaseStream.Position = 24;
        Assert.Matches("^\\p{IsHangulSyllables}+$", reader.ReadString());
        Assert.Empty(Server.Requests);
    }
}
