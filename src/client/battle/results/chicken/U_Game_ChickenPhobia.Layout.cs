/*
 * Builds the panel with its buff message, countdown and chicken choice, and adds the skill system
 * and the manager to the panel's own entity. The panel starts hidden, and init shows it in chicken
 * phobia rooms.
 */
namespace Zarn.Client.Battle.Results.Chicken;

public partial class U_Game_ChickenPhobia
{
    public U_Game_ChickenPhobia_Manager ChickenPhobiaMgr = null!;
    public U_Game_ChickenPhobia_SkillSystem SkillSystem = null!;
    private Label TxtMessage = null!;

    protected override void Build(Layout ui)
    {
        ui.Fill();
        TxtMessage = ui.Heading("DESC_PLAYER_BUFF")
            .Named("txt_buff")
            .Tint(Palette.Good)
            .Outlined()
            .Dock(Anchor.Top, 0, 176)
            .Hidden();
        TxtMessage.Fade(0, 1, Metrics.EnterSeconds);

        SkillSystem = Entity.Add<U_Game_ChickenPhobia_SkillSystem>();
        // Both pieces are required by the manager, so they are built within its initializer,
        // before it is added.
        ChickenPhobiaMgr = Entity.Add(
            new U_Game_ChickenPhobia_Manager
            {
                StartCircleGauge = ui.Piece<U_Game_ChickenPhobia_CircleGauge>("start_count").Hidden(),
                ChickenSelect = ui.Piece<U_Game_ChickenPhobia_Select>("chicken_select").Hidden(),
            }
        );
        ui.Hidden();
    }
}
