/*
 * Drives the squad screens from the lobby through the team list, the squad's stage and a soldier's
 * details to the upgrade panel. Two tests look at layout and navigation; the other two buy, deploy
 * and upgrade soldiers and provoke refusals. Books edits the server's SQLite database directly, to
 * reach states that clicking would reach slowly or not at all. The properties Own, Other and
 * Player read the singletons of whichever client runs the delegate, so they belong inside Do, Ask
 * or Alone. Balances carry on from step to step, so purchases and upgrades cannot be reordered
 * without changing the expected figures.
 */
using Microsoft.Data.Sqlite;

namespace Zarn.Journeys.Characters;

public class SquadJourneys
{
    /// <summary>
    /// Juniper, Fuse and Ace are character ids, found in slots 1, 2 and 3 of the Specialists squad.
    /// Recruit and the btn_character clicks rely on that order.
    /// </summary>
    private const int Juniper = 62006;
    private const int Fuse = 62007;
    private const int Ace = 71000;
    private const int Specialists = 2;
    /// <summary>
    /// The upgrade step at which the panel shows its maximum text and its upgrade button stops
    /// taking clicks.
    /// </summary>
    private const int TopStep = 90;

    /// <summary>
    /// Usable only during a match, once the main player exists; before that the null is passed on
    /// unchecked.
    /// </summary>
    private static PlayerMain Own => U_Game.instance.MainPlayer!;
    /// <summary>
    /// Null until another player is listed, so callers wait for it first. With two clients in the
    /// match there is just one candidate.
    /// </summary>
    private static PlayerCommon? Other => U_Game.instance.ListPlayer.Find(player => !player.IsMainPlayer);

    private static M_PLAYER Player => DataManager.instance.player;

    /// <summary>
    /// Single throws when the id is missing or doubled, so a broken table fails here and not later
    /// on a wrong squad.
    /// </summary>
    private static T_TEAM_MANAGED Team(int id) => TableManager.instance.teamManagedList.Single(team => team.ID == id);

