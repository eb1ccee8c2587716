namespace Zarn.Client.Foundation;

/// <summary>
/// The texts of the server's notices, promotions and offers: the content's are text keys, while whoever runs the
/// server writes plain text.
/// </summary>
public static class PlatformText
{
    public static string Of(string? keyOrText) =>
        string.IsNullOrEmpty(keyOrText) ? ""
        : Localization.Exists(keyOrText) ? Localization.Get(keyOrText)
        : keyOrText;
}
