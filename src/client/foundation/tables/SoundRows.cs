namespace Zarn.Client.Foundation.Tables;

/// <summary>How one numbered sound plays.</summary>
public sealed class T_SOUND
{
    public bool IS_LOOP;

    /// <summary>A positioned sound moves with the entity it was started on.</summary>
    public bool IS_FOLLOW;
    public int ID;
    public SoundGroup GROUP;
    public SoundState PLAY_STATE;
    public string SOUND_NAME = "";
    public float DELAY;
    public float VOLUME;
    public float DISTANCE_MIN;
    public float DISTANCE_MAX;
    public int CURVE;
}

/// <summary>The sound numbers of a weapon or a character, by event; 0 is silence.</summary>
public sealed class T_SOUND_STATE
{
    public int ID;
    public int Shot;
    public int Reload;
    public int ShotGunBullet;
    public int HitHeadShot;
    public int BulletHit;

    /// <summary>Indexed by <see cref="eGrenadeState"/>.</summary>
    public List<int> GRENADE = [];
    public int DIe;
    public int BeShot;
    public List<int> FootStep = [];
    public int TakingFire;
    public int GoGoGo;
    public int EnemyDown;
    public int HeadDef;
    public int ThrowVoice;
    public int LetsMove;
    public int KillHeadShot;
}
