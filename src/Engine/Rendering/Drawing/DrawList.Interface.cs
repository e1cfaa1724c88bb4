using System.Drawing;

namespace PrimalScope.Engine;

public sealed partial class DrawList
{
    private readonly DrawBuffer<InterfaceCommand> _interface = new();

    /// <summary>The interface's draw commands at window resolution, over the 3D view, in drawing order.</summary>
    public ReadOnlySpan<InterfaceCommand> InterfaceCommands => _interface.Span;

    private void BuildInterface(InterfaceSystem system)
    {
        _interface.Clear();
        if (system.CanvasCount == 0) return;
        var collector = new CommandCollector(_interface, new RectangleF(0f, 0f, WindowWidth, WindowHeight));
        system.Walk(ref collector);
    }

    private readonly struct CommandCollector(DrawBuffer<InterfaceCommand> commands, RectangleF window) : IElementVisitor
    {
        public void Visit(Graphic graphic, in ElementBox box, in RectangleF clip)
        {
            var visible = RectangleF.Intersect(clip, window);
            if (visible.Width <= 0f || visible.Height <= 0f || !visible.IntersectsWith(box.Bounds)) return;
            var color = graphic.DrawColor;
            var outline = graphic.GetComponent<Outline>();
            if (outline is not null && !outline.Enabled) outline = null;
            if (graphic is Text)
            {
                commands.Add(new InterfaceCommand(graphic, box, clip, color, Vector2.Zero, outline));
                return;
            }
            if (outline is not null)
            {
                var under = outline.ColorUnder(color);
                var d = outline.EffectDistance * Vector2.Abs(box.Scale);
                if (under.A > 0f)
                {
                    commands.Add(new InterfaceCommand(graphic, box, clip, under, new Vector2(d.X, d.Y), null));
                    commands.Add(new InterfaceCommand(graphic, box, clip, under, new Vector2(-d.X, d.Y), null));
                    commands.Add(new InterfaceCommand(graphic, box, clip, under, new Vector2(d.X, -d.Y), null));
                    commands.Add(new InterfaceCommand(graphic, box, clip, under, new Vector2(-d.X, -d.Y), null));
                }
            }
            if (color.A > 0f) commands.Add(new InterfaceCommand(graphic, box, clip, color, Vector2.Zero, null));
        }
    }
}
