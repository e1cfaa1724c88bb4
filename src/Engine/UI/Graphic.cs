namespace PrimalScope.Engine;

/// <summary>
/// Something an interface element draws: an image or a text. Disabled graphics are neither drawn nor hit.
/// A graphic with <see cref="RaycastTarget"/> set catches the pointer for its element and the elements above
/// it in the hierarchy; one without lets the pointer through to whatever lies underneath.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a button or slider lays over the colour for its hover, press and disabled states.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour it is drawn with: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;
}
