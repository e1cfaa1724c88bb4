namespace PrimalScope.Engine;

/// <summary>
/// A perspective view of the scene from its transform, looking along +Z. Cameras draw in ascending
/// <see cref="Depth"/> order into the 3D view, each showing the layers in its <see cref="CullingMask"/>.
/// Screen points are window pixels with the origin at the top left and y down (as <see cref="Input.MousePosition"/>);
/// viewport points are the same with 0..1 across the window. A point's z is its distance in front of the camera.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    public const int LayerCount = 32;

    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;
    private float[] _layerCullDistances = new float[LayerCount];

    /// <summary>The first enabled camera tagged "MainCamera", in the order cameras were enabled; null if none.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = GameEngine.Current.Rendering.Cameras;
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => GameEngine.Current.Rendering.Cameras;

    /// <summary>Vertical field of view in degrees, kept within 1..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }

    /// <summary>Near clip distance in world units (at least 0.001).</summary>
    public float NearClipPlane
    {
        get => _near;
        set => _near = float.IsFinite(value) ? MathF.Max(0.001f, value) : 0.3f;
    }

    /// <summary>Far clip distance in world units, kept beyond the near plane.</summary>
    public float FarClipPlane
    {
        get => MathF.Max(_far, _near * 1.01f);
        set => _far = float.IsFinite(value) ? value : 1000f;
    }

    /// <summary>Draw order: lower depths draw first, higher ones on top.</summary>
    public float Depth { get; set; }

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>
    /// Per layer, the distance along the view direction past which that layer's objects are not drawn;
    /// 0 keeps the far clip plane. Always 32 entries; a shorter array assigned is padded with zeros.
    /// </summary>
    public float[] LayerCullDistances
    {
        get => _layerCullDistances;
        set
        {
            var copy = new float[LayerCount];
            if (value is not null) Array.Copy(value, copy, Math.Min(value.Length, LayerCount));
            _layerCullDistances = copy;
        }
    }

    /// <summary>Width of the view in window pixels.</summary>
    public int PixelWidth => Math.Max(1, GameObject.Engine.Display.WindowWidth);

    /// <summary>Height of the view in window pixels.</summary>
    public int PixelHeight => Math.Max(1, GameObject.Engine.Display.WindowHeight);

    /// <summary>Width over height of the view.</summary>
    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>True when the culling mask shows <paramref name="layer"/>.</summary>
    public bool SeesLayer(int layer) => (uint)layer < LayerCount && (CullingMask & (1 << layer)) != 0;

    /// <summary>How far along the view direction objects on <paramref name="layer"/> are drawn: its cull distance, else the far plane.</summary>
    public float CullDistance(int layer)
    {
        var far = FarClipPlane;
        if ((uint)layer >= LayerCount) return far;
        var d = _layerCullDistances[layer];
        return d > 0f ? MathF.Min(d, far) : far;
    }

    protected internal override void OnEnable() => GameObject.Engine.Rendering.Cameras.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Rendering.Cameras.Remove(this);

    protected internal override void OnCloned(CloneMap map) => _layerCullDistances = (float[])_layerCullDistances.Clone();

    internal override void ResetForReuse(Component template)
    {
        base.ResetForReuse(template);
        ((Camera)template)._layerCullDistances.CopyTo(_layerCullDistances, 0);
    }
}
