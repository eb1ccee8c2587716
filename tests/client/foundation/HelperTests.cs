/*
 * Runs small helpers of the client on fixed inputs: word masking, rank and rate texts, a random
 * choice, the language file, a byte buffer, pictures, unzipping and the pack folder's name.
 * FreshWorld opens a new profile in a temporary folder before each case, so files saved through
 * FileManager land there and are deleted afterwards.
 */
using System.IO.Compression;

namespace Zarn.Client.Tests.Foundation;

public class HelperTests : FreshWorld
{
    /// <summary>
    /// "heck" is a listed word, "darn" the first pattern and \d+ the second. Latin text meets just
    /// the first pattern, so "heck" and the digits of the colour tag stay. Text with Korean letters
    /// skips that pattern: "heck" and 42 become one sign each and "darn" stays.
    /// </summary>
    [Theory]
    [InlineData("good game *", "^good game -$")]
    [InlineData("[FF0000]darn it darn", @"^\[FF0000\](\W) it \1$")]
    [InlineData("heck", "^heck$")]
    [InlineData("한국 heck darn 42", @"^한국 \W darn \W$")]
    public void Latin_texts_are_masked_by_the_first_pattern_and_others_by_the_rest(string text, string masked) =>
        Assert.Matches(
            masked,
            new BanWords { banwords = ["heck"], banwords_pattern = ["darn", @"\d+"] }.RexExpression(text)
        );

    /// <summary>
    /// Ranks below 1000 are shown as they are, even 999 of 5. From 1000 on a share is shown: 1500
    /// of 10000 is 15% and reads "20%", 60% reads "50%+", and a total of zero gives "50%+" as well.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "-")]
    [InlineData(999, 5, "999")]
    [InlineData(1500, 10000, "20%")]
    [InlineData(6000, 10000, "50%+")]
    [InlineData(1000, 0, "50%+")]
    public void A_low_rank_is_shown_as_a_share(int rank, int total, string text) =>
        Assert.Equal(text, GlobalFunction.ShowPercentToString(rank, total));

    [Theory]
    [InlineData(0, 0, 0, "100")]
    [InlineData(1, 0, 3, "25.0000")]
    [InlineData(1, 1, 1, "33.3333")]
    [InlineData(1500, 0, 500, "75.0000")]
    public void A_win_rate_is_the_share_of_games_won_and_100_before_any_game(
        int win,
        int draw,
        int lose,
        string text
    ) => Assert.Equal(text, GlobalFunction.ShowWRToString(win, draw, lose));

    /// <summary>
    /// Both bounds can be drawn, and the exclusions may come unsorted.
    /// </summary>
    [Fact]
    public void A_random_choice_reaches_everything_but_the_exclusions() =>
        Assert.Equal(
            [1, 3, 5],
            Enumerable.Range(0, 100).Select(_ => Util.RandomAtExceptsSort(1, 5, [4, 2])).Distinct().Order()
        );

    [Theory]
    [InlineData("fr", null, "localization/localization_english")]
    [InlineData("xx", null, "localization/localization_english")]
    [InlineData("zh-Hant", null, "localization/localization_chinesetraditional")]
    [InlineData("zh", null, "localization/localization_chinesesimplified")]
    [InlineData("ko", null, "localization/localization_korean")]
    [InlineData("id", null, "localization/localization_indonesian")]
    [InlineData("vi", null, "localization/localization_vietnamese")]
    [InlineData("th", null, "localization/localization_thai")]
    [InlineData("th", "korean", "localization/localization_korean")]
    [InlineData("th", "nonsense", "localization/localization")]
    public void The_stored_language_holds_over_the_devices(string device, string? stored, string file)
    {
        // The device language is shared by the process and FreshWorld does not restore it, so it
        // is put back before the assertion can fail.
        var before = Device.Language;
        Device.Language = device;
        if (stored is not null)
            Prefs.SetString("Set_Language", stored);
        var chosen = new LocalizeMgr().GetLocalTextFileName();
        Device.Language = before;

        Assert.Equal(file, chosen);
    }

    [Fact]
    public void A_buffer_grows_and_keeps_what_it_held()
    {
        var buffer = new IOUtil(0);
        buffer.WriteInt(7);
        buffer.Write(new byte[4092], 4092);
        buffer.WriteLong(-2);

        Assert.Equal((8192, 4104), (buffer.Data!.Length, buffer.GetSize()));
        // Seeking before the start stops at the start, so the first int is read again.
        buffer.Seek(-9999, IOUtil.SeekType.CURRENT);
        Assert.Equal(7, buffer.ReadInt());
        // END is the end of the written bytes: 4104 - 8 = 4096, not 8 before the end of the
        // 8192-byte array.
        buffer.Seek(-8, IOUtil.SeekType.END);
        Assert.Equal(-2, buffer.ReadLong());
    }

    [Fact]
    public void A_saved_picture_loads_at_its_own_size_and_a_damaged_one_not_at_all()
    {
        using var picture = new SkiaSharp.SKBitmap(3, 2);
        FileManager.Save("good.jpg", picture.Encode(SkiaSharp.SKEncodedImageFormat.Jpeg, 90).ToArray());
        FileManager.SaveText("bad.jpg", "no picture");

        Assert.Equal(3, FileManager.LoadTexture("good")!.Width);
        Assert.Null(FileManager.LoadTexture("bad"));
    }

    [Fact]
    public void Unzipping_skips_entries_that_climb_out_of_the_profile()
    {
        var outside = $"{Folder.Name}-outside.txt";
        // The archive's directory is written on disposal, so the block must close before Unzip
        // reads the file.
        using (var zip = ZipFile.Open(FileManager.MakeFilePath("a.zip"), ZipArchiveMode.Create))
        {
            zip.CreateEntry(@"sub\a.txt");
            zip.CreateEntry($"../{outside}");
        }
        FileManager.Unzip("a.zip");

        Assert.True(FileManager.Exists("sub/a.txt"));
        Assert.False(FileManager.Exists($"../{outside}"));
    }

    [Fact]
    public void Linux_has_a_pack_folder_of_its_own() =>
        Assert.Equal(OperatingSystem.IsLinux(), GlobalFunction.GetPlatformName() == "Linux");
}
