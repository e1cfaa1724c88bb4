/*
 * Moves an object round a circle by advancing one angle, Phase, from which position, heading and
 * leg swing are all derived each frame. It reads the ground through RenderScene.HeightAt, so the
 * level's heights must be built first.
 */
namespace PrimalScope.Bench;

/// <summary>Walks its object round a circle on the benchmark terrain and swings the legs of a creature.</summary>
public sealed class RenderWalker : Behaviour
{
    private Transform?[] _legs = [];

    public Vector3 Center;
    public float Radius = 10f;
    public float Phase;
    public float Speed = 0.3f;

    /// <summary>Height above the ground.</summary>
    public float Lift;

    protected internal override void Start()
    {
        // Children that aren't found stay null and are skipped in Update.
        _legs = [Transform.Find("leg fl"), Transform.Find("leg fr"), Transform.Find("leg bl"), Transform.Find("leg br")];
    }

    protected internal override void Update()
    {
        Phase += Speed * Time.DeltaTime;
        var x = Center.X + MathF.Cos(Phase) * Radius;
        var z = Center.Z + MathF.Sin(Phase) * Radius;
        Transform.Position = new Vector3(x, RenderScene.HeightAt(x, z) + Lift, z);
        // The heading is the circle's tangent, so the object faces the way it moves.
        Transform.Rotation = QuaternionMath.LookRotation(new Vector3(-MathF.Sin(Phase), 0f, MathF.Cos(Phase)));
        var swing = MathF.Sin(Phase * 40f) * 30f;
        for (var i = 0; i < _legs.Length; i++)
        {
            var leg = _legs[i];
            // Legs 0 and 3 (front left, back right) swing together and the other two opposite, as
            // in a trot.
            if (leg is not null) leg.LocalRotation = QuaternionMath.Euler(i % 3 == 0 ? swing : -swing, 0f, 0f);
        }
    }
}
