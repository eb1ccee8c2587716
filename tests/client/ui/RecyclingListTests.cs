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
        Assert.InRange(list.m_ListView.GetList()[0].m_Index, 52, 120);

        Wheel(-1000);
        AssertTopItem(495);
        Assert.Equal(1, endsReached);
        Wheel(1000);
        AssertTopItem(0);
        Assert.Equal(rows, Rows());
    }

    [Fact]
    public void A_list_that_shrinks_under_its_focus_returns_to_what_is_left()
    {
        list.SetFocusItems(300);
        Play(2);
        AssertTopItem(300);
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
