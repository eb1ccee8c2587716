using Zarn.Client.Tests.Combat;
using static Zarn.Client.Battle.Rules.Bots.BotManager.BOT_TYPE;

namespace Zarn.Client.Tests.Hud;

public sealed class BotModelTests : Arena
{
    /// <summary>A bot wears its team's colours, like any player: who looks at it tells its side by them.</summary>
    [Theory]
    [InlineData(2, "red")]
    [InlineData(9, "blue")]
    public void A_bot_wears_the_model_of_its_teams_colour(int slot, string colour)
    {
        Start();
        var bot = BotManager.instance.AddBot(slot, NORMAL)!;
        DataManager.instance.room.SLOT[slot] = bot.ID;
        DataManager.instance.room.AddPlayer(bot);

        var player = Game.setCreateBotPlayer(bot)!;

        Assert.EndsWith($"_{colour}_3rd", player.Entity.Template?.Name ?? "");
    }
}
