namespace PrimalScope.Engine;

/// <summary>
/// Colour, texture and shading of a surface, plus named texture, colour and number properties ("_Cube",
/// "_Color", "_MainTex" …). Plain data shared by every renderer that uses it: changing a shared material
/// changes all of them (use <see cref="Renderer.Material"/> for a renderer's own copy).
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private static readonly string[] SurfaceProperties = [ColorProperty, MainTextureProperty];
    private static readonly string[] SkyProperties = [ColorProperty, MainTextureProperty, "_Cube", "_SkyColor", "_HorizonColor", "_GroundColor", "_Exposure"];

    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(ShadingKind shading = ShadingKind.Lit) => Shading = shading;

    public Material(Color color, ShadingKind shading = ShadingKind.Lit) : this(shading) => Color = color;

    /// <summary>A copy with its own property tables.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shading = source.Shading;
        Color = source.Color;
        MainTexture = source.MainTexture;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
    }

    public string Name { get; set; } = "";

    public ShadingKind Shading { get; set; }

    /// <summary>Multiplies the texture and vertex colours; alpha matters for transparent materials. Same as "_Color".</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Sampled with the mesh's texture coordinates; null for plain colour. Same as "_MainTex".</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>True for the properties the shading kind reads and for any property that has been set.</summary>
    public bool HasProperty(string name) =>
        Array.IndexOf(Shading == ShadingKind.Sky ? SkyProperties : SurfaceProperties, name) >= 0 ||
        _textures.ContainsKey(name) || _colors.ContainsKey(name) || _floats.ContainsKey(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureProperty) MainTexture = texture;
        else _textures[name] = texture;
    }

    /// <summary>The texture set under <paramref name="name"/>, or null.</summary>
    public Texture? GetTexture(string name) =>
        name == MainTextureProperty ? MainTexture : _textures.GetValueOrDefault(name);

    public void SetColor(string name, Color color)
    {
        if (name == ColorProperty) Color = color;
        else _colors[name] = color;
    }

    /// <summary>The colour set under <paramref name="name"/>, or <paramref name="fallback"/> (white by default).</summary>
    public Color GetColor(string name, Color? fallback = null) =>
        name == ColorProperty ? Color : _colors.TryGetValue(name, out var c) ? c : fallback ?? Color.White;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => _floats.GetValueOrDefault(name, fallback);
}
