/*
 * Builds clan member rows from hand-written M_CLAN_MEMBER records and checks their layout, their
 * texts and who may press the grade button. The layout test fills Player.CLAN, opens U_Clan at a
 * given window size and language, hands it the members and measures the parts of each row. The
 * grade test goes without that window and makes its rows one by one with SetMember. Both load
 * OwnClan first and then put the member list into the same Player.CLAN.
 */
namespace Zarn.Client.Tests.Ui;

/// <summary>The member list of the own clan as a player reads it in the smallest and the widest window.</summary>
public class ClanMemberRowTests : LobbyWorld
{
    private const string OwnClan =
        """{"ID":5,"NAME":"Tin Owls","LEVEL":1,"MEMBERS":3,"MAX_MEMBER":10,"MARK":[1,1,1,1]}""";

    /// <summary>
    /// Pairs both window sizes with both languages, which gives four cases, from 800x600 in English
    /// to 2560x1080 in Korean.
    /// </summary>
    public static TheoryData<int, int, GameLanguage> Windows()
    {
        var data = new TheoryData<int, int, GameLanguage>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(800, 600), (2560, 1080)])
        foreach (var language in (ReadOnlySpan<GameLanguage>)[GameLanguage.English, GameLanguage.Korean])
            data.Add(width, height, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_two_parts_of_a_member_row_overlap_and_every_text_is_whole(
        int width,
        int height,
        GameLanguage language
    )
    {
        // Size and language are set before the window is fetched, so the rows are laid out and
        // worded for this case.
        Display.Fit(width, height);
        LocalizeMgr.instance.LocalizeLanguage = language;
        MyJson.ToUpdate(OwnClan, Player.CLAN);
        // A name of the greatest length a player may take, in wide letters, and the longest weekly figure.
        var members = new List<M_CLAN_MEMBER>
        {
            new()
            {
                ID = 1,
                GUID = Player.ID,
                NAME = "P-100121",
                EXP = 0,
                LEVEL = TYPE_CLAN_MEMBER.MASTER,
            },
            new()
            {
                ID = 2,
                GUID = Player.ID + 1,
                NAME = "WOLFHAMMER",
                EXP = 90_000,
                LEVEL = TYPE_CLAN_MEMBER.STAFF,
                POINTS_WEEK = 123_456,
            },
            new()
            {
                ID = 3,
                GUID = Player.ID + 2,
                NAME = "Mossbadger",
                EXP = 3_000,
                LEVEL = TYPE_CLAN_MEMBER.NORMAL,
                POINTS_WEEK = 40,
            },
        };
        Player.CLAN.MEMBER = members;
        var window = U_Clan.instance;
        // Must stand before the window becomes active, so that requests sent on opening find a
        // reply. Its DATA is an empty object and brings no members of its own.
        Server.StandingAnswer = MyJson.Serialize(new { RESULT = 1, DATA = "{}" });
        window.Entity.SetActive(true);
        window.ReciveClanMember(members);
        AwaitReplies();
        Play(0.3f);

        var rows = window
            .Clan_Detail.Entity.GetAllInChildren<U_Clan_Member_Item>()
            .Where(row => row.Entity.ActiveInTree)
            .ToList();
        Assert.Equal(3, rows.Count);
        foreach (var row in rows)
        {
            var parts = new[] { "mark", "txt_UserName", "icon_star", "txt_UserPoint", "btn_Position" }
                .Select(name => (name, bounds: Part(row, name).DrawnBounds))
                .ToList();
            // A part collapsed to nothing could pass the overlap check below, so width and height
            // must be positive first.
            foreach (var (name, (min, max)) in parts)
                Assert.True(max.X > min.X && max.Y > min.Y, $"{row.myMember!.NAME}: {name} has no room");
            // Starting j at i + 1 compares each pair once: five parts make ten pairs.
            for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
            {
                var (a, b) = (parts[i].bounds, parts[j].bounds);
                // The comparisons are strict, so parts may touch: if a ends at X 40 and b begins
                // there, 40 > 40 is false and they don't overlap.
                var overlap = a.Max.X > b.Min.X && b.Max.X > a.Min.X && a.Max.Y > b.Min.Y && b.Max.Y > a.Min.Y;
                Assert.False(overlap, $"{row.myMember!.NAME}: {parts[i].name} is drawn over {parts[j].name}");
            }
            // A text counts as cut when it runs out of its box and also when it was made smaller
            // to fit.
            var cut = row.Entity.GetAllInChildren<Label>().Where(label => label.Overflows || label.Shrinks);
            Assert.Empty(cut.Select(label => $"{label.Entity.Name} \"{label.Text}\" at {label.FittedSize}"));
        }
        Assert.Equal(Localization.Get("CLAN_STAFF"), Label(rows, "WOLFHAMMER", "btn_Position").Text);
        Assert.Equal("123,456", Label(rows, "WOLFHAMMER", "txt_UserPoint").Text);
    }

    /// <summary>The grade button of each row, for the master's rows and then the staff's, members in the order
    /// master, staff, normal; the viewer is the first for the master and the second for the staff.</summary>
    [Theory]
    [InlineData(TYPE_CLAN_MEMBER.MASTER, new[] { true, true, true })]
    [InlineData(TYPE_CLAN_MEMBER.STAFF, new[] { false, false, true })]
    public void The_grade_button_is_the_masters_on_every_row_and_the_staffs_on_normal_rows(
        TYPE_CLAN_MEMBER viewer,
        bool[] enabled
    )
    {
        MyJson.ToUpdate(OwnClan, Player.CLAN);
        // The viewer is set only by which member carries Player.ID. For the staff case own is 1,
        // so the GUIDs are Player.ID + 10, Player.ID and Player.ID + 12.
        var own = viewer == TYPE_CLAN_MEMBER.MASTER ? 0 : 1;
        TYPE_CLAN_MEMBER[] grades = [TYPE_CLAN_MEMBER.MASTER, TYPE_CLAN_MEMBER.STAFF, TYPE_CLAN_MEMBER.NORMAL];
        Player.CLAN.MEMBER =
        [
            .. grades.Select(
                (grade, i) =>
                    new M_CLAN_MEMBER
                    {
                        ID = i + 1,
                        GUID = i == own ? Player.ID : Player.ID + 10 + i,
                        NAME = $"M{i}",
                        LEVEL = grade,
                    }
            ),
        ];
        // Select is lazy, so the rows are made while the assertion below walks them, after the
        // member list is complete.
        var rows = Player.CLAN.MEMBER.Select(member =>
            UiRoot.Current!.Inside().Piece<U_Clan_Member_Item>().SetMember(member)
        );

        Assert.Equal(enabled, rows.Select(row => row.Entity.FindDeep("btn_Position")!.Get<Button>()!.Interactable));
    }

    /// <summary>
    /// The mark is found by its component type, the other parts by the name of their entity.
    /// </summary>
    private static Widget Part(U_Clan_Member_Item row, string name) =>
        name == "mark" ? row.Entity.GetInChildren<Mark>()!.Widget : row.Entity.FindDeep(name)!.Get<Widget>()!;

    /// <summary>
    /// Fails unless just one row has the member's name. The label may sit on the named entity
    /// itself or on a child of it.
    /// </summary>
    private static Label Label(List<U_Clan_Member_Item> rows, string member, string part)
    {
        var entity = rows.Single(row => row.myMember!.NAME == member).Entity.FindDeep(part)!;
        return entity.Get<Label>() ?? entity.GetInChildren<Label>()!;
    }
}
