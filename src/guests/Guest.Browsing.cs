namespace Zarn.Guests;

public sealed partial class Guest
{
    private const float RefreshSeconds = 1;

    /// <summary>How long a room that did not take this guest, or sent it away, is left alone.</summary>
    private const float ShunSeconds = 10;

    private readonly Dictionary<string, float> shunnedUntil = [];
    private bool isListFresh;

    private void Browse()
    {
        // Back at the list, whatever invitation brought the guest away from it is over.
        isInvited = false;
        ForgetQuestions();
        // The list that was asked for at the last glance has arrived, or the busy overlay would still be up.
        if (!isListFresh)
        {
            isListFresh = controls.Click("U_RoomList/btn_refresh");
            return;
        }

        isListFresh = false;
        if (SeesRivalSearch(U_RoomList.instance.Entity.GetAllInChildren<U_PartyList_Item>()))
        {
            // Back to the mode select, whose clan tile gathers this clan's guests into one party.
            wantsClanMatch = true;
            controls.Tap(Key.Escape);
            return;
        }
        var rows = U_RoomList
            .instance.Entity.GetAllInChildren<U_RoomList_Item>()
            .Where(row => row is not U_PartyList_Item);
        foreach (var room in rows.Select(row => row.mRoom).Where(IsWelcome).OrderBy(room => room.NO))
        {
            if (!controls.Click($"U_RoomList/{room.getName()}"))
                continue;
            shunnedUntil[room.getName()] = Clock.UnscaledTime + ShunSeconds;
            break;
        }

        // Uneven, so that guests do not all go for the last seat at once.
        Pause(RefreshSeconds * Rng.Range(0.6f, 1.2f));
    }

    private bool IsWelcome(M_ROOM room) =>
        Clock.UnscaledTime >= shunnedUntil.GetValueOrDefault(room.getName())
        && room.EnableJoinSlot()
        && room.GetCurNMembers() < Seating.Wanted(room, Company, seats: room.GetMaxNMembers());
}
