using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public partial class HuntingField
{
    /// <summary>How many of the best places are tried for a walk from the lookout before the best is taken anyway.</summary>
    private const int ReachChecks = 6;

    /// <summary>How far from a place the wood is looked for, to tell the edge of a wood from open ground.</summary>
    private const float EdgeReach = 14f;

    private readonly List<(Vector3 At, float Score)> _candidates = [];
    private readonly List<Vector3> _corners = [];
    private readonly Collider[] _overlaps = new Collider[8];
    private float _areaBearing;
    private Vector3 _areaCentre;
    private bool _laidOut;

    /// <summary>Within the level's distance band and the part of the view the creatures spread over.</summary>
    private static bool InBand(Vector3 eye, float yaw, Vector3 at, float near, float far)
    {
        var flat = new Vector2(at.X - eye.X, at.Z - eye.Z);
        var distance = flat.Length();
        if (distance < near * 0.9f || distance > far * 1.05f) return false;
        var bearing = MathF.Atan2(flat.X, flat.Y) * Mathf.Rad2Deg;
        return MathF.Abs(Mathf.DeltaAngle(yaw, bearing)) <= SpreadAngle;
    }

    private bool Dry(Vector3 at) => Ground is null || Ground.IsDry(at.X, at.Z, 1.5f);

    /// <summary>Whether a prop (a trunk, a rock, a wall) stands where the creature's body would be.</summary>
    private bool Blocked(Vector3 at)
    {
        var count = Physics.OverlapSphere(at + new Vector3(0f, 1.1f, 0f), 1f, _overlaps);
        for (var i = 0; i < count; i++)
            if (_overlaps[i] as HeightfieldCollider == null) return true;
        return false;
    }

    /// <summary>
    /// How much of the sight line from the eye to the creature's back is free of anything solid (a hill, a rock, a
    /// trunk): 1 in full view, less the sooner something blocks it.
    /// </summary>
    private static float Clearance(Vector3 eye, Vector3 at)
    {
        var toBack = at + new Vector3(0f, 1f, 0f) - eye;
        var length = toBack.Length();
        if (length < 1f || !Physics.Raycast(eye, toBack / length, out var hit, length - 0.5f)) return 1f;
        return hit.Distance / length;
    }

    /// <summary>How well a place suits a habitat, 0 to 1.</summary>
    private float Fit(Habitat habitat, Vector3 at)
    {
        if (Ground is null) return 1f;
        var shape = Ground.Shape;
        var woods = shape.Woods(at.X, at.Z);
        switch (habitat)
        {
            case Habitat.WoodEdge:
                var nearby = 0f;
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.PI / 3f;
                    nearby = MathF.Max(nearby, shape.Woods(at.X + MathF.Cos(a) * EdgeReach, at.Z + MathF.Sin(a) * EdgeReach));
                }
                return Math.Clamp(nearby - woods * 0.5f, 0f, 1f);
            case Habitat.Shore:
                var shore = MathF.Abs(Vector2.Distance(new Vector2(at.X, at.Z), shape.Lake) - shape.LakeRadius);
                if (shape.RiverFlows) shore = MathF.Min(shore, GroundShape.DistanceToLine(shape.RiverLine, new Vector2(at.X, at.Z)));
                return GroundShape.Smooth(35f, 6f, shore);
            default:
                return Math.Clamp(1f - woods * 1.5f, 0f, 1f);
        }
    }

    /// <summary>The best-scoring place that the player can walk to from the lookout; the best one if none of the first few can be reached.</summary>
    private Vector3 Choose(Vector3 eye, Vector3? around)
    {
        if (_candidates.Count == 0) return around ?? OnGround(eye);
        _candidates.Sort((a, b) => b.Score.CompareTo(a.Score));
        var feet = eye - new Vector3(0f, EyeHeight, 0f);
        for (var i = 0; i < _candidates.Count && i < ReachChecks; i++)
            if (NavMesh.CalculatePath(feet, _candidates[i].At, _corners)) return _candidates[i].At;
        return _candidates[0].At;
    }
}
