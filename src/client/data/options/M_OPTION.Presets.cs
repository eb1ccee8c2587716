/*
 * Moves the control settings between the design table, the stored presets and the fields that the
 * battle reads. While IsSetDefaultCtrlPreset is set, LoadCtrlPreset fills the preset arrays;
 * LoadSelectPreset then copies the entry at SelectedCtrlPreset into the working fields, and
 * SaveSelectPreset copies them back. Both go by the index of the moment, so working values have to
 * be written back before the index changes, or they land in another preset. When the options load,
 * HasWholePresets checks the arrays, and ResetControls rebuilds them and raises the flag again.
 */
using Newtonsoft.Json;

namespace Zarn.Client.Data.Options;

// Each control setting exists three times: m_X holds the eight presets, tX is the selected preset's entry, and X is
// the working copy that the battle reads.
public partial class M_OPTION
{
    /// <summary>
    /// MAX is 8, the length of each preset array. With another count, HasWholePresets turns down
    /// records stored with eight entries, and Load then starts from the first-run values.
    /// </summary>
    private const int PresetCount = (int)CTRL_PRESET.MAX;

    /// <summary>The most that the aim's acceleration may multiply a slide by; the presets give a share of it.</summary>
    public const float FastestAimAcceleration = 5;

    public enum TYPE_RUN
    {
        Straight,
        Directions4,
        Auto,
    }

    public enum TYPE_MOVING
    {
        PAD_TYPE,
        FLOATING_TYPE,
    }

    /// <summary>
    /// A value is the position in the preset arrays and also the row in ctrlPresetList, so the
    /// order here has to match the table. MAX stays last because it serves as the count.
    /// </summary>
    public enum CTRL_PRESET
    {
        DEFAULT1,
        DEFAULT2,
        DEFAULT3,
        DEFAULT4,
        CUSTOM1,
        CUSTOM2,
        CUSTOM3,
        CUSTOM4,
        MAX,
    }

    public TYPE_RUN[] m_RUN = new TYPE_RUN[PresetCount];
    public TYPE_MOVING[] m_MOVING = new TYPE_MOVING[PresetCount];
    public bool[] m_SMART_AIM = new bool[PresetCount];
    public float[] m_SMART_AIM_SENSOR = new float[PresetCount];
    public float[] m_AIM_MOVING_LEFT_RGITH_SENSOR = new float[PresetCount];
    public float[] m_AIM_MOVING_UP_DOWN_SENSOR = new float[PresetCount];
    public float[] m_ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR = new float[PresetCount];
    public float[] m_ZOOM_AIM_MOVING_UP_DOWN_SENSOR = new float[PresetCount];
    public bool[] m_AIMACEELERATION = new bool[PresetCount];
    public float[] m_AIMACEELERATION_SPEED = new float[PresetCount];
    /// <summary>
    /// Starts empty and is filled by Layouts at the first need. HasWholePresets does not look at
    /// its length.
    /// </summary>
    public List<List<BTN>> m_BTN_DATA = [];

    /// <summary>The presets still wait for their values from the design table.</summary>
    public bool IsSetDefaultCtrlPreset;
    /// <summary>
    /// Has to stay from 0 to 7: the t accessors index with it unchecked and throw outside that
    /// range. Only HasWholePresets tests it, when the options load.
    /// </summary>
    public int SelectedCtrlPreset;

    /// <summary>
    /// The working fields are left out of the stored record, so a change to one lasts only if
    /// SaveSelectPreset and then Save follow.
    /// </summary>
    [JsonIgnore]
    public TYPE_RUN RUN;

    [JsonIgnore]
    public TYPE_MOVING MOVING;

    [JsonIgnore]
    public bool SMART_AIM,
        AIMACEELERATION;

    [JsonIgnore]
    public float SMART_AIM_SENSOR,
        AIM_MOVING_LEFT_RGITH_SENSOR,
        AIM_MOVING_UP_DOWN_SENSOR,
        ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR,
        ZOOM_AIM_MOVING_UP_DOWN_SENSOR,
        AIMACEELERATION_SPEED;

    [JsonIgnore]
    public List<BTN> BTN_DATA = [];

