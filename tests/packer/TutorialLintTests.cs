/*
 * Runs TutorialLint over four small tables and checks the place of the first problem it reports.
 * The constants form a set that passes; each case replaces one piece of text in one table, writes
 * all four to a temporary content folder and compares the file and line, or null when nothing was
 * changed.
 */
using Zarn.Packer.Pipeline;
using Zarn.Packer.Tables;

namespace Zarn.Packer.Tests;

public sealed class TutorialLintTests : IDisposable
{
    private const string Steps = """
        group,id,btnIndex,localText,textValue,textPos,background,image,FuncName,endType,endValue
        0,1,0,0,0,BOTTOM,0,0,SetWeapon1,time,1
        0,2,0,0,0,BOTTOM,0,0,0,time,1
        0,3,0,0,0,BOTTOM,0,0,StartCheckLoading,func,1
        0,4,0,0,0,BOTTOM,0,0,StartIngame,time,1
        0,5,0,0,0,BOTTOM,0,0,SetRespawnAI1,func,3
        1,6,0,0,0,BOTTOM,0,0,SetWeapon1,time,1
        1,7,0,0,0,BOTTOM,0,0,0,time,1
        1,8,0,0,0,BOTTOM,0,0,StartCheckLoading,func,1
        1,9,0,0,0,BOTTOM,0,0,StartIngame,time,1
        2,10,1102,0,0,BOTTOM,1,0,0,touch,0
        2,11,0,0,0,BOTTOM,0,0,StartCheckLoading,func,0
        """;

    private const string Bots = "id,type\n1,None\n101,Human\n";
    /// <summary>
    /// The cells after the level hold ids from the table of bots. Level 1 has the Human bot 101
    /// alone, and a second bot beside it is one of the faults tried below.
    /// </summary>
    private const string Levels = "level,bot1,bot2\n0,1,1\n1,101,\n";

    private const string Maps = """
        ID,NAME,TYPE_ROOM1,TYPE_ROOM2
        3,Desert Town,TEAM,MODE_AI
        6,Sparring Yard,MODE_NEW_TUTORIAL,
        15,Boot Camp,MODE_NEW_TUTORIAL,
        """;

    private readonly DirectoryInfo repository = Directory.CreateTempSubdirectory("zarn-tutorial-lint");

    public void Dispose() => repository.Delete(recursive: true);

    [Theory]
    [InlineData("", "", "", "", null)]
    [InlineData("0,4,0,0,0,BOTTOM,0,0,StartIngame", "0,4,0,0,0,BOTTOM,0,0,ShowArrow1", "", "", "tutorialList.csv(5)")]
    [InlineData(
        "0,3,0,0,0,BOTTOM,0,0,StartCheckLoading,func,1",
        "0,3,0,0,0,BOTTOM,0,0,StartCheckLoading,func,0",
        "",
        "",
        "tutorialList.csv(4)"
    )]
    [InlineData("SetRespawnAI1,func,3", "SetRespawnAI1,func,2", "", "", "tutorialList.csv(6)")]
    [InlineData("2,10,1102", "2,10,1101", "", "", "tutorialList.csv(11)")]
    [InlineData("1,101,\n", "1,101,1\n", "", "", "aiLevelList.csv(3)")]
    [InlineData("", "", "15,Boot Camp,MODE_NEW_TUTORIAL,", "15,Boot Camp,MODE_NEW_TUTORIAL,TEAM", "ListMap.csv(4)")]
    [InlineData("", "", "3,Desert Town,TEAM,", "3,Desert Town,MODE_AI,", "ListMap.csv(1)")]
    public void A_table_that_the_tutorial_cannot_run_on_is_named_with_its_line(
        string stepsWas,
        string stepsIs,
        string mapsWas,
        string mapsIs,
        string? place
    )
    {
        // Replace throws on an empty search text, hence the test for it, which also stands for
        // leaving the table as it is.
        Write("tutorialList.csv", stepsWas == "" ? Steps : Steps.Replace(stepsWas, stepsIs));
        Write("aiCharacterList.csv", Bots);
        // The case for the levels passes its texts as the steps' pair. That text does not occur in
        // the steps, so those stay whole while the levels change here.
        Write("aiLevelList.csv", stepsWas == "1,101,\n" ? Levels.Replace(stepsWas, stepsIs) : Levels);
        Write("ListMap.csv", mapsWas == "" ? Maps : Maps.Replace(mapsWas, mapsIs));

        var build = new ContentBuild(repository.FullName, Path.Combine(repository.FullName, "cache"));
        build.Run([TutorialLint.Run]);

        Assert.Equal(
            place,
            build
                .Problems.Select(problem => $"{Path.GetFileName(problem.Where.File)}({problem.Where.Line})")
                .FirstOrDefault()
        );
    }

    private void Write(string name, string text)
    {
        var file = new FileInfo(Path.Combine(repository.FullName, "content", "tables", name));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
