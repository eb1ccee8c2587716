namespace Zarn.Client.Data.Options;

/// <summary>The battle buttons' layouts that the settings start from. The button editor measures them from its own
/// buttons as they were built.</summary>
public interface IButtonLayouts
{
    /// <summary>Takes the base layout, once, before the settings are read.</summary>
    void Prepare();

    /// <summary>The base layout: the editor's buttons as they were built.</summary>
    List<BTN> Base { get; }

    /// <summary>One layout for each preset.</summary>
    List<List<BTN>> Defaults();
}
