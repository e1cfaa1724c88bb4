namespace PrimalScope.Game.Content;

/// <summary>How a creature stands: on four legs, on two legs with small arms, or low and sprawling.</summary>
public enum BodyPlan
{
    Quadruped,
    Biped,
    Reptile,
}
