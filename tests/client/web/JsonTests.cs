using Newtonsoft.Json;

namespace Zarn.Client.Tests.Web;

public class JsonTests
{
    [Theory]
    [InlineData("""{"M_CLAN":{"ID":5},"ID":6}""", 5)]
    [InlineData("""{"ID":6}""", 6)]
    public void A_record_is_read_from_the_member_of_its_name_or_else_from_the_whole_text(string json, int id)
    {
        var filled = new M_CLAN();
        MyJson.ToUpdateDictionary(json, filled);

        Assert.Equal((id, id), (MyJson.DeserializeDictionary<M_CLAN>(json)!.ID, filled.ID));
    }

    [Fact]
    public void A_text_that_is_no_JSON_fails_to_the_caller()
    {
        Assert.ThrowsAny<JsonException>(() => MyJson.DeserializeDictionary<M_CLAN>("{ID:"));
        Assert.ThrowsAny<JsonException>(() => MyJson.ToUpdateDictionary("{ID:", new M_CLAN()));
    }
}
