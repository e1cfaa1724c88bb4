namespace PrimalScope.Game;

/// <summary>Shows the level grid of the chosen level set whenever the level panel opens.</summary>
public sealed class LevelSetView : Behaviour
{
    /// <summary>The grid of the first (dinosaur) set.</summary>
    public GameObject? DinoGrid;

    /// <summary>The grid of the second (wild-animal) set.</summary>
    public GameObject? SafariGrid;

    protected override void OnEnable()
    {
        var first = MM_Script.CheckAnimal == 1;
        MenuPanels.Show(DinoGrid, first);
        MenuPanels.Show(SafariGrid, !first);
    }
}
