namespace Zarn.Engine.Graphics.Effects;

/// <summary>The white pictures that effects are tinted from. They share one texture, so all effects share a draw call.</summary>
public enum EffectShape
{
    /// <summary>A bright centre that fades outwards.</summary>
    Glow,
    Disc,
    Square,
    Ring,
    Smoke,

    /// <summary>A spiky burst, as at a muzzle.</summary>
    Flash,

    /// <summary>Long from bottom to top and brightest near the top, for sparks and tracers.</summary>
    Streak,
    Star,
    Feather,

    /// <summary>Even in the middle with a wide soft edge.</summary>
    Shadow,
}
