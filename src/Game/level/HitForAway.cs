namespace PrimalScope.Game;

/// <summary>Holds the rigid body of a prop that a hit knocks away.</summary>
public class HitForAway : Behaviour
{
    public Rigidbody? rb;
}
