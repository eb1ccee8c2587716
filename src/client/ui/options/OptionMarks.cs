namespace Zarn.Client.Ui.Options;

// The options screen's buttons that lead out of it to another screen or service carry these marks. They hold
// nothing and do nothing themselves: what a button does is bound to the button.

/// <summary>Marks the button that opens the editor of the battle buttons' layout.</summary>
public sealed class U_Option_ConfigKeyPad : Component;

/// <summary>Marks the button that opens the help page of the current tab.</summary>
public sealed class U_Option_Help : Component;

/// <summary>Marks the button that signs out, or that links a guest account.</summary>
public sealed class U_Option_Logout : Component;

/// <summary>Marks the button that opens the publisher's service centre.</summary>
public sealed class U_Option_Service : Component;
