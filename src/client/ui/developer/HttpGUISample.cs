namespace Zarn.Client.Ui.Developer;

/// <summary>The web test panel: its buttons are there to be pressed and do nothing.</summary>
public sealed class HttpGUISample : TestButtonPanel<HttpGUISample>;
