/*
 * Loads the bomb from a built-in template, and the interface pieces through the layout of the
 * parent they are given.
 */
namespace Zarn.Client.Assets;

// What only bomb clear needs.
public partial class ResourceMgr
{
    public TimeBomb LoadTimeBomb(bool isRemove, Entity parent) =>
        LoadBuiltIn<TimeBomb>("Prefab/Object/Ingame/TimeBomb", isRemove, parent);

    public U_FollowBomb LoadU_FollowBomb(bool isRemove, Entity parent) => LoadPiece<U_FollowBomb>(isRemove, parent);

    public U_FollowReBirth LoadU_FollowReBirth(bool isRemove, Entity parent) =>
        LoadPiece<U_FollowReBirth>(isRemove, parent);

    public U_BattleHelpMsg LoadU_BattleHelpMsg(bool isRemove, Entity parent) =>
        LoadPiece<U_BattleHelpMsg>(isRemove, parent);

    public U_BattleMission LoadU_BattleMission(bool isRemove, Entity parent) =>
        LoadPiece<U_BattleMission>(isRemove, parent);

    /// <summary>
    /// T is created by the parent's layout, not read from a pack, so no asset cache is involved.
    /// </summary>
    private T LoadPiece<T>(bool isRemove, Entity parent)
        where T : Piece, new()
    {
        var piece = Layout.Of(parent).Piece<T>();
        // Only a piece loaded with isRemove joins the shared removal list.
        if (isRemove)
            listResourceRemove.Add(piece.Entity);
        return piece;
    }
}
