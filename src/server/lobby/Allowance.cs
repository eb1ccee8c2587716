namespace Zarn.Server.Lobby;

/// <summary>How often each account may do something in one period. Signing in again does not renew it.</summary>
internal sealed class Allowance(int count, TimeSpan period, TimeProvider time)
{
    private readonly Dictionary<int, int> spent = [];
    private DateTimeOffset renewal;

    public bool IsUsedUp(int userId) => time.GetUtcNow() < renewal && spent.GetValueOrDefault(userId) >= count;

    public bool TrySpend(int userId)
    {
        if (IsUsedUp(userId))
            return false;
        if (time.GetUtcNow() >= renewal)
        {
            spent.Clear();
            renewal = time.GetUtcNow() + period;
        }
        spent[userId] = spent.GetValueOrDefault(userId) + 1;
        return true;
    }
}
