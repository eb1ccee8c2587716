namespace Zarn.Guests;

/// <summary>
/// Stands in for another person. It signs in, watches the room list, joins a public room that is short of players,
/// readies up and fights, all through the screens. It keeps no plan: a few times a second it looks at what is shown
/// and does the one thing that this calls for, so that nothing unforeseen can strand it.
/// </summary>
public sealed partial class Guest : Component
{
    private const float GlanceSeconds = 0.25f;
    private const int SkillLevel = 2;

    private readonly Controls controls = new();
    private Autopilot autopilot = null!;
    private float nextGlance;

    /// <summary>Whether the room that the guest is going to or sits in is one it was invited to.</summary>
    private bool isInvited;

    /// <summary>How many guests keep one person company.</summary>
    public required int Company { get; init; }

    /// <summary>Null while the guest is in no room; otherwise how many more players its room needs.</summary>
    public int? Vacancies => IsSeated ? Math.Max(0, Seating.Wanted(Room, Company) - Room.GetGamePlayers().Count) : null;

    private static M_ROOM Room => DataManager.instance.room;
    private static bool IsSeated => VoskNetworkManager.Instanciated && VoskNetworkManager.Inst.BattleReady;

    /// <summary>Makes the client that has just been started a guest.</summary>
    public static Guest Start(int company) =>
        new Entity(nameof(Guest)) { IsPersistent = true }.Add(new Guest { Company = company });

    protected override void OnCreate() => autopilot = Autopilot.Engage(SkillLevel);

    protected override void OnUpdate()
    {
        if (Clock.UnscaledTime < nextGlance || U_LoadingBar.isActive())
            return;
        nextGlance = Clock.UnscaledTime + GlanceSeconds;
        autopilot.Enabled = !U_Popup.isActive();

        popupSeen &= U_Popup.isActive();

        // The logo and the title go on with Enter.
        if (U_Popup.isActive())
            Answer();
        else if (Scenes.Current == SceneNames.Start || U_Title.isActive())
            controls.Tap(Key.Enter);
        else if (U_Game_Loading.isActive() || U_Fade.instance.IsPlaying() || Chat())
            return;
        else if (U_Game.isActive())
            Fight();
        else if (U_Game_Result.isActive())
        {
            owesGoodGame = true;
            controls.Click("U_Game_Result/btn_Exit");
        }
        else if (U_Clan_Match.isActive())
            hasSearched = true;
        else if (U_Matching.isActive())
            InParty();
        else if (U_Room.isActive())
        {
            ForgetQuestions();
            Wait();
        }
        else if (!HasGuestName)
            TakeGuestName();
        else if (ReadMail())
            return;
        else if (U_RoomList.isActive())
            Browse();
        else if (U_RoomMake_Quick.isActive())
            controls.Click(wantsClanMatch ? "U_RoomMake_Quick/MODE_CLAN_TEAM" : "U_RoomMake_Quick/btn_room_list");
        else if (!controls.Click("U_Lobby/btn_start") && GameUIManager.instance.GetStackUICount() > 0)
            controls.Tap(Key.Escape);
    }

    private void Fight()
    {
        if (Seating.MustLeaveMatch(Room) && U_Game.instance.CurBattleProcess != BattleProcess.End)
            controls.Tap(Key.Escape);
    }

    private void Wait()
    {
        if (Seating.MustLeaveRoom(Room, Company, isInvited))
        {
            isInvited = false;
            controls.Click("U_Top/exit");
            Pause(RefreshSeconds);
        }
        else if (!U_Room.instance.is_Ready() && !IsMatchEnding())
        {
            controls.Click("U_Room/btn_ready_no");
            Pause(1);
        }
    }

    /// <summary>Readying in a room that is still in play joins its match, which is not worth it for the last seconds.</summary>
    private static bool IsMatchEnding() =>
        Room.STATE != STATE_ROOM.READY && Room.RemainFinishTime().TotalSeconds < GlobalConst.LimitTimeJoin;

    private static bool IsInvitationShown() =>
        U_Popup.instance.Entity.FindDeep(nameof(U_Popup.ePopupKind.FRIEND_INVITE))?.ActiveSelf == true;

    private void Pause(float seconds) => nextGlance = Clock.UnscaledTime + seconds;
}
