/*
 * Reduces a bench's samples to one percentile, always a value that was measured.
 */
namespace Zarn.Bench;

internal static class Statistics
{
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToArray();
        // Integer division rounds the index down: 600 values at 50 give 299. An empty sequence
        // throws.
        return sorted[(sorted.Length - 1) * percent / 100];
    }
}
