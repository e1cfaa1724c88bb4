using System.Diagnostics;
using System.Globalization;

namespace PrimalScope.Bench;

/// <summary>
/// Runs a benchmark again in fresh processes of its own, one after another, and reads back the figures each one
/// prints, for moments that happen once per process.
/// </summary>
internal static class FreshProcesses
{
    /// <summary>
    /// Runs benchmark <paramref name="benchmark"/> <paramref name="count"/> times with <paramref name="variable"/>
    /// set to 1 (the run's own cue to measure once) and returns each finished run's figures by metric; a run that
    /// fails is reported and left out.
    /// </summary>
    public static IReadOnlyList<IReadOnlyDictionary<string, double>> Run(string benchmark, string variable, int count)
    {
        var runs = new List<IReadOnlyDictionary<string, double>>();
        for (var i = 1; i <= count; i++)
        {
            Console.Error.WriteLine($"{benchmark}: process {i} of {count}");
            using var process = Process.Start(StartInfo(benchmark, variable))!;
            var figures = new Dictionary<string, double>();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (Parse(benchmark, line) is var (metric, value)) figures[metric] = value;
            }
            process.WaitForExit();
            if (process.ExitCode == 0 && figures.Count > 0) runs.Add(figures);
            else Console.Error.WriteLine($"{benchmark}: process {i} ended with code {process.ExitCode} and {figures.Count} figures; left out");
        }
        return runs;
    }

    private static ProcessStartInfo StartInfo(string benchmark, string variable)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet PrimalScope.Bench.dll", the host needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(FreshProcesses).Assembly.Location);
        start.ArgumentList.Add(benchmark);
        start.Environment[variable] = "1";
        return start;
    }

    /// <summary>"NAME.metric = value unit …" as (metric, value); null for any other line.</summary>
    private static (string Metric, double Value)? Parse(string benchmark, string line)
    {
        var prefix = benchmark + ".";
        var equals = line.IndexOf(" = ", StringComparison.Ordinal);
        if (!line.StartsWith(prefix, StringComparison.Ordinal) || equals < 0) return null;
        var value = line[(equals + 3)..].Split(' ', 2)[0];
        return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            ? (line[prefix.Length..equals], parsed)
            : null;
    }
}
