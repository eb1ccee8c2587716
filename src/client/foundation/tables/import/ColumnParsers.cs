/*
 * Builds the rows of six tables from fixed cell positions. CsvParser.LoadData calls ReadRow once
 * per line after the header, and each parser here picks its cells by zero-based index through
 * TableRow, which throws a TableException for a missing or unreadable cell. Inserting or moving a
 * column in a file therefore shifts the values that follow unless the indexes here change with it.
 * Cells beyond the last index are ignored.
 */
using System.Globalization;

namespace Zarn.Client.Foundation.Tables.Import;

// These six tables are read by column position; their header lines are only for people.

public sealed class BuffSkillParser : CsvParser<T_BUFF_SKILL>
{
    /// <summary>
    /// Enum cells must hold a member's exact name; a number or another casing is refused.
    /// </summary>
    protected override T_BUFF_SKILL ReadRow(TableRow row) =>
        new()
        {
            ID = row.Int(0),
            SKILL_NAME = row.Text(1),
            SKILL_LEVEL = row.Int(2),
            DISPLAY_NAME = row.Text(3),
            SKILL_TYPE = row.Enum<T_BUFF_SKILL.STYPE>(4),
            SKILL_VALUE = row.Float(5),
            ACTIVE_TYPE = row.Enum<T_BUFF_SKILL.ATYPE>(6),
            ACTIVE_VALUE = row.Int(7),
            DURATION = row.Int(8),
        };
}

public sealed class TUtorialParser : CsvParser<T_TUTORIAL_STEP>
{
    /// <summary>
    /// Text cells are kept as written, spaces included, and may be empty; number and enum cells are
    /// trimmed first and may not be empty.
    /// </summary>
    protected override T_TUTORIAL_STEP ReadRow(TableRow row) =>
        new()
        {
            group = row.Int(0),
            id = row.Int(1),
            btnIndex = row.Int(2),
            localText = row.Text(3),
            textValue = row.Int(4),
            textPos = row.Enum<T_TUTORIAL_STEP.DescPos>(5),
            background = row.Int(6),
            image = row.Text(7),
            FuncName = row.Text(8),
            endType = row.Enum<T_TUTORIAL_STEP.EndType>(9),
            endValue = row.Int(10),
        };
}

public sealed class CtrlPresetParser : CsvParser<T_CTRL_PRESET>
{
    /// <summary>
    /// The two switches in columns 7 and 9 are whole numbers, where 0 is off and anything else is
    /// on; a cell reading "true" would be refused.
    /// </summary>
    protected override T_CTRL_PRESET ReadRow(TableRow row) =>
        new()
        {
            ID = row.Int(0),
            RUN = row.Enum<M_OPTION.TYPE_RUN>(1),
            MOVING = row.Enum<M_OPTION.TYPE_MOVING>(2),
            AIM_MOVING_LEFT_RGITH_SENSOR = row.Float(3),
            AIM_MOVING_UP_DOWN_SENSOR = row.Float(4),
            ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR = row.Float(5),
            ZOOM_AIM_MOVING_UP_DOWN_SENSOR = row.Float(6),
            AIMACEELERATION = row.Int(7) != 0,
            AIMACEELERATION_SPEED = row.Float(8),
            SMART_AIM = row.Int(9) != 0,
            SMART_AIM_SENSOR = row.Float(10),
        };
}

public sealed class AICharacterParser : CsvParser<T_AI_CHARACTER>
{
    /// <summary>
    /// Replaces a combat distance of 1 or less: 0 and 1 become 9999, while 1.5 stays 1.5.
    /// </summary>
    private const float Unlimited = 9999;

    protected override T_AI_CHARACTER ReadRow(TableRow row) =>
        new()
        {
            id = row.Int(0),
            type = row.Enum<T_AI_CHARACTER.AI_TYPE>(1),
            name = row.Text(2),
            model = row.Int(3),
            hp = row.Int(4),
            atk = row.Float(5),
            searchDistance = row.Float(6),
            combatDistance = row.Float(7) is > 1 and var distance ? distance : Unlimited,
            minDistance = row.Float(8),
            avoidCheckTime = row.Float(9),
            avoidRate = row.Float(10),
            avoidCount = row.Int(11),
            weapon1 = row.Int(12),
            weapon2 = row.Int(13),
            weapon3 = row.Int(14),
            shotMin = row.Int(15),
            shotMax = row.Int(16),
            shootingDelayMin = row.Float(17),
            shootingDelayMax = row.Float(18),
            score = row.Int(19),
            hitReward = row.Float(20),
        };
}

public sealed class AILEVELParser : CsvParser<T_AI_LEVEL>
{
    /// <summary>
    /// Columns 1 to 8 hold optional ids. All eight cells must exist, but a blank or non-numeric one
    /// is skipped rather than refused, so the ids close up and lose their column. The line
    /// "3,10,,12,,,,," gives level 3 and adds 10 and 12.
    /// </summary>
    protected override T_AI_LEVEL ReadRow(TableRow row)
    {
        var level = new T_AI_LEVEL { level = row.Int(0) };
        for (var column = 1; column <= 8; column++)
            if (int.TryParse(row.Text(column), CultureInfo.InvariantCulture, out var id))
                level.list.Add(id);
        return level;
    }
}

public sealed class TeamManagedParser : CsvParser<T_TEAM_MANAGED>
{
    /// <summary>
    /// Five skills lie in pairs of level and id: the levels come from columns 4, 6, 8, 10 and 12,
    /// the ids from 5, 7, 9, 11 and 13. Entry k of one list thus belongs to entry k of the other.
    /// The four members follow in columns 14 to 17.
    /// </summary>
    protected override T_TEAM_MANAGED ReadRow(TableRow row) =>
        new()
        {
            ID = row.Int(0),
            Icon = row.Text(1),
            BgImg = row.Text(2),
            Name = row.Text(3),
            Skill_Level = [.. Enumerable.Range(0, 5).Select(k => row.Int(4 + 2 * k))],
            Skill_ID = [.. Enumerable.Range(0, 5).Select(k => row.Int(5 + 2 * k))],
            Member = [.. Enumerable.Range(14, 4).Select(row.Int)],
            IsOpen = row.Int(18),
        };
}
