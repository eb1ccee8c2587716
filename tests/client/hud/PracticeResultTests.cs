/*
 * Drives the practice result screen with records made by hand and reads the labels and sprites it
 * then shows. Both tests cover a record whose weapon cannot be found, where a ranker's row is
 * updated in part and the player's own best row is left alone. The weapon tables are loaded first,
 * and no match is started.
 */
using Zarn.Client.Battle.Results.Range;
using Zarn.Client.Tests.Ui;

namespace Zarn.Client.Tests.Hud;

public sealed class PracticeResultTests : InterfaceTest
{
    [Fact]
    public void A_ranker_whose_weapon_is_unknown_shows_time_and_name_and_keeps_the_weapon_parts_from_before()
    {
        var weapon = LoadTables().weapons[0];
        var result = Manager.UIRoot.Inside().Piece<U_Drill_Field_Result>();
        result.SetVisible(true);
        result.UpdateRankerRecord(
            new()
            {
                RANK = 2,
                NAME = "Vexa",
                BEST_TIME = 65_432,
                WEAPON_INDEX = weapon.ID,
                WEAPON_GRADE = 1,
            }
        );
        // The same rank goes to the same row, so the known weapon from the first record is there
        // to be kept. No weapon has the index -5.
        result.UpdateRankerRecord(
            new()
            {
                RANK = 2,
                NAME = "Orrin",
                BEST_TIME = 125_007,
                WEAPON_INDEX = -5,
            }
        );

        var row = result
            .Entity.GetAllInChildren<Drill_Field_Record>()
            .Single(row => row.Entity.GetAllInChildren<Label>().Any(label => label.Text == "Orrin"));
        var texts = row.Entity.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        // 125,007 milliseconds are 2 minutes, 5 seconds and 7 milliseconds.
        Assert.Contains("02 : 05 : 007", texts);
        Assert.Contains(weapon.DISPLAY_NAME, texts);
        // Intersect keeps the order of the row's sprites, so the weapon must come before its
        // grade. Grade 1 from the first record shows as g2.
        Assert.Equal(
            [weapon.RESOURCE_NAME, "grade_result_g2"],
            row.Entity.GetAllInChildren<Sprite>()
                .Select(sprite => sprite.SpriteName)
                .Intersect([weapon.RESOURCE_NAME, "grade_result_g2"])
        );
    }

    [Fact]
    public void A_best_without_a_known_weapon_leaves_the_best_row_as_it_was()
    {
        LoadTables();
        var result = Manager.UIRoot.Inside().Piece<U_Drill_Field_Result>();
        result.Clear();
        result.SetVisible(true);

        result.UpdateBestMyRecord(61_000, 1, null);

        var best = result.Entity.FindDeep("bestMyRecord")!;
        // 61,000 milliseconds would read 01 : 01 : 000 had the row been written.
        Assert.DoesNotContain(best.GetAllInChildren<Label>(), label => label.Text == "01 : 01 : 000");
    }
}
