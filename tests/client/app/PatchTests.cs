/*
 * Covers what is decided before a download: CDNAuthentication turns the version text into a course
 * of action, and PatchList sums the packs that are new against the record in KeyPatchInfo, then
 * writes that record. Both pack tests build their list with Patch.
 */
using Zarn.Client.Tests.Foundation;

namespace Zarn.Client.Tests.App;

public class PatchTests : FreshWorld
{
    /// <summary>
    /// The b and d lines make the difference: 189 with 190 is live, 190 with 190 is an update.
    /// Carriage returns and a missing e line are accepted, a double space is not.
    /// </summary>
    [Theory]
    [InlineData("a 1\nb 189\nc 1\nd 190\ne 1", "live")]
    [InlineData("a 1\r\nb 190\r\nc 1\r\nd 190\r\ne 1\r\n", "update")]
    [InlineData("a 1\nb 100\nc 1\nd 185\ne 1", "review")]
    [InlineData("a 1\nb 999\nc 1\nd 190", "review")]
    [InlineData("a 1\nb  189\nc 1\nd 190\ne 1", "unreadable")]
    public void TheVersionFileDecidesHowTheClientGoesOn(string text, string expected)
    {
        AndroidUtils.ApkVersion();
        var file = new CDNAuthentication();

        file.ParsingURL(text);

        Assert.Equal(
            expected,
            !file.IsReadable ? "unreadable"
                : file.IsForceUpdateVersion() ? "update"
                : file.IsAosTestVersion() ? "review"
                : "live"
        );
    }

    /// <summary>
    /// With Map01 recorded at 4 and B at 9, only Map01 counts, since the list has 5 and 1: the size
    /// is 1.1.
    /// </summary>
    [Theory]
    [InlineData("", 3.3)]
    [InlineData("Map01,5|B,1|", 0)]
    [InlineData("Map01,4|B,9|", 1.1)]
    [InlineData("Map01,x|B|", 2.2)]
    public void OnlyNewPacksCountTowardsTheAnnouncedSize(string record, double size)
    {
        Prefs.SetString("KeyPatchInfo", record);

        Assert.Equal((decimal)size, Patch().DownloadSize());
    }

    [Fact]
    public void TheListMergesVersionsAndRefusesNamesThatLeaveTheirFolder()
    {
        (GlobalConst.PatchURL, GlobalConst.eBuildType) = ("http://host/content/", TYPE_BUILD.LIVE);
        var patch = Patch();

        patch.Record();

        Assert.Equal("Map01,5|B,1|", Prefs.GetString("KeyPatchInfo"));
        var platform = GlobalFunction.GetPlatformName();
        Assert.Equal($"http://host/content/packs/{platform}/map01.{platform}", patch.AddressOf(patch.Entries[0]));
    }

    /// <summary>
    /// Map01 appears twice and becomes one entry, with version 5 from the later item but size 1.1
    /// from the earlier. The null item and the names with dots or slashes are dropped.
    /// </summary>
    private static PatchList Patch() =>
        new(
            M_CONFIG_DATA.Deserialize(
                """
                {"LIVE_ASSETBUNLDE_PATH":"/packs/","PATCH_RESOURCE":[{"Bundle":"Map01","Ver":3,"FileSize":1.1},
                 {"Bundle":"B","Ver":1,"FileSize":2.2},{"Bundle":"Map01","Ver":5,"FileSize":9},null,
                 {"Bundle":"../up","FileSize":9},{"Bundle":"a/b"},{"Bundle":"a\\b"},{"Bundle":".."}]}
                """
            )!
        );
}
