/*
 * Builds two text blocks from the saved records and puts them into their labels on every
 * activation. The builders are static and touch no label, so the text can be had without a screen;
 * Refresh skips a label that is unset.
 */
using System.Globalization;
using System.Text;
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>The records screen of the main menu: read from the saved records each time it opens.</summary>
public sealed class RecordsScreen : Behaviour
{
    /// <summary>Species listed at most, the most hunted first.</summary>
    public const int SpeciesShown = 9;

    public Text? SpeciesText;
    public Text? TotalsText;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (SpeciesText != null) SpeciesText.Value = SpeciesLines();
        if (TotalsText != null) TotalsText.Value = TotalsLines();
    }

    public static string SpeciesLines()
    {
        // Species without kills are dropped before sorting, and equal counts fall back to ordinal
        // name order, so the list and its cut-off at SpeciesShown stay the same between openings.
        var hunted = CreatureKindTable.All.Select(kind => kind.Name).Where(name => Records.Kills(name) > 0)
            .OrderByDescending(Records.Kills).ThenBy(name => name, StringComparer.Ordinal).Take(SpeciesShown).ToList();
        if (hunted.Count == 0) return "NOTHING HUNTED YET";
        var lines = new StringBuilder();
        foreach (var name in hunted)
        {
            // A species named Wolf with 3 kills and a best distance of 120 reads "WOLF  3  BEST
            // 120M".
            lines.Append(name.ToUpperInvariant()).Append("  ").Append(Records.Kills(name).ToString(CultureInfo.InvariantCulture))
                .Append("  BEST ").Append(Records.BestDistance(name).ToString(CultureInfo.InvariantCulture)).Append("M\n");
        }
        // Each entry ends in a line break, so the last one is trimmed.
        return lines.ToString().TrimEnd('\n');
    }

    public static string TotalsLines() =>
        $"HEAD SHOTS  {Number(Records.HeadShots)}\nHEART SHOTS  {Number(Records.HeartShots)}\n" +
        $"THREE-STAR LEVELS  {Number(Records.ThreeStarLevels)}\nCOINS EARNED  {Number(Records.CoinsEarned)}";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
