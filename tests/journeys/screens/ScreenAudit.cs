using System.Text.RegularExpressions;

namespace Zarn.Journeys.Screens;

/// <summary>Collects what a player would notice as broken on the screens it is shown.</summary>
internal sealed partial class ScreenAudit(Game game)
{
    private readonly HashSet<Type> seen = [];

    public static IEnumerable<Type> AllScreens =>
        typeof(IScreen)
            .Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(IScreen)));

    public SortedSet<string> Faults { get; } = [];

    public IEnumerable<Type> Unseen => AllScreens.Where(type => !seen.Contains(type));

    [GeneratedRegex(@"\b(?!WWW_)[A-Z]{2,}(_[A-Z0-9]+)+\b|\{\d\}")]
    private static partial Regex KeyOrPlaceholder { get; }

    public static Component InstanceOf(Type screen) =>
        (Component)typeof(Singleton<>).MakeGenericType(screen).GetProperty("instance")!.GetValue(null)!;

    /// <summary>Lets the picture settle, saves it if the game is drawn, and checks what is visible.</summary>
    public void Look(string name, float settleSeconds = 0.5f)
    {
        game.Play(settleSeconds);
        game.Screenshot($"screen_{name}");
        seen.UnionWith(UiRoot.Current!.Entity.GetAllInChildren<IScreen>().Select(screen => screen.GetType()));
        foreach (var widget in UiRoot.Current.VisibleWidgets.Where(widget => widget.Opacity > 0))
            Note(widget, FaultOf(widget));
    }

    /// <summary>Checks the keys and sprites of every screen, also in the parts that nothing has shown.</summary>
    public void LookIntoHiddenParts()
    {
        foreach (
            var part in AllScreens.SelectMany(screen =>
                InstanceOf(screen).Entity.GetAllInChildren<Component>(includeInactive: true)
            )
        )
            Note(
                part,
                part switch
                {
                    Label { Key: { Length: > 0 } key } when !Localization.Exists(key) => $"has no text for {key}",
                    Control { TooltipKey: { } key } when !Localization.Exists(key) => $"has no text for {key}",
                    Sprite { SpriteName: { Length: > 0 } name } when !SpriteCatalog.Contains(name) =>
                        $"has no sprite {name}",
                    _ => null,
                }
            );
    }

    private static string? FaultOf(Widget widget) =>
        widget switch
        {
            Label { Text: "" } => null,

            // What players write may be of any length, and ends in dots.
            Label { AllowsMarkup: true, Overflows: true } label => $"has no room for \"{label.Text}\"",
            Label { AllowsMarkup: true } label when KeyOrPlaceholder.IsMatch(label.Text) =>
                $"shows the raw \"{label.Text}\"",
            Label { FontSize: < Label.MinFontSize } => "is too small to read",
            _ => widget.Entity.Get<Button>() switch
            {
                { Interactable: true, Hittable: true, IsBound: false } => "is a button with no handler",
                { Label: null, Icon: not null, TooltipKey: null }
                    when widget.Entity.GetInParent<U_Game_Button>() is null => "is an icon with no tooltip",
                _ => null,
            },
        };

    private void Note(Component part, string? fault)
    {
        if (fault is not null)
            Faults.Add($"{part.Entity.Path} {fault}");
    }
}
