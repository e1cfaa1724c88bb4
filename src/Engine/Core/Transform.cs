/*
 * Stores a local pose and derives the world pose from it and the parent's. Setters for world
 * values convert to local ones, and every local change goes through MarkDirty, which flags the
 * transform and those below it. Reading a world value calls Refresh, which rebuilds a flagged pose
 * after bringing its ancestors up to date. A clean transform therefore has clean ancestors, and a
 * dirty one has only dirty descendants.
 */
namespace PrimalScope.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with the world pose worked out on
/// demand and cached until something above changes.
/// </summary>
public sealed partial class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// Kept beside the matrix because scale, and the shear it can cause, would spoil a rotation
    /// read back from _world.
    /// </summary>
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    /// <summary>Rises whenever this transform or one above it moves; lets caches notice movement cheaply.</summary>
    public int Version { get; private set; }

    /// <summary>Rises whenever any transform moves, so a cache can tell in one comparison that nothing did.</summary>
    internal static int MoveCount { get; private set; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Zero for a root; otherwise a linear search of the parent's children.
    /// </summary>
    public int GetSiblingIndex() => Parent is null ? 0 : Parent._children.IndexOf(this);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized so that repeated products do not drift from unit length; the value must not
        // be all zeros.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// The angles are derived from the quaternion, so they can differ from those set: (100, 0, 0)
    /// reads back as about (80, 180, 180), the same rotation. Code that steps one angle should keep
    /// its own count.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => QuaternionMath.ToEuler(_localRotation);
        set => LocalRotation = QuaternionMath.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        // Under a parent at X 10 with scale 2, a world X of 14 is stored as a local X of 2.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // Takes the parent's turn off the left: a world yaw of 120 under a parent yawed 90 leaves
        // a local yaw of 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => QuaternionMath.ToEuler(Rotation);
        set => Rotation = QuaternionMath.Euler(value);
    }

    /// <summary>The world scale, ignoring any shear that rotated non-uniform scales would cause.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>Local to world matrix in row-vector convention (<c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _world; }
    }

    /// <summary>
    /// Inverted on each read, not cached. A zero scale on any axis leaves no inverse; identity then
    /// makes InverseTransformPoint return the world point unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // A vector of almost no length resets the rotation to identity, whereas LookAt leaves the
        // rotation alone.
        set => Rotation = QuaternionMath.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Turns without scaling or moving, so the length is kept; TransformVector also applies scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>A direction scaled by the transform but not moved.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    /// <summary>
    /// A Self offset follows the object's axes but not its scale: (0, 0, 1) moves one world unit
    /// along Forward.
    /// </summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self) => ApplyRotation(QuaternionMath.Euler(eulerDegrees), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) => ApplyRotation(QuaternionMath.AngleAxis(degrees, axis), space);

    /// <summary>Turns the transform about an axis through a world point, moving it and rotating it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = QuaternionMath.AngleAxis(degrees, axis);
        // A quarter turn about +Y through the origin takes (0, 0, 2) to (2, 0, 0); the same turn
        // is then put on the rotation so the object keeps facing the point as before.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var dir = worldPoint - Position;
        // With the point at the transform's own position there is no direction to face, so the
        // rotation stays.
        if (dir.LengthSquared() > 1e-12f) Rotation = QuaternionMath.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    private void ApplyRotation(Quaternion q, Space space)
    {
        // The right-hand factor of a product acts first, so q on the right turns about the
        // object's own axes and q on the left about the world's.
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    private void MarkDirty()
    {
        // Counted before the early return, so a further change to a dirty transform still shows.
        // MoveCount rises once for each transform reached, not once per move.
        MoveCount++;
        Version++;
        // The descendants of a dirty transform are dirty already, so the walk can end here; many
        // moves between two reads cost one walk.
        if (_dirty) return;
        _dirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Row vectors apply the left factor first: scale, then rotation, then translation, then
        // the parent. With scale 2 and position 10, a local 1 lands at 12.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // The parent's getters refresh it first, and so on up to the root.
            _world = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
