/*
 * Shows the points of one emblem kill as a label that travels from its side's start position to
 * its end position and then destroys its own entity. InitAndActivate must be called once after
 * Build: it picks the path, writes the text, notes the time and makes the hidden piece visible.
 * From then on OnUpdate alone moves the label, reading path length and timing from the emblem
 * settings.
 */
namespace Zarn.Client.Battle.Results.Points;

/// <summary>Points that glide along their side's path, once.</summary>
public sealed class EmblemNotiGetLabel : Piece
{
    private Label label = null!;
    private Vector3 StartPosition;
    private Vector3 EndPosition;
    private float StartTimestamp;

    protected override bool StartsHidden => true;

    private static U_Game_Emblem Settings => U_Game.instance.emblem_ui;

    public void InitAndActivate(TYPE_TEAM TeamNumber, int PointValue)
    {
        // A side other than the two keeps whatever path the label already has.
        (StartPosition, EndPosition) = TeamNumber switch
        {
            TYPE_TEAM.BLUE => (Settings.NOTI_LABEL_BLUE_START_POSITION, Settings.NOTI_LABEL_BLUE_END_POSITION),
            TYPE_TEAM.RED => (Settings.NOTI_LABEL_RED_START_POSITION, Settings.NOTI_LABEL_RED_END_POSITION),
            _ => (StartPosition, EndPosition),
        };
        label.Text = $"{Settings.NOTI_LABEL_GET_FRONT_WORD}{PointValue}{Settings.NOTI_LABEL_GET_BACK_WORD}";
        // OnUpdate measures age on this same real-time clock, so both places must keep using one
        // clock.
        StartTimestamp = Clock.RealTime;
        Entity.LocalPosition = StartPosition;
        Entity.SetActive(true);
    }

    protected override void Build(Layout ui) => label = ui.At(0, 0).Value(TextStyle.Title).Outlined();

    protected override void OnUpdate()
    {
        var age = Clock.RealTime - StartTimestamp;
        // Testing the age before dividing keeps the ratio below 1, and a moving time of 0 ends the
        // label without a division. With 0.9 s, a blue label aged 0.45 s is halfway, at (76, 176).
        if (age >= Settings.NOTI_LABEL_MOVING_TIME)
            Entity.DestroyNow();
        else
            Entity.LocalPosition = Vector3.Lerp(StartPosition, EndPosition, age / Settings.NOTI_LABEL_MOVING_TIME);
    }
}
