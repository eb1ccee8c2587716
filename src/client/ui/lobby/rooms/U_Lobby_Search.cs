/*
 * Turns the text of each search row into a request and shows the answer. A room code is parsed by
 * getJobjectRoom, and CB_RoomInfo then leads to a message, the password panel or the loading
 * screen. Names go through WWW_FIND, which answers with an id whose card is opened, while a clan
 * number is looked up directly.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Lobby.Rooms;

/// <summary>Finds a room by its code, and a player or a clan by name or number.</summary>
public sealed partial class U_Lobby_Search : Screen<U_Lobby_Search>
{
    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        roomInput.Text = "";
        roomInput.Focus();
    }

    /// <summary>Reads a code such as "A-12", ignoring dashes and letter case.</summary>
    /// <returns>Null when it is a code, else the key of the reason why not.</returns>
    public static string? getJobjectRoom(string text, out int server, out int room)
    {
        var code = text.Replace("-", "").ToUpperInvariant();
        (server, room) = (0, 0);
        // The shortest code is a letter and one digit, such as "A1".
        if (code.Length < 2)
            return "LOBBY_ERROR_MSG01";
        if (!char.IsAsciiLetterUpper(code[0]))
            return "LOBBY_ERROR_MSG02";
        // Servers count from A as 0: "A-12" gives server 0 and room 12, and "c5" gives server 2
        // and room 5.
        server = code[0] - 'A';
        // When the number can't be read, room is 0 but server keeps the letter's value, so callers
        // must check the result before using either.
        return int.TryParse(code.AsSpan(1), CultureInfo.InvariantCulture, out room) ? null : "LOBBY_ERROR_MSG03";
    }

    private void btn_RoomId(string text)
    {
        if (getJobjectRoom(text, out var server, out var room) is { } reason)
            Toast.Say(reason);
        else
            VoskNetworkManager.Inst.RequestTargetRoomInfo(server, room, CB_RoomInfo);
    }

    private void CB_RoomInfo(M_ROOM? room)
    {
        // Taken off as soon as an answer arrives; left on the event, it would run again for the
        // next one.
        VoskNetworkManager.Inst.CallbackTargetRoomInfoResponse -= CB_RoomInfo;
        // A room numbered 0 is treated as not found, the same as null.
        if (room is null || room.NO == 0)
            Toast.Say("ROOM_SEARCH_ERROR");
        else if (room.EanbleJoin(DataManager.instance.player) is { Length: > 0 } refusal)
            U_Message.instance.View(refusal);
        else if (room.PASSWORD > 0)
            U_Password.instance.View(room);
        else
            U_Room_Loading.instance.View(room, quick: false);
    }

    private static void btn_PlayerName(string name) => HttpManager.WWW_FIND(TYPE_FIND.USER, name, CB_RES_FIND);

    private static void btn_ClanName(string name) => HttpManager.WWW_FIND(TYPE_FIND.CLAN, name, CB_RES_FIND);

    /// <summary>
    /// Users and clans share this callback, and kind tells whose id came back. An answer with
    /// neither error nor id ends without a message.
    /// </summary>
    private static void CB_RES_FIND(TYPE_FIND kind, M_ERROR? error, int? id)
    {
        if (error is not null)
            U_Message.instance.View(error.ToString());
        else if (id is not { } found)
            return;
        else if (kind == TYPE_FIND.CLAN)
            U_ClanCard.instance.View(found);
        else
            U_PlayerCard.instance.View(found);
    }

    private static void btn_ClanId(string text)
    {
        // Text such as "12a", or a number above 2147483647, is refused here and no request is
        // sent.
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var id))
        {
            Toast.Say("LOBBY_8");
            return;
        }
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_Clan(
            id,
            (error, clan) =>
            {
                if (error is not null)
                    Toast.Say("LOBBY_8");
                else if (clan != null)
                    U_ClanCard.instance.View(clan);
            }
        );
    }
}
