/*
 * Opens the armory from the lobby and takes a screenshot, without asserting anything.
 */
namespace Zarn.Journeys.Armory;

public class ArmoryLook
{
    [Fact]
    public void Look() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("btn_inventory");
            game.Play(1);
            game.Screenshot("armory_primary");
        });
}
