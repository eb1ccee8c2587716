namespace Zarn.Client.Assets;

// The parts of the HUD that only bomb clear needs.
public partial class ResourceMgr
{
    public U_FollowBomb LoadU_FollowBomb(bool isRemove, Entity parent) => LoadPiece<U_FollowBomb>(isRemove, parent);

    public U_FollowReBirth LoadU_FollowReBirth(bool isRemove, Entity parent) =>
        LoadPiece<U_FollowReBirth>(isRemove, parent);

    public U_BattleHelpMsg LoadU_BattleHelpMsg(bool isRemove, Entity parent) =>
        LoadPiece<U_BattleHelpMsg>(isRemove, parent);

    public U_BattleMission LoadU_BattleMission(bool isRemove, Entity parent) =>
        LoadPiece<U_BattleMission>(isRemove, parent);

    private T LoadPiece<T>(bool isRemove, Entity parent)
        where T : Piece, new()
    {
        var piece = Layout.Of(parent).Piece<T>();
        if (isRemove)
            listResourceRemove.Add(piece.Entity);
        return piece;
    }
}
