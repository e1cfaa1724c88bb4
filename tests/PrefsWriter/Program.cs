using PrimalScope.Engine;

// Usage: PrefsWriter <data folder> <count>. Prints "wrote N" after each committed write, then blocks.
var folder = args[0];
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
