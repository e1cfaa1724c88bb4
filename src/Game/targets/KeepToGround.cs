namespace PrimalScope.Game;

/// <summary>
/// Keeps a wandering creature on open ground. <see cref="Enemy"/> runs straight at its target, so a target across
/// water, a cliff, a rock or the edge of the hunting ground (anything the walkable grid leaves out) is refused and the
/// creature decides again next frame; so is a run that meets something ahead or stalls against another creature.
/// When the wandering resumes after something else moved the creature, it decides afresh.
/// </summary>
public class KeepToGround : Behaviour
{
    /// <summary>Refusals in a row after which a target is taken anyway, so a creature squeezed into a corner still moves.</summary>
    private const int MaxRefusals = 30;

    /// <summary>The wanderer kept in check; taken from the own object on the first frame when unset.</summary>
    public Enemy? Wanderer;

    /// <summary>How far ahead of the creature the ground must be open while it runs, in units.</summary>
    public float LookAhead = 3f;

    /// <summary>Seconds a run may make almost no headway before the creature gives up its target.</summary>
    public float StuckSeconds = 1.5f;

    /// <summary>A target this close counts as reached, in units.</summary>
    public float ArriveDistance = 1.5f;

    private Vector3 _checked = new(float.NaN);
    private Vector3 _last;
    private float _stalled;
    private int _refusals;
    private bool _wandering;

    protected override void Start()
    {
        if (Wanderer == null) Wanderer = GetComponent<Enemy>();
    }

    protected override void LateUpdate()
    {
        var enemy = Wanderer;
        if (enemy == null) return;
        var position = Transform.Position;
        if (!enemy.IsActiveAndEnabled)
        {
            _wandering = false;
            return;
        }
        if (!_wandering)
        {
            _wandering = true;
            Rethink(enemy, position);
            return;
        }
        if (enemy.state != 0)
        {
            _stalled = 0f;
            _last = position;
            return;
        }
        var target = enemy.targetPosition;
        var fresh = target.X != _checked.X || target.Z != _checked.Z;
        if (fresh)
        {
            _checked = target;
            if (_refusals < MaxRefusals && !NavMesh.StraightPathClear(position, target))
            {
                _refusals++;
                Rethink(enemy, position);
                return;
            }
            _refusals = 0;
        }
        var offset = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        var distance = offset.Length();
        if (distance < ArriveDistance || (distance > 1e-3f && !NavMesh.IsWalkable(position + offset / distance * LookAhead)))
        {
            Rethink(enemy, position);
            return;
        }
        var moved = new Vector2(position.X - _last.X, position.Z - _last.Z).Length();
        _stalled = moved < enemy.Speed * Time.DeltaTime * 0.25f ? _stalled + Time.DeltaTime : 0f;
        _last = position;
        if (_stalled > StuckSeconds) Rethink(enemy, position);
    }

    private void Rethink(Enemy enemy, Vector3 position)
    {
        enemy.timethink = 0;
        _checked = new Vector3(float.NaN);
        _stalled = 0f;
        _last = position;
    }
}
