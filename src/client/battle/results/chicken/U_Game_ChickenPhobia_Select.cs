/*
 * Handles the respawn choice: a digit key or another caller of OnSelectedChickenType names a slot,
 * which is kept, highlighted and, once the wait is over, acted on at once. Init has to run first,
 * since it supplies the manager that the respawn goes through. OnUpdate then drives the countdown
 * texts and the keys, and hides the whole piece in any other room mode.
 */
using static Zarn.Client.Battle.Results.Chicken.TYPE_CHICKEN_SELECTED_SLOT;

namespace Zarn.Client.Battle.Results.Chicken;

public enum TYPE_CHICKEN_SELECTED_SLOT
{
    Selected_Slot_01,
    Selected_Slot_02,
    Selected_Slot_03,
    Selected_Slot_Random,
    Selected_Slot_Host,
    Selected_Slot_None,
}

/// <summary>Lets a dead player choose the chicken to come back as.</summary>
public sealed partial class U_Game_ChickenPhobia_Select : Piece
{
    private U_Game_ChickenPhobia_Manager OwnerManager = null!;
    /// <summary>
    /// OnUpdate floors the time left at 0, so -1 matches no real value and the first frame writes
    /// the text.
    /// </summary>
    private int shownTenths = -1;

    /// <summary>
    /// The enum's zero value is the first slot, so having no choice must be set explicitly.
    /// </summary>
    public TYPE_CHICKEN_SELECTED_SLOT SelectedSlotIndex { get; private set; } = Selected_Slot_None;

    private static U_Game Game => U_Game.instance;

    /// <summary>Clears the choice. The first chicken may stay the host; everyone else may gamble instead.</summary>
    public void Init(U_Game_ChickenPhobia_Manager manager)
    {
        OwnerManager = manager;
        OnSelectedChickenType(Selected_Slot_None);
        var isOwner = GlobalFunction.IsFirstPlayer(manager.OwnerChickenUID);
        Slot_Random.Entity.SetActive(!isOwner);
        Slot_Host.Entity.SetActive(isOwner);
    }

    public void OnSelectedChickenType(TYPE_CHICKEN_SELECTED_SLOT slot)
    {
        SelectedSlotIndex = slot;
        foreach (var (candidate, tile) in tiles)
            tile.Selected = candidate == slot;

        // While the wait runs, the respawn flow picks the choice up at its end.
        if (slot == Selected_Slot_None || Game.RespawnTime.Remain > 0)
            return;
        OwnerManager.OnRespawn();
        if (Game.IsObserverSlot())
            return;
        Game.setGameScore(false, false);
        Game.PlayStart(true);
    }

    protected override void OnUpdate()
    {
        if (DataManager.instance.room.MODE != TYPE_ROOM.MODE_CHICKEN_PHOBIA)
        {
            Entity.SetActive(false);
            return;
        }

        var left = MathF.Max(0, Game.RespawnTime.Remain);
        RespawnMessage_01.Entity.SetActive(left > 0);
        RemainRespawnTime.Entity.SetActive(left > 0);
        RespawnMessage_02.Entity.SetActive(left <= 0);
        // 3.14 seconds gives 31 tenths and shows 3.1; the text is left alone until the tenths
        // change.
        if ((int)MathF.Round(left * 10) is var tenths && tenths != shownTenths)
            (shownTenths, RemainRespawnTime.Text) = (tenths, $"{left:0.0}");

        if (!Inputs.IsTyping)
            ReadKeys();
    }

    /// <summary>
    /// One key counts per frame, the lowest digit first. Digit 4 serves two tiles, because Init
    /// shows just one of host and random; the visible one decides.
    /// </summary>
    private void ReadKeys()
    {
        if (Inputs.Pressed(Key.Digit1))
            OnSelectedChickenType(Selected_Slot_01);
        else if (Inputs.Pressed(Key.Digit2))
            OnSelectedChickenType(Selected_Slot_02);
        else if (Inputs.Pressed(Key.Digit3))
            OnSelectedChickenType(Selected_Slot_03);
        else if (Inputs.Pressed(Key.Digit4))
            OnSelectedChickenType(Slot_Host.Entity.ActiveSelf ? Selected_Slot_Host : Selected_Slot_Random);
    }
}
