namespace Zarn.Client.Foundation;

public delegate void DefaultDelegate();

public delegate float FloatDelegate();

public delegate void DelegateString(string text);
