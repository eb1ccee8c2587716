namespace Zarn.Client.Ui.Lobby.Rooms;

public sealed partial class U_Lobby_Search
{
    private TextInput roomInput = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("LOBBY_FIND_ROOM", btn_Exit, width: 640);
        dialog.Paragraph("SEARCH_HINT").Muted();
        roomInput = SearchRow(dialog, "room", btn_RoomId, isAvailable: true);
        dialog.Divider();
        SearchRow(dialog, "player", btn_PlayerName, isAvailable: false);
        SearchRow(dialog, "clan", btn_ClanName, isAvailable: false);
        SearchRow(dialog, "clan_id", btn_ClanId, isAvailable: false);
    }

    /// <param name="isAvailable">False while the card that the search would open does not exist.</param>
    private static TextInput SearchRow(Layout ui, string name, Action<string> search, bool isAvailable)
    {
        var key = $"SEARCH_{name.ToUpperInvariant()}";
        var row = ui.Row();
        row.Text(key).Width(136).Faded(isAvailable ? 1 : 0.4f);
        var input = row.Input($"input_{name}", limit: 16, $"{key}_EXAMPLE").Grow();
        var button = row.Button($"btn_{name}", "SEARCH_GO", Submit, Tone.Primary, "icon_search").Height(48);
        input.Submitted.Add(Submit);
        if (!isAvailable)
        {
            input.ComingSoon();
            button.ComingSoon();
        }
        return input;

        void Submit()
        {
            if (input.Text.Length > 0)
                search(input.Text);
        }
    }
}
