/*
 * Builds the search dialog from four rows of one shape. In each, the button and the input's
 * Submitted event share one local Submit, so both ways of searching behave alike. The room's input
 * alone is kept, for OnOpen to clear and focus.
 */
namespace Zarn.Client.Ui.Lobby.Rooms;

public sealed partial class U_Lobby_Search
{
    private TextInput roomInput = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("LOBBY_FIND_ROOM", btn_Exit, width: 640);
        dialog.Paragraph("SEARCH_HINT").Muted();
        roomInput = SearchRow(dialog, "room", btn_RoomId, Tone.Primary);
        dialog.Divider();
        SearchRow(dialog, "player", btn_PlayerName);
        SearchRow(dialog, "clan", btn_ClanName);
        SearchRow(dialog, "clan_id", btn_ClanId);
    }

    /// <param name="tone">Primary for the room, which is what the dialog is for; the rest look up a card.</param>
    private static TextInput SearchRow(Layout ui, string name, Action<string> search, Tone tone = Tone.Normal)
    {
        // The name yields the keys: "clan_id" gives SEARCH_CLAN_ID for the label and
        // SEARCH_CLAN_ID_EXAMPLE for the input.
        var key = $"SEARCH_{name.ToUpperInvariant()}";
        var row = ui.Row();
        row.Text(key).Width(136);
        var input = row.Input($"input_{name}", limit: 16, $"{key}_EXAMPLE").Grow();
        row.Button($"btn_{name}", "SEARCH_GO", Submit, tone, "icon_search").Height(48);
        input.Submitted.Add(Submit);
        return input;

        void Submit()
        {
            // Empty input is ignored without a message, so search gets at least one character.
            if (input.Text.Length > 0)
                search(input.Text);
        }
    }
}
