using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// Places a mission's objects on the ground: a bearing (degrees, 0 facing the middle of the ground from the
/// ranger's start, positive to the right) and a distance from the start, on dry ground.
/// </summary>
internal sealed class MissionGround
{
    private const float ClearOfWater = 2f;

    private readonly GameTerrain _terrain;
    private readonly float _facing;

    public MissionGround(GameTerrain terrain, Vector3 start)
    {
        _terrain = terrain;
        Start = start;
        _facing = MathF.Atan2(-start.X, -start.Z) * Mathf.Rad2Deg;
    }

    public Vector3 Start { get; }

    /// <summary>Yaw, in degrees, of facing the middle of the ground from the start.</summary>
    public float Facing => _facing;

    /// <summary>The ground point at <paramref name="bearing"/> and <paramref name="distance"/>, drawn nearer while it is wet.</summary>
    public Vector3 At(float bearing, float distance)
    {
        var yaw = (_facing + bearing) * Mathf.Deg2Rad;
        var direction = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var point = Start + direction * distance;
        for (var d = distance; d > 3f && !_terrain.IsDry(point.X, point.Z, ClearOfWater); d -= 3f) point = Start + direction * d;
        return _terrain.GroundPoint(point.X, point.Z);
    }

    public Vector3 OnGround(Vector3 point) => _terrain.GroundPoint(point.X, point.Z);

    /// <summary>A rotation facing the ranger's start from <paramref name="point"/>.</summary>
    public Quaternion FacingStart(Vector3 point) => FacingFrom(point, Start);

    /// <summary>A level rotation facing <paramref name="to"/> from <paramref name="from"/>.</summary>
    public static Quaternion FacingFrom(Vector3 from, Vector3 to) => QuaternionMath.Euler(0f, MathF.Atan2(to.X - from.X, to.Z - from.Z) * Mathf.Rad2Deg, 0f);
}
