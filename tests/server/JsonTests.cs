/*
 * Checks how Json.Write lays out an Extended body: a replaced member keeps its old place, added
 * ones follow in their order, and a null value is written out.
 */
using Zarn.Server.Web;

namespace Zarn.Server.Tests;

public class JsonTests
{
    [Fact]
    public void An_extended_body_keeps_its_order_and_a_member_named_alike_takes_the_place_of_the_bodys()
    {
        var reply = new Extended(
            new
            {
                A = 1,
                B = new[] { 2 },
                C = "c",
            },
            [new("D", new { E = 5 }), new("B", "replaced"), new("F", null)]
        );

        Assert.Equal("""{"A":1,"B":"replaced","C":"c","D":{"E":5},"F":null}""", Json.Write(reply));
    }
}
