namespace PrimalScope.Kits;

/// <summary>
/// A camera that turns to the target a <see cref="CameraPreset"/> gives it, while its camera is on. It carries the
/// preset that the scene's bullets call. A target is forgotten when the camera goes off, so an old one never pulls
/// the next shot's view.
/// </summary>
public class ActionCamera : Behaviour
{
    /// <summary>The preset whose steps every bullet of the scene calls.</summary>
    public CameraPreset? Preset;

    private Camera? _camera;
    private GameObject? _target;
    private Vector3 _point;
    private bool _hasPoint;

    /// <summary>The object being looked at, if any.</summary>
    public GameObject? Target => _target;

    protected override void Awake() => _camera = GetComponent<Camera>();

    /// <summary>Keeps facing <paramref name="target"/> from now on.</summary>
    public void LookAt(GameObject target)
    {
        _target = target;
        _hasPoint = false;
    }

    /// <summary>Faces a fixed world point from now on.</summary>
    public void LookAt(Vector3 point)
    {
        _target = null;
        _point = point;
        _hasPoint = true;
    }

    protected override void LateUpdate()
    {
        if (_camera == null || !_camera.Enabled)
        {
            _target = null;
            _hasPoint = false;
            return;
        }
        if (_target != null) Transform.LookAt(_target.Transform.Position);
        else if (_hasPoint) Transform.LookAt(_point);
    }

    /// <summary>The first action camera among the running scene's objects, or null.</summary>
    public static ActionCamera? FindInScene()
    {
        var objects = GameEngine.Current.SceneObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var found = objects[i].GetComponent<ActionCamera>();
            if (found != null) return found;
        }
        return null;
    }
}
