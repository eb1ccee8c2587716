using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Zarn.Client.Foundation;

/// <summary>The game's layers. World geometry is on the engine's default layer.</summary>
public static class GameLayers
{
    public const int IgnoreRaycast = 2;
    public const int Ui = 5;
    public const int UiFx = 8;

    /// <summary>The aim assist uses this index as a mask, so index 3 stays empty and only walls block it.</summary>
    public const int Player = 9;
    public const int SmartAim = 10;
    public const int SubCamera = 11;
    public const int Emblem = 12;
    public const int HardPoint = 13;

    /// <summary>The models that the menus show.</summary>
    public const int UiWeapon = 14;

    public const int WorldMask = 1 << Layers.Default;

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Static masks anywhere in the client look layers up by name.")]
    internal static void Define()
    {
        Layers.Define(IgnoreRaycast, "Ignore Raycast");
        Layers.Define(Ui, "UI");
        Layers.Define(UiFx, "UI_FX");
        Layers.Define(Player, GlobalConst._MaskLayerNamePlayer);
        Layers.Define(SmartAim, "SMART AIM");
        Layers.Define(SubCamera, "SUB CAMERA");
        Layers.Define(Emblem, "EMBLEM");
        Layers.Define(HardPoint, "HARDPOINT");
        Layers.Define(UiWeapon, "UI_WEAPON");
    }
}
