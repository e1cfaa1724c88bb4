using PrimalScope.Bench;
using PrimalScope.Game;

GameScenes.Register();

// Every IBenchmark in this assembly is found by reflection, so a new benchmark is just a new file.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "--list" or "-l")
{
    foreach (var b in benchmarks) Console.WriteLine($"{b.Name,-24} {b.Description}");
    return args.Length == 0 ? 2 : 0;
}

var chosen = benchmarks.FirstOrDefault(b => b.Name == args[0]);
if (chosen is null)
{
    Console.Error.WriteLine($"No benchmark named '{args[0]}'. Run with --list to see them.");
    return 2;
}
var report = new Report(chosen.Name);
chosen.Run(report);
return 0;
