namespace Zarn.Client.Battle.Hud.Play;

/// <summary>The quick phrases, kept on this device for each language; a stored phrase that is empty is the default one.</summary>
public static class QuickPhrases
{
    public const int Count = 6;

    /// <summary>Phrase i takes the number key i + 4, past the keys that choose weapons.</summary>
    public const int FirstKeyNumber = 4;

    public static string KeyOf(int index, GameLanguage language) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "ChatReservedWord_{0}_{1:00}",
            (int)language,
            index
        );

    public static string Get(int index) =>
        Prefs.GetString(KeyOf(index, LocalizeMgr.instance.LocalizeLanguage)) is { Length: > 0 } stored
            ? stored
            : Default(index);

    /// <summary>The phrase that the current language offers until the player writes another.</summary>
    public static string Default(int index) => Localization.Get($"CHATTING_HOTKEY_STRING{index + 1}");

    /// <summary>Keeps a phrase for a language.</summary>
    public static void Set(int index, string phrase, GameLanguage language) =>
        Prefs.SetString(KeyOf(index, language), phrase);

    public static void Set(int index, string phrase) => Set(index, phrase, LocalizeMgr.instance.LocalizeLanguage);

    public static Key KeyFor(int index) => Key.Digit0 + FirstKeyNumber + index;
}

/// <summary>The quick phrases of the battle HUD: a tap or the phrase's number key sends it as a chat line.</summary>
public sealed class U_ChatReservedWord : Piece
{
    public Label[] txt_chatMsg = [];

    protected override bool StartsHidden => true;

    public void Init()
    {
        for (var i = 0; i < txt_chatMsg.Length; i++)
            txt_chatMsg[i].Text = QuickPhrases.Get(i);
    }

    public void View(bool IsView)
    {
        if (IsView)
            Init();
        Entity.SetActive(IsView);
    }

    public void UI_Exit() => View(false);

    /// <summary>A phrase button, named by its number from 1. Any other press only closes the list.</summary>
    public void OnClickBtn(object button)
    {
        if (button is Button { Entity.Name: var name } && int.TryParse(name, out var number))
            Send(number - 1);
        View(false);
    }

    /// <summary>In a match, the number keys past the weapons' send the phrases, also while the list is closed.</summary>
    public void ReadKeys(bool canChat)
    {
        if (!canChat || U_Input.IsCovered || DataManager.instance.room.MODE == TYPE_ROOM.MODE_NEW_TUTORIAL)
            return;
        for (var i = 0; i < QuickPhrases.Count; i++)
            if (Inputs.Pressed(QuickPhrases.KeyFor(i)))
            {
                Send(i);
                View(false);
            }
    }

    /// <summary>Sends phrase i as if it had been typed, through the same flood control.</summary>
    public static void Send(int index)
    {
        if (index is >= 0 and < QuickPhrases.Count)
            BattleServices.Chat.SendPhrase(QuickPhrases.Get(index));
    }

    protected override void Build(Layout ui)
    {
        var list = ui.Column(Space.XS).Named("phrases").Width(320);
        // Under its button and the keys shown there, and clear of the crosshair.
        void Place() =>
            list.Dock(Anchor.TopLeft, HudPieces.PhrasesButton.X, HudPieces.PhrasesButton.Y + Metrics.Control + Space.L);
        UiRoot.Current?.Reshaped.Add(Place);
        Place();
        list.Pad(Space.S).Plated(Palette.Ink.WithAlpha(0.85f));
        list.Caption("CHAT_PHRASES");
        txt_chatMsg = new Label[QuickPhrases.Count];
        for (var i = 0; i < QuickPhrases.Count; i++)
        {
            var button = list.RowButton($"{i + 1}", null).Height(Metrics.Control);
            button.Clicked.Add(() => OnClickBtn(button));
            var row = button.Inside();
            row.KeyCap($"{i + QuickPhrases.FirstKeyNumber}");
            txt_chatMsg[i] = row.Value().Named("txt_phrase").Verbatim().Grow();
        }
        list.Button("btn_close", "UI_CLOSE", () => View(false), Tone.Quiet);
    }
}
