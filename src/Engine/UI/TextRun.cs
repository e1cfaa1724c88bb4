namespace PrimalScope.Engine;

/// <summary>
/// A stretch of a text drawn in one style: characters <see cref="Start"/> to <see cref="Start"/> +
/// <see cref="Length"/> of the source string (which may contain line breaks and any tag that is shown as it is).
/// </summary>
public readonly record struct TextRun(int Start, int Length, int Size, Color Color, bool HasColor, bool Bold)
{
    /// <summary>The run's colour, or <paramref name="baseColor"/> when no colour tag applies; alpha follows the base.</summary>
    public Color ColorOver(Color baseColor) => HasColor ? Color with { A = Color.A * baseColor.A } : baseColor;
}
