/*
 * Checks how the lobby backdrop, its character and its drifting particles respond as screens open,
 * close or borrow them. Each test sets up its state, opens a screen through its singleton, and
 * lets a short stretch of time run with Play before reading positions or visibility. The particle
 * test skips Play, so it expects the change to hold as soon as the call returns.
 */
namespace Zarn.Client.Tests.Ui;

public class BackdropTests : LobbyWorld
{
    private static Entity CharacterRoot => Object3DCameraManager.instance.lobby_Root_Character;

    /// <summary>
    /// Looked up anew on each read by sprite name, and First throws if no such sprite exists under
    /// the backdrop.
    /// </summary>
    private static Sprite Picture =>
        U_Back.instance.Entity.GetAllInChildren<Sprite>().First(sprite => sprite.SpriteName == "lobby_backdrop");

    [Theory]
    [InlineData("room")]
    [InlineData("party")]
    public void The_waiting_room_and_the_clan_party_stand_the_character_a_little_to_the_left(string screen)
    {
        // Both branches prepare the data before opening the screen: the room has the player in its
        // first slot, and the party has a clan with ID 5 and a queued reply for that same clan.
        if (screen == "room")
        {
            (Data.OpenRoom.Fill(Room).MODE, Room.MAP, Room.SLOT[0]) = (TYPE_ROOM.TEAM, 1, Player.ID);
            U_Room.instance.View(true);
        }
        else
        {
            Player.CLAN = new M_CLAN { ID = 5, NAME = "Otters" };
            Server.Succeed(Web.Replies.Clan(5, "Otters"));
            U_Matching.instance.View(true);
        }
        Play(0.1f);
        Assert.Equal(new Vector3(-0.15f, 0, 0), CharacterRoot.LocalPosition);
    }

    /// <summary>A bonus stage hides the character as it leaves its room; the next room brings it back.</summary>
    [Fact]
    public void The_waiting_room_shows_the_character_again_that_a_screen_before_it_hid()
    {
        (Data.OpenRoom.Fill(Room).MODE, Room.MAP, Room.SLOT[0]) = (TYPE_ROOM.TEAM, 1, Player.ID);
        U_Back.instance.View(true);
        Play(0.1f);
        // Hiding the character by hand stands in for the earlier screen, so only opening the room
        // can make the last assertion pass.
        U_Back.instance.add_character.objCharacter!.SetActive(false);

        U_Room.instance.View(true);
        Play(0.1f);

        Assert.True(U_Back.instance.add_character.objCharacter!.ActiveInTree);
    }

    [Fact]
    public void The_inventory_shows_the_character_at_the_lobby_anchor()
    {
        U_Back.instance.View(true);
        U_Inventory.instance.Entity.SetActive(true);
        Play(0.1f);
        Assert.True(CharacterRoot.ActiveSelf);

        U_Inventory.instance.Entity.SetActive(false);
        Play(0.1f);
        Assert.False(CharacterRoot.ActiveSelf);
    }

    [Fact]
    public void The_picture_takes_a_size_in_whole_units_and_a_place_until_its_default_comes_back()
    {
        U_Back.instance.View(true);
        U_Back.instance.SetBackGroundSize(new Vector2(300.7f, 200.2f), new Vector3(10, 20, 0));
        Play(0.1f);
        // Fractions are dropped, not rounded: a width of 300.7 must come out as 300, where
        // rounding would give 301.
        Assert.Equal((new Vector2(300, 200), new Vector3(10, 20, 0)), (Picture.Size, Picture.Entity.LocalPosition));

        U_Back.instance.DefaultBackGroundSize();
        Play(0.1f);
        Assert.Equal(
            (new Vector2(UiRoot.Width, UiRoot.Height), Vector3.Zero),
            (Picture.Size, Picture.Entity.LocalPosition)
        );
    }

    [Fact]
    public void The_motes_lent_to_a_screen_draw_just_above_its_lower_panel_and_come_back_as_they_were()
    {
        var motes = U_Back.instance.Entity.GetInChildren<ParticleEmitter>()!;
        // The particles' own queue is read before the first loan, because both returns are
        // compared with it.
        var (own, low, high) = (motes.Queue, Panel("low", 30), Panel("high", 30));

        U_Back.instance.Set_BackEffectPosition(low.Entity, low, null, true);
        Assert.Equal((low.Entity, low.Queue + 1), (motes.Entity.Parent, motes.Queue));
        U_Back.instance.Set_BackEffectPosition(low.Entity, low, null, false);
        Assert.Equal((U_Back.instance.Entity, own), (motes.Entity.Parent, motes.Queue));

        U_Back.instance.Set_BackEffectPosition(low.Entity, low, high, true);
        // Both panels are made with depth 30, so this first proves there is a gap between their
        // queues for the particles to fit into.
        Assert.True(high.Queue > low.Queue + 1);
        Assert.InRange(motes.Queue, low.Queue + 1, high.Queue);
        U_Back.instance.Set_BackEffectPosition(low.Entity, low, high, false);
        Assert.Equal(own, motes.Queue);
    }

    private static Panel Panel(string name, int depth) =>
        (Panel)GameUIManager.instance.UIRoot.Inside().Panel(name, depth).Widget;
}
