namespace Zarn.Client.Ui.Theme;

public static class SurfacePieces
{
    extension(Layout ui)
    {
        /// <summary>A whole screen below the top bar. Returns the column for its content.</summary>
        /// <param name="backdrop">False leaves the 3D stage showing.</param>
        public Layout Page(string? titleKey = null, bool backdrop = true)
        {
            if (backdrop)
                ui.Backdrop();
            const float margin = Metrics.ScreenMargin;
            var page = ui.Column(Space.M)
                .Named("page")
                .Fill(margin, Metrics.TopBar + Space.M, margin, margin)
                .Entering();
            if (titleKey is not null)
                page.Banner(titleKey);
            return page;
        }

        /// <summary>A page's title. Returns its row, at whose right end more can be added.</summary>
        public Layout Banner(string titleKey)
        {
            var row = ui.Row(12).Named("banner").Height(Metrics.Control);
            row.Box(Palette.Action, 2).Size(6, 32);
            row.Text(titleKey, TextStyle.Display).Named("txt_title").Grow();
            return row;
        }

        /// <summary>The opaque background of a full screen.</summary>
        public Layout Backdrop()
        {
            var backdrop = ui.Group("backdrop").Fill().Gradient(Color.Rgb(0x1C2B47), Palette.Ink).Blocking();
            // Stripes at a fixed distance from the right side, however wide the window.
            foreach (var (x, width) in (ReadOnlySpan<(float, float)>)[(235, 150), (148, 44), (103, 14)])
                backdrop.Box(Palette.Blue.WithAlpha(0.035f)).Size(width, 900).Dock(Anchor.Right, x).Turned(-20);
            return backdrop;
        }

        /// <summary>A window in the middle of a dimmed screen. Returns the column for its content.</summary>
        /// <param name="onClose">Bound to the close button; with none there is no such button.</param>
        /// <param name="height">None makes the window as high as its content.</param>
        public Dialog Dialog(string? titleKey, Action? onClose = null, float width = 560, float? height = null) =>
            Theme.Dialog.Build(ui, titleKey, onClose, width, height);

        /// <summary>A padded column on a plate, under a heading if it has one.</summary>
        public Layout Card(string? headingKey = null)
        {
            var card = ui.Column().Named("card").Plated(Palette.Panel).Pad(Space.M).Blocking();
            if (headingKey is not null)
                card.Heading(headingKey);
            return card;
        }

        /// <summary>A row of a list.</summary>
        public Layout ListRow(string name = "row") => ui.Group(name).AsListRow();

        /// <summary>A row that names a setting, and explains it if it has a hint. Add its control to it.</summary>
        public Layout Setting(string key, string? hintKey = null) => ui.Setting(key, hintKey, out _);

        /// <summary>The same, also giving the hint, for a setting whose hint comes and goes.</summary>
        public Layout Setting(string key, string? hintKey, out Label? hint)
        {
            var row = ui.Row(Space.M).Named("setting").AtLeast(height: 48);
            var texts = row.Column(0).Grow();
            texts.Text(key).Wrapped();
            hint = hintKey is null ? null : texts.Hint(hintKey).Named("hint");
            return row;
        }

        /// <summary>A heading with a rule after it, over a group of settings or rows.</summary>
        public Layout Section(string key)
        {
            var row = ui.Row(12).Named("section");
            row.Heading(key).Tint(Palette.Action);
            row.Divider().Grow();
            return row;
        }

        /// <summary>A line between the children of a column.</summary>
        public Layout Divider() => ui.Box(Palette.Line).Named("divider").Height(1);

        /// <summary>Says why a list is empty. It floats in the middle of its parent.</summary>
        public Layout Empty(string key, string icon = "icon_search")
        {
            var column = ui.Column().Named("empty").AlignItems(Align.Center).Dock(Anchor.Center).FillWidth(Space.L);
            column.Icon(icon, 48).Tint(Palette.Line);
            column.Paragraph(key).Centered().Muted();
            return column;
        }

        /// <summary>A square sprite. The icons of the common set are white, so they take any tint.</summary>
        public Sprite Icon(string spriteName, float size = 24) => ui.Sprite(spriteName).Size(size);

        public Sprite Spinner(float size = 40)
        {
            var spinner = ui.Icon("spinner", size).Tint(Palette.Action);
            spinner.Rotate(0, -360, 0.9f).Looping().OnShow();
            return spinner;
        }

        public Price Price(Currency currency = Currency.Gold)
        {
            var price = ui.Piece<Price>("price");
            price.Currency = currency;
            return price;
        }
    }

    extension<T>(T target)
        where T : IHasWidget
    {
        /// <summary>Gives any container the fill, edge and corners of a card.</summary>
        public T Plated(Color color) => target.Tint(color).Edge(Palette.Line).Round(Metrics.Radius);

        public T AsListRow() =>
            target.AsRow(Space.M).Tint(Palette.Raised).Round(Metrics.Radius).Pad(Space.M, 0).Height(48);

        /// <summary>Fades and slides in whenever it is shown.</summary>
        public T Entering(float fromX = 0, float fromY = -16)
        {
            target.Fade(0, 1, Metrics.EnterSeconds).OnShow();
            target.Move(new Vector2(fromX, fromY), Vector2.Zero, Metrics.EnterSeconds).OnShow();
            return target;
        }
    }
}
