namespace Zarn.Server.Web;

/// <summary>What filling the hit gauge earns. The battle HUD announces rewards by the same walk through the list.</summary>
internal static class HitRewards
{
    public const int GoldEach = 20;
    public const int JewelLimit = 1000;
    private const int JewelStep = 1;

    /// <summary>The client starts over before the last entry, so every eighth gauge is the jewel's.</summary>
    public static readonly int[] Steps = [0, 0, 0, 0, 0, 0, 0, JewelStep, 0];

    /// <summary>Walks on from <paramref name="step"/>. A match gives at most one jewel; further ones are paid in gold.</summary>
    public static (int Gold, int Jewels, int NextStep) Earn(int gauges, int step, int jewelsSoFar)
    {
        var jewels = 0;
        for (var i = 0; i < gauges; i++)
        {
            if (Steps[step] == JewelStep && jewelsSoFar < JewelLimit)
                jewels = 1;
            step = (step + 1) % (Steps.Length - 1);
        }
        return ((gauges - jewels) * GoldEach, jewels, step);
    }
}
