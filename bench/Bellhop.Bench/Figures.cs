namespace Bellhop.Bench;

/// <summary>Prints one figure a line: its value, its budget and the ratio to it, so a run reads at a glance.</summary>
internal static class Figures
{
    public static BudgetLimit AtMost(double limit) => new(limit, true);

    public static BudgetLimit AtLeast(double limit) => new(limit, false);

    public static void Budget(string name, double value, BudgetLimit budget, string note)
    {
        var within = budget.UpperBound ? value <= budget.Limit : value >= budget.Limit;
        // A ratio over 1 is always the wrong side of the budget; a zero budget has no ratio, only a verdict.
        var ratio = budget.Limit == 0 ? (value == 0 ? "0" : "∞") : (budget.UpperBound ? value / budget.Limit : budget.Limit / value).ToString("0.00");
        var bound = $"{(budget.UpperBound ? "≤" : "≥")} {budget.Limit:0.###}";
        Console.WriteLine($"{name,-34} {value,12:0.####}   budget {bound,-8} ratio {ratio,-6} {(within ? "ok  " : "OVER")}  {note}");
    }

    public static void Info(string name, double value, string note) =>
        Console.WriteLine($"{name,-34} {value,12:0.####}   {"",-33}      {note}");

    public readonly record struct BudgetLimit(double Limit, bool UpperBound);
}
