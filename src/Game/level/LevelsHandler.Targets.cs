namespace PrimalScope.Game;

public partial class LevelsHandler
{
    /// <summary>The child of <see cref="TargetsObject"/> cloned for a level: levels 3, 4, 6 and 7 borrow another's.</summary>
    public static int TemplateIndex(int level) => level switch
    {
        3 => 0,
        4 => 1,
        6 => 7,
        7 => 6,
        _ => level,
    };

    /// <summary>Clones the level's target template onto <see cref="Total_TargetCount"/> randomly chosen free slots.</summary>
    public void Target_Instantiater()
    {
        if (Total_TargetCount <= 0) return;
        Animals = new GameObject[Total_TargetCount];
        for (var n = 0; n < Total_TargetCount; n++) EnemyGenerator(n);
    }

    /// <summary>Clones one target onto a free slot and keeps it at <c>Animals[animalCount]</c>.</summary>
    public void EnemyGenerator(int animalCount)
    {
        if (RandomPostions.Length == 0)
        {
            DebugLog.LogError("LevelsHandler: no target slots; no target spawned");
            return;
        }
        var template = Template();
        if (template == null) return;
        var slot = TargetSlots.Take(isallocated, Rand.Range(0, RandomPostions.Length), nameof(LevelsHandler));
        var at = RandomPostions[slot].Transform;
        var clone = Instantiate(template, at.Position, at.Rotation);
        if ((uint)animalCount < (uint)Animals.Length) Animals[animalCount] = clone;
        AnimalLungs = GameObject.FindGameObjectsWithTag("Lungs");
        AnimalBrain = GameObject.FindGameObjectsWithTag("Brain");
        AnimalHeart = GameObject.FindGameObjectsWithTag("Heart");
    }

    private GameObject? Template()
    {
        var index = TemplateIndex(Global_Scripts.CurrLevelIndex);
        if (TargetsObject != null && (uint)index < (uint)TargetsObject.Transform.ChildCount)
            return TargetsObject.Transform.GetChild(index).GameObject;
        DebugLog.LogError($"LevelsHandler: no target template {index} for level {Global_Scripts.CurrLevelIndex}");
        return null;
    }
}
