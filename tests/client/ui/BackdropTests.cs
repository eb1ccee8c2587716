namespace Zarn.Client.Tests.Ui;

public class BackdropTests : LobbyWorld
{
    private static Entity CharacterRoot => Object3DCameraManager.instance.lobby_Root_Character;

    private static Sprite Picture =>
        U_Back.instance.Entity.GetAllInChildren<Sprite>().First(sprite => sprite.SpriteName == "lobby_backdrop");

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
        Assert.Equal((new Vector2(300, 200), new Vector3(10, 20, 0)), (Picture.Size, Picture.Entity.LocalPosition));

        U_Back.instance.DefaultBackGroundSize();
        Play(0.1f);
        Assert.Equal(
            (new Vector2(UiRoot.Width, UiRoot.Height), Vector3.Zero),
            (Picture.Size, Picture.Entity.LocalPosition)
        );
    }
}
