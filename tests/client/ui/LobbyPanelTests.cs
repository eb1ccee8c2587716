/*
 * Checks single pieces of the lobby, such as loadout slots, vip marks, time events and squad
 * tiles, and the screens that some of them open. Panel builds a piece under the interface root,
 * the test sets up Player or picks table data, calls the piece's own method, and reads the result
 * from its labels. Player is shared with the piece, so a change to it shows once the piece is set
 * again or, for remaining times, once frames have run. LobbyWorld brings the lobby connection and
 * the helpers for clicking and reading texts.
 */
using Newtonsoft.Json.Linq;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class LobbyPanelTests : LobbyWorld
{
    /// <summary>
    /// Builds the piece by itself, so that a test can look at it without opening the whole lobby.
    /// It needs a current interface root.
    /// </summary>
    private static T Panel<T>()
        where T : Piece, new() => UiRoot.Current!.Inside().Piece<T>();

    [Fact]
    public void An_emptied_slot_shows_that_nothing_is_equipped_rather_than_what_was()
    {
        var item = Panel<U_Lobby_Info_Item>().For(TYPE_SLOT.PRIMARY, pictureHeight: 64);
        item.SetEqipItem(TYPE_SLOT.PRIMARY);
        // The name and level are read while the weapon is still equipped, because the slot cannot
        // be asked for them once it is empty.
        var rifle = Player.INVEN.GetEquipWeapon(TYPE_SLOT.PRIMARY)!.GetDATA()!;
        var level = $"Lv.{rifle.LEVEL}";
        Assert.Contains(rifle.DISPLAY_NAME, Texts(item));
        Assert.Contains(level, Texts(item));

        // UID 0 stands for an empty slot. The piece does not follow this by itself here, so it is
        // set again below.
        Player.INVEN.WEAPON_1 = 0;
        item.SetEqipItem(TYPE_SLOT.PRIMARY);

        Assert.DoesNotContain(rifle.DISPLAY_NAME, Texts(item));
        Assert.DoesNotContain(level, Texts(item));
        Assert.Contains(Localization.Get("LOBBY_EMPTY_SLOT"), Texts(item));
    }

    [Fact]
    public void A_loadout_slot_opens_the_armory_without_choosing_the_equipped_weapon_and_the_grenade_the_shop()
    {
        // One answer stands for the inventory and the balance that the armory fetches.
        Server.StandingAnswer = ScriptedServer.Answered(
            new
            {
                M_INVEN = Replies.Held(
                    (1, 2, 3, 62001),
                    [62001],
                    (80011, 1, 0),
                    (83011, 2, 0),
                    (85011, 3, 0),
                    (84031, 5, 2000)
                ),
                M_MONEY = Replies.Purse(5000),
            }
        );
        var primary = Panel<U_Lobby_Info_Item>().For(TYPE_SLOT.PRIMARY, pictureHeight: 64);
        var armory = U_Inventory.instance;

        // Once the tab is on, a second visit keeps the list's own first choice.
        primary.OnClick();
        AwaitArmory();
        Play(0.3f);
        primary.OnClick();
        AwaitArmory();
        Play(0.3f);
        // The answer has UID 1 equipped as the primary weapon. This line makes sure that the list
        // starts with a different one, since otherwise the next line could not tell the list's
        // first choice from the equipped weapon.
        Assert.NotEqual(1, armory.ListedWeapons[0].UID);
        Assert.Equal(armory.ListedWeapons[0].UID, armory.CurSelectWeapon!.UID);

        U_Lobby.instance.View(true);
        Panel<U_Lobby_Info_Item>().For(TYPE_SLOT.THROW, pictureHeight: 40).OnClick();
        // The shop opens over the lobby, which stays active.
        Assert.True(U_Shop.isActive() && U_Lobby.isActive());
    }

    [Fact]
    public void The_grenade_slot_shows_the_time_left_and_turns_empty_within_a_second_of_the_end()
    {
        var item = Panel<U_Lobby_Info_Item>().For(TYPE_SLOT.THROW, pictureHeight: 40);
        // The extra 30 seconds keep the remaining time above two hours while frames are played, so
        // the text still reads as exactly two hours.
        Player.INVEN.GRENADE = InSeconds(2 * 3600 + 30);
        item.SetEqipItem(TYPE_SLOT.THROW);
        Play(0.1f);
        // The remaining time follows the text directly.
        Assert.Contains(
            Localization.Get("TIME_REMAIN") + TimeManager.getRemainString(TimeSpan.FromHours(2)),
            Texts(item)
        );

        Player.INVEN.GRENADE = InSeconds(1);
        // The grenade ends after 1 second and the slot may take up to another second to notice, so
        // 2.5 seconds leave half a second to spare. SetEqipItem is not called again: the piece has
        // to notice by itself.
        Play(2.5f);

        Assert.DoesNotContain(
            Texts(item),
            text => text.StartsWith(Localization.Get("TIME_REMAIN"), StringComparison.Ordinal)
        );
        Assert.Contains(Localization.Get("LOBBY_EMPTY_SLOT"), Texts(item));
    }

    /// <summary>
    /// Spaces alone count as text, so they enable the button. The code is not trimmed, and the
    /// spaces around " hellosquad " must reach the server.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("  ", true)]
    [InlineData(" hellosquad ", true)]
    public void A_gift_code_can_be_sent_whenever_the_field_holds_text_and_goes_as_typed(string typed, bool canSend)
    {
        U_Lobby_Gift.instance.View(true);
        var send = (Button)ControlProbe.Find("U_Lobby_Gift/btn_send").Control!;
        ((TextInput)ControlProbe.Find("U_Lobby_Gift/input_code").Control!).Text = typed;
        Assert.Equal(canSend, send.Interactable);
        if (!canSend)
            return;

        Server.Succeed(MyJson.Serialize(new { TYPE = 1, MSG = "Paid" }));
        Server.Succeed();
        send.Click();
        AwaitReplies();
        var asked = Assert.Single(Server.Requests, request => request.Envelope.Contains("\"giftcode\""));
        Assert.Equal(typed, (string)JObject.Parse(asked["DATA"])["CODE"]!);
    }

    [Fact]
    public void Only_vip_characters_with_time_left_are_marked_and_one_running_out_is_let_go_a_frame_at_a_time()
    {
        // The first two are vip characters with time left. The third has no end time and the
        // fourth has one but is no vip character, so the list holds 2 and two marks are on.
        Player.INVEN.CHARACTER_LIST =
        [
            new M_CHARACTER { ID = 71000, EXPIRE = InSeconds(3600) },
            new M_CHARACTER { ID = 71002, EXPIRE = InSeconds(3600) },
            new M_CHARACTER { ID = 71004 },
            new M_CHARACTER { ID = 62001, EXPIRE = InSeconds(3600) },
        ];
        var vip = Panel<U_Lobby_Complete>();

        vip.SearchComplete();

        Assert.Equal([true, false, true, false, false], Enum.GetValues<U_Lobby_Complete.ZYPH>().Select(vip.IsOn));
        Assert.Equal(2, vip.time_viplist.Count);
        // Both run out together, yet each frame removes one entry, so the count goes from 2 to 1
        // to 0. The marks are not touched by this, as the last line checks.
        foreach (var character in vip.time_viplist)
            character.EXPIRE = InSeconds(-1);
        World.Step(0.02f);
        Assert.Single(vip.time_viplist);
        World.Step(0.02f);
        Assert.Empty(vip.time_viplist);
        Assert.True(vip.IsOn(U_Lobby_Complete.ZYPH.ALPHA));
    }

    /// <summary>
    /// An unknown name falls back to the first text. "3" belongs to that case as well, although
    /// parsing an enum from text would accept digits as a value.
    /// </summary>
    [Theory]
    [InlineData("ALPHA", 1)]
    [InlineData("BETA", 2)]
    [InlineData("EPSILON", 5)]
    [InlineData("NOBODY", 1)]
    [InlineData("3", 1)]
    public void A_vip_name_is_told_by_its_member(string name, int number) =>
        Assert.Equal(Localization.Get($"ZYPH_NAME_{number}"), U_Lobby_Complete.ToString_VIPNAME(name));

    [Fact]
    public void A_time_event_is_shown_only_when_given_and_tells_its_bonus_and_time_left()
    {
        var item = Panel<U_Lobby_Time_Item>();
        // Two hours plus 30 seconds, so that the time that passes in the test does not bring the
        // text below two hours.
        item.set(
            new M_TIME_EVENT
            {
                TYPE = TYPE_TIME_EVENT.GOLD,
                RATE = "50",
                TIME = InSeconds(7200 + 30),
            }
        );

        Assert.True(item.Entity.ActiveSelf);
        Assert.Equal(
            Localization.Format("EVENT_TEXT_1", "50")
                + "\n\n"
                + Localization.Get("TIME_REMAIN")
                + TimeManager.getRemainString(TimeSpan.FromHours(2)),
            item.Description()
        );

        item.set(null);
        Assert.False(item.Entity.ActiveSelf);
    }

    [Fact]
    public void An_open_squad_writes_the_summed_level_of_its_owned_members_with_the_level_text()
    {
        var vanguard = TableManager.instance.teamManagedList.First(team => team.IsOpen == 1);
        // Two of the squad's members are owned, and 72000 is owned besides. The expected sum takes
        // the two members only, so the tile must add up neither the members still missing nor
        // characters from elsewhere.
        Player.INVEN.CHARACTER_LIST =
        [
            new M_CHARACTER { ID = vanguard.Member[0] },
            new M_CHARACTER { ID = vanguard.Member[1] },
            new M_CHARACTER { ID = 72000 },
        ];
        var levels = vanguard.Member[..2].Sum(id => TableManager.instance.GetCharacter(id)!.LEVEL);
        var tile = Panel<U_TeamSelectItem>();

        tile.Init(vanguard);

        Assert.Contains(Localization.Format("LEVEL", levels), Texts(tile));
    }

    [Fact]
    public void A_closed_squad_is_locked_and_says_how_its_soldiers_are_earned()
    {
        // Single also requires that the table has exactly one closed squad.
        var gilded = TableManager.instance.teamManagedList.Single(team => team.IsOpen == 0);
        var tile = Panel<U_TeamSelectItem>();
        tile.Init(gilded);

        Assert.False(tile.Entity.GetInChildren<Button>()!.Interactable);
        Assert.Contains(Localization.Get("SQUAD_GILDED_UNLOCK"), Texts(tile));
    }

    [Fact]
    public void Opening_the_squads_asks_the_server_for_nothing()
    {
        // With no products loaded, a screen that wanted them would have a reason to ask.
        DataManager.instance.ListProduct = [];
        var asked = Server.Requests.Length;

        U_TeamSelect.instance.View(true);
        // Catches a request that the opening itself starts. The count after the wait catches one
        // that is sent later.
        Assert.False(HttpManager.instance.IsBusy);
        AwaitReplies();

        Assert.True(U_TeamSelect.isActive());
        Assert.Equal(asked, Server.Requests.Length);
    }
}
