namespace Zarn.Client.Foundation;

public delegate float FloatDelegate();

public delegate void DelegateString(string text);
