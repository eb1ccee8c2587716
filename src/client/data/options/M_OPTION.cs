/*
 * Loads, repairs and stores the user's settings as one record and answers questions about the keys
 * and shoot modes. Load has to run first: it reads the record into this object, falls back on
 * first-run values when the record is missing or its presets are not whole, then repairs the keys
 * and applies the mute. Setters change memory only, so a caller that wants a change kept calls
 * Save.
 */
namespace Zarn.Client.Data.Options;

/// <summary>The user's settings, kept in the preferences.</summary>
public partial class M_OPTION
{
    /// <summary>
    /// The name under which the record is both read and written; under a new name, the settings
    /// stored so far are not found.
    /// </summary>
    private const string optionVersion = "M_OPTION_1_0_6";
    private const int LayoutVersion = 2;

    public enum TYPE_SHOOT
    {
        AUTO,
        SEMI,
        MANUAL,
        TOP,
        TAB,
    }

    public bool SND;
    public bool GYRO;
    public float TOUCH_SENSOR = 0.5f;
    public float BGM_SOUND = 0.5f;
    public float VOICE_SOUND = 0.5f;
    public float ZOOM_SENSOR = 0.5f;
    public float GYRO_SENSOR = 0.5f;
    public TYPE_SHOOT SHOOT_MODE_PRIMARY;
    public TYPE_SHOOT SHOOT_MODE_SECOND;
    public TYPE_SHOOT SHOOT_MODE_KNIFE;
    public Vector2 ADD_GYRO;
    public bool TUTORIAL;
    public bool PUSH;
    public bool LOW_QUALITY;
    public bool AIMTARGETCORRECTION = true;
    public int FriendOrFoeByAlly = 2;
    public int FriendOrFoeByEnemy = 2;
    public int GameUI_BtnOption_NewVersion;
    public int ControlPreset;

    /// <summary>The keyboard and mouse, by <see cref="PLAY_ACTION"/>.</summary>
    public KEY_BIND[] KEYS = KeyBindings.Defaults();

    public void Load()
    {
        // The presets are checked only after a successful read.
        if (!MyJson.LoadBson(optionVersion, this) || !HasWholePresets())
        {
            SetFirstRunValues();
            Save();
        }
        else if (GameUI_BtnOption_NewVersion < LayoutVersion)
        {
            BTN_DATA = ButtonLayouts.Base();
            GameUI_BtnOption_NewVersion = LayoutVersion;
            Save();
        }
        // Runs after both branches and after their Save, so repaired keys stay in memory until the
        // next Save. It also raises KeyBindings.Version, which makes captions refresh.
        KEYS = KeyBindings.Repaired(KEYS);
        SoundMgr.Inst.Mute(!SND);
    }

    public KEY_BIND Bind(PLAY_ACTION action) => KEYS[(int)action];

    /// <summary>What the HUD and the help write for an action: its key, or else its mouse button.</summary>
    public string KeyCaption(PLAY_ACTION action) =>
        Bind(action) switch
        {
            { KEY: { } key } => KeyBindings.Caption(key),
            { MOUSE: { } button } => Localization.Get(KeyBindings.CaptionKey(button)),
            _ => "",
        };

    private void SetFirstRunValues()
    {
        SND = PUSH = true;
        GYRO = TUTORIAL = false;
        BGM_SOUND = VOICE_SOUND = TOUCH_SENSOR = GYRO_SENSOR = 0.5f;
        ZOOM_SENSOR = 0.25f;
        SHOOT_MODE_PRIMARY = SHOOT_MODE_SECOND = SHOOT_MODE_KNIFE = TYPE_SHOOT.AUTO;
        LOW_QUALITY = Brontal.Manager.IsLowMemoryDevice();
        KEYS = KeyBindings.Defaults();
        ResetControls();
    }

    public void Save() => MyJson.SaveBson(optionVersion, this);

    /// <summary>
    /// Load does not call this, so LOW_QUALITY has no effect on the display until a caller does.
    /// </summary>
    public void ChangeQualityLevel() => Display.Quality = LOW_QUALITY ? Quality.Low : Quality.High;

    public TYPE_SHOOT GetShootMode() => SelectedWeaponsMode();

    public void SetShootMode(TYPE_SHOOT shootMode) => SelectedWeaponsMode() = shootMode;

    /// <summary>
    /// SEMI counts as automatic here; MANUAL, TOP and TAB do not.
    /// </summary>
    public bool IsAutoShootMode() => GetShootMode() is TYPE_SHOOT.AUTO or TYPE_SHOOT.SEMI;

    /// <summary>
    /// Returns a reference to the field itself, so that GetShootMode and SetShootMode share one
    /// choice of slot. Any slot but KNIFE and SECOND uses the primary mode.
    /// </summary>
    private ref TYPE_SHOOT SelectedWeaponsMode()
    {
        var slot = GameServices.Battle.SelectedSlot;
        if (slot == TYPE_SLOT.KNIFE)
            return ref SHOOT_MODE_KNIFE;
        return ref slot == TYPE_SLOT.SECOND ? ref SHOOT_MODE_SECOND : ref SHOOT_MODE_PRIMARY;
    }
}
