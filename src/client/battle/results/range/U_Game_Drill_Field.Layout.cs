/*
 * Builds the range's pieces and wires the bar's start and end images to GameStart and GameEnd; the
 * rest of the class uses these fields unchecked, so Build has to run before the screen opens or
 * updates.
 */
namespace Zarn.Client.Battle.Results.Range;

public sealed partial class U_Game_Drill_Field
{
    private U_Drill_Field_TopInfo topInfo = null!;
    private RangeCountdown objStartNum = null!;
    private U_Drill_Field_StartText startText = null!;
    private U_Drill_Field_Result result = null!;

    // Above the battle's HUD, whose touch areas would otherwise take the clicks.
    protected override int InitialDepth => 50;

    protected override void Build(Layout ui)
    {
        topInfo = ui.Piece<U_Drill_Field_TopInfo>();
        topInfo.imgStart.Clicked.Add(GameStart);
        topInfo.imgEnd.Clicked.Add(GameEnd);
        objStartNum = ui.Piece<RangeCountdown>();
        startText = ui.Piece<U_Drill_Field_StartText>();
        result = ui.Piece<U_Drill_Field_Result>();
    }
}
