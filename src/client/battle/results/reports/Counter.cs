namespace Zarn.Client.Battle.Results.Reports;

/// <summary>A figure that is counted up on a label.</summary>
internal sealed class Counter(Label label)
{
    public int Value { get; private set; }

    public int Target { get; private set; }

    /// <summary>Raises the first counter that is short of its target. False when all of them had arrived.</summary>
    public static bool Step(int amount, params ReadOnlySpan<Counter> counters)
    {
        foreach (var counter in counters)
            if (counter.Value < counter.Target)
            {
                counter.Show(Math.Min(counter.Target, counter.Value + amount));
                return true;
            }
        return false;
    }

    public void Start(int target)
    {
        Target = target;
        Show(0);
    }

    public void Show(int value) => label.Text = (Value = value).ToString();
}
