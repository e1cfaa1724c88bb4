namespace PrimalScope.Game;

/// <summary>
/// Shows the player's health bar while any predator is in the level and hides it once the last one is gone; a bite
/// or the player's death still shows and hides it as the health itself decides.
/// </summary>
public class PredatorHealthBar : Behaviour
{
    /// <summary>The bar's container (the parent of the filled image).</summary>
    public GameObject? Bar;

    private bool _predators;

    protected override void Update()
    {
        var any = Predator.Live > 0;
        if (any == _predators || Bar == null) return;
        _predators = any;
        Bar.SetActive(any);
    }
}
