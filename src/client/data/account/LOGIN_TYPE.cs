namespace Zarn.Client.Data.Account;

/// <summary>How the player signed in to the publisher's platform.</summary>
public enum LOGIN_TYPE
{
    None = 0,
    OMBREL = 1,
    Facebook = 101,
    GoogleSignIn = 103,
    Guest = 9999,
}
