/*
 * Checks that the server's kill and death totals replace the client's own count in a team match
 * and are ignored in single training.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Rules;

/// <summary>A match built on this device, such as the practice match, counts for itself.</summary>
public sealed class LocalMatchTests : Arena
{
    [Theory]
    [InlineData(TYPE_ROOM.MODE_TRAINING_SINGLE, 0, 1, 1)]
    [InlineData(TYPE_ROOM.TEAM, 17, 18, 3)]
    public void Only_a_match_on_a_battle_server_takes_the_servers_totals(TYPE_ROOM mode, int red, int blue, int deaths)
    {
        Start();
        DataManager.instance.room.MODE = mode;
        // One death is counted locally, giving 0 to 1 and one death; training must still show that
        // after the notice.
        Die();
        var totals = new KillDeathRecordNotify
        {
            TeamKillRecord = new() { [RoomTeamType.Red] = 17, [RoomTeamType.Blue] = 18 },
            UserKillDeathRecord = new()
            {
                [Own.UID] = new KillDeathRecord { Kill = 6, Death = 3 },
            },
        };
        // The totals differ from the local count in all three figures, so a value taken over by
        // mistake would show.
        Game.OnEvent(UIDefine.UIMsg.INGAME_KILL_DEATH_NOTIFY, totals);
        Assert.Equal(
            (red, blue, deaths),
            (Game.score.count_red, Game.score.count_blue, Game.getScorePlayer(Own.UID).death)
        );
    }
}
