namespace Zarn.Client.Ui.Framework;

/// <summary>A tip, picked at random, shown before each match against bots; its button starts the match.</summary>
public sealed class U_RandomHelp : Screen<U_RandomHelp>
{
    private static readonly string[] TipIcons = ["icon_mode_headshot", "icon_bolt", "icon_bomb", "icon_swap"];

    private Entity[] m_tab = [];
    private EndCallback? endCallback;

    public delegate void EndCallback();

    /// <summary>Shows one tip, each as likely as any other, or hides the screen and runs the stored callback once.</summary>
    public void View(bool isView, EndCallback? callback = null)
    {
        if (!isView)
        {
            Close();
            return;
        }

        endCallback = callback;
        var chosen = Rng.Range(0, m_tab.Length);
        foreach (var (index, tab) in m_tab.Index())
            tab.SetActive(index == chosen);
        Open();
    }

    protected override void OnClose()
    {
        (var ended, endCallback) = (endCallback, null);
        ended?.Invoke();
    }

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("TIP_TITLE", width: 640);
        m_tab = [.. TipIcons.Select((icon, index) => BuildTip(dialog, icon, index + 1))];
        dialog.Footer.Button("btn_ok", "TIP_OK", btn_Exit, Tone.Primary);
    }

    private static Entity BuildTip(Layout dialog, string icon, int number)
    {
        var tip = dialog.Row(Space.L).Named($"tip{number}");
        tip.Box(Palette.Raised, 56).Size(112).Icon(icon, 64).Tint(Palette.Action);
        var texts = tip.Column().Grow();
        texts.Heading($"TIP_{number}_TITLE");
        texts.Paragraph($"TIP_{number}_TEXT").Muted();
        return number == 1 ? tip : tip.Hidden();
    }
}
