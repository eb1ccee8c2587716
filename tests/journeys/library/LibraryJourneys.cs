/*
 * Drives the weapon library through its own buttons and compares the library's state with the
 * texts on the screen. One journey browses seasons, types and classes, turns the model and checks
 * that the choice outlives closing. The other starts practice matches from a chosen weapon and
 * expects to land on that choice again. Both sign in first and open the library through
 * OpenLibrary, which returns only once a weapon is previewed, because the Library and Previewed
 * shortcuts read the live screen.
 */
namespace Zarn.Journeys.Library;

public class LibraryJourneys
{
    private static U_WeaponLibrary Library => U_WeaponLibrary.instance;
    /// <summary>
    /// Read anew at each use, so it follows every click. A value to compare across clicks must be
    /// copied first, as critical and name are below.
    /// </summary>
    private static T_WEAPON_DATA Previewed => Library.curWeaponDataByUpgrade!;

    [Fact]
    public void The_library_browses_seasons_types_and_classes_and_turns_the_model() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.OpenLibrary();
            game.Screenshot("library");
            Assert.Equal(
                ("S1", TYPE_WEAPON.RIFLE, "Kestrel"),
                (Library.GetCurSeason(), Library.CurWeaponType, Previewed.DISPLAY_NAME)
            );
            Assert.False(U_Top.isActive());
            // A new server has counted nothing, and says so.
            Assert.True(game.Shows(Localization.Get("LIBRARY_NO_RECORD")));

            game.Click("U_WeaponLibrary/SNIPER");
            game.Click("U_WeaponLibrary/list/1/slot");
            Assert.Equal("Whiteout", Previewed.DISPLAY_NAME);
            // The damage shown is the middle of the range with at most one decimal: a range of 24
            // to 31 would read 27.5.
            Assert.True(
                game.Shows("Whiteout")
                    && game.Shows($"{Previewed.DAMAGE_MAX * 0.5f + Previewed.DAMAGE_MIN * 0.5f:#0.#}")
            );

            game.Click("U_WeaponLibrary/season");
            game.Click("Drop-down List/1");
            // Changing the season keeps the weapon type and moves the preview to a weapon of the
            // new season.
            Assert.Equal(
                ("S2", TYPE_WEAPON.SNIPER, "Heron II"),
                (Library.GetCurSeason(), Library.CurWeaponType, Previewed.DISPLAY_NAME)
            );
            game.Click("U_WeaponLibrary/RIFLE");
            Assert.Equal("Kestrel II", Previewed.DISPLAY_NAME);
            game.Screenshot("library_second_season");

            // This rifle goes no higher than its third class.
            var critical = Previewed.CRITICAL;
            // Two steps up from the first class reach G3.
            game.Click("btn_UpGradeNext");
            game.Click("btn_UpGradeNext");
            Assert.Equal(TYPE_WEAPON_GRADE.G3, Previewed.GRADE);
            Assert.True(Previewed.CRITICAL > critical);
            Assert.True(game.Shows(Localization.Format("LIBRARY_CLASS_OF", 3, 3)), string.Join(" / ", game.Texts));
            // A step beyond the limit is still offered: it shows the upgrade table's last row.
            Assert.True(game.CanClick("btn_UpGradeNext"));
            game.Screenshot("library_top_class");
            // One step back from the limit gives G2 at once, so the step beyond it was not
            // counted. The library must still show this class when it is reopened below.
            game.Click("btn_UpGradePrev");
            Assert.Equal(TYPE_WEAPON_GRADE.G2, Previewed.GRADE);

            var model = Library.ModelOnStage!;
            // The drag has to begin on the model, so its place in the stage's own camera is turned
            // into a screen point.
            var grip = Object3DCameraManager.instance.ui3dObjectCamera.WorldToScreen(model.Position).AsVector2();
            var yaw = model.LocalEuler.Y;
            game.Drag(grip, grip + new Vector2(80, 0));
            // The model turns half a degree against each unit dragged: 80 to the right gives -40,
            // within 2.
            Assert.Equal(-40, Angles.Delta(yaw, model.LocalEuler.Y), 2f);

            game.Press(Key.Escape);
            game.Reach("U_Lobby/btn_start");
            Assert.Equal(0, GameUIManager.instance.GetStackUICount());

