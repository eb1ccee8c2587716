/*
 * Adds battle loaders to ResourceMgr by two routes: the bomb and the AI state come from built-in
 * prefabs by path, while the HUD pieces are constructed from their type by LoadPiece. Both take
 * the parent to attach to and the isRemove flag.
 */
namespace Zarn.Client.Battle.Hud;

/// <summary>The loaders of what only the battle scene builds.</summary>
public static class HudResources
{
    extension(ResourceMgr resources)
    {
        public TimeBomb LoadTimeBomb(bool isRemove, Entity parent) =>
            resources.LoadBuiltIn<TimeBomb>("Prefab/Object/Ingame/TimeBomb", isRemove, parent);

        public FsmAiState LoadFsmAIState(bool isRemove, Entity? parent) =>
            resources.LoadBuiltIn<FsmAiState>("Prefab/Object/Ingame/FsmAIState", isRemove, parent);

        public U_FollowBomb LoadU_FollowBomb(bool isRemove, Entity parent) =>
            resources.LoadPiece<U_FollowBomb>(isRemove, parent);

        public U_FollowReBirth LoadU_FollowReBirth(bool isRemove, Entity parent) =>
            resources.LoadPiece<U_FollowReBirth>(isRemove, parent);

        public U_BattleHelpMsg LoadU_BattleHelpMsg(bool isRemove, Entity parent) =>
            resources.LoadPiece<U_BattleHelpMsg>(isRemove, parent);

        public U_BattleMission LoadU_BattleMission(bool isRemove, Entity parent) =>
            resources.LoadPiece<U_BattleMission>(isRemove, parent);

        private T LoadPiece<T>(bool isRemove, Entity parent)
            where T : Piece, new()
        {
            // The piece is built straight under the parent, with no prefab path involved, which is
            // why T needs a public parameterless constructor.
            var piece = Layout.Of(parent).Piece<T>();
            // Only with isRemove is the entity registered for removal at a scene change; otherwise
            // this method leaves its lifetime alone.
            if (isRemove)
                resources.RemoveBySceneChange(piece.Entity);
            return piece;
        }
    }
}
