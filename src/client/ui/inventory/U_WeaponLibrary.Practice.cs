namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// A match on this device with the previewed weapon alone: three team-mates against four bots of the training stage,
/// with no lobby, battle server or web request. The battle comes back to the library when it ends.
/// </summary>
public sealed partial class U_WeaponLibrary
{
    public const int TrainingStageID = GlobalConst.TraningSingleModeID;

    private static readonly int[] PartySlots = [1, 2, 3];
    private static readonly int[] OpponentSlots = [8, 9, 10, 11];

    /// <summary>The slot that the confirmation shows; it lives under the library between uses.</summary>
    private U_WeaponLibrary_Slot practiceInvenItem = null!;

    public void btn_Practice()
    {
        if (curWeaponDataByUpgrade is not { } weapon)
            return;
        practiceInvenItem.SetItem(null, 0, weapon, false, false, UIDefine.UIMsg.POPUP_UNVIEW);
        practiceInvenItem.Entity.SetActive(true);
        U_Popup.instance.View(
            ePopupKind.FRIEND_SCENEOBJECT,
            new PopupData(
                "LIBRARY_PRACTICE_ENTER",
                Localization.Get("LIBRARY_PRACTICE_DESC"),
                OnPractice,
                strBtnOK: "LIBRARY_PRACTICE_START",
                strBtnCancel: "LIBRARY_PRACTICE_CANCLE",
                value: new object[] { practiceInvenItem.Entity, Vector3.Zero, Vector3.Zero, Vector3.One },
                ePopupKind: ePopupKind.FRIEND_SCENEOBJECT
            )
        );
    }

    public void OnPractice()
    {
        practiceInvenItem.Entity.SetParent(practiceHolder);
        practiceInvenItem.Entity.SetActive(false);
        if (Tables.singleMode.Find(row => row.ID == TrainingStageID) is not { } stage)
            return;
        if (curWeaponDataByUpgrade is not { } weapon)
            return;

        BuildPracticeRoom(weapon, stage);
        U_Fade.instance.View(true, FadeInDone);
        Object3DCameraManager.instance.SetCameraLocation(Object3DCameraManager.CAMERALOCATION.INGAME);
    }

    /// <summary>Turns the current room into the practice room that the battle reads, with fresh slots.</summary>
    public static void BuildPracticeRoom(T_WEAPON_DATA weapon, T_SINGLEMODE stage)
    {
        var (room, me) = (Data.room, Data.player);
        me.SetCurBattleEquipWeapon(weapon.SLOT, weapon);
        foreach (var equipped in me.INVEN.ListEquipWeapon)
            if (equipped?.GetDATA() is { ID: > 0 } row && row.SLOT != weapon.SLOT)
                me.SetCurBattleEquipWeapon(row.SLOT, null);

        // The mode decides the length of the match, so it comes first.
        room.MODE = TYPE_ROOM.MODE_TRAINING_SINGLE;
        room.SetTimeFinishGame(PlayedMode.PlayTime() + 5);
        room.ListMPlayer.Clear();
        room.ListMPlayer.Add(me);
        room.SLOT = new int[M_ROOM.SlotCount];
        room.SLOT[0] = me.ID;
        var bots = U_SingleModeMapSelect.PlaceStage(room, stage);
        foreach (var slot in PartySlots)
            bots.AddBot(slot, BotManager.BOT_TYPE.PARTY);
        foreach (var slot in OpponentSlots)
            bots.AddBot(slot, BotManager.BOT_TYPE.CUSTOM, stage);
        me.STATUS = STATE_PLAYER.PLAY;
    }

    public void FadeInDone() => U_Game_Loading.instance.View(true);
}
