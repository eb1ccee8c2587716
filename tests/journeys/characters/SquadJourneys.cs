namespace Zarn.Journeys.Characters;

public class SquadJourneys
{
    private const int Juniper = 62006;
    private const int Ace = 71000;

    private static M_PLAYER Player => DataManager.instance.player;

    private static T_TEAM_MANAGED Team(int id) => TableManager.instance.teamManagedList.Single(team => team.ID == id);

    [Fact]
    public void Squads_list_every_team_and_a_team_stands_on_the_stage_with_its_skills_and_level() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_team_select");
            game.Reach("team_1");
            game.Play(0.3f);
            game.Screenshot("squads");
            foreach (var team in TableManager.instance.teamManagedList)
                Assert.Equal(team.IsOpen == 1, game.CanClick($"team_{team.ID}"));
            Assert.True(game.Shows(Localization.Get("SQUAD_CLOSED")));
            Assert.True(game.Shows(Localization.Format("TEAMMANAGE_TEAM_LEVEL", 4)));

            game.Click("team_1");
            game.Until(U_CharacterSelect.isActive);
            game.Play(0.5f);
            game.Screenshot("squad_vanguard");
            var vanguard = Team(1);
            Assert.All(Enumerable.Range(0, 4), slot => Assert.NotNull(U_CharacterSelect.instance.ModelOf(slot)));
            Assert.True(game.Shows(Localization.Get(Squads.Skill(vanguard.Skill_ID[0])!.DISPLAY_NAME)));

            game.Click("btn_switch_1");
            game.Play(0.3f);
            game.Screenshot("squad_vanguard_switched");

            game.Click("btn_character_0");
            game.Until(U_CharacterInfo.isActive);
            game.Play(0.5f);
            game.Screenshot("soldier_info");
            game.Click("U_CharacterInfo/btn_upgrade");
            game.Until(U_UpgradeCharacter.isActive);
            game.Play(0.3f);
            game.Screenshot("soldier_upgrade");
            game.Press(Key.Escape);
            game.Press(Key.Escape);
            game.Until(U_CharacterSelect.isActive);
            game.Press(Key.Escape);
            game.Until(U_TeamSelect.isActive);
            game.Click("team_2");
            game.Until(U_CharacterSelect.isActive);
            game.Play(0.5f);
            game.Screenshot("squad_specialists");
            game.Click("btn_character_1");
            game.Until(U_CharacterInfo.isActive);
            game.Play(0.5f);
            game.Screenshot("soldier_for_sale");
        });
}
