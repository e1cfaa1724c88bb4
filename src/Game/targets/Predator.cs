namespace PrimalScope.Game;

/// <summary>Marks a creature that may attack the player; the gameplay screen shows the player's health while any is about.</summary>
public class Predator : Behaviour
{
    /// <summary>Predators alive and active in the running scene.</summary>
    public static int Live { get; private set; }

    protected override void OnEnable() => Live++;

    protected override void OnDisable() => Live--;
}
