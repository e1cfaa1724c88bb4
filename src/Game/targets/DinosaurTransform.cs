namespace PrimalScope.Game;

/// <summary>Steps a staged animal 5 units forward from where the scene put it, once.</summary>
public class DinosaurTransform : Behaviour
{
    public const float Step = 5f;

    protected override void Start() => Transform.Translate(new Vector3(0f, 0f, Step), Space.Self);
}
