namespace Zarn.Client.Ui.Theme;

public static class TextPieces
{
    extension(Layout ui)
    {
        /// <summary>A label that code fills in. The text is shown as it stands.</summary>
        public Label Value(string text = "", TextStyle? style = null)
        {
            var label = ui.Child<Label>("txt").Styled(style ?? TextStyle.Body);
            label.Text = text;
            return label;
        }

        /// <summary>An empty label that code fills in.</summary>
        public Label Value(TextStyle style) => ui.Value("", style);

        /// <summary>The text of a localisation key.</summary>
        public Label Text(string? key, TextStyle? style = null)
        {
            var label = ui.Value("", style);
            label.Key = key;
            return label;
        }

        public Label Title(string? key = null) => ui.Text(key, TextStyle.Title);

        public Label Heading(string? key = null) => ui.Text(key, TextStyle.Heading);

        public Label Caption(string? key = null) => ui.Text(key, TextStyle.Caption);

        public Label Paragraph(string? key = null) => ui.Text(key).Wrapped();

        public Label Hint(string? key = null) => ui.Text(key, TextStyle.Hint).Wrapped();

        /// <summary>A small coloured plate with a word on it, such as NEW or READY.</summary>
        public Label Tag(string? key, Color color)
        {
            var tag = ui.Text(key, TextStyle.Heading with { Size = 15 }).Named("tag").Centered();
            tag.Background = color;
            var isLight = color.A > 0.9f && color.R + color.G + color.B > 1.4f;
            return tag.Tint(isLight ? Palette.Ink : Palette.Text)
                .Pad(Space.S, 0)
                .Height(22)
                .Round(4)
                .AlignSelf(Align.Center);
        }

        /// <summary>The name of a key of the keyboard, drawn as that key.</summary>
        public Label KeyCap(string name)
        {
            var cap = ui.Tag(null, Palette.Shade)
                .Named("key")
                .Edge(Palette.Muted.WithAlpha(0.6f))
                .Pad(6, 0)
                .AtLeast(22);
            cap.Text = name;
            return cap;
        }

        /// <summary>A figure under its caption. Returns the figure's label.</summary>
        public Label Stat(string captionKey, Align align = Align.Start)
        {
            var column = ui.Column(0).Named("stat").Grow();
            var (caption, figure) = (column.Caption(captionKey), column.Value("0", TextStyle.Title));
            caption.TextAlign = figure.TextAlign = align;
            return figure;
        }
    }

    extension(Label label)
    {
        public Label Styled(TextStyle style)
        {
            (label.Font, label.FontSize, label.Color, label.Capitals, label.Tracking) = style;
            label.LineHeight = style.Font == Font.Heading ? 1.15f : 1.35f;
            return label;
        }

        public Label Centered() => Change(label, () => label.TextAlign = Align.Center);

        public Label RightAligned() => Change(label, () => label.TextAlign = Align.End);

        public Label Wrapped() => Change(label, () => label.Fit = TextFit.Wrap);

        public Label FontSize(float size) => Change(label, () => label.FontSize = size);

        public Label Muted() => label.Tint(Palette.Muted);

        /// <summary>Shows brackets as they stand, for a text that a player wrote.</summary>
        public Label Verbatim() => Change(label, () => label.AllowsMarkup = false);

        /// <summary>A dark rim that keeps the text readable over the 3D world.</summary>
        public Label Outlined(float width = 1.5f) =>
            Change(label, () => (label.OutlineColor, label.OutlineWidth) = (Palette.Ink.WithAlpha(0.85f), width));
    }

    private static Label Change(Label label, Action change)
    {
        change();
        return label;
    }
}