    public TYPE_RUN tRUN
    {
        get => m_RUN[SelectedCtrlPreset];
        set => m_RUN[SelectedCtrlPreset] = value;
    }
    public TYPE_MOVING tMOVING
    {
        get => m_MOVING[SelectedCtrlPreset];
        set => m_MOVING[SelectedCtrlPreset] = value;
    }
    public bool tSMART_AIM
    {
        get => m_SMART_AIM[SelectedCtrlPreset];
        set => m_SMART_AIM[SelectedCtrlPreset] = value;
    }
    public float tSMART_AIM_SENSOR
    {
        get => m_SMART_AIM_SENSOR[SelectedCtrlPreset];
        set => m_SMART_AIM_SENSOR[SelectedCtrlPreset] = value;
    }
    public float tAIM_MOVING_LEFT_RGITH_SENSOR
    {
        get => m_AIM_MOVING_LEFT_RGITH_SENSOR[SelectedCtrlPreset];
        set => m_AIM_MOVING_LEFT_RGITH_SENSOR[SelectedCtrlPreset] = value;
    }
    public float tAIM_MOVING_UP_DOWN_SENSOR
    {
        get => m_AIM_MOVING_UP_DOWN_SENSOR[SelectedCtrlPreset];
        set => m_AIM_MOVING_UP_DOWN_SENSOR[SelectedCtrlPreset] = value;
    }
    public float tZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR
    {
        get => m_ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR[SelectedCtrlPreset];
        set => m_ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR[SelectedCtrlPreset] = value;
    }
    public float tZOOM_AIM_MOVING_UP_DOWN_SENSOR
    {
        get => m_ZOOM_AIM_MOVING_UP_DOWN_SENSOR[SelectedCtrlPreset];
        set => m_ZOOM_AIM_MOVING_UP_DOWN_SENSOR[SelectedCtrlPreset] = value;
    }
    public bool tAIMACEELERATION
    {
        get => m_AIMACEELERATION[SelectedCtrlPreset];
        set => m_AIMACEELERATION[SelectedCtrlPreset] = value;
    }
    public float tAIMACEELERATION_SPEED
    {
        get => m_AIMACEELERATION_SPEED[SelectedCtrlPreset];
        set => m_AIMACEELERATION_SPEED[SelectedCtrlPreset] = value;
    }

    /// <summary>
    /// Even reading this may replace m_BTN_DATA, because both accessors go through Layouts.
    /// </summary>
    [JsonIgnore]
    public List<BTN> tBTN_DATA
    {
        get => Layouts()[SelectedCtrlPreset];
        set => Layouts()[SelectedCtrlPreset] = value;
    }

    /// <summary>Fills the presets from the design table, once per installation.</summary>
    public void LoadCtrlPreset()
    {
        if (!IsSetDefaultCtrlPreset)
            return;

        const float fastest = FastestAimAcceleration;
        for (int i = 0; i < PresetCount; i++)
        {
            // Rows are taken by position. A table with fewer than eight throws here, before the
            // flag is cleared, so the next call starts over.
            var row = TableManager.instance.ctrlPresetList[i];
            m_RUN[i] = row.RUN;
            m_MOVING[i] = row.MOVING;
            m_SMART_AIM[i] = row.SMART_AIM;
            m_SMART_AIM_SENSOR[i] = row.SMART_AIM_SENSOR;
            m_AIM_MOVING_LEFT_RGITH_SENSOR[i] = row.AIM_MOVING_LEFT_RGITH_SENSOR;
            m_AIM_MOVING_UP_DOWN_SENSOR[i] = row.AIM_MOVING_UP_DOWN_SENSOR;
            m_ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR[i] = row.ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR;
            m_ZOOM_AIM_MOVING_UP_DOWN_SENSOR[i] = row.ZOOM_AIM_MOVING_UP_DOWN_SENSOR;
            m_AIMACEELERATION[i] = row.AIMACEELERATION;
            // The table holds a share of the maximum: 0.2 becomes 0.2 * 5 = 1, and 1 becomes 5.
            m_AIMACEELERATION_SPEED[i] = row.AIMACEELERATION_SPEED * fastest;
        }
        // Cleared before Save, so that the stored record says the presets are filled and later
        // starts keep the player's own changes.
        IsSetDefaultCtrlPreset = false;
        Save();
    }

    /// <summary>
    /// Numbers, flags and modes are copied, but BTN_DATA becomes the same list that the preset
    /// holds: adding or replacing an entry in it changes the preset at once, without
    /// SaveSelectPreset.
    /// </summary>
    public void LoadSelectPreset()
    {
        RUN = tRUN;
        MOVING = tMOVING;
        SMART_AIM = tSMART_AIM;
        SMART_AIM_SENSOR = tSMART_AIM_SENSOR;
        AIM_MOVING_LEFT_RGITH_SENSOR = tAIM_MOVING_LEFT_RGITH_SENSOR;
        AIM_MOVING_UP_DOWN_SENSOR = tAIM_MOVING_UP_DOWN_SENSOR;
        ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR = tZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR;
        ZOOM_AIM_MOVING_UP_DOWN_SENSOR = tZOOM_AIM_MOVING_UP_DOWN_SENSOR;
        AIMACEELERATION = tAIMACEELERATION;
        AIMACEELERATION_SPEED = tAIMACEELERATION_SPEED;
        BTN_DATA = tBTN_DATA;
    }

