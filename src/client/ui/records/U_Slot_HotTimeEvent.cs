namespace Zarn.Client.Ui.Records;

// TODO: not built yet
public partial class U_Slot_HotTimeEvent : Piece
{
    public void InitHotTimeEvent(HOT_TIME_EVENT hotTime) { }

    protected override void Build(Layout ui) { }
}
