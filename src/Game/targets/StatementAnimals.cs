namespace PrimalScope.Game;

/// <summary>The staged opening of a mission: the staging camera over the level's own animals, until the player starts.</summary>
public class StatementAnimals : Behaviour
{
    public GameObject? Camera1;
    public GameObject? player;

    /// <summary>Staged animals per level index of the wild-animal set.</summary>
    public GameObject?[] Animals = [];

    /// <summary>Staged animals per level index of the dinosaur set.</summary>
    public GameObject?[] Dinosaurs = [];

    public GameObject? Anm;

    protected override void Start()
    {
        if (Animals.Length < 1) return;
        var level = Global_Scripts.CurrLevelIndex;
        var staged = MM_Script.CheckAnimal == 2 ? Animals : Dinosaurs;
        if ((uint)level < (uint)staged.Length && staged[level] != null) staged[level]!.SetActive(true);
        else DebugLog.LogError($"StatementAnimals: nothing staged for level {level}");
    }

    /// <summary>Hands over from the staged view to the player.</summary>
    public void MissionStart()
    {
        if (player != null) player.SetActive(true);
        if (Camera1 != null) Camera1.SetActive(false);
        if (Anm != null) Anm.SetActive(false);
    }
}
