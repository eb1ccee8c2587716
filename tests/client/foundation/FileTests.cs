namespace Zarn.Client.Tests.Foundation;

// No profile is open here, so there is no folder to write into.
public class FileTests
{
    [Fact]
    public void A_save_that_fails_for_any_reason_answers_false() =>
        Assert.Equal((false, false), (FileManager.Save("a.bin", [1, 2]), FileManager.SaveText("a.txt", "text")));
}