    /// <summary>The longest names are in these languages, and a 4:3 window leaves each chip and card least room.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("id")]
    [InlineData("th")]
    [InlineData("vi")]
    public void Every_squad_shows_its_skills_and_soldiers_names_whole_and_unshrunk_in_any_window(string language) =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                // Faults are gathered and asserted once at the end, so one run reports the cramped
                // texts of each open squad at both sizes.
                var faults = new List<string>();
                // Closed squads are left out because their buttons take no clicks, as the next
                // test asserts.
                foreach (var team in TableManager.instance.teamManagedList.Where(team => team.IsOpen == 1))
                {
                    game.Click("U_Lobby/btn_team_select");
                    game.Click($"team_{team.ID}");
                    game.Until(U_CharacterSelect.isActive);
                    foreach (var (width, height) in new[] { (800, 600), (1280, 720) })
                    {
                        game.Resize(width, height);
                        // Lets the layout settle at the new size before it is photographed and
                        // measured.
                        game.Play(0.3f);
                        game.Screenshot($"squad_{team.ID}_{language}_{width}x{height}");
                        faults.AddRange(
                            ScreenFaults.Cramped().Select(fault => $"{team.ID} at {width}x{height}: {fault}")
                        );
                    }
                    // Each Escape goes back one screen. Waiting in between makes sure the second
                    // one meets the team list.
                    game.Press(Key.Escape);
                    game.Until(U_TeamSelect.isActive);
                    game.Press(Key.Escape);
                    game.Until(U_Lobby.isActive);
                }
                Assert.True(faults.Count == 0, string.Join('\n', faults));
            },
            language: language
        );

    [Fact]
    public void Squads_list_every_team_and_a_team_stands_on_the_stage_with_its_skills_and_level() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_team_select");
            game.Reach("team_1");
            game.Play(0.3f);
            game.Screenshot("squads");
            // Comparing the two values checks both directions: an open squad must take clicks and
            // a closed one must not.
            foreach (var team in TableManager.instance.teamManagedList)
                Assert.Equal(team.IsOpen == 1, game.CanClick($"team_{team.ID}"));
            Assert.True(game.Shows(Localization.Get("SQUAD_CLOSED")));
            Assert.True(game.Shows(Localization.Format("LEVEL", 4)));

            game.Click("team_1");
            game.Until(U_CharacterSelect.isActive);
            game.Play(0.5f);
            game.Screenshot("squad_vanguard");
            var vanguard = Team(1);
            // Slots count from 0 to 3, and each needs a soldier's model on the stage. The card
            // checks below use the same numbering.
            Assert.All(Enumerable.Range(0, 4), slot => Assert.NotNull(U_CharacterSelect.instance.ModelOf(slot)));
            Assert.True(game.Shows(Localization.Get(Squads.Skill(vanguard.Skill_ID[0])!.DISPLAY_NAME)));

            game.Click("btn_switch_1");
            game.Play(0.3f);
            game.Screenshot("squad_vanguard_switched");

            // A narrow window pulls the camera back; the cards keep under their soldiers, side by side.
            foreach (var (width, height) in new[] { (1280, 960), (Display.DefaultLayoutWidth, Display.LayoutHeight) })
            {
                game.Resize(width, height);
                game.Play(0.3f);
                game.Screenshot($"squad_vanguard_{width}x{height}");
                // Collected in slot order, so that an index in this list is also the index for
                // ModelOf.
                var cards = Enumerable
                    .Range(0, 4)
                    .Select(slot => U_CharacterSelect.instance.Entity.FindDeep($"member_{slot}")!.Get<Widget>()!)
                    .ToList();
                for (var slot = 0; slot < 4; slot++)
                {
                    // Projects the soldier's place in the 3D scene onto the screen, so that it can
                    // be compared with the bounds of the card.
                    var feet = Object3DCameraManager.instance.ui3dObjectCamera.WorldToScreen(
                        U_CharacterSelect.instance.ModelOf(slot)!.Position
                    );
                    var (min, max) = cards[slot].DrawnBounds;
                    Assert.InRange(feet.X, min.X, max.X);
                    // Y grows upwards, so the card's top edge must lie level with the feet or at
                    // most 12 units below them. With feet at 200, a top edge from 188 to 200
                    // passes, while 201 would cover them.
                    Assert.InRange(max.Y, feet.Y - 12, feet.Y);
                    // Slot 0 has no card to its left. For the others the left neighbour must end
                    // strictly before this card starts, so touching edges fail too.
                    if (slot > 0)
                        Assert.True(cards[slot - 1].DrawnBounds.Max.X < min.X, $"card {slot} overlaps the one before");
                }
                // Clicking at each size shows that the button still works after the camera has
                // moved. The way back restores the stage for the next round.
                game.Click("btn_character_3");
                game.Until(U_CharacterInfo.isActive);
                game.Press(Key.Escape);
                game.Until(U_CharacterSelect.isActive);
            }

            game.Click("btn_character_0");
            game.Until(U_CharacterInfo.isActive);
            game.Play(0.5f);
            game.Screenshot("soldier_info");
            // However the window is shaped, the soldier stands clear of the buttons: above them, or beside them.
            foreach (
                var (width, height) in new[]
                {
                    (1280, 960),
                    (1280, 800),
                    (1680, 720),
                    (Display.DefaultLayoutWidth, Display.LayoutHeight),
                }
            )
            {
                game.Resize(width, height);
                game.Play(0.3f);
                game.Screenshot($"soldier_info_{width}x{height}");
                var feet = Object3DCameraManager.instance.ui3dObjectCamera.WorldToScreen(
                    Object3DCameraManager.instance.m_CharInfoPos.Position
                );
                // The feet must be above the top edge of the buttons, or the soldier's right side
                // must end before their left edge. With feet at X 400, buttons beside him have to
                // start beyond 520.
                var (low, high) = U_CharacterInfo.instance.Entity.FindDeep("actions")!.Get<Widget>()!.DrawnBounds;
                // A soldier reaches some 120 units either side of his feet.
                Assert.True(
                    feet.Y > high.Y || feet.X + 120 < low.X,
                    $"at {width}x{height} the feet at {feet} stand on the buttons {low}..{high}"
                );
            }
            game.Click("U_CharacterInfo/btn_upgrade");
            game.Until(U_UpgradeCharacter.isActive);
            game.Play(0.3f);
            game.Screenshot("soldier_upgrade");
            // The first Escape closes the upgrade panel and the second the soldier's details.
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

    [Fact]
    public void Soldiers_are_bought_deployed_and_upgraded_and_are_what_everyone_sees()
    {
        using var journey = new Journey(matchSeconds: 300);
        // Both clients use the journey's one server, which is how the watcher comes to see what
        // the buyer bought.
        var (buyer, watcher) = (journey.Launch("buyer"), journey.Launch("watcher"));
        buyer.Do(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_team_select");
            game.Click($"team_{Specialists}");
            game.Until(U_CharacterSelect.isActive);
            // The squad starts at level 1 and gains one with each recruit: 2 after Juniper, 3
            // after Ace.
            Assert.True(game.Shows(Localization.Format("LEVEL", 1)));

            // One soldier for gold and one for gems: each balance falls by the price shown, and the squad grows.
            Recruit(game, slot: 1, Juniper, "3,000", (2000, 50));
            game.Screenshot("soldier_recruited");
            Assert.True(game.Shows(Localization.Get("TEAMMANAGE_CHAR_SELECT")));
            Assert.True(game.CanClick("U_CharacterInfo/btn_upgrade"));
            // Recruit leaves the soldier's details open, so the caller goes back to the squad,
            // where the level is shown.
            game.Press(Key.Escape);
            game.Until(() => game.Shows(Localization.Format("LEVEL", 2)));
            Recruit(game, slot: 3, Ace, "40", (2000, 10));
            game.Press(Key.Escape);
            game.Until(() => game.Shows(Localization.Format("LEVEL", 3)));
            game.Screenshot("squad_grown");

            // A soldier sold by rank names the rank, and nothing is asked of the server.
            game.Click("btn_character_2");
            game.Until(U_CharacterInfo.isActive);
            // For a soldier sold by rank, COST is looked up as a score, and the text names the
            // rank that this score gives.
            var rank = TableManager.instance.GetScore(TableManager.instance.GetCharacter(Fuse)!.COST).GetName();
            Assert.True(game.Shows(Localization.Format("TEAMMANAGE_COST_OVER", rank)));
            game.Click("U_CharacterInfo/btn_equip");
            game.Until(() => game.Shows(Localization.Format("TEAMMANAGE_EXP_UNDER", rank)));
            game.Screenshot("soldier_rank_needed");
            Assert.Null(Squads.Owned(Fuse));
            game.Press(Key.Escape);

            game.Click("btn_character_1");
            game.Until(U_CharacterInfo.isActive);
            game.Click("U_CharacterInfo/btn_equip");
            // Waits for both the stored choice and the label, since either could change before the
            // other.
            game.Until(() =>
                Player.INVEN.CHARACTER == Juniper && game.Shows(Localization.Get("TEAMMANAGE_CHAR_SELECTED"))
            );

            // A step for gold, then one for gems, which asks first.
            game.Click("U_CharacterInfo/btn_upgrade");
            game.Click("U_UpgradeCharacter/btn_upgrade");
            // The button is awaited along with the step, because the next click on it needs it to
            // be usable again.
            game.Until(() => Squads.Owned(Juniper)!.UPGRADE == 1 && game.CanClick("U_UpgradeCharacter/btn_upgrade"));
            Assert.Equal(2000 - 100, Player.MONEY.GOLD);
            // Switches the payment to gems. The same upgrade button then opens a question before
            // anything is spent.
            game.Click("U_UpgradeCharacter/btn_cash");
            game.Click("U_UpgradeCharacter/btn_upgrade");
            game.Reach("U_Popup/btn_ok");
            game.Screenshot("soldier_upgrade_asks");
            game.Click("U_Popup/btn_ok");
            game.Until(() => Squads.Owned(Juniper)!.UPGRADE == 2 && game.CanClick("U_UpgradeCharacter/btn_upgrade"));
            // The gold stays at 1900 after the first step's 100, and the second step takes 2 of
            // the 10 gems.
            Assert.Equal((1900, 8), (Player.MONEY.GOLD, Player.MONEY.CASH));
            game.Screenshot("soldier_upgraded");
            game.Press(Key.Escape);
            game.Until(() => !U_UpgradeCharacter.isActive());
            // Compared as displayed text, in order. The first figure, 101, is the same health that
            // both clients later read from HP_MAX.
            Assert.Equal(["101", "0.5", "20", "26", "10", "20", "-"], U_CharacterInfo.instance.Figures.ToList());

            // Stops as soon as the lobby is active, after five Escapes at most. The wait that
            // follows is what fails if the lobby was not reached.
            for (var tries = 0; !U_Lobby.isActive() && tries < 5; tries++)
                game.Press(Key.Escape);
            game.Until(U_Lobby.isActive);
            game.Play(0.5f);
            game.Screenshot("lobby_new_soldier");
            Assert.Equal(Juniper, U_Back.instance.add_character.charID);
            // The id alone could be right with no model loaded, so both are checked, here and
            // again in the room.
            Assert.NotNull(U_Back.instance.add_character.objCharacter);
            Assert.True(game.Shows(Localization.Get("CHAR_JUNIPER")));
            game.EnterRoom(TYPE_ROOM.TEAM);
            game.Play(0.5f);
            game.Screenshot("room_new_soldier");
            Assert.Equal(Juniper, U_Back.instance.add_character.charID);
            Assert.NotNull(U_Back.instance.add_character.objCharacter);
        });

        // The buyer is already in the room and will start the match, so the watcher enters and
        // reports ready.
        watcher.Do(game =>
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.TEAM);
            game.Click("U_Room/btn_ready_no");
        });
        buyer.Do(game =>
        {
            // The ready state is set in the other client and has to reach this one before the
            // match is started.
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() > 0);
            game.StartMatch();
            game.Until(() => Other != null && !Own.GetInvincible());
            game.Screenshot("match_new_soldier");
            Assert.Equal(Juniper, Own.getCharacterData()!.ID);
            // The base health and the first upgrade step's bonus.
            Assert.Equal(101, Own.HP_MAX);
        });
        watcher.Do(game =>
        {
            // The pattern is also false for null, so this waits both for the buyer to appear and
            // for his data to be set up before it is read.
            game.Until(() => Other is { IsInit: true });
            Assert.Equal(Juniper, Other!.getCharacterData()!.ID);
            Assert.Equal(101, Other.HP_MAX);
        });

        // The clients and the server are shut down before the database is edited, and the server
        // started afterwards has to read the new step from disk. Writing step 90 spares the 88
        // upgrades that remain after the two bought above.
        buyer.Close();
        watcher.Close();
        journey.StopServer();
        // The condition names no account, and Books demands exactly one changed row, so the buyer
        // must be the only owner of Juniper.
        Books(journey, $"UPDATE characters SET upgrade = {TopStep} WHERE design = {Juniper}");
        journey.StartServer();

        // Launching under the same name brings back the buyer's account, as the soldier and
        // balances below confirm. They survived the restart on the server's side.
        journey
            .Launch("buyer")
            .Do(game =>
            {
                game.SignIn();
                Assert.Equal(Juniper, Player.INVEN.CHARACTER);
                Assert.True(game.Shows(Localization.Get("CHAR_JUNIPER")));
                Assert.Equal((1900, 8), (Player.MONEY.GOLD, Player.MONEY.CASH));
                game.Click("U_Lobby/btn_change_soldier");
                // This button leads straight to the squad of the deployed soldier, without the
                // team list. Team may still be null while the screen opens.
                game.Until(() => U_CharacterSelect.instance.Team?.ID == Specialists);
                game.Click("btn_character_1");
                game.Click("U_CharacterInfo/btn_upgrade");
                game.Until(U_UpgradeCharacter.isActive);
                game.Play(0.3f);
                game.Screenshot("soldier_at_top");
                Assert.True(game.Shows(Localization.Get("TEAMMANAGE_MAX")));
                Assert.False(game.CanClick("U_UpgradeCharacter/btn_upgrade"));
            });
    }

    /// <summary>
    /// Buys the soldier in the given slot. The squad's stage must be in front, id must be the
    /// soldier standing in that slot, price is the text as displayed, and after is the whole
    /// balance expected once the purchase is done. The soldier's details stay open on return.
    /// </summary>
    private static void Recruit(Game game, int slot, int id, string price, (int Gold, int Cash) after)
    {
        game.Click($"btn_character_{slot}");
        game.Until(U_CharacterInfo.isActive);
        Assert.True(game.Shows(price));
        game.Click("U_CharacterInfo/btn_equip");
        game.Click("U_Popup/btn_ok");
        game.Until(() => Squads.Owned(id) is not null);
        // Asserted at once and not awaited, so the new balance must have arrived by the time the
        // soldier counts as owned.
        Assert.Equal(after, (Player.MONEY.GOLD, Player.MONEY.CASH));
    }

    [Fact]
    public void Refusals_are_shown_and_leave_the_controls_usable()
    {
        using var journey = new Journey();
        var player = journey.Launch();
        var (account, other) = player.Ask(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_team_select");
            game.Click($"team_{Specialists}");
            game.Click("btn_character_1");
            // The price has to be on screen first, or its absence after the next view would prove
            // nothing.
            game.Until(() => game.Shows("3,000"));

            // A soldier neither owned nor on sale keeps nothing of the one shown before, and its button does nothing.
            U_CharacterInfo.instance.View(72000, Team(Specialists), isRed: true);
            game.Frames(2);
            Assert.False(game.Shows("3,000"));
            // Remembers whether the panel was open, so that the click can be shown to have changed
            // neither that nor opened a popup.
            var asked = U_CharacterInfo.instance.Entity.ActiveSelf;
            game.Click("U_CharacterInfo/btn_equip");
            Assert.False(U_Popup.isActive());
            Assert.Equal(asked, U_CharacterInfo.instance.Entity.ActiveSelf);
            game.Press(Key.Escape);
            game.Until(U_CharacterSelect.isActive);
            game.Click("btn_character_0");
            game.Until(U_CharacterInfo.isActive);
            // Hands out the account id for the SQL below and a soldier who is owned but not
            // deployed. First throws if the account has no such soldier.
            return (Player.ID, Player.INVEN.CHARACTER_LIST.First(owned => owned.ID != Player.INVEN.CHARACTER).ID);
        });

        // The server has taken what the client still believes it holds.
        Books(journey, $"UPDATE accounts SET gold = 0 WHERE id = {account}");
        player.Do(game =>
        {
            game.Click("U_CharacterInfo/btn_upgrade");
            game.Click("U_UpgradeCharacter/btn_upgrade");
            // The amounts are the price of the first step, 100, and the balance just written to
            // the database, 0.
            var refusal = Localization.Format("SERVER_SHORT_OF_GOLD", "100", "0");
            game.Until(() => game.Shows(refusal));
            game.Play(0.3f);
            game.Screenshot("soldier_upgrade_refused");
            game.Click("U_Popup/btn_confirm");
            // The dimmed backdrop lets go of one closed panel a frame.
            game.Until(() => game.CanClick("U_UpgradeCharacter/btn_upgrade"));
            game.Press(Key.Escape);
            game.Until(() => !U_UpgradeCharacter.isActive());
        });

        // Removes the spare soldier from the server's books while the client's own list still
        // holds him, so the client will offer to deploy him.
        Books(journey, $"DELETE FROM characters WHERE account = {account} AND design = {other}");
        player.Do(game =>
        {
            U_CharacterInfo.instance.View(other, Team(Specialists), isRed: true);
            // A refused deploy changes nothing and says nothing.
            game.Click("U_CharacterInfo/btn_equip");
            // Nothing on screen marks the end of a refused deploy, so the test waits for the
            // request to finish. The short play after it gives a wrongly shown message time to
            // appear.
            game.Until(() => !HttpManager.instance.IsBusy);
            game.Play(0.3f);
            game.Screenshot("soldier_deploy_refused");
            Assert.False(U_Popup.isActive());
            Assert.False(game.Shows(Localization.Get("SERVER_CHARACTER_NOT_OWNED")));
            Assert.NotEqual(other, Player.INVEN.CHARACTER);
        });
    }

    /// <summary>
    /// Runs one SQL statement on the server's database file, which must already exist with its
    /// tables. Pooling is off so that the file is really closed on return and not kept open by a
    /// pooled connection.
    /// </summary>
    private static void Books(Journey journey, string sql)
    {
        var path = Path.Combine(journey.Folder, "server", "server.db");
        using var books = new SqliteConnection($"Data Source={path};Pooling=False");
        books.Open();
        using var command = books.CreateCommand();
        command.CommandText = sql;
        // A statement that hits no row, or more than one, fails here, so a wrong id cannot slip by
        // unnoticed.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
