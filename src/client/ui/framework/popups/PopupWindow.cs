namespace Zarn.Client.Ui.Framework.Popups;

/// <summary>
/// The window of one kind of popup, and the parts of it that the kind's item fills. Each kind has only the parts its
/// window was built with.
/// </summary>
public sealed record PopupWindow(Entity Root, Label Title, Button Ok, Button Cancel)
{
    /// <summary>The question, or the invitation's words.</summary>
    public Label? Message { get; init; }

    public TextInput? Input { get; init; }

    /// <summary>The seconds an invitation has left, over its gauge.</summary>
    public Label? Time { get; init; }

    /// <summary>The part of the gauge that shrinks as an invitation runs out.</summary>
    public Widget? Gauge { get; init; }

    /// <summary>Where an object shown with a question is placed.</summary>
    public Entity? ObjectPlace { get; init; }
}
