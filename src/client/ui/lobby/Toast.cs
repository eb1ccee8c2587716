/*
 * Looks up a localization key and shows its text through U_Message.
 */
namespace Zarn.Client.Ui.Lobby;

internal static class Toast
{
    public static void Say(string key) => U_Message.instance.View(Localization.Get(key));
}
