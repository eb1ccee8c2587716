using Zarn.Messaging.Web;

namespace Zarn.Messaging.Tests;

public class WebRequestTests
{
    /// <summary>The server's handler of a request returns the reply that the request names, so each must name one.</summary>
    [Fact]
    public void Every_request_declares_its_reply()
    {
        var undeclared = WebRoute
            .Declared.Where(request =>
                !request
                    .GetInterfaces()
                    .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IWebRequest<>))
            )
            .Select(request => request.Name);

        Assert.Empty(undeclared);
        Assert.NotEmpty(WebRoute.Declared);
    }

    /// <summary>Each request and its reply is read and written by code compiled ahead, never built by reflection.</summary>
    [Fact]
    public void Every_request_and_reply_has_its_compiled_contract()
    {
        var missing = WebRoute
            .Declared.SelectMany(request =>
                request
                    .GetInterfaces()
                    .Where(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IWebRequest<>))
                    .Select(face => face.GetGenericArguments()[0])
                    .Prepend(request)
            )
            .Where(type => WebJson.Default.GetTypeInfo(type) is null)
            .Select(type => type.Name)
            .Distinct();

        Assert.Empty(missing);
    }
}

public class PlayerClanTests
{
    private static readonly ClanCard Card = new(
        6,
        "Otters",
        [1, 2, 3, 4],
        2,
        30,
        4,
        "Ann",
        900,
        "Hello",
        3,
        10,
        82,
        new(5, 1, 0, 7, 30, 4),
        2,
        9,
        1,
        9
    );

    private static readonly List<FriendList> Rows =
    [
        new(5, 5, "Ann", 99, 2, 2, 300, 1, 0, Card, "2000-01-01T00:00:00.0000000Z"),
        new(7, 7, "Bob", 98, 1, 1, 10, 0, 12, new NoClan(0), "2000-01-02T00:00:00.0000000Z"),
    ];

    // As the server wrote these rows before a clan could be read back: not a byte of it may change.
    private const string Written = """
        [{"GUID":5,"ID":5,"NAME":"Ann","TIME":99,"TYPE":2,"FRIEND_TYPE":2,"EXP":300,"STATE":1,"QUORBSN":0,"CLAN":{"ID":6,"NAME":"Otters","MARK":[1,2,3,4],"LEVEL":2,"POINTS_ACCUM":30,"POINTS_WEEK":4,"MASTER_NAME":"Ann","MASTER_EXP":900,"INTRO":"Hello","MEMBERS":3,"MAX_MEMBER":10,"NATION":82,"RECORD":{"WIN":5,"LOSE":1,"DRAW":0,"RANK":7,"POINTS_ACCUM":30,"POINTS_WEEK":4},"ACCUM_RANK":2,"ACCUM_TOTAL":9,"WEEK_RANK":1,"WEEK_TOTAL":9},"REGDATE":"2000-01-01T00:00:00.0000000Z"},{"GUID":7,"ID":7,"NAME":"Bob","TIME":98,"TYPE":1,"FRIEND_TYPE":1,"EXP":10,"STATE":0,"QUORBSN":12,"CLAN":{"ID":0},"REGDATE":"2000-01-02T00:00:00.0000000Z"}]
        """;

    /// <summary>A player's clan travels as the clan's own shape, with no mark of its kind, and reads back as it.</summary>
    [Fact]
    public void A_clan_is_written_as_its_own_shape_and_read_back_as_it()
    {
        var text = System.Text.Json.JsonSerializer.Serialize(Rows, WebJson.ReplyOptions);
        var read = WebJson.ReadReply<List<FriendList>>(text)!;

        Assert.Equal(Written, text);
        Assert.Equal(text, System.Text.Json.JsonSerializer.Serialize(read, WebJson.ReplyOptions));
        Assert.Equal((typeof(ClanCard), typeof(NoClan)), (read[0].CLAN.GetType(), read[1].CLAN.GetType()));
    }

    [Theory]
    [InlineData("""{"ID":0,"NAME":"Otters"}""")]
    [InlineData("""[]""")]
    [InlineData("""7""")]
    public void A_clan_of_neither_shape_is_not_read(string clan)
    {
        var text = Written.Replace("""{"ID":0}""", clan);

        Assert.Null(WebJson.ReadReply<List<FriendList>>(text));
    }
}
