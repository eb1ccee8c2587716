namespace Zarn.Client.Assets;

public enum SoundGroup
{
    BGM,
    EFFECT,
    RADIO,
    UI,
    VOICE,
    WEAPON,
}

/// <summary>When a sound that is placed on an object plays.</summary>
public enum SoundState
{
    /// <summary>When the object is enabled.</summary>
    START,

    /// <summary>When the object is clicked.</summary>
    CLICK,

    /// <summary>Only when code asks for it.</summary>
    ANIM,
}

/// <summary>Positions in a sound set's list of grenade sounds.</summary>
public enum eGrenadeState
{
    THROW,
    BOUND,
    EXPLORE,
    PIN,
}
