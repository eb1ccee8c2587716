namespace Zarn.Client.Ui.Options;

/// <summary>
/// The text of a tutorial step. A step text names keys by their action, as in "{FORWARD}", and shows the key that the
/// player has bound to it; on a touch screen the step's touch text is shown instead, where it has one.
/// </summary>
public static class StepText
{
    public const string TouchSuffix = "_TOUCH";

    public static string Of(string key)
    {
        if (Inputs.HasTouchScreen && Localization.Exists(key + TouchSuffix))
            return Localization.Get(key + TouchSuffix);
        var text = Localization.Get(key);
        if (!text.Contains('{'))
            return text;
        var option = DataManager.instance.option;
        foreach (var action in Enum.GetValues<PLAY_ACTION>())
            text = text.Replace($"{{{action}}}", $"[FFC531]{option.KeyCaption(action)}[-]");
        return text;
    }
}
