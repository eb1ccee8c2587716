/*
 * Checks the lint of translated texts at three levels: a single line through TextRow.Problem, the
 * splitting and quoting of cells, and whole files through TextStep. The last works on a copy of
 * the repository's own texts, damages one cell and expects one problem at that line. Words builds
 * a text file with the same wording in each language and also serves the tests of the tables.
 */
using Zarn.Packer.Pipeline;
using Zarn.Packer.Texts;

namespace Zarn.Packer.Tests;

public sealed class TextLintTests : IDisposable
{
    /// <summary>
    /// Joined from the step's own columns, the key first and then the languages, so the heading
    /// made here follows a change in their order or number. Words relies on the same array to fill
    /// a line up to its full width.
    /// </summary>
    private static readonly string Header = string.Join(',', TextStep.Columns);

    private readonly DirectoryInfo repository = Directory.CreateTempSubdirectory("zarn-texts");

    public void Dispose() => repository.Delete(recursive: true);

    /// <summary>A text file whose lines, written as KEY,TEXT, read the same in every language.</summary>
    internal static string Words(string lines) =>
        string.Join(
            '\n',
            [
                Header,
                .. lines
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(line =>
                        line + string.Concat(Enumerable.Repeat(line[line.IndexOf(',')..], TextStep.Columns.Length - 2))
                    ),
            ]
        );

    /// <summary>
    /// The cases without a problem set the limits: placeholders may change order or repeat, and
    /// markup may be missing in some languages, as long as it is balanced in each. An unclosed
    /// quote, or one inside an unquoted cell, is reported in the same way as a missing cell,
    /// because the line cannot be split into a key and 7 texts.
    /// </summary>
    [Theory]
    [InlineData("A,Go,가기,Pergi,ไป,Đi,走,走", null)]
    [InlineData("A,\"Go, now\",\"가기, 지금\",\"Ayo, pergi\",ไป,Đi,\"走\"\"吧\"\"\",走", null)]
    [InlineData("A,{0} of {1},{1}의 {0},{0} dari {1},{0}/{1},{0} / {1},{1}之{0},{0}/{1}/{0}", null)]
    [InlineData("A,[FFC531]Go[-],[FFC531]가기[-],Pergi,ไป,Đi,走,[sub]走[/sub]", null)]
    [InlineData("A,Go,가기,Pergi,ไป,Đi,走", "A key and 7 texts")]
    [InlineData("A,Go,가기,,ไป,Đi,走,走", "\"A\" has no text in Indonesian.")]
    [InlineData("A,Go,,,ไป,Đi,走,走", "\"A\" has no text in Korean, Indonesian.")]
    [InlineData("A,{0} kills,{0} 킬,{1} bunuh,ไป,Đi,走,走", "\"A\" has {1} in Indonesian where English has {0}.")]
    [InlineData("A,Go,가기 {0},Pergi,ไป,Đi,走,走", "\"A\" has {0} in Korean where English has no placeholder.")]
    [InlineData("A,Go,가기,Pergi,[FF0000]ไป,Đi,走,走", "\"A\" in Thai opens a colour that it does not close.")]
    [InlineData("A,Go,가기,Pergi,ไป,Đi[-],走,走", "\"A\" in Vietnamese closes a colour that it did not open.")]
    [InlineData("A,Go,가기,Pergi,ไป,Đi,[sub]走,走", "\"A\" in ChineseTraditional opens [sub] without [/sub].")]
    [InlineData("A,Go,가기,Pergi,ไป,Đi,走,走[/sub]", "\"A\" in ChineseSimplified has a [/sub] out of turn.")]
    [InlineData("A,\"Go,가기,Pergi,ไป,Đi,走,走", "A key and 7 texts")]
    [InlineData("A,Go\"es,가기,Pergi,ไป,Đi,走,走", "A key and 7 texts")]
    public void A_line_is_checked_in_every_language(string line, string? problem)
    {
        var found = TextRow.Problem(line, TextStep.Columns);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.StartsWith(problem, found);
    }

    [Fact]
    public void A_quoted_cell_keeps_its_commas_and_quotes_and_is_quoted_again_the_same_way()
    {
        // Inside quotes a comma belongs to the cell and a doubled quote stands for one. The empty
        // third cell must be kept, or the cells after it would move to the wrong language.
        var cells = TextRow.Split("K,\"a, \"\"b\"\"\",,c");
        Assert.Equal(["K", "a, \"b\"", "", "c"], cells);
        // Quotes are put back where the text needs them; the plain "c" stays bare.
        Assert.Equal("\"a, \"\"b\"\"\"", TextRow.Quote(cells![1]));
        Assert.Equal("c", TextRow.Quote("c"));
    }

    /// <summary>The game's own texts pass, and each kind of mistake made in a copy of them is caught where it is.</summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("placeholder")]
    [InlineData("markup")]
    [InlineData("none")]
    public void A_mistake_in_a_copy_of_the_games_texts_is_reported_at_its_line(string mistake)
    {
        var texts = Path.Combine(repository.FullName, "content", "text");
        Directory.CreateDirectory(texts);
        foreach (var file in Directory.GetFiles(Path.Combine(Zarn.Tests.Repository.Root, "content", "text"), "*.csv"))
            File.Copy(file, Path.Combine(texts, Path.GetFileName(file)));
        var damaged = Path.Combine(texts, "lobby.csv");
        var lines = File.ReadAllLines(damaged);
        var (index, cells) = lines
            .Index()
            .Skip(1)
            .Select(entry => (entry.Index, Cells: TextRow.Split(entry.Item)!))
            .First(entry => mistake != "placeholder" || entry.Cells[1].Contains("{0}"));
        // Cell 4 is the Thai text, after the key, English, Korean and Indonesian. The markup
        // mistake opens a colour without closing it, and "none" leaves the text alone.
        cells[4] = mistake switch
        {
            "missing" => "",
            "placeholder" => cells[4].Replace("{0}", "{1}"),
            "markup" => $"[FFC531]{cells[4]}",
            _ => cells[4],
        };
        // Split removed the quotes, so they have to be restored, or a text with a comma would
        // break into more cells. The "none" case shows that this rewriting brings in no problem of
        // its own.
        lines[index] = string.Join(',', cells.Select(TextRow.Quote));
        File.WriteAllLines(damaged, lines);

        var build = new ContentBuild(repository.FullName, Path.Combine(repository.FullName, "cache"));
        build.Run([TextStep.Run]);

        var problems = build.Problems.Select(problem =>
            $"{Path.GetFileName(problem.Where.File)}({problem.Where.Line}): {problem.Message}"
        );
        if (mistake == "none")
            Assert.Empty(problems);
        else
            Assert.StartsWith($"lobby.csv({index + 1}): \"{cells[0]}\"", Assert.Single(problems));
    }
}
