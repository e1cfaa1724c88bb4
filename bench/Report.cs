using System.Globalization;

namespace PrimalScope.Bench;

/// <summary>Prints one line per figure: <c>NAME.metric = value unit (goal: op value, met|missed)</c>.</summary>
public sealed class Report(string benchmark)
{
    public bool AllGoalsMet { get; private set; } = true;

    public void Figure(string metric, double value, string unit) =>
        Console.WriteLine($"{benchmark}.{metric} = {Format(value)} {unit}");

    /// <summary>Several values of one figure on one line, in the order they were taken.</summary>
    public void Values(string metric, IEnumerable<double> values, string unit) =>
        Console.WriteLine($"{benchmark}.{metric} = {string.Join(", ", values.Select(Format))} {unit}");

    /// <summary>A figure with a goal; <paramref name="op"/> is one of &lt;, &lt;=, &gt;, &gt;=.</summary>
    public void Goal(string metric, double value, string unit, string op, double goal)
    {
        var met = op switch
        {
            "<" => value < goal,
            "<=" => value <= goal,
            ">" => value > goal,
            ">=" => value >= goal,
            _ => throw new ArgumentException($"unknown comparison '{op}'", nameof(op)),
        };
        AllGoalsMet &= met;
        Console.WriteLine($"{benchmark}.{metric} = {Format(value)} {unit} (goal: {op} {Format(goal)}, {(met ? "met" : "missed")})");
    }

    private static string Format(double value) =>
        Math.Abs(value) >= 100 || value == Math.Floor(value)
            ? value.ToString("0.##", CultureInfo.InvariantCulture)
            : value.ToString("0.####", CultureInfo.InvariantCulture);
}
