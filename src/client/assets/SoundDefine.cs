/*
 * Gives names to sound-table row numbers, so that code can pass a number to the sound manager,
 * which looks the row up when it plays. Single sounds are constants; sounds with variants are
 * properties that draw one number at random on each read. Some ranges are computed from a first
 * number, so their numbers must stay consecutive in the table.
 */
namespace Zarn.Client.Assets;

/// <summary>The rows of the sound table that code plays by name.</summary>
public static class SoundDefine
{
    /// <summary>
    /// A number without a row plays nothing: SoundMgr.PlaySound returns null, and logs an error
    /// once the table has rows.
    /// </summary>
    public const int LobbyMusic = 100001;
    public const int GetItemMix = 100002;
    public const int Click = 100003;
    public const int Back = 100004;
    public const int Confirm = 100005;
    public const int Notice = 100006;
    public const int Countdown = 100007;
    public const int CountUp = 100008;
    public const int GetGameResult = 100009;

    public const int Box_Get_Low_Equip = 100010;
    public const int Box_Get_Middle_Equip = 100011;
    public const int Box_Get_High_Equip = 100012;
    public const int MultiBox_Equip = 100013;
    public const int Box_Get_Gem = 100014;
    public const int Box_Get_Gold = 100015;
    public const int LevelUp = 100016;
    public const int HitMarker = 100017;

    public const int GetHitKnife = 101404;
    public const int GetWeaponChange = 101405;

    public const int GetKillAssiist = 101509;
    public const int GetKillDouble = 101510;
    public const int GetKillTriple = 101511;
    public const int GetKillChain = 101512;
    public const int GetKillChainStopper = 101513;
    public const int GetKillHeadShot = 101514;
    public const int GetProtectionHelmet = 101515;
    public const int GetKillGrenade = 101516;
    public const int GetKillHeadShotChain = 101517;
    public const int GetKillSlugChain = 101518;

    public const int GetExplosion = 101520;
    /// <summary>
    /// First of the nine numbers that GetTimeBombs counts off, 101521 to 101529. Moving it moves
    /// all nine, and 101530 already belongs to the next sound.
    /// </summary>
    public const int GetTimeBombBeep = 101521;
    public const int GetEmblemNormalCatch = 101530;
    public const int GetEmblemHeadShotCatch = 101531;
    public const int GetHardPointVolumeEnter = 101532;
    public const int GetHardPointVolumePoint = 101533;
    public const int GetBombModeCloseBreath = 101534;

    public const int GetChickenPhobiaFire = 101538;
    public const int GetChickenPhobiaFireChick = 101539;
    public const int GetChickenPhobiaRespawn = 101540;
    public const int GetChickenPhobiaRespawnChick = 101541;
    public const int GetChickenPhobiaDie = 101542;
    public const int GetChickenPhobiaDieChick = 101543;
    public const int GetChickenPhobiaSkill = 101544;
    public const int GetChickenPhobiaSkillDash = 101545;
    public const int GetChickenPhobiaJump = 101546;
    public const int GetChickenPhobiaJumpChick = 101547;

    public const int GetBattleStart = 101600;
    public const int GetRadioEnemyDown = 101601;
    public const int GetRadioTeamDown = 101605;
    public const int GetRedStart = 101606;
    public const int GetBlueStart = 101607;
    public const int GetInstallVoice = 101608;
    public const int GetUnInstallVoice = 101609;
    public const int GetRedWin = 101610;
    public const int GetBlueWin = 101611;
    public const int GetInstalling = 101612;
    public const int GetInstallFinish = 101613;
    public const int GetUnInstalling = 101614;
    public const int GetUnInstallFinish = 101615;

    /// <summary>The grenade's sound set: a row of the sound-state table, not a sound.</summary>
    public const int Getk400SoundState = 110300;

    /// <summary>
    /// Each read draws again, so two reads in a row may differ; keep the number in a local if the
    /// same sound is needed later, for example to stop it.
    /// </summary>
    public static int GetShell => RandomSound(101407, 101408, 101409, 101410);
    public static int GetBulletHits => RandomSound(101411, 101412, 101413, 101414);
    public static int GetChickenPhobiaFootstep => RandomSound(101548, 101549, 101550);
    public static int GetChickenPhobiaFootstepChick => RandomSound(101551, 101552, 101553);

    /// <summary>Nine beeps, each more urgent than the last.</summary>
    public static List<int> GetTimeBombs => [.. Enumerable.Range(GetTimeBombBeep, 9)];

    /// <param name="Count">Seconds left, 1 to 3.</param>
    public static int GetChickenPhobiaCountdown(int Count) => 101534 + Count;

    /// <summary>
    /// The index is drawn below the length, so four numbers give positions 0 to 3, and a number
    /// listed twice comes up twice as often. At least one is needed: an empty span has no valid
    /// position and throws.
    /// </summary>
    public static int RandomSound(params ReadOnlySpan<int> sounds) => sounds[Rng.Range(0, sounds.Length)];

    /// <summary>
    /// Same draw for a list built at run time, which must not be empty either.
    /// </summary>
    public static int RandomSound(List<int> sounds) => sounds[Rng.Range(0, sounds.Count)];
}