            game.OpenLibrary();
            // Season, type and class outlive closing with Escape. The second closing goes through
            // the exit button, so both ways out are covered.
            Assert.Equal(
                ("S2", TYPE_WEAPON.RIFLE, TYPE_WEAPON_GRADE.G2),
                (Library.GetCurSeason(), Library.CurWeaponType, Previewed.GRADE)
            );
            game.Click("U_WeaponLibrary/btn_exit");
            game.Reach("U_Lobby/btn_start");
        });

    [Fact]
    public void A_practice_match_hands_out_the_one_weapon_and_comes_back_to_the_same_choice() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                game.OpenLibrary();
                game.Click("U_WeaponLibrary/PISTOL");
                game.Click("U_WeaponLibrary/list/2/slot");
                game.Click("btn_UpGradeNext");
                // Copied before the match, since both the weapon in hand and the library
                // afterwards are held against them.
                var (name, grade) = (Previewed.DISPLAY_NAME, Previewed.GRADE);

                game.Click("U_WeaponLibrary/btn_Practice");
                game.Play(0.5f);
                game.Screenshot("practice_confirm");
                // Cancelling must close the question without starting to load a match.
                game.Click("U_Popup/btn_cancel");
                Assert.False(U_Game_Loading.isActive() || U_Popup.isActive());

                // The second round starts from whatever the first left behind, so a bot or a
                // choice carried over wrongly would show there.
                for (var round = 0; round < 2; round++)
                {
                    game.Click("U_WeaponLibrary/btn_Practice");
                    Assert.True(game.Shows(name));
                    game.Click("U_Popup/btn_ok");
                    game.Click("U_RandomHelp/btn_ok", limit: 60);
                    game.AwaitPlay();
                    if (round == 0)
                    {
                        game.Play(1);
                        game.Screenshot("practice_match");
                    }

                    var battle = U_Game.instance;
                    var me = battle.MainPlayer!;
                    // Of the four slots just the second is filled, so nothing from the player's
                    // own equipment came along.
                    Assert.Equal([null, name, null, null], me.ListWeaponData.Select(weapon => weapon?.DISPLAY_NAME));
                    Assert.Equal(grade, me.GetCurWeaponData()!.GRADE);
                    var teams = battle.ListPlayer.Where(player => player != me).GroupBy(player => player.Team);
                    // The player is left out of the count, so three on the own team and four on
                    // the other make four a side. False sorts before true, which puts the own team
                    // first whatever order the groups came in.
                    Assert.Equal(
                        [(me.Team, 3), (me.Team == TYPE_TEAM.RED ? TYPE_TEAM.BLUE : TYPE_TEAM.RED, 4)],
                        teams.Select(team => (team.Key, team.Count())).OrderBy(team => team.Item1 != me.Team)
                    );
                    Assert.False(HttpManager.instance.IsBusy);

                    // The limit follows the match's own length and leaves 10 more for the end to
                    // arrive.
                    game.Until(
                        () => battle.CurBattleProcess == BattleProcess.End,
                        limit: GameManager.instance.GetPlayTime() + 10
                    );
                    // Practice goes straight back to the library, with no result screen between.
                    game.Until(() => U_WeaponLibrary.isActive() && !U_Game.isActive(), limit: 30);
                    Assert.False(U_Game_Result.isActive());
                    game.Until(() => !U_Fade.instance.IsFading());
                    Assert.Equal(
                        ("S1", TYPE_WEAPON.PISTOL, name, grade),
                        (Library.GetCurSeason(), Library.CurWeaponType, Previewed.DISPLAY_NAME, Previewed.GRADE)
                    );
                    Assert.Empty(BotManager.instance.ListmPlayerBot);
                }
                game.Screenshot("practice_back");

                game.Press(Key.Escape);
                game.Reach("U_Lobby/btn_start");
                var inventory = DataManager.instance.player.INVEN;
                // The practice weapon must not stay equipped for later battles. Take cuts the
                // battle list to the inventory's length, and an empty slot compares as null on
                // both sides.
                Assert.Equal(
                    inventory.ListEquipWeapon.Select(weapon => weapon?.ID),
                    DataManager
                        .instance.player.CurBattleEquipWeapons.Take(inventory.ListEquipWeapon.Length)
                        .Select(row => row?.ID)
                );
            },
            matchSeconds: 20
        );
}

internal static class LibrarySteps
{
    extension(Game game)
    {
        // Needs the top bar on the screen, as in the lobby. The wait includes the previewed weapon
        // because callers read it without a null check.
        public void OpenLibrary()
        {
            game.Click("U_Top/weaponlibrary");
            game.Until(() =>
                U_WeaponLibrary.isActive()
                && U_WeaponLibrary.instance.curWeaponDataByUpgrade != null
                && !U_LoadingBar.isActive()
            );
            game.Play(0.5f);
        }
    }
}
