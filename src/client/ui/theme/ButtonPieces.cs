namespace Zarn.Client.Ui.Theme;

public static class ButtonPieces
{
    extension(Layout ui)
    {
        /// <summary>A captioned button. With no key, code sets the caption through its label.</summary>
        public Button Button(string name, string? key, Action? onClick, Tone tone = Tone.Normal, string? icon = null) =>
            ui.Plate<Button>(name, onClick).AtLeast(112).Captioned(key, icon).Toned(tone);

        /// <summary>A square button with only an icon, which a tooltip explains.</summary>
        public Button IconButton(string name, string icon, string tooltipKey, Action? onClick, Tone tone = Tone.Normal)
        {
            var button = ui.Plate<Button>(name, onClick).Width(Metrics.Control).Tooltip(tooltipKey);
            button.Icon = button.Inside().Icon(icon);
            return button.Toned(tone);
        }

        /// <summary>A card that is clicked as a whole. Fill it through <c>Inside()</c> or <c>With</c>.</summary>
        public Button Tile(string name, Action? onClick)
        {
            var tile = ui.HitArea(name, onClick).Round(Metrics.Radius);
            tile.Skin = state => Skins.Tile(tile.Widget, state);
            return tile;
        }

        /// <summary>A row of a list that is clicked as a whole.</summary>
        public Button RowButton(string name, Action? onClick) =>
            ui.Tile(name, onClick).AsRow(Space.M).Pad(Space.M, 0).Height(56);

        /// <summary>A button with no look of its own.</summary>
        public Button HitArea(string name, Action? onClick)
        {
            var button = ui.Group(name).Add<Button>();
            button.Clicked.Add(onClick);
            return button;
        }

        /// <summary>The bare shape of a button, for other kinds of it.</summary>
        public T Plate<T>(string name, Action? onClick = null)
            where T : Button, new()
        {
            var plate = ui.Group(name)
                .AsRow()
                .Justify(Align.Center)
                .Height(Metrics.Control)
                .Round(Metrics.Radius)
                .Hug();
            var button = plate.Add<T>();
            button.Clicked.Add(onClick);
            return button;
        }
    }

    extension<T>(T button)
        where T : Button
    {
        public T Captioned(string? key, string? icon = null)
        {
            var inside = button.Pad(Space.M, 0).Inside();
            if (icon is not null)
                button.Icon = inside.Icon(icon, 22);
            button.Label = inside.Heading(key).Centered();
            return button;
        }

        public T Toned(Tone tone)
        {
            button.Skin = state => Skins.Button(button, tone, state);
            return button;
        }

        /// <summary>The size of the button that starts something.</summary>
        public T Large()
        {
            button.Label.FontSize = 32;
            button.Icon?.Size(32);
            return button.Height(72).AtLeast(240).Pad(Space.L, 0);
        }
    }

    extension<T>(T control)
        where T : Control
    {
        public T Tooltip(string key)
        {
            control.TooltipKey = key;
            return control;
        }

        public T Disabled()
        {
            control.Interactable = false;
            return control;
        }
    }
}
