/*
 * Builds the card of the respawn screen and keeps its changing parts in fields for the other half
 * of the class. Under a shared heading lie two alternative blocks, the paid offer and the plain
 * wait; OnOpen activates one and switches the other off. The texts, icons and prices left empty
 * here are filled when the screen opens, while OnUpdate drives the ring.
 */
namespace Zarn.Client.Battle.Hud.Screens;

public sealed partial class U_Game_Respawn
{
    private Sprite img_gauge = null!;
    private Label txtRemainTime = null!;
    private Entity goCashRespawn = null!;
    private Button btn_respawn = null!;
    private Sprite imgConsumeType = null!;
    private Label txtConsumeCount = null!;
    private Label txtCashRespawnMessage = null!;
    private Entity goNoCashRespawn = null!;
    private Label txtDeathCount = null!;
    private Label txtRespawnMessage = null!;
    private Label txtKiller = null!;
    private Entity card = null!;

    protected override int InitialDepth => 2;

    protected override void Build(Layout ui)
    {
        var card = ui.Column(Space.M).Named("obj_main").Glass().Pad(Space.L, Space.M).Width(420);
        // Clear of the middle, where the killer is seen and where a click meant as a shot would land.
        card.Dock(Anchor.Top, 0, 88).Entering();
        // The field outlives the local of the same name, so OnUpdate can switch the whole card off
        // while the scoreboard is up.
        this.card = card.Entity;

        var heading = card.Row(Space.M).Justify(Align.Center);
        var clock = heading.Group("clock").Size(80);
        img_gauge = clock.RingGauge();
        txtRemainTime = clock.PoppingNumber(44);
        var words = heading.Column(0);
        words.Text("RESPAWN_TITLE", TextStyle.Display).Tint(Palette.Red);
        words.Text("RESPAWN_HINT").Muted();
        // Hidden until ShowKiller fills it; OnClose empties and hides it again.
        txtKiller = card.Value(TextStyle.Heading).Named("txtKiller").Centered().Wrapped().Hidden();

        var offer = card.Column().Named("goCashRespawn");
        goCashRespawn = offer;
        btn_respawn = offer.Button("btn_respawn", "RESPAWN", btnRespawn, Tone.Primary).Height(52);
        var price = btn_respawn.Inside().Row(Space.XS).Glass().Pad(Space.S, 2);
        imgConsumeType = price.Icon("", 22);
        txtConsumeCount = price.Value(TextStyle.Heading).Tint(Palette.Action);
        // Only a picture of the key: OnUpdate polls Enter itself and calls btnRespawn.
        btn_respawn.Inside().KeyHint("Enter").Dock(Anchor.Left, Space.S);
        txtCashRespawnMessage = offer.Hint().Centered();

        var wait = card.Column(Space.XS).Named("goNoCashRespawn");
        goNoCashRespawn = wait;
        txtDeathCount = wait.Heading().Centered();
        txtRespawnMessage = wait.Hint().Centered();
    }
}
