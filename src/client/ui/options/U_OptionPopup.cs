/*
 * Offers a button for each custom preset and saves the current controls into the one pressed. The
 * saving itself is done by U_Option; this screen then reports the preset's name and leaves through
 * the top bar.
 */
namespace Zarn.Client.Ui.Options;

/// <summary>Asks which of the four custom presets the current controls are saved into.</summary>
public sealed class U_OptionPopup : Screen<U_OptionPopup>
{
    /// <summary>
    /// The two groups are numbered separately, each from 1: the preset with value 0 gives
    /// Option_Preset_Name_D1, and CUSTOM1 gives Option_Preset_Name_C1.
    /// </summary>
    public static string NameKey(M_OPTION.CTRL_PRESET preset) =>
        preset < M_OPTION.CTRL_PRESET.CUSTOM1
            ? $"Option_Preset_Name_D{(int)preset + 1}"
            : $"Option_Preset_Name_C{preset - M_OPTION.CTRL_PRESET.CUSTOM1 + 1}";

    public void View(bool isView) => Show(isView);

    public void set_Exit() => U_Top.instance.btn_Exit();

    public override void btn_Exit() => set_Exit();

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("OPTION_PRESET_SAVE", btn_Exit);
        dialog.Paragraph("OPTION_PRESET_SAVE_HINT");
        var grid = dialog.Grid(columns: 2);
        // The range starts at CUSTOM1 and leaves out the enum's last value. It uses a value as a
        // position, which holds only while the values count up from 0 without gaps.
        foreach (var preset in Enum.GetValues<M_OPTION.CTRL_PRESET>()[(int)M_OPTION.CTRL_PRESET.CUSTOM1..^1])
            grid.Button($"btn_{preset}", NameKey(preset), () => OnClickBtnCustom(preset), icon: "icon_save").Height(56);
    }

    private void OnClickBtnCustom(M_OPTION.CTRL_PRESET preset)
    {
        U_Option.instance.SaveSelectPreset(preset);
        U_Message.instance.View(Localization.Format("Option_Preset_text_SaveDone", Localization.Get(NameKey(preset))));
        set_Exit();
    }
}
