namespace PrimalScope.Game.Content;

/// <summary>
/// Up to <see cref="SlotCount"/> colours as a one-row texture. Meshes made by <see cref="ShapeBuilder"/> pick
/// their colours by slot, so swapping the palette recolours a mesh without touching it.
/// </summary>
internal sealed class Palette
{
    public const int SlotCount = 8;

    private readonly Color[] _colors = new Color[SlotCount];

    public Palette(params Color[] colors)
    {
        for (var i = 0; i < SlotCount; i++) _colors[i] = colors.Length == 0 ? Color.White : colors[Math.Min(i, colors.Length - 1)];
    }

    public Color this[int slot] => _colors[slot];

    /// <summary>The texture coordinate of a slot's texel centre.</summary>
    public static Vector2 SlotUv(int slot) => new((Math.Clamp(slot, 0, SlotCount - 1) + 0.5f) / SlotCount, 0.5f);

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(SlotCount, 1) { Name = name, Filter = FilterMode.Point, Wrap = TextureWrapMode.Clamp };
        texture.SetPixels(_colors);
        texture.Apply();
        return texture;
    }

    /// <summary>A lit material that shows this palette.</summary>
    public Material ToMaterial(string name, ShadingKind shading = ShadingKind.Lit) =>
        new(shading) { Name = name, MainTexture = ToTexture(name + "_palette") };

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb) => Color.FromRgba32((rgb << 8) | 0xFF);
}
