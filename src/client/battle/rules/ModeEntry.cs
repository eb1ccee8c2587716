namespace Zarn.Client.Battle.Rules;

/// <summary>What a mode's own settings ask of the player who would enter it.</summary>
public static class ModeEntry
{
    extension(M_PLAYER player)
    {
        /// <summary>Takes the settings of the mode about to be played, or none for a mode that has none.</summary>
        public ModeInfoBase? RefreashModeInfo(TYPE_ROOM mode) =>
            PlayedMode.Info = PlayedMode.Data?.GetGameModePairDataByKey(mode);

        /// <summary>False, with the mode's own toast, when the mode demands a weapon type that is not equipped.</summary>
        public bool isJoinWeaponLimitMode(TYPE_ROOM mode)
        {
            var info = player.RefreashModeInfo(mode);
            if (info?.RoomTypeMode != mode || info.Limit is not { } limit)
                return true;
            if (player.INVEN.GetEquipWeapon(limit.UseWeaponSlot)?.GetDATA()?.TYPE == limit.UseWeaponType)
                return true;
            if (!string.IsNullOrEmpty(limit.ErrorMsgKey))
                GameServices.Notices.Toast(Localization.Get(limit.ErrorMsgKey));
            return false;
        }
    }
}
