namespace Zarn.Client.Tests.Ui;

public class RecyclingListTests : InterfaceTest
{
    private const float Pitch = 50;

    private readonly UIRecycleScrollView list;
    private int count = 500;
    private int endsReached;

    public RecyclingListTests()
    {
        list = Manager.UIRoot.Inside().Group().Size(400, 5 * Pitch).Piece<UIRecycleScrollView>();
        list.Rows(rows => rows.RowButton("row", null).Height(Pitch - 8).With(row => row.Value()));
        list.Init(
            (index, row) => row.GetInChildren<Label>()!.Number = index,
            () => count,
            deleEndLine: () => endsReached++
        );
    }

    [Fact]
    public void Five_hundred_items_scroll_by_wheel_and_drag_through_the_same_seven_rows()
    {
        var rows = Rows();
        Assert.Equal(7, rows.Count);
        Inputs.PostMouseMove(Vector2.One);
        Wheel(-25);
        AssertTopItem(48);

        Drag(new Vector2(0, -100), new Vector2(0, 100));
        Play(2);
        // Four pitches on from the row kept above item 48.
        Assert.InRange(list.m_ListView.GetList()[0].m_Index, 51, 120);

        Wheel(-1000);
        AssertTopItem(495);
        Wheel(1000);
        AssertTopItem(0);
        Assert.Equal(rows, Rows());
    }

    [Fact]
    public void Every_move_that_finds_no_more_items_below_tells_the_end_of_the_list()
    {
        var scroll = list.m_ListView.m_ScrollView;
        scroll.JumpTo(scroll.MaxOffset / 2);
        Play(0.1f);
        Assert.Equal(0, endsReached);
        foreach (var fromEnd in new[] { 0f, 1, 0 })
            scroll.JumpTo(scroll.MaxOffset - fromEnd);
        Play(0.1f);
        Assert.Equal(3, endsReached);
    }

    // Five rows fit, so seven are made and each goes to the other end once its centre is three and a half pitches
    // from the view's centre: a spare row stays above the view until it has scrolled one and a half pitches.
    [Theory]
    [InlineData(1.25f, 0)]
    [InlineData(1.45f, 0)]
    [InlineData(1.55f, 1)]
    [InlineData(3.25f, 2)]
    [InlineData(3.55f, 3)]
    public void The_top_row_moves_to_the_bottom_once_it_is_half_the_rows_from_the_centre(float pitches, int first)
    {
        list.m_ListView.m_ScrollView.JumpTo(pitches * Pitch);
        Play(0.1f);
        Assert.Equal(Enumerable.Range(first, 7), list.m_ListView.GetList().Select(item => item.m_Index));
        Assert.Equal($"{first + 6}", list.m_ListView.GetList()[^1].m_RowObject.Name);

        list.m_ListView.m_ScrollView.JumpTo(0);
        Play(0.1f);
        Assert.Equal(Enumerable.Range(0, 7), list.m_ListView.GetList().Select(item => item.m_Index));
    }

    /// <summary>Focusing item i brings the centre of the view to item i - 1, within the ends of the list.</summary>
    [Theory]
    [InlineData(300, 297)]
    [InlineData(3, 0)]
    [InlineData(500, 495)]
    [InlineData(900, 495)]
    public void Focusing_an_item_centres_the_one_before_it(int focus, int top)
    {
        list.SetFocusItems(focus);
        Play(2);
        AssertTopItem(top);
    }

    [Fact]
    public void A_list_that_shrinks_under_its_focus_returns_to_what_is_left()
    {
        list.SetFocusItems(300);
        Play(2);
        AssertTopItem(297);
        count = 3;
        list.OnUpdateItems(isMovePos: true);
        Play(2);
        AssertTopItem(0);
        Assert.Equal(["0", "1", "2"], Texts(list).Order());
    }

    private static void Wheel(float notches)
    {
        Play(0.02f);
        Inputs.PostWheel(notches);
        Play(2);
    }

    private List<Entity> Rows() => [.. list.m_ListView.m_ScrollView.Content.Entity.Children];

    private void AssertTopItem(int index) =>
        Assert.Equal(
            $"{index}",
            Manager.UIRoot.WidgetAt(new Vector2(0, 2 * Pitch))!.Entity.GetInChildren<Label>()!.Text
        );
}
