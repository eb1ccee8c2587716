/*
 * Feeds small CSV tables to TableSchema and checks that a mistake is reported once, at its file
 * and line. Each case writes a schema, a table and a text file under a temporary content folder,
 * then runs the table check and TextStep in one build, since text keys used by a table are defined
 * by the text file. The expected place is null where the build must find no problem.
 */
using Zarn.Packer.Pipeline;
using Zarn.Packer.Tables;
using Zarn.Packer.Texts;

namespace Zarn.Packer.Tests;

public sealed class TableLintTests : IDisposable
{
    /// <summary>
    /// Each column is listed under the kind of value it holds. "new gun" defines an id, "gun"
    /// refers to one, "slot" takes one of the choices, and "text key" needs a line in the text
    /// file.
    /// </summary>
    private const string Schema = """
        choices:
          slot: [PRIMARY, SECOND]
        tables:
          guns:
            new gun: [ID]
            slot: [SLOT]
            int: [DAMAGE]
            gun: [UPGRADE]
            text key: [NAME]
        """;

    private readonly DirectoryInfo repository = Directory.CreateTempSubdirectory("zarn-lint");

    public void Dispose() => repository.Delete(recursive: true);

    [Theory]
    [InlineData("ID,SLOT,DAMAGE,UPGRADE,NAME\n1,PRIMARY,20,2,GUN\n2,SECOND,30,0,GUN", "GUN,\"Big, loud\"", null)]
    [InlineData("ID,COLOUR\n1,red", "", "guns.csv(1)")]
    [InlineData("ID,SLOT\n1,PRIMARY\n2,THIRD", "", "guns.csv(3)")]
    [InlineData("ID,DAMAGE\n1,lots", "", "guns.csv(2)")]
    [InlineData("ID,DAMAGE\n1", "", "guns.csv(2)")]
    [InlineData("ID\n1\n1", "", "guns.csv(3)")]
    [InlineData("ID,UPGRADE\n1,1/7", "", "guns.csv(2)")]
    [InlineData("ID,NAME\n1,RIFLE", "GUN,Gun", "guns.csv(2)")]
    [InlineData("ID\n1", "GUN,Big, loud", "words.csv(2)")]
    [InlineData("ID\n1", "GUN,Gun\nGUN,Rifle", "words.csv(3)")]
    public void A_mistake_is_reported_with_its_file_and_line(string table, string texts, string? place)
    {
        Write("tables/schema.yaml", Schema);
        var guns = Write("tables/guns.csv", table);
        Write("text/words.csv", TextLintTests.Words(texts));

        var build = new ContentBuild(repository.FullName, Path.Combine(repository.FullName, "cache"));
        build.Run([_ => new TableSchema(build).Check(guns), TextStep.Run]);

        // SingleOrDefault throws if there are two problems, so a mistake that sets off a second
        // report fails the test too.
        Assert.Equal(
            place,
            build
                .Problems.Select(problem => $"{Path.GetFileName(problem.Where.File)}({problem.Where.Line})")
                .SingleOrDefault()
        );
    }

    /// <summary>
    /// The lower limit, 255, is the largest value of a byte; 256 is refused, while 10000 passes as
    /// the one exception and 10001 does not. Zero and text that is no number are refused as well.
    /// </summary>
    [Theory]
    [InlineData("ID\n1\n255", null)]
    [InlineData("ID\n1\n256", "stages.csv(3)")]
    [InlineData("ID\n0", "stages.csv(2)")]
    [InlineData("ID\nfirst", "stages.csv(2)")]
    [InlineData("ID\n1\n10000", null)]
    [InlineData("ID\n1\n10001", "stages.csv(3)")]
    public void A_stage_id_must_fit_in_the_byte_that_carries_it(string table, string? place)
    {
        // The practice stage, which never leaves the device, is let past the limit.
        Write(
            "tables/schema.yaml",
            "limits:\n  stage: [255, 10000]\nchoices: {}\ntables:\n  stages:\n    new stage: [ID]\n"
        );
        var stages = Write("tables/stages.csv", table);
        // A heading without any lines, so that the text step has a file to read and nothing to
        // complain of.
        Write("text/words.csv", TextLintTests.Words(""));

        var build = new ContentBuild(repository.FullName, Path.Combine(repository.FullName, "cache"));
        build.Run([_ => new TableSchema(build).Check(stages), TextStep.Run]);

        Assert.Equal(
            place,
            build
                .Problems.Select(problem => $"{Path.GetFileName(problem.Where.File)}({problem.Where.Line})")
                .SingleOrDefault()
        );
    }

    private string Write(string name, string text)
    {
        var file = new FileInfo(Path.Combine(repository.FullName, "content", name));
        // Create does nothing if the folder is there already, so several files can go into one.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        return file.FullName;
    }
}
