/*
 * Opening the screen starts Sequence, which first sends the total through fsm.Report and waits
 * there until a reply is accepted. Then set_Init puts the figures at zero and shows the card, and
 * set_Point runs once a frame until the four counters have arrived. The request's callback and
 * set_Point steer the sequence only by the events they send to fsm. The exit button stays hidden
 * until the count is done.
 */
namespace Zarn.Client.Battle.Results.Reports;

/// <summary>The result of a solo challenge: reports its score and counts up the points that make it.</summary>
public sealed class U_Game_PersonalResult : Screen<U_Game_PersonalResult>
{
    private const string RequestName = "WWW_SD_RESULT";

    private readonly ResultSequencer fsm = new();
    private Entity screen = null!,
        objExit = null!;
    private Counter txt_kill = null!,
        txt_headshot = null!,
        txt_assist = null!,
        txt_multikill = null!,
        txt_total = null!;

    private static M_PLAY_RECORD.PersonalScore Points => U_Game.instance.record.getPersonalPoint();

    protected override Showing ShownAs => Showing.Overlay;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        screen.SetActive(false);
        objExit.SetActive(false);
        U_Back.instance.View(true);
        // A screen that is opened again must not have two sequences reading from the same event
        // queue.
        StopAllRoutines();
        StartRoutine(Sequence);
    }

    public void SetExit()
    {
        View(false);
        BattleServices.Exits.BackFromRoom();
    }

    protected override void Build(Layout ui)
    {
        var column = ui.Column(Space.M).Dock(Anchor.Right, 64).Width(400);
        column.Banner("RESULT_PERSONAL_TITLE");
        var card = column.Card().Entering();
        screen = card;
        txt_kill = Figure(card, "RESULT_KILL");
        txt_headshot = Figure(card, "RESULT_HEADSHOT");
        txt_assist = Figure(card, "RESULT_ASSIST");
        txt_multikill = Figure(card, "RESULT_MULTIKILL");
        var total = card.Row().Pad(Space.M, 0);
        total.Title("RESULT_TOTAL").Grow();
        txt_total = new Counter(total.Value("0", TextStyle.Display).Named("txt_total").Tint(Palette.Action));
        objExit = column.Button("btn_Exit", "RESULT_CONTINUE", SetExit, Tone.Primary).Large().Entity;
    }

    private static Counter Figure(Layout card, string key)
    {
        var row = card.ListRow();
        row.Text(key).Grow();
        return new Counter(row.Value("0", TextStyle.Title));
    }

    private IEnumerator Sequence()
    {
        yield return fsm.Report(set_Request);
        set_Init();
        yield return fsm.Repeat(set_Point);
    }

    /// <summary>
    /// Runs again for each retry that the player accepts, while Sequence keeps waiting in Report.
    /// Declining the retry calls SetExit instead.
    /// </summary>
    private void set_Request()
    {
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_SD_RESULT(
            Points.point_total,
            (error, counted) =>
            {
                if (HttpManager.IsError(RequestName, error, counted))
                    fsm.OfferRetry(RequestName, SetExit);
                else
                    fsm.SendEvent(ResultEvent.RECEIVED);
            }
        );
    }

    private void set_Init()
    {
        var points = Points;
        txt_kill.Start(points.point_kill);
        txt_headshot.Start(points.point_headshot);
        txt_assist.Start(points.point_assist);
        txt_multikill.Start(points.point_multikill);
        txt_total.Start(points.point_total);
        screen.SetActive(true);
    }

    private void set_Point()
    {
        // The total is written before the step, so it trails by one call. With 2 kill points and
        // nothing else, three calls show 0, 1 and 2, and the third finds nothing left to raise and
        // finishes. The counters fill one after another, a point per frame.
        txt_total.Show(txt_kill.Value + txt_headshot.Value + txt_assist.Value + txt_multikill.Value);
        if (Counter.Step(1, txt_kill, txt_headshot, txt_assist, txt_multikill))
            return;
        objExit.SetActive(true);
        fsm.SendEvent(ResultEvent.FINISHED);
    }
}
