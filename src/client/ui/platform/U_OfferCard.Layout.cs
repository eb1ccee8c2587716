/*
 * Builds the offer card's dialog: a picture on a clipped stage, a text, and a footer button that
 * View hides when the offer names no product.
 */
namespace Zarn.Client.Ui.Platform;

public sealed partial class U_OfferCard
{
    private Sprite spr_picture = null!;
    private Label txt_title = null!;
    private Label txt_text = null!;
    private Button btn_open = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("OFFER_TITLE", btn_Exit, 520);
        // The dialog's own heading, kept so that View can replace OFFER_TITLE with the offer's
        // title.
        txt_title = dialog.TitleLabel;
        // The rays are wider than the stage, which frames them.
        var stage = dialog.Group("stage").Height(220).AlignSelf(Align.Stretch).Plated(Palette.Raised).Clipped();
        stage.Inside().Sprite("fx_rays").Size(360).Tint(Palette.Action.WithAlpha(0.25f));
        spr_picture = stage.Inside().Sprite("shop_box_offer").Size(180).Named("spr_picture");
        txt_text = dialog.Paragraph().Named("txt_text").Centered().Muted().Verbatim();
        btn_open = dialog.Footer.Button("btn_open", "OFFER_OPEN", btn_Open, Tone.Primary, "icon_shop");
    }
}
