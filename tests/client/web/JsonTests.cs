/*
 * Checks that JSON texts turn into the client's objects as intended. `JsonTests` covers how
 * `MyJson` finds a record in a text, `ReplyReadingTests` covers `WebJson` reading the declared
 * replies, and `ModelFromReplyTests` compares the two ways from a reply to a client model. Most
 * comparisons go through serialized text, so a lost member shows as a difference.
 */
using Newtonsoft.Json;
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Web;

public class JsonTests
{
    /// <summary>
    /// In the first case the text has a member named `M_CLAN`, so its ID 5 wins over the outer 6.
    /// In the second there is no such member and the whole text is the record. Creating a record
    /// and filling an existing one must agree.
    /// </summary>
    [Theory]
    [InlineData("""{"M_CLAN":{"ID":5},"ID":6}""", 5)]
    [InlineData("""{"ID":6}""", 6)]
    public void A_record_is_read_from_the_member_of_its_name_or_else_from_the_whole_text(string json, int id)
    {
        var filled = new M_CLAN();
        MyJson.ToUpdateDictionary(json, filled);

        Assert.Equal((id, id), (MyJson.DeserializeDictionary<M_CLAN>(json)!.ID, filled.ID));
    }

    /// <summary>
    /// Unlike `WebJson.ReadReply`, which gives null for a text it cannot use, `MyJson` lets the
    /// parser's exception through, so its callers have to handle it.
    /// </summary>
    [Fact]
    public void A_text_that_is_no_JSON_fails_to_the_caller()
    {
        Assert.ThrowsAny<JsonException>(() => MyJson.DeserializeDictionary<M_CLAN>("{ID:"));
        Assert.ThrowsAny<JsonException>(() => MyJson.ToUpdateDictionary("{ID:", new M_CLAN()));
    }
}

public class ReplyReadingTests
{
    [Fact]
    public void Every_declared_reply_can_be_read_by_the_client()
    {
        List<string> unreadable = [];
        // An object, an array and a number are tried on each request. What is read does not matter
        // here, only that reading throws nothing. Failures are collected so that one run names
        // each request concerned.
        foreach (var request in WebRoute.Declared)
        foreach (var text in new[] { "{}", "[]", "1" })
            try
            {
                WebJson.ReadReplyTo(request, text);
            }
            catch (Exception exception)
            {
                unreadable.Add($"{request.Name}: {exception.Message}");
            }

        Assert.Empty(unreadable.Distinct());
    }

    [Fact]
    public void A_reply_reads_back_as_the_server_wrote_it_and_any_other_text_reads_as_none()
    {
        var card = new M_PLACEMENT(PLACEMENT: "AtLobby1", TITLE: "Winter sale", PRODUCT: "shop");
        var box = new BoxBought(
            [new(4, [80011, 0, 0], 3, "icon", 2)],
            0,
            Replies.Held((1, 0, 0, 62001), [62001], (80011, 1, 0)),
            Replies.Purse(5),
            [new("B1", 1)]
        );

        Assert.Equal(card, WebJson.ReadReply<M_PLACEMENT>(ScriptedServer.Written(card)));
        // The box holds lists, which compare by reference, so the two boxes are compared by their
        // written text. The placement card above can be compared directly.
        var read = WebJson.ReadReply<BoxBought>(ScriptedServer.Written(box))!;
        Assert.Equal(ScriptedServer.Written(box), ScriptedServer.Written(read));
        // The last text is valid JSON and an object, but it lacks the members of a box. It too
        // must give null and not a half-filled reply.
        Assert.All(
            new[] { null, "", "no JSON", "[]", """{"M_MONEY":{"GOLD":1}}""" },
            text => Assert.Null(WebJson.ReadReply<BoxBought>(text))
        );
    }
}

/// <summary>
/// The client's models filled from the declared records hold what they held when the same text was read straight into
/// them: no member of a reply is left behind.
/// </summary>
public class ModelFromReplyTests : GameWorld
{
    [Fact]
    public void A_product_a_letter_and_a_players_card_keep_every_member_of_their_reply()
    {
        // The numbers differ from one another, so two members swapped in `T_STORE.Of` would show
        // as well as one left out.
        var product = new ListedProduct(
            TYPE_IAP.GROWTH,
            "B100",
            3,
            true,
            "CASH",
            250,
            4,
            5,
            6,
            "GOLD",
            7,
            8,
            9,
            "shop_pack",
            "SHOP_TAB_GEM",
            10,
            11,
            12,
            13,
            14,
            "OPEN",
            15
        );
        var letter = new Letter(
            9,
            (int)TYPE_LETTER.CLAN_INVITE,
            new("LETTER_FRIEND_REQUEST", ["Ann"]),
            new(0, [300]),
            100001,
            "1700000000",
            "1700000099",
            "Ann"
        );
        var card = Replies.Card(Player, Replies.Clan(6, "Otters")) with { FRIEND_DENY = true };

        Assert.Equal(AsRead<T_STORE>(product), MyJson.Serialize(T_STORE.Of(product)));
        Assert.Equal(AsRead<M_LETTER>(letter), MyJson.Serialize(M_LETTER.Of(letter)));
        // Read straight, the inventory was bound to its design rows afterwards.
        Assert.Equal(AsRead<M_PLAYER>(card, read => read.RebindInventory()), MyJson.Serialize(M_PLAYER.Of(card)));
    }

    /// <summary>The model as the reply's text, read straight into it, fills it.</summary>
    private static string AsRead<TModel>(object reply, Action<TModel>? then = null)
    {
        // The reply is written with the options used for replies, then read by `MyJson` into the
        // model. The optional step runs before the model is written out again, so its effect is
        // part of the comparison.
        var read = MyJson.Deserialize<TModel>(System.Text.Json.JsonSerializer.Serialize(reply, WebJson.ReplyOptions))!;
        then?.Invoke(read);
        return MyJson.Serialize(read);
    }
}
