// Writes the game's icon as a PNG for the packaged builds: IconMaker FILE.png [SIZE]
using System.Globalization;
using PrimalScope.Engine;
using PrimalScope.Game.Content;

if (args.Length is < 1 or > 2 || !args[0].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
{
    Console.Error.WriteLine("Usage: IconMaker FILE.png [SIZE]");
    return 2;
}
var size = GameIcon.DefaultSize;
if (args.Length == 2 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out size) || size is < 16 or > 1024))
{
    Console.Error.WriteLine($"IconMaker: SIZE needs a whole number from 16 to 1024, got '{args[1]}'");
    return 2;
}
PngFile.Write(args[0], GameIcon.Build(size));
return 0;
