/*
 * Adds or negates gold and cash side by side, never mixing them.
 */
namespace Zarn.Server.Store;

internal readonly record struct Money(int Gold, int Cash)
{
    public static Money operator +(Money a, Money b) => new(a.Gold + b.Gold, a.Cash + b.Cash);

    /// <summary>
    /// There is no binary minus, so subtract by adding this.
    /// </summary>
    public static Money operator -(Money a) => new(-a.Gold, -a.Cash);
}
