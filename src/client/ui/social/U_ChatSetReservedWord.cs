namespace Zarn.Client.Ui.Social;

/// <summary>Edits the quick phrases; closing it keeps them on this device for the current language.</summary>
public sealed class U_ChatSetReservedWord : Screen<U_ChatSetReservedWord>
{
    public TextInput[] m_UIInput = [];

    // The phrases shown belong to the language they were loaded in, even if it changes while the editor is open.
    private GameLanguage loadedFor = GameLanguage.Unknown;

    public void View(bool show) => Show(show);

    protected override void OnOpen() => Init();

    protected override void OnClose()
    {
        SaveWord();
        if (U_Game.isActive() && U_Game.instance.play_ui.ui_ChatReservedWord is { Entity.ActiveInTree: true } list)
            list.Init();
    }

    public void Init()
    {
        loadedFor = LocalizeMgr.instance.LocalizeLanguage;
        for (var i = 0; i < m_UIInput.Length; i++)
        {
            var phrase = QuickPhrases.Get(i);
            m_UIInput[i].Text = phrase;
            m_UIInput[i].Placeholder.Text = phrase;
        }
    }

    /// <summary>Stores each phrase as its input shows it; an emptied input shows its prompt, the phrase it had.</summary>
    public void SaveWord()
    {
        if (loadedFor == GameLanguage.Unknown)
            return;
        for (var i = 0; i < m_UIInput.Length; i++)
            QuickPhrases.Set(
                i,
                m_UIInput[i].Text is { Length: > 0 } typed ? typed : m_UIInput[i].Placeholder.Text,
                loadedFor
            );
    }

    public void OnSubmitInput(object input) { }

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CHAT_PHRASES_TITLE", btn_Exit, width: 640);
        dialog.Hint("CHAT_PHRASES_HINT");
        m_UIInput = new TextInput[QuickPhrases.Count];
        for (var i = 0; i < QuickPhrases.Count; i++)
        {
            var row = dialog.Row(Space.S);
            row.KeyCap($"{i + QuickPhrases.FirstKeyNumber}");
            var input = row.Input($"input_{i + 1}", limit: 40).Grow();
            input.Submitted.Add(() => OnSubmitInput(input));
            m_UIInput[i] = input;
        }
        dialog.Footer.Button("btn_ok", "OK", btn_Exit, Tone.Primary);
    }
}
