using System.Text;
using Zarn.Client.Ui.Developer.Ryq.Tool;

namespace Zarn.Client.Ui.Developer;

/// <summary>
/// The developers' overlay. F3 switches between the frame rate and the second label with the volume test; F7 and F8
/// show the web and memory test panels; it carries the sound finder.
/// </summary>
public sealed class HUDFPS : Screen<HUDFPS>
{
    public const Key HttpPanelKey = Key.F7;
    public const Key MemoryPanelKey = Key.F8;

    private const float UpdateInterval = 0.5f;
    private const int NotesKept = 10;

    private static readonly List<string> listText = [];

    /// <summary>The latest ten notes, newest first; nothing shows them.</summary>
    public static string addText { get; private set; } = "";

    private Label txt = null!;
    private Label tex_latency = null!;
    private VolumeTest volume = null!;
    private float accum;
    private int frames;
    private float timeleft = UpdateInterval;

    /// <summary>Builds the frame-rate label's text.</summary>
    private readonly StringBuilder _frame = new();
    private int fps_frame;

    /// <summary>Whether the frame rate is counted: only for a developer.</summary>
    private bool _showFPS;

    protected override int InitialDepth => Depths.Tooltip;

    /// <summary>Shows the overlay, if the game was started for a developer.</summary>
    public static void Offer()
    {
        if (!Application.IsDeveloper)
            return;
        instance._showFPS = true;
        instance.Entity.SetActive(true);
    }

    public static int getFrame() => isActive() ? instance.fps_frame : 0;

    public static void AddText(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        listText.Add(text);
        if (listText.Count > NotesKept)
            listText.RemoveAt(0);
        addText = string.Concat(listText.Select((note, index) => $"\n[{index}:{note}]").Reverse());
    }

    public void ToggleText()
    {
        txt.Entity.SetActive(!txt.Entity.ActiveSelf);
        tex_latency.Entity.SetActive(!txt.Entity.ActiveSelf);
        volume.Entity.SetActive(!txt.Entity.ActiveSelf);
    }

    protected override void OnStart()
    {
        timeleft = UpdateInterval;
        tex_latency.Text = "";
        txt.Entity.SetActive(false);
        tex_latency.Entity.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Inputs.Pressed(Key.F3))
            ToggleText();
        if (!Inputs.IsTyping && Inputs.Pressed(HttpPanelKey))
            HttpGUISample.Toggle();
        if (!Inputs.IsTyping && Inputs.Pressed(MemoryPanelKey))
            MemoryGUISample.Toggle();
        if (!_showFPS || Clock.Delta <= 0)
            return;

        timeleft -= Clock.Delta;
        accum += Clock.TimeScale / Clock.Delta;
        frames++;
        if (timeleft > 0)
            return;
        fps_frame = (int)(accum / frames);
        (timeleft, accum, frames) = (UpdateInterval, 0, 0);
        txt.Text = _frame.Clear().Append("FRAME : ").Append(getFrame()).ToString();
    }

    protected override void Build(Layout ui)
    {
        // Top centre: the top bar has nothing there, and the match clock begins below it.
        txt = ui.Value(TextStyle.Small).FontSize(13).Outlined().Dock(Anchor.Top, 0, 0);
        tex_latency = ui.Value(TextStyle.Small).Verbatim().Outlined().Dock(Anchor.TopLeft, Space.XS, 0).Hidden();
        volume = ui.Piece<VolumeTest>().Dock(Anchor.Bottom, 0, Space.S).Hidden();
        ui.Entity.Add<SoundFinder>();
    }
}
