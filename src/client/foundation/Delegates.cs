namespace Zarn.Client.Foundation;

public delegate void DefaultDelegate();

public delegate float FloatDelegate();
