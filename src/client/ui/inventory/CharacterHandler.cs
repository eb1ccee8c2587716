namespace Zarn.Client.Ui.Inventory;

/// <summary>Keeps one character model on a stand of the preview stage, idling with the own primary weapon in hand.</summary>
public sealed class CharacterHandler
{
    private const int LobbyModel = 0;

    private (int Character, bool IsRed) shown = (-1, false);

    /// <summary>The character asked for last; -1 before the first.</summary>
    public int charID => shown.Character;

    public Entity? objCharacter
    {
        get => field.OrNull();
        private set;
    }

    /// <param name="isRemove">Has the model destroyed at the next change of scene.</param>
    /// <returns>The model, which is reused while the same look is asked for; null when there is nothing to show.</returns>
    public Entity? SetCharacter(bool isRemove, Entity? parent, int charID, bool teamRed)
    {
        if (charID < 0 || parent == null)
            return null;
        var weapon = DataManager.instance.player.INVEN.GetEquipWeapon(TYPE_SLOT.PRIMARY)?.GetDATA();
        if (objCharacter is { } kept && (charID, teamRed) == shown)
        {
            // The same model stays; it only takes the weapon now equipped in hand, which costs nothing when unchanged.
            kept.Get<CharacterIdle>()?.Hold(weapon);
            return kept;
        }

        Deystroy();
        shown = (charID, teamRed);
        objCharacter = ResourceMgr.Inst.LoadChar(isRemove, charID, LobbyModel, parent, teamRed);
        if (objCharacter is not { } model)
            return null;

        model.Get<CharacterIdle>()?.Hold(weapon);
        model.Add<SpinWithMouseLobby>();
        Player_Test.Offer(model);
        parent.SetLayerInTree(GameLayers.UiWeapon);
        return model;
    }

    public void Deystroy() => objCharacter?.DestroyNow();
}
