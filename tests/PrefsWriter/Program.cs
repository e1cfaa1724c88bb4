using PrimalScope.Engine;

// Usage: PrefsWriter <data folder> <count>: prints "wrote N" after each committed write, then blocks.
//        PrefsWriter <data folder> hold: takes the folder's running-copy lock as a game would, prints "holding", then blocks.
//        PrefsWriter <data folder> add: opens the store, adds to "Coins" three times, prints the saving problem and
//        how often the log said progress cannot be saved, then ends.
var folder = args[0];
if (args[1] == "add")
{
    using var quiet = new EngineLog();
    using (var added = new PreferenceStore(folder, quiet))
    {
        for (var i = 0; i < 3; i++) added.AddInt("Coins", 100);
        Console.Out.WriteLine($"problem: {added.SavingProblem}");
    }
    Console.Out.WriteLine($"said: {quiet.Recent.Count(l => l.StartsWith("Progress cannot be saved", StringComparison.Ordinal))}");
    return;
}
if (args[1] == "hold")
{
    using var running = DataFolderLock.TryTake(folder, out var problem);
    Console.Out.WriteLine(running is null ? $"refused: {problem}" : "holding");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
}
var count = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
using var log = new EngineLog();
var store = new PreferenceStore(folder, log);
for (var i = 0; i < count; i++)
{
    store.SetInt($"key{i}", i * 7);
    store.SetString("last", $"value {i}");
    Console.Out.WriteLine($"wrote {i}");
    Console.Out.Flush();
}
Console.Out.WriteLine("done");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
