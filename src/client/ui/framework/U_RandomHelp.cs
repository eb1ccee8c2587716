namespace Zarn.Client.Ui.Framework;

/// <summary>A tip, picked at random, shown before each match against bots; its button starts the match.</summary>
public sealed class U_RandomHelp : Screen<U_RandomHelp>
{
    private static readonly string[] TipIcons = ["icon_mode_headshot", "icon_bolt", "icon_bomb", "icon_swap"];

    /// <summary>The slots that each tip speaks of, which the match must fill for the tip to fit it.</summary>
    private static readonly TYPE_SLOT[][] TipNeeds =
    [
        [],
        [],
        [TYPE_SLOT.THROW],
        [TYPE_SLOT.PRIMARY, TYPE_SLOT.SECOND],
    ];

    private Entity[] m_tab = [];
    private EndCallback? endCallback;

    public delegate void EndCallback();

    /// <param name="weapons">What the player holds in the match, by slot; a tip about a weapon not held is not shown.</param>
    public void View(bool isView, EndCallback? callback = null, IReadOnlyList<T_WEAPON_DATA?>? weapons = null)
    {
        if (!isView)
        {
            Close();
            return;
        }

        endCallback = callback;
        var fitting = Enumerable.Range(0, m_tab.Length).Where(tip => Fits(tip, weapons)).ToList();
        var chosen = fitting[Rng.Range(0, fitting.Count)];
        foreach (var (index, tab) in m_tab.Index())
            tab.SetActive(index == chosen);
        Open();
    }

    protected override void OnClose()
    {
        (var ended, endCallback) = (endCallback, null);
        ended?.Invoke();
    }

    private static bool Fits(int tip, IReadOnlyList<T_WEAPON_DATA?>? weapons) =>
        weapons is null || Array.TrueForAll(TipNeeds[tip], slot => weapons.ElementAtOrDefault((int)slot) is not null);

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
