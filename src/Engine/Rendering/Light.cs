namespace PrimalScope.Engine;

/// <summary>
/// A directional light shining along its transform's forward direction: the scene's sun. The first enabled
/// light lights the scene unless <see cref="RenderSettings.Sun"/> names another.
/// </summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; 1 is full sunlight on a surface facing the light.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => GameObject.Engine.Rendering.Lights.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Rendering.Lights.Remove(this);
}
