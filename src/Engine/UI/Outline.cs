namespace PrimalScope.Engine;

/// <summary>
/// Draws the graphic of its object (text or image) once more in <see cref="EffectColor"/> behind itself,
/// shifted by <see cref="EffectDistance"/> each way (four copies), so it reads against any background.
/// </summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shift of the copies in canvas units along x and y.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>Multiplies the effect's alpha by the graphic's, so the outline fades with it.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    /// <summary>The colour of the copies behind a graphic drawn in <paramref name="graphicColor"/>.</summary>
    public Color ColorUnder(Color graphicColor) =>
        UseGraphicAlpha ? EffectColor with { A = EffectColor.A * graphicColor.A } : EffectColor;
}
