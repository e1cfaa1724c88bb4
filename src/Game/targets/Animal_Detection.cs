namespace PrimalScope.Game;

/// <summary>An empty marker a scene may put on an animal; it does nothing.</summary>
public class Animal_Detection : Behaviour
{
}