    /// <summary>
    /// Writes into the preset arrays in memory only; Save has to follow to store them.
    /// </summary>
    public void SaveSelectPreset()
    {
        tRUN = RUN;
        tMOVING = MOVING;
        tSMART_AIM = SMART_AIM;
        tSMART_AIM_SENSOR = SMART_AIM_SENSOR;
        tAIM_MOVING_LEFT_RGITH_SENSOR = AIM_MOVING_LEFT_RGITH_SENSOR;
        tAIM_MOVING_UP_DOWN_SENSOR = AIM_MOVING_UP_DOWN_SENSOR;
        tZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR = ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR;
        tZOOM_AIM_MOVING_UP_DOWN_SENSOR = ZOOM_AIM_MOVING_UP_DOWN_SENSOR;
        tAIMACEELERATION = AIMACEELERATION;
        tAIMACEELERATION_SPEED = AIMACEELERATION_SPEED;
        tBTN_DATA = BTN_DATA;
    }

    /// <summary>
    /// Puts the default layouts in place when the list is too short for the selected preset. With 4
    /// layouts and index 5, all 4 are replaced too; with 8 and index 7, the list stays as it is.
    /// </summary>
    private List<List<BTN>> Layouts()
    {
        if (m_BTN_DATA.Count <= SelectedCtrlPreset)
            m_BTN_DATA = ButtonLayouts.Defaults();
        return m_BTN_DATA;
    }

    /// <summary>
    /// The index is tested along with the lengths because a stored index outside the arrays would
    /// make the first t accessor throw.
    /// </summary>
    private bool HasWholePresets()
    {
        Array[] presets =
        [
            m_RUN,
            m_MOVING,
            m_SMART_AIM,
            m_SMART_AIM_SENSOR,
            m_AIM_MOVING_LEFT_RGITH_SENSOR,
            m_AIM_MOVING_UP_DOWN_SENSOR,
            m_ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR,
            m_ZOOM_AIM_MOVING_UP_DOWN_SENSOR,
            m_AIMACEELERATION,
            m_AIMACEELERATION_SPEED,
        ];
        return SelectedCtrlPreset is >= 0 and < PresetCount && presets.All(values => values.Length == PresetCount);
    }

    private void ResetControls()
    {
        // A damaged record may have been read in part.
        SelectedCtrlPreset = 0;
        // Resize creates an array where there is none, cuts a long one and pads a short one with
        // zeros. Entries already read stay until LoadCtrlPreset overwrites them.
        Array.Resize(ref m_RUN, PresetCount);
        Array.Resize(ref m_MOVING, PresetCount);
        Array.Resize(ref m_SMART_AIM, PresetCount);
        Array.Resize(ref m_SMART_AIM_SENSOR, PresetCount);
        Array.Resize(ref m_AIM_MOVING_LEFT_RGITH_SENSOR, PresetCount);
        Array.Resize(ref m_AIM_MOVING_UP_DOWN_SENSOR, PresetCount);
        Array.Resize(ref m_ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR, PresetCount);
        Array.Resize(ref m_ZOOM_AIM_MOVING_UP_DOWN_SENSOR, PresetCount);
        Array.Resize(ref m_AIMACEELERATION, PresetCount);
        Array.Resize(ref m_AIMACEELERATION_SPEED, PresetCount);
        m_BTN_DATA = ButtonLayouts.Defaults();
        // Makes the next LoadCtrlPreset fill the arrays from the table.
        IsSetDefaultCtrlPreset = true;

        // These working values serve until LoadSelectPreset replaces them with the entry of preset
        // 0.
        BTN_DATA = ButtonLayouts.Base();
        RUN = TYPE_RUN.Auto;
        MOVING = TYPE_MOVING.FLOATING_TYPE;
        AIM_MOVING_LEFT_RGITH_SENSOR = AIM_MOVING_UP_DOWN_SENSOR = 0.5f;
        ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR = ZOOM_AIM_MOVING_UP_DOWN_SENSOR = 0.5f;
        SMART_AIM = AIMACEELERATION = true;
        SMART_AIM_SENSOR = 0.05f;
        AIMACEELERATION_SPEED = 1;
    }
}
