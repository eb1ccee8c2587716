namespace Zarn.Client.Ui.Framework;

/// <summary>How a screen behaves on the panel stack. A screen keeps its flags in <c>_tempValue</c>.</summary>
[Flags]
public enum UIPANEL_OPTION : byte
{
    /// <summary>A full page: pushing it hides every screen on the stack.</summary>
    NONPOPUP = 1,

    /// <summary>Never stays beneath another screen: a push pops it first.</summary>
    DISPOSABLE = 2,

    /// <summary>In battle the back key opens the leave prompt instead of popping it.</summary>
    REMOVEONLYLOBBY = 4,

    /// <summary>Pushing it hides the top screen.</summary>
    BEFORECLOSE = 8,

    /// <summary>The top bar stays above it.</summary>
    ONTOP = 16,

    /// <summary>Pushing it leaves a disposable top screen in place.</summary>
    IGNOREDISPOSABLE = 32,
}
