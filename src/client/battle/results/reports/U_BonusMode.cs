/*
 * IsBonusMode answers false, and View and Clear do nothing.
 */
namespace Zarn.Client.Battle.Results.Reports;

// TODO: not built yet
public partial class U_BonusMode : Component
{
    public void View(bool isView) { }

    public bool IsBonusMode() => false;

    public void Clear() { }
}
