/*
 * Checks the table that gives each species its behaviour and numbers. One test reads the game's
 * own table, and the others pass short texts to AnimalTable.Parse and look at both the errors and
 * the species that result. Parsing does not stop at a bad line: it records an error and a usable
 * timid animal stands in.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game.Tests;

public sealed class AnimalTableTests
{
    /// <summary>
    /// Twelve fields. The error texts below show the place of several: name, attacks, health and
    /// walk come first, notice and giveup are sixth and seventh, bite is ninth.
    /// </summary>
    private const string Good = "Wolf | yes | 90 | 2 | 11 | 40 | 100 | 1.8 | 12 | 1.1 | 5 | 35";

    [Fact]
    public void TheGamesTableIsSoundAndCoversEverySpecies()
    {
        var table = AnimalTable.Current;
        Assert.Empty(table.Errors);
        Assert.All(CreatureKindTable.All, s => Assert.Equal(s.Name, table[s.Name].Species));
        Assert.True(table["Rex"].Attacks);
        Assert.False(table["Gazelle"].Attacks);
    }

    public static TheoryData<string, string> Damaged => new()
    {
        { "Wolf | yes | 90 | 2 | 11 | 40 | 30 | 1.8 | 12 | 1.1 | 5 | 35", "line 1 (Wolf): giveup 30 is not beyond notice 40" },
        { "Wolf | yes | 0 | 2 | 11 | 40 | 100 | 1.8 | 12 | 1.1 | 5 | 35", "line 1 (Wolf): health 0 is outside 1 to 10000" },
        { "Wolf | yes | 90 | 2 | 11 | 40 | 100 | 1.8 | 0 | 1.1 | 5 | 35", "line 1 (Wolf): bite 0 is outside 0 to 1000" },
        { "Wolf | maybe | 90 | 2 | 11 | 40 | 100 | 1.8 | 12 | 1.1 | 5 | 35", "line 1: Wolf: attacks 'maybe' is not yes or no" },
        { "Wolf | yes | 90 | fast | 11 | 40 | 100 | 1.8 | 12 | 1.1 | 5 | 35", "line 1: Wolf: walk 'fast' is not a number" },
        { "Wolf | yes | 90 | 2 | 11", "line 1: expected 12 fields" },
        { "Unicorn | no | 90 | 2 | 11 | 0 | 0 | 0 | 0 | 0 | 5 | 35", "line 1 (Unicorn): no creature of that name" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ABadLineIsNamedAndTheSpeciesFallsBackToATimidAnimal(string line, string error)
    {
        var table = AnimalTable.Parse(line, "animals.txt");
        // Looks for one matching error among several, since species absent from this one-line text
        // are reported as well.
        Assert.Contains(table.Errors, e => e.StartsWith("animals.txt " + error, StringComparison.Ordinal));
        // The damaged Wolf lines mostly say yes, so false here shows that the whole line was
        // dropped, not just its bad field.
        Assert.False(table["Wolf"].Attacks);
        Assert.True(table["Wolf"].Walk > 0f && table["Wolf"].Flee > 0f);
    }

    [Fact]
    public void MissingAndRepeatedSpeciesAreReportedAndTheFirstLineKept()
    {
        // The pattern "| 12 |" matches the bite field alone, so the second line differs from the
        // first by a bite of 50.
        var table = AnimalTable.Parse(Good + "\n" + Good.Replace("| 12 |", "| 50 |", StringComparison.Ordinal), "animals.txt");
        Assert.Contains("animals.txt line 2 (Wolf): the species is listed twice; the first line is kept", table.Errors);
        Assert.Contains("animals.txt: Rex is missing; a timid animal of ordinary pace is used", table.Errors);
        Assert.Equal(12f, table["Wolf"].Bite);
    }

    [Theory]
    [InlineData(LevelSet.Dino, 9, false)]
    [InlineData(LevelSet.Dino, 10, true)]
    [InlineData(LevelSet.Wild, 39, false)]
    [InlineData(LevelSet.Wild, 40, true)]
    public void AttackersComeInAfterTheFirstThird(LevelSet set, int level, bool attackers) =>
        Assert.Equal(attackers, AnimalTable.AttackersIn(set, level));
}
