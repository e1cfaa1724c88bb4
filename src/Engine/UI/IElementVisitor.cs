using System.Drawing;

namespace PrimalScope.Engine;

/// <summary>Receives the visible graphics of the interface in drawing order (later ones lie on top).</summary>
internal interface IElementVisitor
{
    /// <param name="graphic">An enabled graphic on an active object.</param>
    /// <param name="box">Where its element lies in the window.</param>
    /// <param name="clip">The window rectangle it is clipped to by the masks above it; the whole window when none.</param>
    void Visit(Graphic graphic, in ElementBox box, in RectangleF clip);
}
