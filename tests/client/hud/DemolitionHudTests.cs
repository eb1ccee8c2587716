using Zarn.Client.Battle.Results.Demolition;
using Zarn.Client.Tests.Combat;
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
}
