/*
 * Checks the notes that DebugManager passes to its static Noted callback, which each test points
 * at its own list and Dispose clears again, since a callback left behind would keep writing into
 * the list of a finished test.
 */
namespace Zarn.Client.Tests.Foundation;

public class DebugNotesTests : IDisposable
{
    private readonly List<string> notes = [];

    public DebugNotesTests() => DebugManager.Noted = notes.Add;

    [Fact]
    public void Notes_name_their_subject_and_a_stretch_of_work_notes_its_time()
    {
        DebugManager.Log(FPS_DEBUG.WEB, "{0} answered in {1} ms", "login", 12.5);
        DebugManager.Log(FPS_DEBUG.BATTLE, "round over");
        DebugManager.Message(FPS_DEBUG.UI, "Shop", "opened");
        // The note is written when the block ends, with the type of the second argument and the
        // time taken.
        using (new DebugEnter("reply", "text")) { }

        Assert.Equal(["WEB: login answered in 12.5 ms", "BATTLE: round over", "UI: Shop opened"], notes[..3]);
        Assert.Matches(@"^NONE: reply String: \d+\.\d ms$", notes[3]);
    }

    [Fact]
    public void Without_a_reader_nothing_is_formatted()
    {
        DebugManager.Noted = null;
        // Two placeholders with one argument would make formatting throw, so passing this line
        // shows that the text is not even built.
        DebugManager.Log(FPS_DEBUG.WEB, "{0} {1}", "too few");
        using (new DebugEnter("reply", null)) { }
        Assert.Empty(notes);
    }

    public void Dispose()
    {
        DebugManager.Noted = null;
        GC.SuppressFinalize(this);
    }
}
