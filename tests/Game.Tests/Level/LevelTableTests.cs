/*
 * Tests the level tables from two sides. The game's own tables are walked entry by entry against
 * the briefings, the species list and the slot limit, while short texts made of `Header` and a
 * line or two go through `LevelTables.Parse`. Parsing collects problems in `Errors` and still
 * yields an entry for every level, so the tests check both the message and the fallback entry.
 */
namespace PrimalScope.Game.Tests;

public sealed class LevelTableTests
{
    private const string Header = "# set | level | kills | seconds | spawned | template | range | placed\n";

    [Fact]
    public void TheGamesTablesAreSound() => Assert.Empty(LevelTables.Current.Errors);

    [Fact]
    public void EveryLevelCanBeWonAndHoldsWhatItsBriefingNames()
    {
        foreach (var table in new[] { LevelTables.Current.Dino, LevelTables.Current.Wild })
        {
            Assert.Equal(table.Set == LevelSet.Dino ? 30 : 120, table.Count);
            foreach (var e in table.Entries)
            {
                // A level asking for more kills than it has creatures could not be won.
                Assert.InRange(e.Kills, 1, e.CreatureCount);
                Assert.InRange(e.Spawned, 1, GameplayScene.SlotCount);
                // The template counts along with the placed creatures, because the spawned targets
                // are made from it.
                var present = e.Placed.Select(p => p.Species).Append(e.Template).Distinct().ToHashSet();
                var quarry = BriefingPhrases.Quarry((int)e.Set, e.Level)!;
                var set = e.Set == LevelSet.Dino ? CreatureSet.Dinosaurs : CreatureSet.WildAnimals;
                Assert.All(present, s => Assert.Equal(set, CreatureKindTable.Find(s)!.Set));
                // These general words name no species to compare. The check that every species
                // belongs to the right set has already run.
                if (quarry is "Dinosaur" or "Animals" or "ANIMALS") continue;
                // Phrases join two animals with either spelling, as in "Bear And Rhino" and
                // "Elephant and Gazelle". The set comparison ignores order but fails on a missing
                // or an extra species.
                var named = quarry.Split([" And ", " and "], StringSplitOptions.None).ToHashSet();
                Assert.True(named.SetEquals(present), $"{e.Label}: briefing {quarry}, holds {string.Join(", ", present)}");
            }
        }
        Assert.Equal("Rex", LevelTables.Current.Dino[0]!.Template);
        Assert.Contains(LevelTables.Current.Wild[7]!.Placed, p => p.Species == "Gazelle");
    }

    [Fact]
    public void DifficultyRisesThroughEachSet()
    {
        foreach (var table in new[] { LevelTables.Current.Dino, LevelTables.Current.Wild })
        {
            for (var i = 1; i < table.Count; i++)
            {
                var (a, b) = (table[i - 1]!, table[i]!);
                // Neighbouring levels may be equal, so a table that never changes would pass here;
                // the comparison of last and first below demands a real rise.
                Assert.True(b.Spawned >= a.Spawned && b.Far >= a.Far && b.Seconds <= a.Seconds, b.Label);
            }
            Assert.True(table[table.Count - 1]!.CreatureCount > table[0]!.CreatureCount);
        }
    }

    /// <summary>
    /// Each row holds one bad record and a part of the message it must cause. In the second, 1
    /// spawned and 1 placed Rex make 2 creatures, fewer than the 5 kills asked for.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "wild | 7 | 2 | 90 | 1 | Elephant | 40-80 | Rhino x1", "line 2 (wild level 7): the briefing hunts Elephant and Gazelle but the level holds Elephant, Rhino" },
        { "dino | 0 | 5 | 90 | 1 | Rex | 40-80 | Rex x1", "line 2 (dino level 0): kills 5 is more than the 2 creatures present" },
        { "dino | 2 | 1 | 90 | 1 | Dilophosaur | 40-80 | -", "line 2 (dino level 2): template 'Dilophosaur' is no known species" },
        { "dino | 2 | 1 | 90 | 1 | Fox | 40-80 | -", "line 2 (dino level 2): template 'Fox' does not belong to the dino levels" },
        { "wild | 3 | 1 | ninety | 1 | Hyena | 40-80 | -", "line 2: wild level 3: seconds 'ninety' is not a number" },
        { "wild | 3 | 1 | 90 | 1 | Hyena | 40-80", "line 2: expected 8 fields" },
        { "wild | 3 | 1 | 90 | 99 | Hyena | 40-80 | -", "line 2 (wild level 3): spawned 99 is outside 0 to 24" },
        { "wild | 3 | 1 | 90 | 1 | Hyena | 80-40 | -", "line 2 (wild level 3): range 80-40" },
        { "jungle | 3 | 1 | 90 | 1 | Hyena | 40-80 | -", "line 2: unknown level set 'jungle'" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedLineIsNamedAndItsLevelFallsBackToOneThatStillMatchesItsBriefing(string line, string error)
    {
        var tables = LevelTables.Parse(Header + line + "\n");
        Assert.Contains(tables.Errors, e => e.Contains(error));
        // The text lists at most one level and that one is rejected, so every entry in both tables
        // is a fallback. A fallback asks for a single kill, whatever the bad line said.
        foreach (var table in new[] { tables.Dino, tables.Wild })
        {
            foreach (var e in table.Entries)
            {
                Assert.Equal(1, e.Kills);
                Assert.True(e.CreatureCount >= e.Kills);
            }
        }
        // The briefing of this level names two animals, so its fallback needs a placed Gazelle
        // beside the Elephant template, also when the bad line was for this very level.
        var wild7 = tables.Wild[7]!;
        Assert.Equal("Elephant", wild7.Template);
        Assert.Equal([new PlacedCreatures("Gazelle", 1)], wild7.Placed);
    }

    [Fact]
    public void MissingAndRepeatedLevelsAreReported()
    {
        var tables = LevelTables.Parse(Header + "dino | 0 | 1 | 90 | 1 | Rex | 40-80 | -\ndino | 0 | 1 | 80 | 1 | Rex | 40-80 | -\n");
        Assert.Contains(tables.Errors, e => e.Contains("line 3 (dino level 0): the level is listed twice"));
        Assert.Contains(tables.Errors, e => e.Contains("dino level 1 is missing"));
        Assert.Contains(tables.Errors, e => e.Contains("wild level 119 is missing"));
        // The first record wins: 90 seconds stays and the repeated line's 80 is dropped.
        Assert.Equal(90f, tables.Dino[0]!.Seconds);
    }

    [Fact]
    public void ADamagedTableStillPlaysAndNamesItsProblemInTheLog()
    {
        using var host = GameplayHost.Start(set: 2, level: 7);
        // The host is started first because the log lines are read back through it.
        LevelTables.Parse(Header + "wild | 7 | 2 | 90 | 1 | Elephant | 40-80 | Rhino x1\n").LogErrors();
        Assert.Contains(GameplayHost.LogLines(host), l => l.Contains("ERROR") && l.Contains("wild level 7"));
    }
}
