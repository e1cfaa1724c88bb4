namespace PrimalScope.Game;

/// <summary>The quarry words of every level's briefing, by level set and level index ("Rex", "Bear And Rhino" ...).</summary>
public static class BriefingPhrases
{
    /// <summary>What every phrase ends with, after the quarry words.</summary>
    public const string Tail = "  With In ";

    private static readonly string[] Dino = BuildDino();
    private static readonly string[] Wild = BuildWild();

    /// <summary>Entries in the first set's phrase table (its levels and more).</summary>
    public static int DinoCount => Dino.Length;

    public static int WildCount => Wild.Length;

    /// <summary>The quarry phrase (" Rex  With In "), or null when the set has no phrase for the level.</summary>
    public static string? Phrase(int checkAnimal, int level)
    {
        var table = checkAnimal == 1 ? Dino : Wild;
        return (uint)level < (uint)table.Length ? table[level] : null;
    }

    /// <summary>The quarry words alone ("Rex", "Bear And Rhino"), or null.</summary>
    public static string? Quarry(int checkAnimal, int level)
    {
        var phrase = Phrase(checkAnimal, level);
        return phrase is null ? null : phrase[1..^Tail.Length];
    }

    private static string P(string quarry) => " " + quarry + Tail;

    private static string[] BuildDino()
    {
        var t = new string[60];
        Fill(t, 0, 59, "ANIMALS");
        t[0] = P("Rex");
        t[1] = P("Dinosaur");
        t[2] = P("Dilo");
        t[3] = P("Rap");
        t[4] = P("Rigon Red");
        t[5] = P("Dilo");
        t[6] = P("Rex");
        Fill(t, 7, 29, "Dinosaur");
        t[30] = P("WOLF");
        t[31] = P("STAG");
        t[40] = P("BEAR");
        t[41] = P("BOAR");
        t[42] = P("WOLF");
        t[43] = P("RHINO");
        t[44] = P("BEARS");
        t[45] = P("HIPPOPOTAMUS");
        t[46] = P("ZEBRA");
        t[47] = P("CROCODILE");
        t[48] = P("CAMEL");
        t[49] = P("BUFFALO");
        t[50] = P("WOLF");
        t[51] = P("STAG");
        return t;
    }

    private static string[] BuildWild()
    {
        string[] named =
        [
            "Gazelle", "Panda", "Fox", "Hyena", "Stag", "Rabbit", "Bear And Rhino", "Elephant and Gazelle",
            "Wolf and Fox", "Zebra and Stag", "Stag and Panda", "Boar and Rabbit", "Hyena and Wolf", "Rhino and Elephant",
        ];
        var t = new string[120];
        Fill(t, 14, 31, "Animals");
        Fill(t, 32, 39, "ANIMALS");
        Fill(t, 40, 52, "Animals");
        Fill(t, 53, 59, "ANIMALS");
        Fill(t, 74, 91, "Animals");
        Fill(t, 92, 99, "ANIMALS");
        Fill(t, 100, 112, "Animals");
        Fill(t, 113, 119, "ANIMALS");
        for (var i = 0; i < named.Length; i++)
        {
            t[i] = P(named[i]);
            t[60 + i] = t[i];
        }
        return t;
    }

    private static void Fill(string[] table, int from, int to, string quarry)
    {
        var phrase = P(quarry);
        for (var i = from; i <= to; i++) table[i] = phrase;
    }
}
