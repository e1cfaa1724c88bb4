namespace PrimalScope.Game;

/// <summary>One body zone of a target: its collider tag, the sight's label, the hit texts and the coins it pays.</summary>
public sealed record ShotZone(string Tag, string Label, string HitText, string ScoreText, int Coins)
{
    /// <summary>The zones in the order they are tested; the first whose tag matches applies.</summary>
    public static IReadOnlyList<ShotZone> All { get; } =
    [
        new("Head", "HEAD", "HEAD SHOT", "$1000", 1000),
        new("Brain", "BRAIN", "BRAIN SHOT", "$200", 200),
        new("Heart", "HEART", "HEART SHOT", "$150", 150),
        new("Lungs", "LUNGS", "LUNGS SHOT", "$150", 150),
        new("Body", "BODY", "BODY SHOT", "$500", 500),
    ];

    /// <summary>The zone of a collider tag, or null for any other tag.</summary>
    public static ShotZone? Find(string tag)
    {
        // By index: a foreach over the list interface would box its enumerator on every aim ray.
        for (var i = 0; i < All.Count; i++)
            if (All[i].Tag == tag) return All[i];
        return null;
    }
}
